namespace VirtualQorin;

/// <summary>Four floats with exact equality.</summary>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    public static readonly Vector4 zero = new(0, 0, 0, 0);
    public static readonly Vector4 one = new(1, 1, 1, 1);

    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    public static Vector4 operator *(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    public static Vector4 operator /(Vector4 a, Vector4 b) => new(a.x / b.x, a.y / b.y, a.z / b.z, a.w / b.w);

    public static Vector4 operator *(Vector4 a, float s) => new(a.x * s, a.y * s, a.z * s, a.w * s);

    public static Vector4 operator /(Vector4 a, float s) => new(a.x / s, a.y / s, a.z / s, a.w / s);

    public static bool operator ==(Vector4 a, Vector4 b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public readonly bool Equals(Vector4 other) => this == other;

    public override readonly bool Equals(object? other) => other is Vector4 vector && this == vector;

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");
}
