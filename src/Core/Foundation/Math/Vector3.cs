namespace VirtualQorin;

/// <summary>A point or direction with exact equality: x is right, y is up and z is forward.</summary>
public struct Vector3(float x, float y, float z)
    : IEquatable<Vector3>,
        System.Numerics.IAdditionOperators<Vector3, Vector3, Vector3>,
        System.Numerics.IMultiplyOperators<Vector3, float, Vector3>
{
    public static readonly Vector3 zero = new(0, 0, 0);
    public static readonly Vector3 one = new(1, 1, 1);
    public static readonly Vector3 right = new(1, 0, 0);
    public static readonly Vector3 left = new(-1, 0, 0);
    public static readonly Vector3 up = new(0, 1, 0);
    public static readonly Vector3 down = new(0, -1, 0);
    public static readonly Vector3 forward = new(0, 0, 1);
    public static readonly Vector3 back = new(0, 0, -1);

    public float x = x;
    public float y = y;
    public float z = z;

    public readonly float sqrMagnitude => x * x + y * y + z * z;

    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public readonly Vector3 normalized
    {
        get
        {
            float length = magnitude;
            return length < MathX.ShortestDirection ? zero : this / length;
        }
    }

    /// <summary>Scales to unit length; a vector too short to have a direction stays as it is.</summary>
    public void Normalize()
    {
        float length = magnitude;
        if (length >= MathX.ShortestDirection)
            this /= length;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>Degrees between two directions, from 0 to 180.</summary>
    public static float Angle(Vector3 a, Vector3 b) => AngleNormalized(a.normalized, b.normalized);

    public static float AngleNormalized(Vector3 a, Vector3 b) => MathX.Acos(MathX.ClampUnit(Dot(a, b))) * MathX.Rad2Deg;

    /// <summary>Makes both unit length and turns the tangent perpendicular to the normal.</summary>
    public static void OrthoNormalize(ref Vector3 nor, ref Vector3 tan)
    {
        nor.Normalize();
        tan = Cross(Cross(nor, tan).normalized, nor);
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vector3 operator /(Vector3 a, Vector3 b) => new(a.x / b.x, a.y / b.y, a.z / b.z);

    public static Vector3 operator *(Vector3 a, float s) => new(a.x * s, a.y * s, a.z * s);

    public static Vector3 operator /(Vector3 a, float s) => new(a.x / s, a.y / s, a.z / s);

    public static Vector3 operator *(float s, Vector3 a) => a * s;

    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);

    public static bool operator ==(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => this == other;

    public override readonly bool Equals(object? other) => other is Vector3 vector && this == vector;

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
