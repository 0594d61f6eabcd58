namespace Tarnvale.Engine;

/// <summary>The main thread's random source.</summary>
public static class Rng
{
    public static Random Source { get; private set; } = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int seed) => Source = new(seed);

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="end"/>; an empty range gives its start.</summary>
    public static int Range(int min, int end) => Source.Range(min, end);

    public static Vector2 InDisc() => Source.InDisc();

    public static Vector3 OnSphere()
    {
        float y = Range(-1f, 1f);
        float radius = MathF.Sqrt(1 - y * y);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new(cos * radius, y, sin * radius);
    }

    extension(Random random)
    {
        public float Range(float min, float max) => min + (max - min) * random.NextSingle();

        /// <summary>From <paramref name="min"/> up to, but without, <paramref name="end"/>; an empty range gives its start.</summary>
        public int Range(int min, int end) => end > min ? random.Next(min, end) : min;

        public Vector2 InDisc()
        {
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
        }
    }
}
