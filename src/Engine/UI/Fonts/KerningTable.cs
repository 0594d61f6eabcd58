/*
 * Works out how far to move two neighbouring glyphs together or apart by walking the raw bytes of
 * the positioning table. The constructor gathers the pair subtables that kern features lead to;
 * Between then searches them once for a pair and remembers the answer. Positions passed between
 * the methods are absolute places in data, while the offsets stored there count from the structure
 * that holds them. A font without the table leaves no lookups, so its pairs get 0.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Tarnvale.Engine.UI;

/// <summary>Reads pair kerning from the "kern" feature of an OpenType font's glyph positioning table.</summary>
internal sealed class KerningTable
{
    const uint PositioningTag = 0x47504F53; // "GPOS"
    const uint KernTag = 0x6B65726E; // "kern"
    const int PairLookup = 2;
    const int ExtensionLookup = 9;
    const int AdvanceBit = 4;

    readonly byte[] data;
    readonly float unitsPerEm;
    readonly SortedDictionary<int, List<int>> subtablesByLookup = [];
    readonly Dictionary<(ushort, ushort), float> known = [];

    public KerningTable(SKTypeface typeface)
    {
        unitsPerEm = Math.Max(1, typeface.UnitsPerEm);
        data = typeface.TryGetTableData(PositioningTag, out var table) ? table : [];
        if (data.Length > 0)
            FindLookups();
    }

    /// <summary>What to add to the left glyph's advance, in ems.</summary>
    public float Between(ushort left, ushort right)
    {
        if (!known.TryGetValue((left, right), out float ems))
            known[(left, right)] = ems = SumOfLookups(left, right) / unitsPerEm;
        return ems;
    }

    void FindLookups()
    {
        int features = U16(6);
        for (int i = 0; i < U16(features); i++)
        {
            int record = features + 2 + i * 6;
            if (U32(record) != KernTag)
                continue;
            int feature = features + U16(record + 4);
            for (int k = 0; k < U16(feature + 2); k++)
                AddLookup(U16(feature + 4 + k * 2));
        }
    }

    void AddLookup(int index)
    {
        int lookup = U16(8) + U16(U16(8) + 2 + index * 2);
        // Keyed by index, so a lookup that several kern features share is summed once.
        var subtables = subtablesByLookup[index] = [];
        for (int i = 0; i < U16(lookup + 4); i++)
        {
            // An extension lookup only wraps another type: the 32-bit offset at byte 4, counted
            // from the wrapper, leads to the real pair subtable.
            int subtable = lookup + U16(lookup + 6 + i * 2);
            if (U16(lookup) == PairLookup)
                subtables.Add(subtable);
            else if (U16(lookup) == ExtensionLookup && U16(subtable + 2) == PairLookup)
                subtables.Add(subtable + (int)U32(subtable + 4));
        }
    }

    /// <summary>
    /// Within a lookup the first subtable with an answer wins, even an answer of 0; separate
    /// lookups add up.
    /// </summary>
    int SumOfLookups(ushort left, ushort right) =>
        subtablesByLookup.Values.Sum(subtables =>
            subtables.Select(subtable => Adjustment(subtable, left, right)).FirstOrDefault(units => units != null) ?? 0
        );

    int? Adjustment(int subtable, ushort left, ushort right)
    {
        int covered = CoverageIndex(subtable + U16(subtable + 2), left);
        int format = U16(subtable + 4);
        if (covered < 0 || (format & AdvanceBit) == 0)
            return null;
        // Each set bit of the two formats is a two-byte field in the record, so the right glyph's
        // fields count towards its length though they are not read.
        int valuesSize = 2 * (int.PopCount(format) + int.PopCount(U16(subtable + 6)));
        int? values =
            U16(subtable) == 1
                ? GlyphPairValues(subtable + U16(subtable + 10 + covered * 2), right, valuesSize)
                : ClassPairValues(subtable, left, right, valuesSize);
        // Fields for lower bits come before the advance: format 5 skips one, format 4 none. The
        // cast restores the sign, so 0xFFCE is -50.
        return values is { } at ? (short)U16(at + 2 * int.PopCount(format & (AdvanceBit - 1))) : null;
    }

    int? GlyphPairValues(int pairs, ushort right, int valuesSize)
    {
        for (int i = 0, pair = pairs + 2; i < U16(pairs); i++, pair += 2 + valuesSize)
            if (U16(pair) == right)
                return pair + 2;
        // Null, not 0, so that the lookup's next subtable gets its turn.
        return null;
    }

    int ClassPairValues(int subtable, ushort left, ushort right, int valuesSize)
    {
        int row = ClassOf(subtable + U16(subtable + 8), left);
        int column = ClassOf(subtable + U16(subtable + 10), right);
        // Records lie row by row: class 2 against class 3 with 5 columns is record 13, which
        // starts 26 bytes in when each takes 2.
        return subtable + 16 + (row * U16(subtable + 14) + column) * valuesSize;
    }

    int CoverageIndex(int coverage, ushort glyph)
    {
        // A range gives its first glyph's index: for glyphs 40 to 50 starting at index 7, glyph 43
        // has index 10.
        if (U16(coverage) == 2)
            return RangeWith(coverage, glyph) is { } range ? U16(range + 4) + glyph - U16(range) : -1;
        for (int i = 0; i < U16(coverage + 2); i++)
            if (U16(coverage + 4 + i * 2) == glyph)
                return i;
        return -1;
    }

    int ClassOf(int classes, ushort glyph)
    {
        if (U16(classes) == 2)
            return RangeWith(classes, glyph) is { } range ? U16(range + 4) : 0;
        int index = glyph - U16(classes + 2);
        // A glyph outside the list is in class 0, which has a row and a column of its own.
        return index >= 0 && index < U16(classes + 4) ? U16(classes + 6 + index * 2) : 0;
    }

    int? RangeWith(int table, ushort glyph)
    {
        for (int i = 0, range = table + 4; i < U16(table + 2); i++, range += 6)
            if (glyph >= U16(range) && glyph <= U16(range + 2))
                return range;
        return null;
    }

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
