/*
 * Turns one field source into its outputs. Reading the source and laying out the road come first,
 * so a fault in either stops the build before an output is added.
 */
using Universal;

namespace Tarnvale.ContentBuilder;

/// <summary>Builds each ".field" file into the client's two scenes, the scenery's model and the room's binary.</summary>
public sealed class FieldStep : ContentStep
{
    public override string[] Code =>
        ["ContentBuilder/Fields", "ContentBuilder/Modeling", "Core/Room/Data", "Engine/Rendering/Models"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("fields", "*.field");

    public override void Build(ContentJob job)
    {
        var source = new FieldSource(job.Name, StatementReader.Read(job, job.Name));
        var road = new Road(source);
        job.Add(OutputKind.Field, source.Name + "Field.xml", FieldScenes.Field(source, road));
        job.Add(OutputKind.Field, source.Name + "Env.xml", FieldScenes.Environment(source));
        job.Add(OutputKind.Field, FieldScenes.SceneryName(source) + ".glb", SceneryModel.Write(source, road));
        // A template brings no baked road of its own, so neither geometry output follows.
        if (source.Template is not null)
            return;

        // Client and server get the same bytes, so their walls and events agree.
        byte[] geometry = road.ToBytes();
        job.Add(OutputKind.Field, FieldScenes.GeometryName(source) + ".road", geometry);
        job.Add(OutputKind.Server, $"fields/{FieldData.KeyOf(source.Name)}.bin", geometry);
    }
}
