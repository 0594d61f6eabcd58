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
        byte flags = (byte)(FixedFlags | LongHeaderFlag | (shrank ? CompressedFlag : 0));
        new VEventBuff(block).Put(flags).Put(LongHeaderSize + data.Length).Put(content.Length);
        block.AddRange(data);
        return block;
    }

    private static List<byte> EncodeItems(ReadOnlySpan<byte> content)
    {
        var table = new MatchTable(stackalloc int[MatchTable.SlotCount], content);
        var output = new List<byte>(content.Length / 2);
        var writer = new VEventBuff(output);
        int wordStart = 0;

        for (int position = 0, item = 0; position < content.Length; item = (item + 1) % ItemsPerWord)
        {
            if (item == 0)
            {
                wordStart = output.Count;
                writer.Put(WordEndMark);
            }

            int length = FindMatch(content, position, table, out int slot);
            if (length < MinMatch)
            {
                writer.Put(content[position]);
                table.NoteLiteral(position++);
                continue;
            }

            output[wordStart + item / 8] |= (byte)(1 << item % 8);
            WriteMatch(writer, slot, length);
            table.NoteMatch(position, length);
            position += length;
        }
        return output;
    }

    private static int FindMatch(ReadOnlySpan<byte> content, int position, in MatchTable table, out int slot)
    {
        slot = 0;
        if (position >= content.Length - TailWithoutMatchStart)
            return 0;

        slot = table.SlotOf(position);
        if (table[slot] == MatchTable.Unseen)
            return 0;

        int limit = Math.Min(MaxMatch, content.Length - TailOfLiterals - position);
        return content.Slice(position, limit).CommonPrefixLength(content[table[slot]..]);
    }

    private static void WriteMatch(VEventBuff writer, int slot, int length)
    {
        if (length <= MaxShortMatch)
            writer.Put((ushort)(slot << LengthBits | length - ShortMatchBias));
        else
            writer.Put((ushort)(slot << LengthBits)).Put((byte)length);
    }
}
