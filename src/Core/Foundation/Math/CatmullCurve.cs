using System.Numerics;
using static VirtualQorin.CatmullBasis;

namespace VirtualQorin;

/// <summary>
/// One Catmull-Rom segment over any vector type, held as the coefficients of its cubic: c1 the constant term, c4 the
/// cubic one. The room's segments and the client's curves over its own vectors are all made and read by it.
/// </summary>
public readonly record struct CatmullCurve<T>(T c1, T c2, T c3, T c4)
    where T : struct, IAdditionOperators<T, T, T>, IMultiplyOperators<T, float, T>
{
    /// <summary>The segment from p1 at rate 0 to p2 at rate 1.</summary>
    public static CatmullCurve<T> Through(T p0, T p1, T p2, T p3) =>
        new(
            p1 * M12,
            p0 * M21 + p2 * M23,
            p0 * M31 + p1 * M32 + p2 * M33 + p3 * M34,
            p0 * M41 + p1 * M42 + p2 * M43 + p3 * M44
        );

    public T Get(float rate) => ((c4 * rate + c3) * rate + c2) * rate + c1;
}
