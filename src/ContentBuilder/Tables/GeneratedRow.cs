using System.Globalization;

namespace Tarnvale.ContentBuilder;

/// <summary>The cells of a generated table row, by column, in the order in which they are written.</summary>
public sealed class GeneratedRow : OrderedDictionary<string, object>
{
    /// <summary>Adds the rows as a table whose header is the columns of the first.</summary>
    public static void AddTable(ContentJob job, string name, IEnumerable<GeneratedRow> generated)
    {
        var rows = generated.ToList();
        if (rows.Count == 0)
            throw new ContentException(job.Name, 0, $"There is nothing to make the table {name} from.");
        var lines = rows.Select(row => row.Values.Select(TextOf)).Prepend(rows[0].Keys);
        TableStep.Add(job, name, [.. lines.Select(cells => new SourceLine(job.Name, 0, string.Join('\t', cells)))]);
    }

    static string TextOf(object cell) =>
        cell is decimal number ? number.ToString("0.#####", CultureInfo.InvariantCulture) : $"{cell}";
}
