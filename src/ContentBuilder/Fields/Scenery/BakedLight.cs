using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>The lamplight and the soft shadows that are painted into the scenery's vertex colours.</summary>
/// <param name="Shades">Each is a place on the ground and a radius.</param>
sealed record BakedLight(Lamp[] Lamps, (Vector3 Foot, float Radius)[] Shades)
{
    const float ShadeDepth = 0.42f;

    /// <summary>Shadows die out this far above the ground.</summary>
    const float ShadeHeight = 1.1f;

    /// <summary>The share of lamplight that shows even on black, which keeps it warm on blue and green.</summary>
    const float Spill = 0.2f;

    /// <summary>Only what can reach into a box.</summary>
    public BakedLight Around(Vector2 min, Vector2 max)
    {
        return new(
            Array.FindAll(Lamps, lamp => Reaches(lamp.Position, lamp.Range)),
            Array.FindAll(Shades, shade => Reaches(shade.Foot, shade.Radius))
        );

        bool Reaches(Vector3 from, float range) => Vector2.Distance(Vector2.Clamp(from.XZ, min, max), from.XZ) < range;
    }

    /// <summary>What shines by itself, marked by an alpha of 0, stays as it is.</summary>
    public Color Paint(Color color, Vector3 position)
    {
        if (color.A == 0)
            return color;
        var albedo = color.ToVector().AsVector3();
        var lit =
            albedo * (1 - ShadeDepth * ShadeAt(position)) + (albedo * 0.8f + new Vector3(Spill)) * LightAt(position);
        return Color.FromVector(new(Vector3.Min(lit, Vector3.One), 1));
    }

    float ShadeAt(Vector3 position)
    {
        float deepest = 0;
        foreach (var (foot, radius) in Shades)
        {
            float share = 1 - Vector2.DistanceSquared(foot.XZ, position.XZ) / (radius * radius);
            deepest = MathF.Max(deepest, share * Maths.Clamp01(1 - (position.Y - foot.Y) / ShadeHeight));
        }
        return deepest;
    }

    Vector3 LightAt(Vector3 position)
    {
        var sum = Vector3.Zero;
        foreach (var lamp in Lamps)
        {
            float share = MathF.Max(
                0,
                1 - Vector3.DistanceSquared(lamp.Position, position) / (lamp.Range * lamp.Range)
            );
            sum += lamp.Color.ToVector().AsVector3() * (share * share);
        }
        return sum.ClampLength(0.95f);
    }
}
