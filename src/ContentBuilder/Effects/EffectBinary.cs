/*
 * Translates an EffectSource into UniversalEffectData and serialises it to bytes. Write fills in
 * the effect's own settings, then descends from placers to parts to animators through the Describe
 * overloads and Nodes. At each level MattersToRoom prunes branches that neither fire events nor
 * place the follow-up, so purely visual parts stay out. EffectTemplate writes the same effect for
 * the client, so a setting that both carry has to be changed in both.
 */
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.ContentBuilder;

/// <summary>Writes what the room knows of an effect: the parts that hit or fire events, and those that carry them.</summary>
static class EffectBinary
{
    public static byte[] Write(EffectSource effect)
    {
        var data = new UniversalEffectData(effect.Name)
        {
            isRealTime = effect.IsRealTime,
            hasAtkEvent = effect.Attacks,
            destroyWhenPain = effect.IsMelee,
            estimatedTime = effect.Length,
            inherit = effect.FollowUp ?? "",
            inheritWhenHit = true,
            inheritTime = effect.FollowUpTime,
            relatives =
            [
                .. effect.Placers.Where(placer => placer.MattersToRoom).Select(placer => Describe(placer, effect)),
            ],
        };
        using var stream = new MemoryStream();
        // BinaryWriter passes these writes on to the stream, so ToArray sees them without the
        // writer being closed.
        data.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    static UniversalRelativeData Describe(EffectPlacer placer, EffectSource effect) =>
        new()
        {
            relative = placer.Relative,
            targetId = 0,
            useOwnerRotation = true,
            targetHeight = placer.TargetHeight,
            defaultDistanceTarget = placer.DistanceWithoutTarget,
            maxTime = effect.Length,
            childs = Nodes(placer.Parts),
        };

    /// <summary>
    /// A part with no events of its own still stays when something beneath it matters, which keeps
    /// the chain of transforms down to a hit whole.
    /// </summary>
    static List<UniversalEffNodeData> Nodes(List<EffectPart> parts) =>
        [.. parts.Where(part => part.MattersToRoom).Select(Describe)];

    static UniversalEffNodeData Describe(EffectPart part) =>
        new()
        {
            isTransformForInherit = part.PlacesFollowUp,
            localPosition = ToRoom(part.Position),
            localRotation = Quaternion.Euler(ToRoom(part.Rotation)),
            localScale = ToRoom(part.Scale),
            isRefMovingAtkRot = part.IsAimed,
            animators = [.. part.Motions.Select(motion => Describe(motion, part)), .. EventAnimators(part)],
            bound = part.Volume,
            childs = Nodes(part.Parts),
        };

    /// <summary>
    /// The start is on the effect's clock and not counted from the parent part. A repeat of 0 means
    /// endless.
    /// </summary>
    static UniversalAnimator Describe(EffectMotion motion, EffectPart part) =>
        new()
        {
            type = motion.Type,
            globalStartTime = part.Start,
            length = part.Length,
            repeat = part.Runs,
            presetCurve = motion.Curve,
            s = ToRoom(motion.From),
            e = ToRoom(motion.To),
        };

    /// <summary>
    /// One animator carries all the events of a part. The part's length already reaches at least
    /// EventGrace past the last of them: with an event at 0.5, a 'part' line lasts 0.7 seconds or
    /// more.
    /// </summary>
    static IEnumerable<UniversalAnimator> EventAnimators(EffectPart part)
    {
        if (part.Events.Count > 0)
            yield return new()
            {
                type = EffectAnimatorType.Event,
                globalStartTime = part.Start,
                length = part.Length,
                eventRunner = new(part.Events),
            };
    }

    /// <summary>
    /// Sources are read with System.Numerics vectors, while the room's data has its own vector
    /// type.
    /// </summary>
    static Vector3 ToRoom(System.Numerics.Vector3 vector) => new(vector.X, vector.Y, vector.Z);
}
