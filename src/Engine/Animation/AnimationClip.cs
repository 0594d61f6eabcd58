/*
 * Turns the first animation of a glTF binary into tracks that a clip player can sample by node
 * name. Read groups the channels by target node, ReadNode makes one track of each group, and
 * ReadKeys turns each sampler into parallel arrays of times and values. Positions and rotations
 * are mirrored into the engine's space on the way, so nothing later has to convert them.
 */
using Tarnvale.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Tarnvale.Engine.Animation;

/// <summary>Movement of named nodes: the first animation of a glTF binary, under the file's name.</summary>
[AssetFile(".glb")]
public sealed class AnimationClip : Asset
{
    public AnimationClip(string name, NodeTrack[] tracks, ClipWrap wrap = ClipWrap.Once)
    {
        (Name, Tracks, Wrap) = (name, tracks, wrap);
        // The latest end of a track; a clip without tracks gets 0.
        Length = tracks.Select(track => track.EndTime).DefaultIfEmpty().Max();
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }
    public ClipWrap Wrap { get; }
    public IReadOnlyList<NodeTrack> Tracks { get; }

    public static AnimationClip Read(AssetData data)
    {
        var animation =
            GltfFile.Open(data).LogicalAnimations.FirstOrDefault()
            ?? throw new InvalidDataException($"'{data.Name}' holds no animation.");
        var tracks = animation.Channels.GroupBy(channel => channel.TargetNode).Select(ReadNode);
        var wrap = ValueText.Parse<ClipWrap>(GltfFile.Extra(animation, "wrap") ?? "once");
        return new AnimationClip(data.Name, [.. tracks], wrap);
    }

    /// <summary>
    /// A node without a name gets the empty one, which stands for the player's own object. Scale is
    /// not mirrored.
    /// </summary>
    static NodeTrack ReadNode(IGrouping<Gltf.Node, Gltf.AnimationChannel> channels) =>
        new(
            channels.Key.Name ?? "",
            ReadKeys(channels.Select(c => c.GetTranslationSampler()), value => GltfSpace.Mirror(value).AsVector4()),
            ReadKeys(channels.Select(c => c.GetRotationSampler()), value => GltfSpace.Mirror(value).AsVector4()),
            ReadKeys(channels.Select(c => c.GetScaleSampler()), value => value.AsVector4())
        );

    /// <summary>Spline keys are joined by straight lines.</summary>
    static KeyTrack? ReadKeys<T>(IEnumerable<Gltf.IAnimationSampler<T>?> samplers, Func<T, Vector4> convert)
    {
        // Null means that the node has no such channel, so playing the clip leaves that part of
        // its transform alone.
        if (samplers.FirstOrDefault(found => found != null) is not { } sampler)
            return null;
        (float Time, T Value)[] keys =
            sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE
                ? [.. sampler.GetCubicKeys().Select(key => (key.Key, key.Value.Value))]
                : [.. sampler.GetLinearKeys()];
        return new KeyTrack(
            Array.ConvertAll(keys, key => key.Time),
            Array.ConvertAll(keys, key => convert(key.Value)),
            stepped: sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP
        );
    }
}
