/*
 * Reads one model source into a ModelSource and writes the assets of everything it declares:
 * pieces first, then units, then cameras. Most subjects become a pair, a binary model or clip and
 * a template of the subject's own name that refers to it. Units add a server file, their clips and
 * their portraits.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>Builds the models, parts, weapons and units that each ".model" file declares.</summary>
public sealed class ModelStep : ContentStep
{
    /// <summary>Tells the model of a part, weapon or unit from its template.</summary>
    public const string ModelSuffix = "_model";

    public override string[] Code =>
        ["ContentBuilder/Modeling", "ContentBuilder/Units", "Core/Room/Data", "Engine/Rendering/Models"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("", "*.model");

    public override void Build(ContentJob job)
    {
        var source = new ModelSource(StatementReader.Read(job, job.Name));
        foreach (var (name, piece) in source.Pieces)
            AddPiece(job, name, piece);
        foreach (var unit in source.Units.Values)
            AddUnit(job, unit);
        foreach (var camera in source.Cameras)
        {
            job.Add(OutputKind.Support, camera.ClipName + ".glb", camera.WriteClip());
            job.Add(OutputKind.Unit, camera.Name + ".xml", camera.WriteTemplate());
        }
    }

    static void AddPiece(ContentJob job, string name, Piece piece)
    {
        byte[] model = ModelFile.Write(piece.Meshes, piece.Rig, piece.Source.Text("material"));
        // A plain model is used directly and needs no template, so it keeps its bare name. A part
        // "Helm" becomes Helm_model.glb and a Helm.xml that names Helm_model.
        if (piece.Source.Verb == "model")
        {
            job.Add(name + ".glb", model);
            return;
        }
        job.Add(OutputKind.Support, name + ModelSuffix + ".glb", model);
        var tree = Markup.Element("ModelTree", [("model", name + ModelSuffix)]);
        job.Add(OutputKind.Unit, name + ".xml", Markup.Element("Object", [("name", name)], tree).ToString());
    }

    static void AddUnit(ContentJob job, UnitSource unit)
    {
        byte[] model = ModelFile.Write([new("mesh", unit.Body)], unit.Rig, unit.Source.Text("material"), unit.Scale);
        job.Add(OutputKind.Support, unit.Name + ModelSuffix + ".glb", model);
        job.Add(OutputKind.Unit, unit.Name + ".xml", UnitTemplate.Write(unit));
        // The server file has a lower-case name, unlike the template, so whoever looks it up must
        // lower the unit's name first.
        job.Add(OutputKind.Server, $"units/{unit.Name.ToLowerInvariant()}.bin", UnitBinary.Write(unit));
        AddClips(job, unit);
        foreach (var portrait in unit.Source.All("portrait"))
            job.Add(OutputKind.Texture, portrait.Name + ".png", PortraitPainter.Paint(portrait, unit));
    }

    static void AddClips(ContentJob job, UnitSource unit)
    {
        // The list is needed because the files are walked twice; a lazy query would build each
        // ClipFile again.
        var files = unit.Clips.Values.Select(clip => (clip, new ClipFile(clip.Motion, unit.Rig, unit.Scale))).ToList();
        // Each clip is written with the bones that any clip of the unit moves, not just its own.
        // If one moves an arm and another a leg, both get arm and leg. So all files must exist
        // before the first is written.
        var moved = files.SelectMany(file => file.Item2.MovedBones).ToHashSet();
        foreach (var (clip, file) in files)
            job.Add(
                unit.LoadsOnDemand(clip) ? OutputKind.Clip : OutputKind.Support,
                clip.AssetName + ".glb",
                file.Write(moved, clip.Drives)
            );
    }
}
