namespace Tarnvale.Core.Foundation;

public abstract partial class Dict
{
    const char RowEnd = '@';

    static string temporaryName = "";
    static int temporaryIndex = -1;
    static readonly List<TableRow> temporaryRaws = [];

    /// <summary>The table and row being read. Row 0 is the header, or a key-value table as a whole.</summary>
    public static (string Table, int Row) Position { get; private set; } = ("", 0);

    /// <summary>The row that the last successful <see cref="Read"/> moved to.</summary>
    public static TableRow Current => temporaryRaws[temporaryIndex];

    /// <summary>Moves to the next row of a table, fetching the table when another one is held.</summary>
    public static bool Read(string rawDataName)
    {
        if (rawDataName != temporaryName)
        {
            Hold(rawDataName);
            if (FetchLines(rawDataName) is { } lines)
                SplitIntoRows(lines);
        }
        temporaryIndex++;
        Position = (rawDataName, temporaryIndex + 1);
        return temporaryIndex < temporaryRaws.Count;
    }

    /// <summary>A table of key and value lines as one row; null when the table has no text.</summary>
    public static TableRow? GetKeyValues(string rawDataName)
    {
        if (FetchLines(rawDataName) is not { } lines)
            return null;

        Dictionary<string, string> cells = [];
        foreach (string line in lines.Skip(1))
        {
            if (line.Split('\t') is not [string key, string value])
            {
                OccureError("There is no key value type data at " + rawDataName);
                break;
            }
            cells.AddUnique(key, value);
        }
        return new(cells);
    }

    static void Hold(string table)
    {
        (temporaryName, temporaryIndex) = (table, -1);
        temporaryRaws.Clear();
    }

    static string NoText(string table) => "There is no datas at " + table;

    static string[]? FetchLines(string table)
    {
        Position = (table, 0);
        string? text = onLoadRaw?.Invoke(table);
        if (string.IsNullOrEmpty(text))
        {
            OccureError(NoText(table));
            return null;
        }
        text = text.Replace("\r\n", RowEnd.ToString());
        return (text.EndsWith(RowEnd) ? text[..^1] : text).Split(RowEnd);
    }

    static void SplitIntoRows(string[] lines)
    {
        string[] columns = lines[0].Split('\t');
        for (int row = 1; row < lines.Length; row++)
        {
            Position = (temporaryName, row);
            string[] texts = lines[row].Split('\t');
            if (texts.Length < columns.Length)
                throw new InvalidDataException($"The row has {texts.Length} of {columns.Length} cells");

            Dictionary<string, string> cells = new(columns.Length);
            for (int column = 0; column < columns.Length; column++)
                cells.AddUnique(columns[column], texts[column]);
            temporaryRaws.Add(new(cells));
        }
    }
}
