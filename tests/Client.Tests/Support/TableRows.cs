using Tarnvale.Core.Foundation;

namespace Tarnvale;

/// <summary>Fills the data tables with the few rows that a test needs. Cells that it does not name read as 0.</summary>
static class TableRows
{
    sealed class Cells : Dictionary<string, string>, IReadOnlyDictionary<string, string>
    {
        bool IReadOnlyDictionary<string, string>.TryGetValue(string column, out string text)
        {
            text = TryGetValue(column, out string? named) ? named : "0";
            return true;
        }
    }

    public static void Clear() => Dict.LoadNow(_ => null);

    /// <param name="rows">Each as <c>Column=value Column=value</c>.</param>
    public static void Add(Func<TableRow, Dict> read, params IEnumerable<string> rows)
    {
        foreach (string row in rows)
            Register(read(Row(row)));
    }

    public static void Register(params Dict[] rows)
    {
        foreach (var row in rows)
            row.Register();
    }

    public static TableRow Row(string row)
    {
        var cells = new Cells();
        foreach (string[] cell in row.Split(' ').Select(cell => cell.Split('=')))
            cells[cell[0]] = cell[1];
        return new(cells);
    }
}
