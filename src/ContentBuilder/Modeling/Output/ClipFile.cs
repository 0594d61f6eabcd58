using System.Numerics;
using Tarnvale.Engine.Animation;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.ContentBuilder;

/// <summary>Samples a motion on a rig and writes it as a glTF binary.</summary>
public sealed class ClipFile(Motion motion, Rig rig, float scale = 1)
{
    readonly (float Time, Posture Posture)[] samples =
    [
        .. motion.SampleTimes().Select(time => (time, new Posture(rig, motion.At(time), scale))),
    ];

    /// <summary>The bones that the motion shifts or scales, and not only turns.</summary>
    public IEnumerable<int> MovedBones =>
        Enumerable
            .Range(0, rig.Bones.Count)
            .Where(i =>
                samples.Any(sample =>
                    sample.Posture.Positions[i] != rig.Offset(i) || sample.Posture.Scales[i] != Vector3.One
                )
            );

    /// <param name="moved">Those of every clip that may play before this one, which must put them back.</param>
    /// <param name="drives">Whether the clip speaks of a bone at all.</param>
    public byte[] Write(IReadOnlySet<int> moved, Func<int, bool> drives)
    {
        var tracks = rig.Bones.Select(
            (bone, i) =>
                new NodeTrack(
                    bone.Name,
                    moved.Contains(i) ? Track(posture => posture.Positions[i].AsVector4()) : null,
                    Track(posture => Quaternion.Normalize(posture.Rotations[i]).AsVector4()),
                    moved.Contains(i) ? Track(posture => posture.Scales[i].AsVector4()) : null
                )
        );
        return GltfWriter.Write(new AnimationClip("clip", [.. tracks.Where((_, i) => drives(i))], motion.Wrap));
    }

    /// <summary>A key between two that equal it says nothing, and is left out.</summary>
    KeyTrack Track(Func<Posture, Vector4> read)
    {
        var values = Array.ConvertAll(samples, sample => read(sample.Posture));
        int[] kept =
        [
            .. Enumerable
                .Range(0, values.Length)
                .Where(k =>
                    k == 0 || k == values.Length - 1 || values[k] != values[k - 1] || values[k] != values[k + 1]
                ),
        ];
        return new(Array.ConvertAll(kept, k => samples[k].Time), Array.ConvertAll(kept, k => values[k]));
    }
}
