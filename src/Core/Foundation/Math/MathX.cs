namespace VirtualQorin;

/// <summary>Scalar, angle, direction and easing functions of the room logic, in single precision.</summary>
public static partial class MathX
{
    // These differ from the nearest floats in the last place; peers compute with the same values.
    public const float PI = 3.141593f;
    public const float Deg2Rad = 0.01745329f;
    public const float Rad2Deg = 57.29578f;

    internal const float ShortestDirection = 1e-8f;

    public static float Abs(float f) => f < 0 ? -f : f;

    public static int Abs(int i) => i < 0 ? -i : i;

    public static float Min(float a, float b) => a < b ? a : b;

    public static int Min(int a, int b) => a < b ? a : b;

    public static float Max(float a, float b) => a < b ? b : a;

    public static int Max(int a, int b) => a < b ? b : a;

    public static float Clamp(float value, float min, float max) => value < min ? min : Min(max, value);

    public static int Clamp(int value, int min, int max) => value < min ? min : Min(max, value);

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Keeps a sine or cosine that rounding has pushed out of range fit for its inverse function.</summary>
    public static float ClampUnit(float value) => Clamp(value, -1, 1);

    public static float LerpUnclamped(float a, float b, float t) => (b - a) * t + a;

    public static float Sqrt(float f) => MathF.Sqrt(f);

    public static float Sin(float radian) => (float)Math.Sin(radian);

    public static float Cos(float radian) => (float)Math.Cos(radian);

    public static float Asin(float f) => (float)Math.Asin(f);

    public static float Acos(float f) => (float)Math.Acos(f);

    public static int FloorToInt(float f) => (int)MathF.Floor(f);

    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

    /// <summary>The nearest integer; halves go down.</summary>
    public static int RoundToInt(float f)
    {
        int floor = FloorToInt(f);
        return f - floor > 0.5f ? floor + 1 : floor;
    }

    public static float Floor(float f) => FloorToInt(f);

    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0, length);
}
