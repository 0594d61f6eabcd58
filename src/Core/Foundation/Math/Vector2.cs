namespace VirtualQorin;

/// <summary>A pair of floats with exact equality; on the ground plane, y stands for world z.</summary>
public struct Vector2(float x, float y)
    : IEquatable<Vector2>,
        System.Numerics.IAdditionOperators<Vector2, Vector2, Vector2>,
        System.Numerics.IMultiplyOperators<Vector2, float, Vector2>
{
    public static readonly Vector2 zero = new(0, 0);
    public static readonly Vector2 one = new(1, 1);
    public static readonly Vector2 right = new(1, 0);
    public static readonly Vector2 left = new(-1, 0);
    public static readonly Vector2 up = new(0, 1);
    public static readonly Vector2 down = new(0, -1);

    public float x = x;
    public float y = y;

    public readonly float sqrMagnitude => x * x + y * y;

    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public readonly Vector2 normalized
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

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 Scale(Vector2 a, Vector2 b) => a * b;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);

    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);

    public static Vector2 operator *(Vector2 a, float s) => new(a.x * s, a.y * s);

    public static Vector2 operator /(Vector2 a, float s) => new(a.x / s, a.y / s);

    public static Vector2 operator *(float s, Vector2 a) => a * s;

    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);

    public static bool operator ==(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public readonly bool Equals(Vector2 other) => this == other;

    public override readonly bool Equals(object? other) => other is Vector2 vector && this == vector;

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
