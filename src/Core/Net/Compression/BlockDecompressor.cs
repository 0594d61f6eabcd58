/*
 * Checks the header, then either copies plain content or replays the items into a list of the
 * declared size. DecodeItems rebuilds the compressor's MatchTable from the bytes it has already
 * written, so each item must be written before it is noted. Failed checks and reads past the block
 * both surface as MalformedBodyException, which Decompress turns into null.
 */
using System.Runtime.InteropServices;
using static Tarnvale.Core.Net.BlockFormat;

namespace Tarnvale.Core.Net;

/// <summary>Unpacks one block of the <see cref="BlockFormat"/>, trusting none of its sizes or references.</summary>
public static class BlockDecompressor
{
    /// <summary>The longest match takes three bytes, so no block grows by more than this.</summary>
    private const int MaxGrowth = MaxMatch / 3;

    /// <summary>The content, or null when the block is damaged or would unpack to more than <paramref name="most"/> bytes.</summary>
    public static List<byte>? Decompress(ReadOnlySpan<byte> block, int most = MaxContentSize)
    {
        try
        {
            return Unpack(new VEventBuff(block, fromPool: false), Math.Min(most, MaxContentSize));
        }
        catch (MalformedBodyException)
        {
            return null;
        }
    }

    private static List<byte> Unpack(VEventBuff block, int most)
    {
        block.Get(out byte flags);
        Require((flags & ~(CompressedFlag | LongHeaderFlag)) == FixedFlags);
        int blockSize = ReadSize(block, flags);
        int contentSize = ReadSize(block, flags);
        var data = block.Content[block.readIndex..];
        // The stored block size counts the header too, so a truncated block or one with trailing
        // bytes is refused.
        Require(blockSize == block.GetSize() && contentSize >= 0 && contentSize <= most);

        if ((flags & CompressedFlag) == 0)
        {
            Require(contentSize == data.Length);
            return [.. data];
        }

        // Tested before the allocation, so a small block cannot claim a huge content: 100 bytes of
        // data allow at most 85 * 100 = 8500. The long product cannot overflow.
        Require(contentSize <= (long)data.Length * MaxGrowth);
        var content = new List<byte>(contentSize);
        // The new elements are not cleared; DecodeItems either fills them all or throws.
        CollectionsMarshal.SetCount(content, contentSize);
        DecodeItems(block, CollectionsMarshal.AsSpan(content));
        return content;
    }

    private static int ReadSize(VEventBuff block, byte flags) =>
        (flags & LongHeaderFlag) != 0 ? block.Get<int>() : block.Get<byte>();

    private static void DecodeItems(VEventBuff block, Span<byte> content)
    {
        // The table hashes the same span that is being filled, so it sees the bytes as they are
        // decoded.
        var table = new MatchTable(stackalloc int[MatchTable.SlotCount], content);
        uint word = 0;

        for (int position = 0, item = 0; position < content.Length; item = (item + 1) % ItemsPerWord)
        {
            if (item == 0)
                block.Get(out word);

            // Items use bits 0 to 30; the mark in bit 31 is never tested, since the next word is
            // read after 31 items.
            if ((word >> item & 1) == 0)
            {
                block.Get(out content[position]);
                table.NoteLiteral(position++);
                continue;
            }

            var (slot, length) = ReadMatch(block);
            // The slot is resolved before NoteMatch, which may overwrite it with the current
            // position.
            CopyMatch(content, table[slot], position, length);
            table.NoteMatch(position, length);
            position += length;
        }
    }

    private static (int Slot, int Length) ReadMatch(VEventBuff block)
    {
        block.Get(out ushort match);
        // 0x1233 gives slot 0x123 and 3 + 2 = 5 bytes; 0x1230 has no short length, so the next
        // byte holds it.
        int shortLength = match & (1 << LengthBits) - 1;
        return (match >> LengthBits, shortLength != 0 ? shortLength + ShortMatchBias : block.Get<byte>());
    }

    private static void CopyMatch(Span<byte> content, int from, int to, int length)
    {
        // A long form can carry a length of 0 to 2, which is refused here. Entered positions lie
        // before the write position, so bounding the target bounds the source as well.
        Require(from != MatchTable.Unseen && length >= MinMatch && length <= content.Length - to);

        // Byte by byte, since a match may run on into what it has just written.
        for (int i = 0; i < length; i++)
            content[to + i] = content[from + i];
    }

    private static void Require(bool condition)
    {
        if (!condition)
            throw new MalformedBodyException("The compressed block is damaged.");
    }
}
