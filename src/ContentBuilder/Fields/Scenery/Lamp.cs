using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>A light that is painted on the scenery within its range, and seen as a halo of some radius.</summary>
public readonly record struct Lamp(Vector3 Position, Color Color, float Range, float Halo)
{
    public static Lamp Read(Statement line)
    {
        line.Allow("at", "range", "halo");
        return new(line.Vector("at"), line.ParseColor(line.Name), line.Positive("range", 4), line.Number("halo"));
    }
}
