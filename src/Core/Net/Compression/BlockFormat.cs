namespace Tarnvale.Core.Net;

/// <summary>
/// The layout of a compressed body: the QuickLZ 1.5.0 format at level 1.
/// <para>
/// A block starts with a flag byte, its own size and the size of the content, the sizes as one byte or as four each.
/// Then follows either the content as it is, or groups of a 32-bit control word and 31 items. A clear bit of the word,
/// lowest first, stands for a literal byte and a set bit for a match. A match is a uint16 with a slot of the
/// <see cref="MatchTable"/> in its upper 12 bits and its length minus 2 in the lower 4; when those are 0, the length
/// follows as a byte.
/// </para>
/// </summary>
internal static class BlockFormat
{
    public const byte CompressedFlag = 0x01;
    public const byte LongHeaderFlag = 0x02;

    /// <summary>The rest of the flag byte: level 1, no streaming, and a bit that is always set.</summary>
    public const byte FixedFlags = 0x44;
    public const int LongHeaderSize = 9;

    public const int ItemsPerWord = 31;
    public const uint WordEndMark = 1u << ItemsPerWord;

    public const int MinMatch = 3;
    public const int MaxShortMatch = 17;
    public const int MaxMatch = 255;
    public const int ShortMatchBias = 2;
    public const int LengthBits = 4;

    /// <summary>The most that a block may unpack to.</summary>
    public const int MaxContentSize = 4 << 20;
}
