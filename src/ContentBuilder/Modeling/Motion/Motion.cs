/*
 * Turns a clip statement into a pose for any time. The constructor reads the keys in time order,
 * then builds waves and gaits as layers. At blends the two keys around a time and lets the layers
 * add to the result; SampleTimes gives the times at which ClipFile asks for it. Pose names are
 * resolved during construction, so the PoseBook must already hold them.
 */
using System.Numerics;
using Tarnvale.Engine;
using Tarnvale.Engine.Animation;

namespace Tarnvale.ContentBuilder;

/// <summary>The movement of a clip: eased key poses, with waves and a gait laid over them.</summary>
public sealed class Motion
{
    const float SamplesPerSecond = 30;

    /// <summary>How a key is arrived at.</summary>
    static readonly Dictionary<string, Func<float, float>> easings = new()
    {
        ["smooth"] = t => t * t * (3 - 2 * t),
        ["linear"] = t => t,
        ["in"] = t => t * t,
        ["out"] = t => 1 - (1 - t) * (1 - t),
        ["snap"] = t => 1 - MathF.Pow(1 - t, 4),
    };

    /// <summary>
    /// Ascending in time, which AddKey enforces and At relies on. Two keys may share a time and so
    /// make a jump, since At then starts from the later one.
    /// </summary>
    readonly List<(float Time, Pose Pose, Func<float, float> Ease)> keys = [];
    readonly List<Action<Pose, float>> layers = [];
    readonly PoseBook poses;

    /// <summary>"clip NAME LENGTH", with "loop" for one that repeats or "hold" for one that plays on in its last pose.</summary>
    public Motion(Statement clip, PoseBook poses)
    {
        this.poses = poses;
        Length = clip.ParseNumber(clip.Word(1));
        Wrap =
            clip.Has("loop") ? ClipWrap.Loop
            : clip.Has("hold") ? ClipWrap.Hold
            : ClipWrap.Once;
        // AddKey reads the pose book and Length, so both are set before this.
        foreach (var key in clip.All("key"))
            AddKey(key);
        if (keys.Count == 0 || Length <= 0)
            throw clip.Fault("A clip needs a length and a key.");
        // A loop whose keys stop early is led back to its first pose: keys at 0 and 0.5 in a clip
        // of length 1 gain a third at 1.
        if (Wrap == ClipWrap.Loop && keys[^1].Time < Length)
            keys.Add((Length, keys[0].Pose, easings["smooth"]));
        layers.AddRange([.. clip.All("wave").Select(Wave), .. clip.All("gait").Select(Gait)]);
    }

    public float Length { get; }
    public ClipWrap Wrap { get; }

    public IEnumerable<float> KeyTimes => keys.Select(key => key.Time);

    /// <summary>Short clips are the fast ones, and are sampled twice as closely.</summary>
    public float[] SampleTimes()
    {
        int count = Maths.CeilToInt(Length * SamplesPerSecond * (Length < 1 ? 2 : 1));
        var even = Enumerable.Range(0, count + 1).Select(i => Length * i / count);
        // Key times join the even ones so that no key falls between samples. Rounding first lets
        // Distinct merge times that differ only by float error.
        return [.. even.Concat(KeyTimes).Select(time => MathF.Round(time, 3)).Distinct().Order()];
    }

    public Pose At(float time)
    {
        var from = keys[Math.Max(0, keys.FindLastIndex(key => key.Time <= time))];
        var to = keys.FirstOrDefault(key => key.Time > time, from);
        // The easing is that of the key being approached. Lerp returns a new pose, so the layers
        // can change it without touching the keys.
        var pose = Pose.Lerp(from.Pose, to.Pose, to.Ease(Maths.InverseLerp(from.Time, to.Time, time)));
        foreach (var layer in layers)
            layer(pose, time / Length);
        return pose;
    }

    /// <summary>A key that names poses starts from them; any other goes on from the key before it.</summary>
    void AddKey(Statement key)
    {
        float time = key.ParseNumber(key.Name);
        if (time > Length + 1e-4f || keys.Count > 0 && time < keys[^1].Time)
            throw key.Fault("Keys stand in order, within the clip.");
        string[] names = [.. key.Words.Skip(1).Where(word => !easings.ContainsKey(word))];
        var pose = poses.Compose(key, names);
        var ease = easings[key.Words.FirstOrDefault(easings.ContainsKey, "smooth")];
        // Without pose names, the channels given here replace those of the previous key and the
        // rest carry over.
        keys.Add((time, names.Length == 0 && keys.Count > 0 ? keys[^1].Pose.With(pose) : pose, ease));
    }

    Action<Pose, float> Wave(Statement wave)
    {
        // The options are the swing's peak. With phase 0.25 the sine is 1 at the clip's start;
        // only whole cycles end where they began.
        var swing = Pose.Of(wave, poses.Rig, "cycles", "phase");
        var (cycles, phase) = (wave.Number("cycles", 1), wave.Number("phase"));
        return (pose, share) => pose.Add(swing, float.SinPi(2 * (share * cycles + phase)));
    }

    /// <summary>Each "Foot:phase" passes backward on the ground at exactly the speed, and swings forward in the air.</summary>
    Action<Pose, float> Gait(Statement gait)
    {
        gait.Allow("speed", "stride", "lift");
        var (stride, lift) = (gait.Number("stride", 0.5f), gait.Number("lift", 0.2f));
        // The share of the cycle spent on the ground: stride 0.5 at speed 1 in a clip of length 1
        // gives 0.5. A zero speed gives infinity or NaN, which the pattern below refuses too.
        float grounded = stride / (gait.Number("speed", 1) * Length);
        if (grounded is not (> 0 and < 1))
            throw gait.Fault("The stride must be shorter than the way covered in one cycle.");
        var feet = gait
            .Words.Select(word => word.Split(':'))
            .ToDictionary(
                foot => poses.Rig.Bones[poses.Rig.Find(foot[0], gait)].Name,
                foot => gait.ParseNumber(foot[^1])
            );
        return (pose, share) =>
        {
            foreach (var (foot, phase) in feet)
            {
                float step = Maths.Repeat(share + phase, 1);
                float swing = Maths.InverseLerp(grounded, 1, step);
                float overshoot = -0.3f * float.SinPi(2 * swing);
                // On the ground z runs evenly from 0.5 to -0.5. In the air it returns along a
                // cosine, and the overshoot carries the foot past both ends before it lands at
                // 0.5.
                float z = step < grounded ? 0.5f - step / grounded : -0.5f * float.CosPi(swing) + overshoot;
                pose[foot + ".at"] += new Vector3(0, lift * float.SinPi(MathF.Pow(swing, 0.8f)), z * stride);
                // The pitch changes sign at three quarters of the swing, so the foot tips the
                // other way before landing.
                pose[foot] += new Vector3(70 * float.SinPi(swing) * (1.2f - 1.6f * swing), 0, 0);
            }
        };
    }
}
