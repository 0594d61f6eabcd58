using System.Numerics;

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
    protected CatmullSegment(T p0, T p1, T p2, T p3) => (c1, c2, c3, c4) = CatmullCurve<T>.Through(p0, p1, p2, p3);

    /// <summary>Reads the coefficients as they are stored, c1 first.</summary>
    protected CatmullSegment(BinaryReader r, Func<BinaryReader, T> read) =>
        (c1, c2, c3, c4) = (read(r), read(r), read(r), read(r));

    public T Get(float rate) => new CatmullCurve<T>(c1, c2, c3, c4).Get(rate);

    public void Write(BinaryWriter w)
    {
        foreach (var coefficient in (ReadOnlySpan<T>)[c1, c2, c3, c4])
            Write(w, coefficient);
    }

    protected abstract void Write(BinaryWriter w, T coefficient);
}
