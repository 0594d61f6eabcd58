using System.Globalization;
using System.Numerics;

namespace Tarnvale.Core.Foundation;

/// <summary>
/// The cells of one table row, by column name. A missing column or a bad integer is logged and reads as 0; a bad
/// float ends loading.
/// </summary>
public sealed class TableRow(IReadOnlyDictionary<string, string> cells)
{
    public bool Has(string column) => cells.ContainsKey(column);

    public string? _GetString(string column)
    {
        if (!cells.TryGetValue(column, out string? text))
            Dict.OccureError($"Can not found '{column}' at row data");
        return text;
    }

    public string Text(string column) => _GetString(column) ?? "";

    public Dict.stringLoc Loc(string column) => new(_GetString(column));

    public bool Bool(string column) => Int32(column) != 0;

    public byte Byte(string column) => _Parse<byte>(_GetString(column));

    public short Int16(string column) => _Parse<short>(_GetString(column));

    public int Int32(string column) => _Parse<int>(_GetString(column));

    public ushort _ParseHex(string column) => _Parse<ushort>(_GetString(column), NumberStyles.HexNumber);

    public float Float(string column)
    {
        string? text = _GetString(column);
        return float.TryParse(text, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw new InvalidDataException($"Can not parse '{text}' at '{column}'");
    }

    /// <summary>An item or an amount of currency, from its three columns.</summary>
    public VItemInfo Item(string type, string id, string amount) => new(Byte(type), Int16(id), Int32(amount));

    /// <summary>Items from columns that are numbered from 1. Empty ones stay in the list.</summary>
    public List<VItemInfo> Items(int count, string type, string id, string amount) =>
        Numbered(count, n => Item(type + n, id + n, amount + n));

    /// <summary>The fixed effects of a piece of gear. Only the first grows with its level.</summary>
    public List<VEquipEff> Effects(int count) =>
        Numbered(count, n => new VEquipEff(Byte("EffID" + n), Float("EffVal" + n), n == 1 ? Float("EffLv1") : 0));

    /// <summary>Reads a value for each of the column numbers 1 to <paramref name="count"/>.</summary>
    public static List<T> Numbered<T>(int count, Func<int, T> read) => [.. Enumerable.Range(1, count).Select(read)];

    public static T _Parse<T>(string? text, NumberStyles style = NumberStyles.Integer)
        where T : struct, IBinaryInteger<T>
    {
        if (!T.TryParse(text, style, CultureInfo.InvariantCulture, out T value))
            Dict.OccureError($"Can not parse '{text}' at row data");
        return value;
    }
}
