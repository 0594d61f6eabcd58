/*
 * Gathers the weighted poses of one transform and writes their average to it. For each layer, from
 * the highest down, the player calls Add for its clips and then EndLayer; Apply comes last and
 * clears the sums for the next pose.
 */
namespace Tarnvale.Engine.Animation;

/// <summary>Mixes what the playing clips want of one transform.</summary>
sealed class PosedNode(Transform transform)
{
    Mix position;
    Mix rotation;
    Mix scale;

    public void Add(NodeTrack track, float time, float weight)
    {
        if (track.Position != null)
            position.Add(track.Position.VectorAt(time), weight);
        if (track.Scale != null)
            scale.Add(track.Scale.VectorAt(time), weight);
        // A quaternion and its negative are the same turn, but summed with opposite signs they
        // would cancel out, so each is flipped to the side of the sum so far.
        if (track.Rotation?.RotationAt(time) is { } turn)
            rotation.Add(Vector4.Dot(turn, rotation.Sum + rotation.LayerSum) < 0 ? -turn : turn, weight);
    }

    public void EndLayer()
    {
        position.EndLayer();
        rotation.EndLayer();
        scale.EndLayer();
    }

    /// <summary>Moves the transform, leaving alone what no clip has spoken of, and starts afresh.</summary>
    public void Apply()
    {
        if (position.Weight > 0 && transform)
            transform.LocalPosition = position.Result.AsVector3();
        if (rotation.Weight > 0 && transform)
            transform.LocalRotation = Quaternion.Normalize(rotation.Result.AsQuaternion());
        if (scale.Weight > 0 && transform)
            transform.LocalScale = scale.Result.AsVector3();
        position = rotation = scale = default;
    }

    struct Mix
    {
        public Vector4 Sum;
        public Vector4 LayerSum;
        public float Weight;
        float layerWeight;

        public readonly Vector4 Result => Sum / Weight;

        public void Add(Vector4 value, float weight)
        {
            LayerSum += value * weight;
            layerWeight += weight;
        }

        public void EndLayer()
        {
            // A layer shares only the weight that higher ones left. After a layer of 0.25, two
            // clips of weight 1 get 0.75 / 2 = 0.375 each.
            float share = (1 - Weight) / MathF.Max(1, layerWeight);
            Sum += LayerSum * share;
            Weight += layerWeight * share;
            (LayerSum, layerWeight) = (default, 0);
        }
    }
}
