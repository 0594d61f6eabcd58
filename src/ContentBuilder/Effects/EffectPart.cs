using System.Numerics;
using OneEvent = VirtualQorin.OneEvent;
using VirtualBoundData = VirtualQorin.VirtualBoundData;

namespace Tarnvale.ContentBuilder;

/// <summary>One transform of an effect, with its time, its motions, its events, its look and the parts under it.</summary>
sealed record EffectPart(Statement Source)
{
    /// <summary>Events stay due for this long, so that a slow frame cannot step over them.</summary>
    public const float EventGrace = 0.2f;

    public Vector3 Position { get; init; } = Source.Vector("at");
    public Vector3 Rotation { get; init; } = Source.Vector("rot");
    public Vector3 Scale { get; init; } = Source.Vector("scale", 1);

    /// <summary>On the effect's clock, whatever lies above the part.</summary>
    public float Start { get; init; } = Source.Number("start");

    /// <summary>Seconds of its run; 0 for a part that only holds others.</summary>
    public float Length { get; init; } = Source.Number("for");
    public List<EffectMotion> Motions { get; init; } = [];
    public List<OneEvent> Events { get; init; } = [];
    public VirtualBoundData? Volume { get; init; }
    public List<EffectPart> Parts { get; init; } = [];

    public float End => Start + Length;

    /// <summary>The number of runs; 0 for endless.</summary>
    public int Runs => Source.Has("loop") ? 0 : 1;
    public bool PlacesFollowUp => Source.Has("heir");

    /// <summary>It takes the heading in which the owner is firing on the move.</summary>
    public bool IsAimed => Source.Has("aimed");
    public bool MattersToRoom => Events.Count > 0 || PlacesFollowUp || Parts.Exists(part => part.MattersToRoom);
    public IEnumerable<EffectPart> Tree => Parts.SelectMany(part => part.Tree).Prepend(this);

    public static List<EffectPart> Under(Statement owner, Func<byte> nextEventUid) =>
        [
            .. owner.All("part").Select(part => Read(part, nextEventUid)),
            .. owner.All("hit").SelectMany(hit => HitReader.Read(hit, nextEventUid())),
        ];

    static EffectPart Read(Statement source, Func<byte> nextEventUid)
    {
        source.Allow("at", "rot", "scale", "start", "for");
        source.AllowLines("part", "hit", "animate", "event", "draw", "emit", "component");
        List<OneEvent> events =
        [
            .. source.All("event").Select(line => TimedEvents.Read(line, nextEventUid())).OrderBy(timed => timed.time),
        ];
        var part = new EffectPart(source)
        {
            Motions = [.. source.All("animate").Select(EffectMotion.Read)],
            Events = events,
            Parts = Under(source, nextEventUid),
        };
        if (events.Count > 0)
            return part with { Length = MathF.Max(part.Length, events[^1].time + EventGrace) };
        if (part.Length <= 0 && source.Children.Find(line => line.Verb is "animate" or "draw" or "emit") is { } timed)
            throw timed.Fault($"'{timed.Verb}' needs a part with 'for'.");
        return part;
    }
}
