using System.Numerics;
using Tarnvale.Client.App;
using Tarnvale.Client.UI;
using Tarnvale.Core.Room;
using Axis = VirtualQorin.Axis;
using OneEvent = VirtualQorin.OneEvent;
using VirtualBoundData = VirtualQorin.VirtualBoundData;
using VirtualCapsuleData = VirtualQorin.VirtualCapsuleData;
using VirtualSlashData = VirtualQorin.VirtualSlashData;

namespace Tarnvale.ContentBuilder;

/// <summary>Reads a "hit" line into a part of its own, with a volume and one attack event.</summary>
static class HitReader
{
    /// <summary>Of the axis of a round volume: enough to catch whoever has been thrown into the air.</summary>
    const float RoundHeight = 2.5f;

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

    enum Victims
    {
        AllAtOnce,
        First,
        EachOnce,
    }

    enum Pushed
    {
        Ahead,
        Centre,
    }

    public static EffectPart Read(Statement hit, byte eventUid)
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
        var volume = VolumeOf(hit);
        return new(hit)
        {
            Rotation = hit.Vector("rot") + (volume.isCapsule ? Vector3.Zero : LaidFlat),
            Length = hit.Number("for") + EffectPart.EventGrace,
            Volume = volume,
            Events = [AttackOf(hit, eventUid)],
        };
    }

    static VirtualBoundData VolumeOf(Statement hit) =>
        (hit.Numbers("fan"), hit.Numbers("round"), hit.Numbers("lane")) switch
        {
            ([var reach, var halfAngle], [], []) => new VirtualSlashData { radius = reach, angle = (int)halfAngle },
            ([], [var reach], []) => Capsule(Axis.Y, RoundHeight, reach),
            ([], [], [var length, var halfWidth]) => Capsule(Axis.Z, length, halfWidth),
            _ => throw hit.Fault("A hit needs one of fan=reach,halfAngle, round=reach and lane=length,halfWidth."),
        };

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
                (int)VictimsOf(hit),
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

    static Victims VictimsOf(Statement hit) =>
        hit.Has("first") ? Victims.First
        : hit.Number("for") > 0 ? Victims.EachOnce
        : Victims.AllAtOnce;

    static int SoundOf(Statement hit) =>
        hit.List("sound") is not [var name] ? -1
        : Sound.hitFX.Contains(name) ? Array.IndexOf(Sound.hitFX, name)
        : throw hit.Fault($"'{name}' is none of {string.Join(", ", Sound.hitFX)}.");
}
