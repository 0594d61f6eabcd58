using Tarnvale.Client.Tools.Editors;

namespace Tarnvale.Driver;

/// <summary>
/// A journey's own copy of the content, in which the road that the field editor saves is a stage: the copy has a
/// field row and a dungeon row for it, and is baked by the content builder into a folder of its own.
/// </summary>
sealed class RoadContent(string folder)
{
    /// <summary>The stage on the road; no shipped dungeon has this id.</summary>
    public const short Stage = 9001;

    const short FieldId = 9001;
    const short ModelField = 101;
    const short ModelStage = 1;

    public string Sources => Path.Combine(folder, "road-content");

    /// <summary>Where the field editor saves the road, among the stages of the copy.</summary>
    public string FieldFolder => Path.Combine(Sources, "fields", "stages");

    public ContentFolders Built => new(Path.Combine(folder, "road-built"));

    public void CopySources() => CopyTree(Workspace.Sources, Sources);

    /// <summary>Adds the rows of a stage on the saved road, which takes the first stage's monsters and rewards.</summary>
    public void AddStage()
    {
        var zones = File.ReadLines(Path.Combine(FieldFolder, EditorStage.FieldName + ".field"))
            .Where(line => line.StartsWith("zone ", StringComparison.Ordinal))
            .ToList();
        // A fight begins in the first zone and behind each gate that ends one; a zone that opens without one runs on.
        var fights = Enumerable
            .Range(0, zones.Count)
            .Where(z => z == 0 || !zones[z - 1].EndsWith(" open", StringComparison.Ordinal));
        AddRow(
            "Field.tsv",
            "FieldID",
            ModelField,
            new() { ["FieldID"] = $"{FieldId}", ["Resource"] = EditorStage.FieldName }
        );
        AddRow(
            "Dungeon.tsv",
            "ID",
            ModelStage,
            new()
            {
                ["ID"] = $"{Stage}",
                ["PrevID"] = "0",
                ["Order"] = "9",
                ["Enviroment"] = EditorStage.FieldName,
                ["Path"] = string.Join(">>", fights),
            }
        );
    }

    /// <summary>Bakes the copy, starting from this checkout's build so that only what the road changes is made again.</summary>
    public IReadOnlyList<ContentError> Bake()
    {
        if (!Directory.Exists(Built.Cache))
            CopyTree(Workspace.Content.Cache, Built.Cache);
        return ContentBuild.Run(Sources, Built).Errors;
    }

    /// <summary>Appends to a table of the copy a copy of the row whose key column holds that id, with some cells changed.</summary>
    void AddRow(string table, string key, short id, Dictionary<string, string> changes)
    {
        string file = Path.Combine(Sources, "tables", table);
        var lines = File.ReadAllLines(file);
        var header = lines.First(line => !line.StartsWith('#')).Split('\t');
        int column = Array.IndexOf(header, key);
        var row = lines
            .Select(line => line.Split('\t'))
            .First(cells => cells.Length == header.Length && cells[column] == $"{id}");
        foreach (var (name, value) in changes)
            row[Array.IndexOf(header, name)] = value;
        File.AppendAllText(file, string.Join('\t', row) + "\n");
    }

    static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
