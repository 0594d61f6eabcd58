/*
 * Pins the bytes that VEventBuff writes and reads, given in hex. Put appends, and Get takes values
 * from readIndex onward. Beside the round trips, the tests hold damaged bodies to a
 * MalformedBodyException, failed writes to leaving nothing behind, and pooled storage to a single
 * owner.
 */
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

public sealed class BodyTests
{
    private static readonly DateTime Millennium = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void FieldsHaveTheirWireForms()
    {
        Check("FEFF", (short)-2, (b, v) => b.Put(v));
        Check("FF", (sbyte)-1, (b, v) => b.Put(v));
        Check("01", true, (b, v) => b.Put(v));
        Check("0100000000000080", 0x8000_0000_0000_0001, (b, v) => b.Put(v));
        Check("0000803F", 1f, (b, v) => b.Put(v));
        Check("000000000000F03F", 1d, (b, v) => b.Put(v));
        Check("0000", "", (b, v) => b.Put(v));
        // The length counts UTF-8 bytes, not characters: one for a and three for 가 make 4.
        Check("0400 61 EAB080", "a가", (b, v) => b.Put(v));
        // The form of DateTime.ToBinary: ticks with the kind in the top two bits, where UTC turns
        // the last byte from 08 into 48.
        Check("0040E4470222C148", Millennium, (b, v) => b.Put(v));
        Check("0200 01000000 FFFFFFFF", new List<int> { 1, -1 }, (b, v) => b.Put(v));
        // A byte list has a count of four bytes, where the list of int above has two.
        Check("03000000 010203", new List<byte> { 1, 2, 3 }, (b, v) => b.Put(v));
        Check("0100 0700 01000000 09", new Dictionary<short, List<byte>> { [7] = [9] }, (b, v) => b.Put(v));

        static void Check<T>(string hex, T value, Func<VEventBuff, T, VEventBuff> put)
        {
            Hex.Equal(hex, put(new VEventBuff(), value));
            Assert.Equal(value, Hex.Buff(hex).Get<T>());
        }
    }

    [Fact]
    public void ANestedBufferTravelsWholeWhateverItsReadPosition()
    {
        var outer = new VEventBuff().Put(Hex.Buff("AABB").Get(out byte _));
        Hex.Equal("00 02000000 AABB", outer);

        var inner = new VEventBuff();
        outer.Get(inner);
        Hex.Equal("AABB", inner);
    }

    [Fact]
    public void AReadThatDoesNotFitFailsWhereItStands()
    {
        var buff = Hex.Buff("010203");
        Assert.Throws<MalformedBodyException>(() => buff.Get(out int _));
        Assert.Equal(0, buff.readIndex);

        Assert.Throws<MalformedBodyException>(() => Hex.Buff("FFFF 61").Get<string>());
        Assert.Throws<MalformedBodyException>(() => Hex.Buff("FFFFFF7F 00").Get<List<byte>>());
        Assert.Throws<MalformedBodyException>(() => Hex.Buff("FFFFFFFFFFFFFF3F").Get<DateTime>());
    }

    [Fact]
    public void ListsAreAppendedToAndANegativeCountIsEmpty()
    {
        List<short> list = [5];
        // FFFF is a count of -1, which adds nothing and lets the second Get go on at the next
        // count.
        Hex.Buff("FFFF 0100 0600").Get(list).Get(list);
        Assert.Equal([5, 6], list);
    }

    [Fact]
    public void AListCutShortKeepsTheElementsBeforeTheCut()
    {
        List<short> numbers = [];
        var buff = Hex.Buff("0300 0100 0200 03");
        Assert.Throws<MalformedBodyException>(() => buff.Get(numbers));
        Assert.Equal([1, 2], numbers);
        // Two bytes of count and two whole elements: the half element is not consumed.
        Assert.Equal(6, buff.readIndex);

        List<string> texts = [];
        Assert.Throws<MalformedBodyException>(() => Hex.Buff("0200 0100 61 0500 62").Get(texts));
        Assert.Equal(["a"], texts);
    }

    [Fact]
    public void ARepeatedKeyFailsExceptInTheReplacingMaps()
    {
        // The map's types decide: byte to byte refuses a repeated key, while the other three keep
        // one entry, which for the plain values is the later, 6.
        Assert.Throws<MalformedBodyException>(() => Hex.Buff("0200 01 05 01 06").Get<Dictionary<byte, byte>>());
        Assert.Equal(6, Hex.Buff("0200 0100 05 0100 06").Get<Dictionary<short, byte>>()[1]);
        Assert.Equal(6, Hex.Buff("0200 01 0500 01 0600").Get<Dictionary<byte, short>>()[1]);
        Assert.Single(Hex.Buff("0200 0100 0000 0100 0000").Get<Dictionary<short, Dictionary<int, int>>>());
    }

    [Fact]
    public void WhatCannotBeWrittenLeavesTheBufferAsItWas()
    {
        var buff = new VEventBuff();
        // The count is a signed number of two bytes and ends at 32767, so 32768 is the first to
        // fail.
        Assert.Throws<OverflowException>(() => buff.Put(new List<int>(new int[32768])));
        Assert.Throws<OverflowException>(() => buff.Put(new string('a', 32768)));
        Assert.Throws<ArgumentNullException>(() => buff.Put((string)null!));
        Assert.Throws<ArgumentNullException>(() => buff.Put(new VCreateUnit()));
        Assert.Equal(0, buff.GetSize());
    }

    [Fact]
    public void StorageThatWasGivenBackIsNeverSharedOrStale()
    {
        var spent = new VEventBuff(fromPool: true).Put(1);
        spent.Dispose();
        spent.Dispose();
        spent.Put(2);

        // All 200 buffers are alive before the first is checked: had the second Dispose given the
        // storage back again, two of them could share it, and the later write would show in the
        // earlier.
        var buffers = Enumerable.Range(0, 200).Select(i => new VEventBuff(fromPool: true).Put((byte)i)).ToList();
        Assert.All(buffers, (buff, i) => Assert.Equal([(byte)i], buff.Content.ToArray()));
        buffers.ForEach(buff => buff.Dispose());
    }
}
