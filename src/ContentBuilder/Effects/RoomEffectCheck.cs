/*
 * Reads the finished server outputs back and collects the names of the effects that they create,
 * then reports each one with no binary among those outputs. EffectsCreatedBy picks the parser by
 * folder, the Runners overloads dig out event runners, and the Created overloads turn those into
 * names. It depends on the outputs of other steps, so it runs in the Checks stage.
 */
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.ContentBuilder;

/// <summary>Refuses a clip or an effect that creates an effect of which the room has no binary, such as a written template.</summary>
public sealed class RoomEffectCheck : ContentStep
{
    public override BuildStage Stage => BuildStage.Checks;

    /// <summary>
    /// One job with a fixed name covers all outputs at once, since a unit may need an effect from
    /// any source.
    /// </summary>
    public override IEnumerable<string> Plan(SourceTree sources) => ["room effects"];

    public override void Build(ContentJob job)
    {
        var files = job.Built(OutputKind.Server).ToDictionary(output => output.File);
        // Distinct keeps an effect that several events create from being reported more than once
        // for a file.
        foreach (var file in files.Values)
        foreach (string effect in EffectsCreatedBy(job, file).Distinct())
            if (!files.ContainsKey(EffectStep.BinaryOf(effect)))
                job.Error(file.Source, 0, $"The room needs the effect '{effect}', which no .effects file declares.");
    }

    static IEnumerable<string> EffectsCreatedBy(ContentJob job, ContentOutput file)
    {
        return file.File.Split('/')[0] switch
        {
            "units" => Created(new UnitData(Reader()).anis.SelectMany(Runners)),
            "effects" => Created(new UniversalEffectData(file.File, Reader())),
            _ => [],
        };

        BinaryReader Reader() => new(new MemoryStream(job.ReadBytes(file)));
    }

    /// <summary>
    /// A missing clip or runner becomes null here and is skipped in Created.
    /// </summary>
    static EventRunner?[] Runners(Core.Room.Simulation.AniInfo? clip) => [clip?.eventRunner, clip?.eventRunnerEx];

    /// <summary>
    /// Recurses through the children, so events at any depth are found.
    /// </summary>
    static IEnumerable<EventRunner?> Runners(UniversalEffNodeData node) =>
        node.animators.Select(animator => animator.eventRunner).Concat(node.childs.SelectMany(Runners));

    /// <summary>
    /// A follow-up counts as created too. EffectBinary writes "" where there is none, and that is
    /// dropped.
    /// </summary>
    static IEnumerable<string> Created(UniversalEffectData effect) =>
        Created(effect.relatives.SelectMany(relative => relative.childs).SelectMany(Runners))
            .Append(effect.inherit)
            .Where(name => name != "");

    static IEnumerable<string> Created(IEnumerable<EventRunner?> runners) =>
        runners
            .SelectMany(runner => runner?.events ?? [])
            .Where(timed => timed.category == EventCategory.CreateEffect)
            .SelectMany(timed => timed.resourcesNames ?? [])
            .OfType<string>();
}
