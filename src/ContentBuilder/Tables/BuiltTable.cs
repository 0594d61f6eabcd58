using System.Text.RegularExpressions;

namespace Tarnvale.ContentBuilder;

/// <summary>A table as the build wrote it, able to trace a row back to its source.</summary>
sealed class BuiltTable
{
    /// <param name="Row">Counted from 1; 0 is the header.</param>
    public sealed record Cell(string Column, int Row, string Text);

    const string Prefix = "xls.";

    readonly ContentJob job;
    readonly string source;
    readonly string[][] rows;

    public BuiltTable(ContentJob job, ContentOutput output)
    {
        this.job = job;
        source = output.Source;
        Asset = output.Name;
        Text = job.ReadText(output);
        rows = [.. Text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t'))];
    }

    public string Asset { get; }
    public string Name => Asset[Prefix.Length..];
    public string Text { get; }

    /// <summary>The cells of the columns that match a pattern. The keys of a key-value table count as columns.</summary>
    public IEnumerable<Cell> Cells(string pattern)
    {
        Regex columns = new($"^({pattern})$");
        var body = rows.Index().Skip(1);
        if (rows[0] is ["Key", "Value"])
            return body.Where(row => columns.IsMatch(row.Item[0]))
                .Select(row => new Cell(row.Item[0], row.Index, row.Item[1]));
        return from column in rows[0].Index()
            where columns.IsMatch(column.Item)
            from row in body
            select new Cell(column.Item, row.Index, row.Item[column.Index]);
    }

    /// <summary>The text in another column of a cell's row.</summary>
    public string? Beside(Cell cell, string column) =>
        rows[cell.Row].ElementAtOrDefault(Array.IndexOf(rows[0], column));

    public void Report(int row, string message)
    {
        if (source.StartsWith("tables/", StringComparison.Ordinal))
            job.Error(source, job.ReadLines(source).ElementAtOrDefault(row).Number, message);
        else
            job.Error(source, 0, $"Row {row} of the table {Name} made from this: {message}");
    }
}
