/*
 * Checks the rows of a table against its header and writes the same text twice, as a client table
 * and for the server. Build reads the rows from a source file and hands them to Add, which
 * generated tables can also enter directly.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>Turns content/tables/NAME.tsv into the data table "xls.NAME".</summary>
public sealed class TableStep : ContentStep
{
    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("tables", "*.tsv");

    public override void Build(ContentJob job) =>
        Add(job, Path.GetFileNameWithoutExtension(job.Name), [.. job.ReadLines(job.Name)]);

    /// <summary>Adds a table, written or generated, for the client and the sandbox. The first row is the header.</summary>
    public static void Add(ContentJob job, string name, IReadOnlyList<SourceLine> rows)
    {
        // Without a header there is no width to check the rows against, so this throws, where the
        // other faults are only reported.
        if (rows.Count == 0)
            throw new ContentException(job.Name, 0, "A table needs a header.");
        CheckHeader(job, rows[0]);
        var columns = rows[0].Cells.Length;
        // The header goes through the same check, which catches an '@' in a column name.
        foreach (var row in rows)
            CheckRow(job, row, columns);

        var text = string.Concat(rows.Select(row => row.Text + "\r\n"));
        job.Add(OutputKind.Table, $"xls.{name}.txt", text);
        job.Add(OutputKind.Server, $"tables/xls.{name}.txt", text);
    }

    static void CheckHeader(ContentJob job, SourceLine header)
    {
        // CountBy yields each name once, so a column that stands three times gives one error.
        foreach (var (column, count) in header.Cells.CountBy(column => column))
            if (count > 1)
                job.Error(header, $"The column '{column}' is repeated.");
    }

    static void CheckRow(ContentJob job, SourceLine row, int columns)
    {
        if (row.Text.Contains('@'))
            job.Error(row, "A cell holds '@', at which the loader splits rows.");
        if (row.Cells.Length != columns)
            job.Error(row, $"The row has {row.Cells.Length} cells and the header has {columns}.");
    }
}
