/*
 * Packs a unit's size, flags and animation facts into the room's UnitData and returns its bytes.
 * Write fills one slot for each animation category through Describe, and CapsuleOf derives the
 * collision shape.
 */
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using Universal;
using VirtualQorin;

namespace Tarnvale.ContentBuilder;

/// <summary>Writes what the room knows of a unit.</summary>
static class UnitBinary
{
    public static byte[] Write(UnitSource unit)
    {
        var data = new UnitData
        {
            heavy = unit.Source.Has("heavy"),
            structMove = unit.Source.Has("structure"),
            solidBound = unit.Source.Has("solid"),
            numOfNorAtk = unit.NormalAttacks,
            emotionCat = unit.Emotion,
            height = unit.Height,
            bound = CapsuleOf(unit),
        };
        for (int i = 0; i < data.anis.Length; i++)
            if (unit.ClipsOf((AniCat)i) is [var main, ..])
                data.anis[i] = Describe(main, unit.AlternateOf(main.Category));
        using var stream = new MemoryStream();
        data.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    /// <summary>
    /// The height excludes the two round ends, and the offset lifts the lower end onto the ground.
    /// Height 2 and radius 0.5 give height 1 and offset 0.5; a unit no taller than its two radii
    /// gets 0.01.
    /// </summary>
    public static VirtualCapsuleData CapsuleOf(UnitSource unit) =>
        new()
        {
            radius = unit.Radius,
            offset = unit.Radius,
            height = MathF.Max(0.01f, unit.Height - 2 * unit.Radius),
            axis = Axis.Y,
        };

    /// <summary>
    /// The extra length is kept whenever an alternate exists, but its events only if the main clip
    /// makes use of them.
    /// </summary>
    static AniInfo Describe(UnitClip main, UnitClip? extra) =>
        new()
        {
            hasAtkEvent = main.Strikes,
            priorityFar = main.Source.Has("farthest"),
            doNotLimitAngle = main.Source.Has("allround"),
            eventRunner = new(main.Events),
            evtExUsage = main.ExtraEvents,
            eventRunnerEx = extra != null && main.ExtraEvents != EvtExUsage.None ? new(extra.Events) : null,
            animationLength = main.Motion.Length,
            extraAnimationLength = extra?.Motion.Length ?? 0,
            clipUsage = main.Usage,
            requiredTargets = main.Targets,
            targetLimitDistance = main.Range,
        };
}
