/*
 * Turns a "put" line into copies of props at world places, and gives each copy the matrix that
 * stands it on the terrain.
 */
using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>One copy of a prop in a field.</summary>
public sealed record PlacedProp(Prop Prop, Vector2 Place, float Heading, Vector3 Scale)
{
    /// <summary>The copies that a "put" line asks for.</summary>
    public static IEnumerable<PlacedProp> Read(FieldSource source, ZoneSource zone, Statement line)
    {
        line.Allow("turn", "scale");
        var props = source.PropsOf(line);
        float heading = zone.Heading + line.Number("turn");
        // The props take turns over the places: with two props, the third place gets the first
        // again.
        return line.Places(firstWord: 1)
            .Select(
                (place, i) =>
                    new PlacedProp(props[i % props.Length], zone.ToWorld(place), heading, line.Vector("scale", 1))
            );
    }

    public Matrix4x4 MatrixOn(Terrain terrain)
    {
        float ground = Prop.Level ? 0 : terrain.HeightAt(Place);
        float height = Prop.Floats ? MathF.Max(ground, terrain.WaterLevel) : ground;
        // Row vectors apply the leftmost matrix first, so the prop is scaled and turned about its
        // own origin before it moves.
        return Matrix4x4.CreateScale(Scale)
            * Matrix4x4.CreateRotationY(Heading * Maths.DegToRad)
            * Matrix4x4.CreateTranslation(Place.X, height, Place.Y);
    }
}
