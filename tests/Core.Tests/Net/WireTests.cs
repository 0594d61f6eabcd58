using CsCheck;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

public sealed class WireTests
{
    public WireTests() => TestKey.Install();

    [Fact]
    public void FramesAndDatagramsMatchBytesWorkedOutByHand()
    {
        var evt = new VEvent(EEventID.eGS_NICK_CREATE_ACK);
        evt.Write(VError.eFRET_NICK_SAME).Put((byte)0xFF);

        // E903 0A00 00 01000000 FF under the key 30 31 32 ..., and the same without the result code.
        Assert.Equal(
            Hex.Bytes("12000000 07000000 D932 3833 34 34363738 C6"),
            Packets.BuildFrame(evt, WireEnd.Server, 7)
        );
        Assert.Equal(
            Hex.Bytes("FFFFFFFF 0201 D932 32 32343536 C8"),
            Packets.BuildDatagram(evt, WireEnd.Client, -1, 0x0102)
        );
    }

    [Theory]
    [InlineData(500, false)]
    [InlineData(501, true)]
    public void OnlyLongBodiesAreCompressed(int size, bool isCompressed)
    {
        var evt = new VEvent(EEventID.ePing_REQ) { m_vBuff = new VEventBuff(new byte[size], fromPool: false) };
        byte[] frame = Packets.BuildFrame(evt, WireEnd.Client, 1);
        Assert.Equal(isCompressed, Packets.ReadEvent(frame.AsSpan(8), WireEnd.Client).m_vBuff.IsCompress());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("too short")]
    [InlineData("0123456789ABCDEFGHIé")]
    public void AnUnusableKeyIsRefused(string? key) => Assert.Throws<ArgumentException>(() => VUtil.SetKey(key));

    [Theory]
    [InlineData(-1, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    [InlineData(102400, false)]
    [InlineData(102401, true)]
    public void AFrameMustDeclareAPossibleLength(int length, bool isBroken)
    {
        var frames = new FrameAssembler();
        frames.Append(new VEventBuff().Put(length).Put(1).Content);
        frames.TryTake(out _, out _);
        Assert.Equal(isBroken, frames.IsBroken);
    }

    [Fact]
    public void FramesSurviveAnyCuttingOfTheStream() =>
        Gen.Select(Gen.Byte.Array[0, 700].Array[1, 8], Gen.Int[1, 900])
            .Sample((bodies, piece) => Assert.Equal(bodies, ReadBodies(Stream(bodies), piece)));

    [Fact]
    public void AHostileStreamFailsOnlyAsMalformed() =>
        Mutations
            .Of(Gen.Byte[0, 3].Array[0, 700].Array[1, 3].Select(Stream))
            .Sample(
                stream => Record.Exception(() => ReadBodies(stream, 64)) is null or MalformedBodyException,
                iter: 10_000
            );

    [Fact]
    public void NumberedEventsComeOutOnceAndInOrderWithoutPings() =>
        Gen.Shuffle(Enumerable.Range(1, 30).Concat(Enumerable.Range(1, 30)).ToArray())
            .Sample(arrivals =>
            {
                List<int> delivered = [];
                var sequencer = new EventSequencer(evt => delivered.Add(evt.Read().Get<int>()), 1 << 20, int.MaxValue);
                foreach (int number in arrivals)
                    sequencer.Accept(
                        Events.With(number == 6 ? EEventID.ePing_NOT : EEventID.ePing_ACK, number),
                        number
                    );
                Assert.Equal(Enumerable.Range(1, 30).Except([6]), delivered);
            });

    [Theory]
    [InlineData(3, 100)]
    [InlineData(100, 12)]
    public void WhatWaitsForAnEarlierNumberIsBoundedInEventsAndBytes(int mostHeld, int mostHeldBytes)
    {
        List<int> delivered = [];
        var sequencer = new EventSequencer(evt => delivered.Add(evt.Read().Get<int>()), mostHeld, mostHeldBytes);
        bool Accept(int number) => sequencer.Accept(Events.With(EEventID.ePing_ACK, number), number);

        Assert.Equal([true, true, true, false], new[] { 2, 3, 4, 5 }.Select(Accept));
        Assert.Contains("3 events of 12 bytes wait for event 1", sequencer.Describe());
        Assert.True(Accept(1));
        Assert.True(Accept(6));
        Assert.Equal([1, 2, 3, 4], delivered);
    }

    [Fact]
    public void UnnumberedEventsPassAGap()
    {
        List<int> delivered = [];
        var sequencer = new EventSequencer(evt => delivered.Add(evt.Read().Get<int>()), 1 << 20, int.MaxValue);
        foreach (int number in (int[])[2, -1, 0, -1, 1])
            sequencer.Accept(Events.With(EEventID.ePing_ACK, number), number);
        Assert.Equal([-1, 0, -1, 1, 2], delivered);
    }

    private static byte[] Stream(byte[][] bodies) =>
        [
            .. bodies
                .Select(body => new VEvent(EEventID.ePing_ACK) { m_vBuff = new VEventBuff(body, fromPool: false) })
                .SelectMany(evt => Packets.BuildFrame(evt, WireEnd.Server, Packets.Unnumbered)),
        ];

    private static List<byte[]> ReadBodies(byte[] stream, int pieceSize)
    {
        List<byte[]> bodies = [];
        var frames = new FrameAssembler();
        foreach (byte[] piece in stream.Chunk(pieceSize))
        {
            frames.Append(piece);
            while (frames.TryTake(out _, out var payload))
            {
                var body = Packets.ReadEvent(payload, WireEnd.Server).m_vBuff;
                if (body.Decompress())
                    bodies.Add(body.Content.ToArray());
            }
        }
        return bodies;
    }
}
