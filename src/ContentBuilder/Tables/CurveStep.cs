namespace Tarnvale.ContentBuilder;

/// <summary>
/// Turns content/curves/NAME.tsv, which has one line for each column, into a table with one row for each level. The
/// first line counts the levels, as in "count 1 50". With n = 0 on the first row, the other kinds are:
/// <list type="bullet">
/// <item>"curve a b c": a + b n + c n²</item>
/// <item>"total a b c": the running sum of that curve</item>
/// <item>"list x y z": one cell for each row</item>
/// <item>"from 1 x 6 y": x from level 1, y from level 6</item>
/// </list>
/// </summary>
public sealed class CurveStep : ContentStep
{
    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("curves", "*.tsv");

    public override void Build(ContentJob job)
    {
        var columns = SheetRow.ReadAll(job, job.Name);
        if (columns is not [var key, ..] || key["Kind"] != "count" || NumbersOf(key) is not [var first, var last])
            throw new ContentException(job.Name, 0, "The first column must count from one number to another.");

        List<GeneratedRow> rows = [];
        for (var level = first; level <= last; level++)
        {
            GeneratedRow row = [];
            foreach (var column in columns)
                row[column["Column"]] = CellOf(column, level, rows.Count);
            rows.Add(row);
        }
        GeneratedRow.AddTable(job, Path.GetFileNameWithoutExtension(job.Name), rows);
    }

    static object CellOf(SheetRow column, decimal level, int n) =>
        column["Kind"] switch
        {
            "count" => level,
            "curve" => Polynomial(NumbersOf(column), n),
            "total" => Enumerable.Range(0, n + 1).Sum(earlier => Polynomial(NumbersOf(column), earlier)),
            "list" => WordsOf(column).ElementAtOrDefault(n)
                ?? throw column.Line.Fault($"The list ends before {level}."),
            "from" => NumbersOf(column).Chunk(2).LastOrDefault(step => step[0] <= level) is [_, var value]
                ? value
                : throw column.Line.Fault($"No value is given for {level}."),
            var kind => throw column.Line.Fault($"'{kind}' is not count, curve, total, list or from."),
        };

    static decimal Polynomial(decimal[] coefficients, int n) =>
        Enumerable.Reverse(coefficients).Aggregate(0m, (sum, coefficient) => sum * n + coefficient);

    static string[] WordsOf(SheetRow column) => column["Numbers"].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static decimal[] NumbersOf(SheetRow column) => Array.ConvertAll(WordsOf(column), column.ParseNumber);
}
