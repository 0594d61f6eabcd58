/*
 * Reads the statements of an ".effects" file and writes two outputs for each effect, both from one
 * EffectSource. That constructor validates the effect, so a faulty one throws before either of its
 * outputs is added.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>Builds the client's template and the room's binary of each effect that an ".effects" file declares.</summary>
public sealed class EffectStep : ContentStep
{
    public override string[] Code =>
        ["ContentBuilder/Effects", "ContentBuilder/Modeling/Text", "ContentBuilder/Units", "Core/Room/Data"];

    /// <summary>
    /// RoomEffectCheck looks binaries up through this same method, so names that differ only in
    /// case lead to one file.
    /// </summary>
    public static string BinaryOf(string effect) => $"effects/{effect.ToLowerInvariant()}.bin";

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("", "*.effects");

    public override void Build(ContentJob job)
    {
        foreach (var effect in StatementReader.Read(job, job.Name).Select(source => new EffectSource(source)))
        {
            job.Add(OutputKind.Effect, effect.Name + ".xml", EffectTemplate.Write(effect));
            job.Add(OutputKind.Server, BinaryOf(effect.Name), EffectBinary.Write(effect));
        }
    }
}
