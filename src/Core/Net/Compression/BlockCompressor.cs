/*
 * Encodes the content as literals and matches, then puts a header before either those items or,
 * when they are no shorter, the plain content. At each position EncodeItems asks FindMatch for an
 * earlier occurrence, writes one item and reports it to the MatchTable. That report must follow
 * the lookup, because the decompressor also looks up a slot before entering the current position.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using static Tarnvale.Core.Net.BlockFormat;

namespace Tarnvale.Core.Net;

/// <summary>Packs a body into one block of the <see cref="BlockFormat"/>.</summary>
public static class BlockCompressor
{
    // Decompressors of this format copy words at a time and rely on the content ending in literals.
    private const int TailWithoutMatchStart = 10;
    private const int TailOfLiterals = 4;

    public static List<byte> Compress(ReadOnlySpan<byte> content)
    {
        var items = EncodeItems(content);
        bool shrank = items.Count < content.Length;
        var data = shrank ? CollectionsMarshal.AsSpan(items) : content;

        var block = new List<byte>(LongHeaderSize + data.Length);
        // Gives 0x47 for compressed items and 0x46 for plain content. Empty content yields no
        // items and becomes a bare nine-byte header.
        block.Add((byte)(FixedFlags | LongHeaderFlag | (shrank ? CompressedFlag : 0)));
        AddInt32(block, LongHeaderSize + data.Length);
        AddInt32(block, content.Length);
        block.AddRange(data);
        return block;
    }

    private static List<byte> EncodeItems(ReadOnlySpan<byte> content)
    {
        var table = new MatchTable(stackalloc int[MatchTable.SlotCount], content);
        var output = new List<byte>(content.Length / 2);
        int wordStart = 0;

        for (int position = 0, item = 0; position < content.Length; item = (item + 1) % ItemsPerWord)
        {
            if (item == 0)
            {
                // The word is reserved before its items are known, with only the top mark set; the
                // bits of the matches are added later at this index.
                wordStart = output.Count;
                AddInt32(output, unchecked((int)WordEndMark));
            }

            int length = FindMatch(content, position, table, out int slot);
            if (length < MinMatch)
            {
                output.Add(content[position]);
                table.NoteLiteral(position++);
                continue;
            }

            // The word is little-endian, so bit n lies in byte n / 8: item 10 sets bit 2 of the
            // second byte.
            output[wordStart + item / 8] |= (byte)(1 << item % 8);
            WriteMatch(output, slot, length);
            table.NoteMatch(position, length);
            position += length;
        }
        return output;
    }

    private static int FindMatch(ReadOnlySpan<byte> content, int position, in MatchTable table, out int slot)
    {
        slot = 0;
        // For 20 bytes, the last match may start at position 9. This also keeps SlotOf's
        // three-byte read inside the content and the limit below positive.
        if (position >= content.Length - TailWithoutMatchStart)
            return 0;

        slot = table.SlotOf(position);
        if (table[slot] == MatchTable.Unseen)
            return 0;

        int limit = Math.Min(MaxMatch, content.Length - TailOfLiterals - position);
        // Different sequences can share a slot, so the bytes themselves are compared; a collision
        // gives a length below MinMatch and becomes a literal. The earlier occurrence may overlap
        // the current position.
        return content.Slice(position, limit).CommonPrefixLength(content[table[slot]..]);
    }

    private static void WriteMatch(List<byte> output, int slot, int length)
    {
        // Slot 0x123 with length 5 becomes 0x1233; with length 40 it becomes 0x1230 and then the
        // byte 40.
        if (length <= MaxShortMatch)
            AddUInt16(output, (ushort)(slot << LengthBits | length - ShortMatchBias));
        else
        {
            AddUInt16(output, (ushort)(slot << LengthBits));
            output.Add((byte)length);
        }
    }

    private static void AddUInt16(List<byte> output, ushort value)
    {
        int at = output.Count;
        // SetCount may move the list to a new array, so the span is taken only afterwards.
        CollectionsMarshal.SetCount(output, at + sizeof(ushort));
        BinaryPrimitives.WriteUInt16LittleEndian(CollectionsMarshal.AsSpan(output)[at..], value);
    }

    private static void AddInt32(List<byte> output, int value)
    {
        int at = output.Count;
        CollectionsMarshal.SetCount(output, at + sizeof(int));
        BinaryPrimitives.WriteInt32LittleEndian(CollectionsMarshal.AsSpan(output)[at..], value);
    }
}
