using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>The game's own tables and English texts, built once from content/ for the tests that want real rows.</summary>
static class GameTables
{
    static readonly Lazy<Dictionary<string, string>> texts = new(BuildTexts);

    /// <summary>The steps that make tables and strings.</summary>
    public static ContentStep[] Steps =>
        [
            new TableStep(),
            new StringStep(),
            new CurveStep(),
            new EquipmentGrid(),
            new SetGrid(),
            new GemGrid.Broaches(),
            new GemGrid.SoulStones(),
            new ClothesGrid.Costumes(),
            new ClothesGrid.Underclothes(),
        ];

    public static string? Text(string asset) => texts.Value.GetValueOrDefault(asset);

    public static void Load()
    {
        STR.Init([new NamedText("strings", Text("strings_en")!)]);
        Localization.Use(key => STR.Get(key));
        Assert.True(Dict.LoadNow(Text), Dict.LoadError?.ToString());
    }

    /// <summary>Loads the tables with the text of one of them changed.</summary>
    public static bool LoadWith(string table, Func<string, string?> change) =>
        Dict.LoadNow(name => name == table ? change(Text(name)!) : Text(name));

    static Dictionary<string, string> BuildTexts()
    {
        var folders = new ContentFolders(Directory.CreateTempSubdirectory("tarnvale-tables").FullName);
        try
        {
            Assert.Empty(ContentBuild.Run(Workspace.Sources, folders, Steps).Errors);
            return Directory
                .EnumerateFiles(folders.Server, "*.txt", SearchOption.AllDirectories)
                .ToDictionary(
                    path => Path.GetFileNameWithoutExtension(path),
                    File.ReadAllText,
                    StringComparer.OrdinalIgnoreCase
                );
        }
        finally
        {
            Directory.Delete(folders.Root, recursive: true);
        }
    }
}
