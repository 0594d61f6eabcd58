using System.Numerics;
using static VirtualQorin.CatmullBasis;

namespace VirtualQorin;

/// <summary>One Catmull-Rom segment, held as the coefficients of its cubic; the vector type gives its space.</summary>
public abstract class CatmullSegment<T>
    where T : struct, IAdditionOperators<T, T, T>, IMultiplyOperators<T, float, T>
{
    public readonly T c1,
        c2,
        c3,
        c4;

    /// <summary>The segment from p1 at rate 0 to p2 at rate 1.</summary>
    protected CatmullSegment(T p0, T p1, T p2, T p3)
    {
        c1 = p1 * M12;
        c2 = p0 * M21 + p2 * M23;
        c3 = p0 * M31 + p1 * M32 + p2 * M33 + p3 * M34;
        c4 = p0 * M41 + p1 * M42 + p2 * M43 + p3 * M44;
    }

    /// <summary>Reads the coefficients as they are stored, c1 first.</summary>
    protected CatmullSegment(BinaryReader r, Func<BinaryReader, T> read) =>
        (c1, c2, c3, c4) = (read(r), read(r), read(r), read(r));

    public T Get(float rate) => ((c4 * rate + c3) * rate + c2) * rate + c1;

    public void Write(BinaryWriter w)
    {
        foreach (var coefficient in (ReadOnlySpan<T>)[c1, c2, c3, c4])
            Write(w, coefficient);
    }

    protected abstract void Write(BinaryWriter w, T coefficient);
}
