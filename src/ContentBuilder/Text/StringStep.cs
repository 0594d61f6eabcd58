/*
 * Merges the tab-separated text sources into one table per language and writes each table twice,
 * as a built-in asset and for the server. Plan names two jobs, and Build gathers the files that
 * TableOf assigns to its job. Headers, faulty rows and repeats are kept out, so each row that
 * reaches ValueOf has an English text to fall back on. KeysOf reads the keys back from the built
 * English table, so it finds none before that table exists.
 */
using System.Text.RegularExpressions;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// Joins content/strings/AREA.tsv into one built-in table for each language, "strings_en" and so on. The update page
/// keeps a table with keys of its own: updater.tsv becomes "updater_en".
/// </summary>
public sealed partial class StringStep : ContentStep
{
    public const string GameTable = "strings";
    public const string UpdaterTable = "updater";

    /// <summary>The columns after the key. An empty cell falls back to the first.</summary>
    public static readonly string[] Languages = ["en", "de", "fr", "ko"];

    public override IEnumerable<string> Plan(SourceTree sources) => [GameTable, UpdaterTable];

    /// <summary>The keys of one of the two tables, for checks.</summary>
    public static HashSet<string> KeysOf(ContentJob job, string table) =>
        [
            .. job.Built(OutputKind.BuiltIn)
                .Where(asset => asset.File == FileOf(table, Languages[0]))
                .SelectMany(asset => job.ReadText(asset).Split('\n', StringSplitOptions.RemoveEmptyEntries))
                .Select(row => row.Split('\t')[0]),
        ];

    public override void Build(ContentJob job)
    {
        // The first row of a key wins and sets its place in the output. TryAdd leaves it
        // untouched, so the report of a repeat can point to it.
        var rows = new OrderedDictionary<string, SourceLine>();
        foreach (
            var row in job.Find("strings", "*.tsv").Where(path => TableOf(path) == job.Name).SelectMany(job.ReadLines)
        )
            if (!IsHeader(job, row) && IsSound(job, row) && !rows.TryAdd(row.Cells[0], row))
                ReportRepeat(job, row, rows[row.Cells[0]]);

        foreach (var (index, language) in Languages.Index())
        {
            // Cell 0 is the key, so language 0 (en) reads cell 1 and language 3 (ko) reads cell 4.
            var text = string.Concat(rows.Select(row => $"{row.Key}\t{ValueOf(row.Value.Cells, index + 1)}\n"));
            job.Add(OutputKind.BuiltIn, FileOf(job.Name, language), text);
            job.Add(OutputKind.Server, "strings/" + FileOf(job.Name, language), text);
        }
    }

    static string FileOf(string table, string language) => $"{table}_{language}.txt";

    static string TableOf(string path) =>
        Path.GetFileNameWithoutExtension(path) == UpdaterTable ? UpdaterTable : GameTable;

    /// <summary>
    /// A first cell of exactly "key" marks a header on whichever line it stands, so no text can use
    /// that key. The columns may stop early: key, en, de passes, but key, de does not. A wrong
    /// header still returns true, or it would be taken for a text as well.
    /// </summary>
    static bool IsHeader(ContentJob job, SourceLine row)
    {
        if (row.Cells is not ["key", .. var columns])
            return false;
        if (!columns.SequenceEqual(Languages.Take(columns.Length)))
            job.Error(row, $"The columns are key, {string.Join(", ", Languages)}, in that order.");
        return true;
    }

    static bool IsSound(ContentJob job, SourceLine row)
    {
        // The first matching arm decides, so the later ones can rely on a key and an English text.
        // Empty translations are not compared, since ValueOf replaces them.
        var fault = row.Cells switch
        {
            [var key, ..] when key.Length == 0 || key != key.Trim() => $"'{key}' is not a key.",
            [_] or [_, "", ..] => "There is no English text; cells are separated by tabs.",
            var cells when cells.Length > Languages.Length + 1 => "The row has more cells than there are languages.",
            [_, var english, .. var others]
                when others.Any(text => text.Length > 0 && !SamePlaceholders(english, text)) =>
                "A translation has other placeholders than the English text.",
            _ => null,
        };
        if (fault is not null)
            job.Error(row, fault);
        return fault is null;
    }

    static void ReportRepeat(ContentJob job, SourceLine row, SourceLine first) =>
        job.Error(row, $"The key '{row.Cells[0]}' is already in content/{first.Path}:{first.Number}.");

    /// <summary>
    /// Order and repeats do not count: "_0_ of _1_" agrees with "_1_: _0_", but not with "_0_"
    /// alone.
    /// </summary>
    static bool SamePlaceholders(string first, string second) =>
        PlaceholdersOf(first).SetEquals(PlaceholdersOf(second));

    static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// With the cells key, Yes, Ja, column 2 gives Ja, and column 3, past the end, gives Yes.
    /// </summary>
    static string ValueOf(string[] cells, int column)
    {
        var text = (column < cells.Length && cells[column].Length > 0 ? cells[column] : cells[1]).Replace(
            @"\n",
            @"\\r"
        );
        // The loader strips one pair of enclosing quotes.
        return text is ['"', .., '"'] ? $"\"{text}\"" : text;
    }

    [GeneratedRegex(@"_\d+_")]
    private static partial Regex Placeholder();
}
