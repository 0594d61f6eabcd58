namespace Tarnvale.Engine.Animation;

/// <summary>Values at rising times; a rotation is kept as its four numbers.</summary>
public sealed class KeyTrack(float[] times, Vector4[] values, bool stepped = false)
{
    public IReadOnlyList<float> Times => times;
    public IReadOnlyList<Vector4> Values => values;
    public bool Stepped => stepped;
    public float EndTime => times[^1];

    /// <summary>The keys on both sides of a time, and how far it is from the first to the second.</summary>
    (Vector4 From, Vector4 To, float Share) Around(float time)
    {
        int next = times.AsSpan().BinarySearch(time);
        next = next < 0 ? ~next : next + 1;
        if (next == 0 || next == times.Length || stepped)
            return (values[Math.Max(0, next - 1)], values[Math.Max(0, next - 1)], 0);
        return (values[next - 1], values[next], (time - times[next - 1]) / (times[next] - times[next - 1]));
    }

    internal Vector4 VectorAt(float time)
    {
        var (from, to, share) = Around(time);
        return Vector4.Lerp(from, to, share);
    }

    internal Vector4 RotationAt(float time)
    {
        var (from, to, share) = Around(time);
        return Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4();
    }
}
