using System.Text;
using CsCheck;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

public sealed class CompressionTests
{
    // Runs and repeated phrases over small and large alphabets, so that every kind of item occurs.
    private static readonly Gen<byte[]> Contents = Gen.Select(
        Gen.OneOf(Gen.Byte[0, 2], Gen.Byte).Array[1, 12].Array[1, 6],
        Gen.Select(Gen.Int[0, 5], Gen.Int[1, 60]).Array[0, 30],
        (phrases, picks) =>
            picks
                .SelectMany(p => Enumerable.Repeat(phrases[p.Item1 % phrases.Length], p.Item2))
                .SelectMany(b => b)
                .ToArray()
    );

    [Fact]
    public void EveryContentComesBack() =>
        Gen.OneOf(Contents, Gen.Byte.Array[0, 600])
            .Sample(
                content => Assert.Equal(content, BlockDecompressor.Decompress([.. BlockCompressor.Compress(content)])),
                iter: 2000
            );

    [Theory]
    // "abc" hashes to slot 0x457. Three literals, a match of 23 with its length in a byte, four literals.
    [InlineData("abcabcabcabcabcabcabcabcabcabc", "17", "11", "08000080 616263 7045 17 63616263")]
    // "bca" hashes to slot 0x574, which holds the literal at 4 and not the "bca" inside the match at 6: positions
    // inside a match are never entered. So the match at 11 runs for 7 bytes, where one from 7 would stop at 3.
    [InlineData(
        "xyzabcabcaQbcabcaQZ0123456789",
        "23",
        "1D",
        "40010080 78797A616263 7245 51 4557 5A30313233343536373839"
    )]
    // Thirty-one literals fill the first control word; a match of 31 and eleven literals start the second.
    [InlineData(
        "@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^abcdefghijk",
        "3E",
        "38",
        "00000080 404142434445464748494A4B4C4D4E4F505152535455565758595A5B5C5D5E 01000080 40561F 6162636465666768696A6B"
    )]
    public void ABlockMatchesOneWorkedOutByHand(string text, string longSize, string shortSize, string items)
    {
        byte[] content = Encoding.ASCII.GetBytes(text);
        string length = $"{content.Length:X2}";

        Assert.Equal(Hex.Bytes($"47 {longSize}000000 {length}000000 {items}"), BlockCompressor.Compress(content));
        Assert.Equal(content, BlockDecompressor.Decompress([.. Hex.Bytes($"45 {shortSize} {length} {items}")]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("47 0D000000 FFFFFF7F 00000080")] // claims two gigabytes
    [InlineData("45 09 03 01000080 7145")] // a match into a slot that was never filled
    [InlineData("45 0C 04 08000080 616263 7145")] // a match past the end
    [InlineData("44 04 02 61")] // stored, and shorter than it says
    [InlineData("4C 04 01 61")] // another level
    public void ADamagedBlockIsRefused(string hex) => Assert.Null(BlockDecompressor.Decompress([.. Hex.Bytes(hex)]));

    [Fact]
    public void HostileBlocksNeverThrowOrOutgrowTheirSize() =>
        Mutations
            .Of(Contents.Select(content => BlockCompressor.Compress(content).ToArray()))
            .Sample(block => (BlockDecompressor.Decompress([.. block])?.Count ?? 0) <= block.Length * 85, iter: 20_000);

    [Fact]
    public void ABufferKeepsItsBlockOnlyWhenThatIsShorterOrForced()
    {
        var buff = Hex.Buff("01020304");
        Assert.False(buff.Compress(force: false));
        Assert.True(buff.Compress(force: true));
        Assert.True(buff.Compress(force: true));
        Assert.Throws<MalformedBodyException>(() => buff.Get<byte>());

        Assert.True(buff.Decompress());
        Assert.Equal(0x04030201, buff.Get<int>());
    }
}
