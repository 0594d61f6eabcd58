namespace Tarnvale.Engine;

/// <summary>The main thread's random source.</summary>
public static class Rng
{
    public static Random Source { get; private set; } = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int seed) => Source = new(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="end"/>; an empty range gives its start.</summary>
    public static int Range(int min, int end) => end > min ? Source.Next(min, end) : min;

    public static Vector2 InDisc()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public static Vector3 OnSphere()
    {
        float y = Range(-1f, 1f);
        float radius = MathF.Sqrt(1 - y * y);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new(cos * radius, y, sin * radius);
    }
}
