/*
 * Gathers the lamps that have a halo and the random motes of each zone into one list, and writes
 * it as a mesh of quads. A quad's four vertices all lie at the halo's centre; the first UV set
 * tells them apart, and the second carries radius and drift.
 */
using System.Numerics;
using Tarnvale.Client.Common;
using Tarnvale.Engine;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.ContentBuilder;

/// <summary>The glows of a field's lamps and drifting motes, as one mesh of points that the shader opens into discs.</summary>
static class HaloMesh
{
    const float MoteDrift = 0.7f;

    static readonly Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
    static readonly int[] quad = [0, 1, 2, 0, 2, 3];

    public static Mesh Build(FieldSource source, IEnumerable<Lamp> lamps)
    {
        var halos = lamps
            .Where(lamp => lamp.Halo > 0)
            .Select(lamp => new Halo(lamp.Position, lamp.Color * 0.55f, lamp.Halo, Drift: 0))
            .Concat(Motes(source))
            .ToList();
        var mesh = new Mesh("Halos")
        {
            Positions = EachCorner(halo => halo.Position),
            Colors = EachCorner(halo => halo.Color.WithAlpha(1)),
            Uv = halos.SelectMany(_ => corners).ToArray(),
            Uv2 = EachCorner(halo => new Vector2(halo.Radius, halo.Drift)),
        };
        // Every halo owns four vertices in the order of the corners, so the second one uses 4, 5,
        // 6 and 4, 6, 7.
        mesh.SetTriangles([.. halos.SelectMany((_, i) => quad.Select(corner => 4 * i + corner))], 0);
        return mesh;

        T[] EachCorner<T>(Func<Halo, T> value) => [.. halos.SelectMany(halo => Enumerable.Repeat(value(halo), 4))];
    }

    static IEnumerable<Halo> Motes(FieldSource source)
    {
        var line = source.Setting("motes", "color", "count");
        // One generator serves all zones, so the order of the draws below decides where each mote
        // lands.
        var dice = line.Dice(null);
        foreach (var zone in source.Zones)
            for (int i = 0; i < line.Positive("count"); i++)
            {
                // Motes alternate between right and left. In a zone 10 wide they float 3 to 9 from
                // the axis.
                float side = i % 2 == 0 ? 1 : -1;
                var place = new Vector2(
                    side * (zone.Width / 2 + dice.Between((-2, 4))),
                    dice.Between((0, zone.Length))
                );
                var position = MathV.AtHeight(zone.ToWorld(place), dice.Between((0.5f, 1.8f)));
                yield return new(position, line.Colour("color"), dice.Between((0.07f, 0.13f)), MoteDrift);
            }
    }

    readonly record struct Halo(Vector3 Position, Color Color, float Radius, float Drift);
}
