using System.Numerics;

namespace Tarnvale.ContentBuilder;

/// <summary>A ring in which waves of monsters appear, from its inner radius outwards.</summary>
public sealed record SpawnRing(Statement Line, ZoneSource Zone, Vector2 Centre, float Radius, float Width)
{
    public static IEnumerable<SpawnRing> Read(ZoneSource zone)
    {
        foreach (var line in zone.Source.All("ring"))
        {
            line.Allow("radius", "width");
            foreach (var place in line.Places())
                yield return new(line, zone, zone.ToWorld(place), line.Positive("radius"), line.Positive("width", 1));
        }
    }
}
