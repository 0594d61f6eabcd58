using System.Numerics;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// Values by channel: "Bone" is a turn in Euler degrees, "Bone.at" a shift, "Bone.grow" a change of scale and
/// "Bone.hold" a hand's grip on what the other holds. A channel that is not set is zero.
/// </summary>
public sealed class Pose
{
    static readonly string[] kinds = ["at", "grow", "hold"];

    readonly Dictionary<string, Vector3> channels = [];

    public Vector3 this[string channel]
    {
        get => channels.GetValueOrDefault(channel);
        set => channels[channel] = value;
    }

    public static Pose Lerp(Pose from, Pose to, float share)
    {
        var mixed = new Pose();
        foreach (string channel in from.channels.Keys.Union(to.channels.Keys))
            mixed[channel] = Vector3.Lerp(from[channel], to[channel], share);
        return mixed;
    }

    /// <summary>The options of a statement, but for those that are named, as channels.</summary>
    public static Pose Of(Statement source, Rig rig, params string[] except)
    {
        var pose = new Pose();
        foreach (var (channel, value) in source.Options.Where(option => !except.Contains(option.Key)))
        {
            string[] parts = channel.Split('.', 2);
            rig.Find(parts[0], source);
            if (parts is [_, var kind] && !kinds.Contains(kind))
                throw source.Fault($"'{kind}' is none of {string.Join(", ", kinds)}.");
            pose[channel] = source.ParseVector(value);
        }
        return pose;
    }

    public Pose With(Pose overlay)
    {
        var pose = new Pose();
        foreach (var (channel, value) in channels.Concat(overlay.channels))
            pose[channel] = value;
        return pose;
    }

    public void Add(Pose other, float weight)
    {
        foreach (var (channel, value) in other.channels)
            this[channel] += value * weight;
    }

    /// <summary>Left for right.</summary>
    public Pose Mirrored(Rig rig)
    {
        var pose = new Pose();
        foreach (var (channel, value) in channels)
            pose[Rig.OtherSide(channel)] = value * MirrorOf(channel);
        return pose;

        Vector3 MirrorOf(string channel) =>
            channel.EndsWith(".at", StringComparison.Ordinal) ? new(-1, 1, 1)
            : channel.Contains('.') ? Vector3.One
            : rig.Limbs.Any(limb => limb.IsArm && rig.Bones[limb.Upper].Name == channel) ? new(1, -1, 1)
            : new(1, -1, -1);
    }
}
