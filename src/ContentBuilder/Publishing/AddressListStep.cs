/*
 * Plans one job for each entry of a fixed table, and each job lists the assets of one kind that
 * earlier stages made, with the pack that holds them.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>Writes the asset manager's address lists: built-in texts named "address_LIST" with a "name:pack" a line.</summary>
public sealed class AddressListStep : ContentStep
{
    /// <summary>
    /// The key is both the job's name and the end of the file name, as in
    /// address_unitHairColor.txt.
    /// </summary>
    static readonly Dictionary<string, OutputKind> lists = new()
    {
        ["text"] = OutputKind.Table,
        ["unit"] = OutputKind.Unit,
        ["effect"] = OutputKind.Effect,
        ["ui"] = OutputKind.UI,
        ["texture"] = OutputKind.Texture,
        ["sound"] = OutputKind.Sound,
        ["music"] = OutputKind.Music,
        ["unitHairColor"] = OutputKind.HairColor,
        ["aniClips"] = OutputKind.Clip,
    };

    public override BuildStage Stage => BuildStage.Packing;

    public override IEnumerable<string> Plan(SourceTree sources) => lists.Keys;

    public override void Build(ContentJob job)
    {
        var kind = lists[job.Name];
        // Sorted for stable bytes; names that differ only in case or extension share one line.
        var names = new SortedSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var asset in job.Built(kind))
        {
            // Clips are stored with a prefix: "walk@walk_01" is listed as "walk_01".
            var name = kind == OutputKind.Clip ? asset.Name.Split('@', 2)[1] : asset.Name;
            if (name.Contains(':'))
                job.Error(asset.Source, 0, $"The asset name '{name}' holds a ':', which separates an address.");
            names.Add(name);
        }

        var lines = names.Select(name => $"{name}:{PackLayout.PackOf(kind)}\n");
        job.Add(OutputKind.BuiltIn, $"address_{job.Name}.txt", string.Concat(lines));
    }
}
