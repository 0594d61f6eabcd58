using System.Numerics;
using Tarnvale.Client.App;
using Tarnvale.Client.UI;
using Tarnvale.Core.Room;
using Axis = VirtualQorin.Axis;
using OneEvent = VirtualQorin.OneEvent;
using VirtualCapsuleData = VirtualQorin.VirtualCapsuleData;
using VirtualSlashData = VirtualQorin.VirtualSlashData;

namespace Tarnvale.ContentBuilder;

/// <summary>Reads a "hit" line into parts of its own, each with a volume and the attack event.</summary>
static class HitReader
{
    /// <summary>Of the axis of a round volume: enough to catch whoever has been thrown into the air.</summary>
    const float RoundHeight = 2.5f;
    const float UpperTier = 0.9f;
    const int FirstVictimOnly = 1;
    const int EachVictimOnce = 2;

    /// <summary>A slash opens round its up axis, so this lays it flat and points it ahead.</summary>
    static readonly Vector3 LaidFlat = new(90, 0, 0);

    enum Reaction
    {
        None = -1,
        Pain,
        Agony,
        Down,
        Zigzag,
    }

    enum Pushed
    {
        Ahead,
        Centre,
    }

    public static IEnumerable<EffectPart> Read(Statement hit, byte eventUid)
    {
        hit.Allow(
            "fan",
            "round",
            "lane",
            "at",
            "rot",
            "start",
            "for",
            "every",
            "react",
            "push",
            "from",
            "lift",
            "pause",
            "flash",
            "sound",
            "spark",
            "debuff"
        );
        hit.AllowLines();
        var part = new EffectPart(hit)
        {
            Length = hit.Number("for") + EffectPart.EventGrace,
            Events = [AttackOf(hit, eventUid)],
        };
        return (hit.Numbers("fan"), hit.Numbers("round"), hit.Numbers("lane")) switch
        {
            ([var reach, var halfAngle], [], []) => Fans(part, reach, (int)halfAngle),
            ([], [var reach], []) => [part with { Volume = Capsule(Axis.Y, RoundHeight, reach) }],
            ([], [], [var length, var halfWidth]) => [part with { Volume = Capsule(Axis.Z, length, halfWidth) }],
            _ => throw hit.Fault("A hit needs one of fan=reach,halfAngle, round=reach and lane=length,halfWidth."),
        };
    }

    /// <summary>
    /// A slash volume is flat and opens to a half circle at most, so a fan is two tiers of one or two. They share one
    /// event uid, which makes them one attack to a victim.
    /// </summary>
    static IEnumerable<EffectPart> Fans(EffectPart part, float reach, int halfAngle)
    {
        int half = halfAngle > 90 ? halfAngle / 2 : halfAngle;
        int[] headings = halfAngle > 90 ? [-half, half] : [0];
        return from rise in new[] { 0, UpperTier }
            from heading in headings
            select part with
            {
                Position = part.Position + Vector3.UnitY * rise,
                Rotation = part.Rotation + LaidFlat + Vector3.UnitY * heading,
                Volume = new VirtualSlashData { radius = reach, angle = half },
            };
    }

    static VirtualCapsuleData Capsule(Axis axis, float length, float radius) =>
        new()
        {
            axis = axis,
            height = length,
            radius = radius,
        };

    static OneEvent AttackOf(Statement hit, byte eventUid) =>
        new()
        {
            eventUid = eventUid,
            category = EventCategory.Attack,
            ints =
            [
                (int)hit.Choice("react", Reaction.Pain),
                (int)hit.Choice("flash", WorldRes.Preset.Gold),
                hit.Has("first") ? FirstVictimOnly : EachVictimOnce,
                (int)hit.Number("pause") - 1,
                SoundOf(hit),
                (int)hit.Number("debuff") - 1,
            ],
            floats =
            [
                hit.ParseNumber(hit.Name),
                hit.Number("for"),
                hit.Number("every"),
                hit.Number("push"),
                hit.Number("lift"),
            ],
            bools = [hit.Choice("from", Pushed.Ahead) == Pushed.Centre, hit.List("spark") is [_], false],
            resourcesNames = hit.List("spark"),
        };

    static int SoundOf(Statement hit) =>
        hit.List("sound") is not [var name] ? -1
        : Sound.hitFX.Contains(name) ? Array.IndexOf(Sound.hitFX, name)
        : throw hit.Fault($"'{name}' is none of {string.Join(", ", Sound.hitFX)}.");
}
