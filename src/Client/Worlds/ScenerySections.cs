using System.Globalization;

namespace Tarnvale.Client.Worlds;

/// <summary>
/// The scenery of a road field, split so that only what a zone can see is drawn. A piece named
/// "Section&lt;0,2&gt;" belongs to sections 0 and 2.
/// </summary>
public sealed class ScenerySections
{
    public const string RootName = "_Lightmapped";

    const string Prefix = "Section<";

    readonly List<(SceneObject Piece, int[] Sections)> allSections = [];

    /// <returns>Null, after logging an error, if a child is misnamed.</returns>
    public static ScenerySections? _CollectSections(Transform root)
    {
        var scenery = new ScenerySections();
        foreach (var child in root)
        {
            if (ParseName(child.Name) is not { } sections)
            {
                Log.Error($"'{child.Name}' in '{RootName}' is not named like a section");
                return null;
            }
            scenery.allSections.Add((child.SceneObject, sections));
        }
        return scenery;
    }

    /// <summary>Shows the pieces of one section alone. For -1, or a section beyond the last, it shows them all.</summary>
    public void Show(int section)
    {
        bool all = section < 0 || allSections.TrueForAll(piece => piece.Sections.Max() < section);
        foreach (var (piece, sections) in allSections)
            piece.SetActive(all || sections.Contains(section));
    }

    static int[]? ParseName(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || name.Length == Prefix.Length)
            return null;
        int[] sections =
        [
            .. name[Prefix.Length..^1]
                .Split(',')
                .Select(text => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : -1),
        ];
        return sections.Min() < 0 ? null : sections;
    }
}
