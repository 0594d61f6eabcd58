using System.Globalization;
using Tarnvale.Core.Foundation;

namespace Tarnvale.ContentBuilder;

/// <summary>A line of a tab-separated source, read by the column names of its header.</summary>
public sealed class SheetRow(string[] columns, SourceLine line)
{
    public SourceLine Line => line;

    public string this[string column] =>
        line.Cells.ElementAtOrDefault(Array.IndexOf(columns, column))
        ?? throw line.Fault($"There is no '{column}' cell.");

    public static List<SheetRow> ReadAll(ContentJob job, string path) =>
        job.ReadLines(path).ToList() is [var header, .. var lines]
            ? lines.ConvertAll(line => new SheetRow(header.Cells, line))
            : throw new ContentException(path, 0, "A sheet needs a header.");

    public decimal Number(string column) => ParseNumber(this[column]);

    public decimal ParseNumber(string text) =>
        decimal.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw line.Fault($"'{text}' is not a number.");

    /// <summary>The number of a stat that the cell gives by name.</summary>
    public int Stat(string column) =>
        Enum.TryParse(this[column], out MagicEffect.Type stat)
            ? (int)stat
            : throw line.Fault($"'{this[column]}' is not a stat.");
}
