using System.Text.RegularExpressions;
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>
/// The content build checks the keys that templates and tables name; these are the keys that the code names itself,
/// which would otherwise show on screen as they are written.
/// </summary>
public sealed partial class CodeStringKeyTests
{
    [GeneratedRegex("""STR\.Get\(\s*"(?<key>[^"]+)"\s*[,)]""")]
    private static partial Regex NamedKey { get; }

    [Fact]
    public void EveryKeyThatTheCodeNamesHasAnEnglishText()
    {
        STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)]);

        var missing = Directory
            .EnumerateFiles(Path.Combine(Workspace.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => NamedKey.Matches(File.ReadAllText(file)).Select(match => (file, match)))
            .Select(found =>
                (File: Path.GetRelativePath(Workspace.Root, found.file), Key: found.match.Groups["key"].Value)
            )
            .Where(found => !STR.Has(found.Key))
            .Select(found => $"{found.File}: {found.Key}");

        Assert.Empty(missing);
    }
}
