/*
 * Compares the model names in the built tables with the units that were built, and reports each
 * one missing at its row. It runs in the Checks stage because it reads the output of other steps.
 * One job, planned from Unit.tsv, covers all the listed tables.
 */
using Tarnvale.Client.Fx;
using Tarnvale.Engine.Scenes;

namespace Tarnvale.ContentBuilder;

/// <summary>Refuses a table row, or a preset outfit of the client, that names a unit, part or weapon that was not built.</summary>
public sealed class UnitAssetCheck : ContentStep
{
    const string ModelColumns = "(DefaultWP)?Resource";

    static readonly string[] modelTables = ["Unit", "Monster", "NPC", "Equip", "Costume", "DefaultCostume"];

    public override BuildStage Stage => BuildStage.Checks;

    public override string[] Code => [.. base.Code, "Client/Fx/Dressing"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("tables", "Unit.tsv");

    public override void Build(ContentJob job)
    {
        var built = job.Built(OutputKind.Unit).Select(unit => unit.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var tables = job.Built(OutputKind.Table).Select(output => new BuiltTable(job, output));
        // A name is followed up once for each table, at the first row that uses it, so a model
        // missing from fifty rows gives one report there.
        foreach (var table in tables.Where(table => modelTables.Contains(table.Name)))
        foreach (var cell in table.Cells(ModelColumns).Where(cell => cell.Text != "").DistinctBy(cell => cell.Text))
        foreach (string name in PresetParts(cell.Text).Prepend(cell.Text).Where(name => !built.Contains(name)))
            table.Report(cell.Row, $"{cell.Column} needs the model '{name}', which no source declares.");

        // Only a model with a built "_Select" companion is asked for its preset outfits; for
        // others just the name itself is checked.
        IEnumerable<string> PresetParts(string model) => built.Contains(model + "_Select") ? PresetPartsOf(model) : [];
    }

    static List<string> PresetPartsOf(string hero)
    {
        var combiner = new SceneObject(hero).AddComponent<SkinnedMeshCombiner>();
        List<string> parts = [];
        // Outfits are read from 0 up to the first empty one, so a gap in the numbering would hide
        // those after it. Except drops parts already collected: outfits A, B and A, C give A, B,
        // C.
        for (int set = 0; combiner.GetEditorParts(set, fullPath: false) is [_, ..] outfit; set++)
            parts.AddRange(outfit.Except(parts).ToArray());
        EngineObject.DestroyNow(combiner.SceneObject);
        return parts;
    }
}
