using Tarnvale.Core.Room;
using VirtualQorin;

namespace Tarnvale.ContentBuilder;

/// <summary>A clip of a unit with its timed events. "Run" is a category's main clip, and "Run.town" an extra one.</summary>
public sealed class UnitClip
{
    static readonly string[] verbs = ["key", "wave", "gait", "event", "strike"];

    readonly Rig rig;

    public UnitClip(Statement source, string unit, PoseBook poses)
    {
        source.Allow("usage", "events", "targets", "range", "only", "without");
        if (source.Children.Find(child => !verbs.Contains(child.Verb)) is { } stray)
            throw stray.Fault($"'{stray.Verb}' is none of {string.Join(", ", verbs)}.");
        (Source, rig) = (source, poses.Rig);
        Category = source.ParseChoice<AniCat>(source.Name.Split('.')[0]);
        AssetName = $"{unit}_{source.Name.Replace('.', '_')}";
        Motion = new Motion(source, poses);
        Events =
        [
            .. source
                .Children.Where(child => child.Verb == "event" || child.Verb == "strike" && child.List("effect") is [_])
                .OrderBy(TimeOf)
                .Select(TimedEvents.Read),
        ];
    }

    public Statement Source { get; }
    public AniCat Category { get; }
    public string AssetName { get; }
    public Motion Motion { get; }

    /// <summary>In order of time; an event's uid is its index.</summary>
    public List<OneEvent> Events { get; }

    public bool IsExtra => Source.Name.Contains('.');
    public bool Strikes => Source.All("strike").Any();
    public ClipUsage Usage => Source.Choice("usage", ClipUsage.None);
    public int Targets => (int)Source.Number("targets");
    public TargetLimitDistance Range => Source.Choice("range", TargetLimitDistance.Long);

    /// <summary>When the events of the alternate clip take the place of the main clip's.</summary>
    public EvtExUsage ExtraEvents => Source.Choice("events", EvtExUsage.None);

    /// <summary>Clips that play together share the skeleton out by "only=Branch" and "without=Branch".</summary>
    public bool Drives(int bone) => (InBranch("only", bone) ?? true) && !(InBranch("without", bone) ?? false);

    bool? InBranch(string option, int bone) =>
        Source.Text(option) is { } name ? rig.IsInBranch(bone, rig.Find(name, Source)) : null;

    float TimeOf(Statement timed) =>
        timed.ParseNumber(timed.Name) is >= 0 and var time && time <= Motion.Length
            ? time
            : throw timed.Fault("The event lies outside its clip.");
}
