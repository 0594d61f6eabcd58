/*
 * Turns the "key" lines of a camera statement into an animation clip and the template that plays
 * it. The constructor reads and sorts the keys; WriteClip samples the path between them through
 * At, and WriteTemplate places the same two children at the first key. Both outputs must agree on
 * the child names and on ClipName, or the clip would not find what it moves.
 */
using System.Numerics;
using Tarnvale.Engine;
using Tarnvale.Engine.Animation;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// A camera move round a figure. The camera looks back along the child "Camera01", and the height of the child "FOV"
/// scales its field of view.
/// </summary>
public sealed class CameraRig
{
    const float SamplesPerSecond = 30;

    readonly Key[] keys;

    public CameraRig(Statement source)
    {
        Name = source.Name;
        // At searches by time and needs this order. The sort is stable, so two keys at the same
        // time keep their written order and make a cut: the path runs to the first and goes on
        // from the second.
        keys = [.. source.All("key").Select(ReadKey).OrderBy(key => key.Time)];
        if (keys is not [.., { Time: > 0 }])
            throw source.Fault("A camera needs a key after its start.");
    }

    public string Name { get; }
    public string ClipName => Name + "_move";

    public byte[] WriteClip()
    {
        // The last time is above zero, so count is at least 1 and the division below is sound. A
        // move of 1.01 seconds gives 30.3, hence 31 intervals and 32 samples, with both ends
        // included.
        int count = Maths.CeilToInt(keys[^1].Time * SamplesPerSecond);
        Key[] samples = [.. Enumerable.Range(0, count + 1).Select(i => At(keys[^1].Time * i / count))];
        NodeTrack[] tracks =
        [
            new("Camera01", Track(key => key.Position.AsVector4()), Track(key => key.Rotation.AsVector4())),
            new("FOV", Track(key => Vector4.UnitY * key.Lens)),
        ];
        return GltfWriter.Write(new AnimationClip(ClipName, tracks));

        KeyTrack Track(Func<Key, Vector4> read) => new([.. samples.Select(key => key.Time)], [.. samples.Select(read)]);
    }

    public string WriteTemplate() =>
        Markup
            .Element(
                "Object",
                [("name", Name)],
                Markup.Element("ClipPlayer", [("clip", ClipName)]),
                Markup.Element(
                    "Object",
                    [("name", "Camera01"), ("pos", keys[0].Position), ("rot", keys[0].Rotation.EulerAngles)]
                ),
                Markup.Element("Object", [("name", "FOV"), ("pos", Vector3.UnitY * keys[0].Lens)])
            )
            .ToString();

    static Key ReadKey(Statement key)
    {
        key.Allow("at", "view", "zoom");
        return new(key.ParseNumber(key.Name), key.Vector("at"), key.Vector("view"), 1 / key.Number("zoom", 2));
    }

    Key At(float time)
    {
        // Before the first key both ends are that key, and from the last key on "to" falls back to
        // "from", so the camera holds still there.
        var from = keys.LastOrDefault(key => key.Time <= time, keys[0]);
        var to = keys.FirstOrDefault(key => key.Time > time, from);
        float share = Maths.SmoothStep(0, 1, Maths.InverseLerp(from.Time, to.Time, time));
        // Blending the angles and distance, not the positions, keeps the camera on an arc. Halfway
        // from yaw 0 to yaw 180 at distance 5 it stands at yaw 90, still 5 away, where a straight
        // line would pass through the target.
        return new(
            time,
            Vector3.Lerp(from.Target, to.Target, share),
            Vector3.Lerp(from.View, to.View, share),
            float.Lerp(from.Lens, to.Lens, share)
        );
    }

    /// <param name="View">Pitch, yaw and distance; at zero angles the camera faces the figure.</param>
    sealed record Key(float Time, Vector3 Target, Vector3 View, float Lens)
    {
        public Quaternion Rotation => Quaternion.Euler(-View.X, View.Y, 0);
        public Vector3 Position => Target + Rotation * Vector3.UnitZ * View.Z;
    }
}
