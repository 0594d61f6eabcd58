namespace VirtualQorin;

/// <summary>A rotation with exact equality. Its angles are in degrees.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    public const float Deg2Rad = MathX.Deg2Rad;
    public const float Rad2Deg = MathX.Rad2Deg;

    public static readonly Quaternion identity = new(0, 0, 0, 1);

    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    /// <summary>The angles about x, y and z, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get
        {
            float aboutX = MathX.Asin(MathX.ClampUnit(2 * (x * w - y * z)));
            float aboutY = (float)Math.Atan2(2 * w * y + 2 * z * x, 1 - 2 * (x * x + y * y));
            float aboutZ = (float)Math.Atan2(2 * w * z + 2 * x * y, 1 - 2 * (x * x + z * z));
            return new(ToWrappedDegrees(aboutX), ToWrappedDegrees(aboutY), ToWrappedDegrees(aboutZ));
        }
        set => this = Euler(value);
    }

    public readonly Quaternion inverse
    {
        get
        {
            float norm = x * x + y * y + z * z + w * w;
            if (norm == 0)
                return this;
            float r = 1 / norm;
            return new(-x * r, -y * r, -z * r, w * r);
        }
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>Turns about z first, then about x, then about y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var (sx, cx) = SinCos(x * Deg2Rad * 0.5f);
        var (sy, cy) = SinCos(y * Deg2Rad * 0.5f);
        var (sz, cz) = SinCos(z * Deg2Rad * 0.5f);
        return new(
            sz * (cx * sy) + cz * (sx * cy),
            cz * (cx * sy) - sz * (sx * cy),
            sz * (cx * cy) - cz * (sx * sy),
            sz * (sx * sy) + cz * (cx * cy)
        );
    }

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var (sin, cos) = SinCos(angle * 0.5f * Deg2Rad);
        axis.Normalize();
        return new(sin * axis.x, sin * axis.y, sin * axis.z, cos);
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3.OrthoNormalize(ref forward, ref up);
        return FromAxes(Vector3.Cross(up, forward), up, forward);
    }

    /// <summary>The rotation that applies b first and then a.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) =>
        new(
            a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
            a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
            a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
            a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z
        );

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var (x2, y2, z2) = (q.x + q.x, q.y + q.y, q.z + q.z);
        var (xx, yy, zz) = (q.x * x2, q.y * y2, q.z * z2);
        var (xy, xz, yz) = (q.x * y2, q.x * z2, q.y * z2);
        var (wx, wy, wz) = (q.w * x2, q.w * y2, q.w * z2);
        return new(
            (1 - (yy + zz)) * v.x + (xy - wz) * v.y + (xz + wy) * v.z,
            (xy + wz) * v.x + (1 - (xx + zz)) * v.y + (yz - wx) * v.z,
            (xz - wy) * v.x + (yz + wx) * v.y + (1 - (xx + yy)) * v.z
        );
    }

    public static bool operator ==(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => this == other;

    public override readonly bool Equals(object? other) => other is Quaternion rotation && this == rotation;

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");

    /// <summary>Solves for a large component first, so that no division is by a value near zero.</summary>
    static Quaternion FromAxes(Vector3 r, Vector3 u, Vector3 f)
    {
        if (r.x + u.y + f.z > 0)
        {
            var (w, k) = Pivot(f.z + (u.y + (r.x + 1)));
            return new((u.z - f.y) * k, (f.x - r.z) * k, (r.y - u.x) * k, w);
        }
        if (r.x >= u.y && r.x >= f.z)
        {
            var (x, k) = Pivot(1 + r.x - u.y - f.z);
            return new(x, (r.y + u.x) * k, (r.z + f.x) * k, (u.z - f.y) * k);
        }
        if (u.y > f.z)
        {
            var (y, k) = Pivot(1 + u.y - r.x - f.z);
            return new((r.y + u.x) * k, y, (u.z + f.y) * k, (f.x - r.z) * k);
        }
        var (z, factor) = Pivot(1 + f.z - r.x - u.y);
        return new((r.z + f.x) * factor, (u.z + f.y) * factor, z, (r.y - u.x) * factor);
    }

    static (float Component, float Factor) Pivot(float diagonalSum)
    {
        float component = MathF.Sqrt(diagonalSum) * 0.5f;
        return (component, 1 / (component * 4));
    }

    static (float Sin, float Cos) SinCos(float radian) => (MathX.Sin(radian), MathX.Cos(radian));

    static float ToWrappedDegrees(float radian) => MathX.WrapAngle360(radian * Rad2Deg);
}
