/*
 * Checks the tables that the build has written, each wrapped in a BuiltTable that can trace a row
 * to its source. Build first runs the game's own loader over their text, then compares single
 * cells with the row ids, item types and string keys that TableLinks asks for. CellsOf finds the
 * cells for these later checks, and IdsOf gathers the ids that they may name.
 */
using System.Text.RegularExpressions;
using Kestrano;
using Tarnvale.Core.Foundation;
using VirtualQorin;

namespace Tarnvale.ContentBuilder;

/// <summary>Loads the tables as the game does, and refuses a cell that does not parse or that names nothing.</summary>
public sealed class TableCheck : ContentStep
{
    public override BuildStage Stage => BuildStage.Checks;

    /// <summary>
    /// Plans a single job for the tables together, and only when Static.tsv is found.
    /// </summary>
    public override IEnumerable<string> Plan(SourceTree sources) =>
        sources.Find("tables", "Static.tsv").Select(_ => "tables");

    public override void Build(ContentJob job)
    {
        var tables = job.Built(OutputKind.Table).Select(output => new BuiltTable(job, output)).ToList();
        CheckLoading(job, tables.ToDictionary(table => table.Asset, StringComparer.OrdinalIgnoreCase));
        CheckRowLinks(tables);
        CheckItems(tables);
        CheckStrings(tables, StringStep.KeysOf(job, StringStep.GameTable));
    }

    static void CheckLoading(ContentJob job, Dictionary<string, BuiltTable> tables)
    {
        // The comparer is passed on so that a name that differs only in case is no stray.
        foreach (var stray in tables.Keys.Except(Dict.TableNames, tables.Comparer))
            tables[stray].Report(0, "The game loads no table of this name.");

        var sink = VirtualLog.showMethod;
        // Log messages of the loader become build errors, placed by Dict.Position as it stands
        // when the message comes. The handler is static, so the finally block puts the former one
        // back even when loading throws.
        VirtualLog.showMethod = (_, message) =>
        {
            if (tables.TryGetValue(Dict.Position.Table, out var table))
                table.Report(Dict.Position.Row, message);
            else
                job.Error(job.Name, 0, message);
        };
        try
        {
            Dict.LoadNow(name => tables.GetValueOrDefault(name)?.Text);
        }
        finally
        {
            VirtualLog.showMethod = sink;
        }
    }

    static void CheckRowLinks(List<BuiltTable> tables)
    {
        foreach (var (pattern, columns, target) in TableLinks.Rows)
        {
            // If no table matches the target, this set is empty and every cell but 0 and -1 is
            // reported. Ids compare as text, so '07' does not match '7'.
            var ids = IdsOf(tables, target);
            foreach (var (table, cell) in CellsOf(tables, pattern, columns))
                if (cell.Text is not ("0" or "-1") && !ids.Contains(cell.Text))
                    table.Report(cell.Row, $"{cell.Column} is '{cell.Text}', which is no row of {target.Table}.");
        }
    }

    static void CheckItems(List<BuiltTable> tables)
    {
        Dictionary<TableLinks.Key, HashSet<string>> ids = [];
        foreach (var (pattern, typeColumn, idColumn) in TableLinks.Items)
        foreach (var (table, cell) in CellsOf(tables, pattern, typeColumn + @"\d?"))
        {
            // TryParse also accepts a number that no member has, so IsDefined must turn it down.
            if (!Enum.TryParse(cell.Text, out EItemType type) || !Enum.IsDefined(type))
                table.Report(cell.Row, $"{cell.Column} is '{cell.Text}', which is no item type.");
            else if (TableLinks.KeyOf(type) is { } target)
            {
                var known = ids.GetValueOrDefault(target) ?? (ids[target] = IdsOf(tables, target));
                // The digit at the end carries over: RewardType2 is paired with RewardID2. Beside
                // gives null where the table has no such column, and the cell then passes. Unlike
                // in CheckRowLinks, an id of 0 is looked up like any other.
                if (table.Beside(cell, cell.Column.Replace(typeColumn, idColumn)) is { } id && !known.Contains(id))
                    table.Report(cell.Row, $"The {type} '{id}' is no row of {target.Table}.");
            }
        }
    }

    static void CheckStrings(List<BuiltTable> tables, HashSet<string> keys)
    {
        // A missing key is reported once for each table, however many cells repeat it.
        foreach (var (pattern, columns) in TableLinks.Strings)
        foreach (
            var (table, cell) in CellsOf(tables, pattern, columns).DistinctBy(found => (found.Table, found.Cell.Text))
        )
            if (cell.Text.Length > 0 && !keys.Contains(cell.Text))
                table.Report(cell.Row, $"{cell.Column} is '{cell.Text}', which is no string key.");
    }

    static HashSet<string> IdsOf(List<BuiltTable> tables, TableLinks.Key key) =>
        [.. CellsOf(tables, key.Table, key.Column).Select(found => found.Cell.Text)];

    /// <summary>
    /// The parentheses in the pattern keep both anchors on every alternative: without them
    /// "Equip|Broach" would also match EquipSet.
    /// </summary>
    static IEnumerable<(BuiltTable Table, BuiltTable.Cell Cell)> CellsOf(
        List<BuiltTable> tables,
        string pattern,
        string columns
    ) =>
        from table in tables
        where Regex.IsMatch(table.Name, $"^({pattern})$")
        from cell in table.Cells(columns)
        select (table, cell);
}
