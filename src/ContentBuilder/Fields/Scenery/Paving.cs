/*
 * Turns the "pave" lines of a field into flat, four-cornered faces. Lay makes one Paving for each
 * zone and line that applies there; Stones cuts the ground into courses or rings and keeps what
 * IsLaid accepts, and Finish gives each stone its colour, ragged edges and height. Stones are
 * planned in the zone's own coordinates and reach world coordinates in Finish and in the tests
 * against the road. One Random serves both cutting and finishing while the stones are made lazily,
 * so a change in the order of draws changes the pattern.
 */
using System.Numerics;
using Tarnvale.Client.Common;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Flagstones, cobbles or planks that a "pave" line lays in one zone, in courses or in rings.</summary>
sealed class Paving
{
    /// <summary>Keeps pavings that overlap from flickering.</summary>
    const float LayerGap = 0.004f;

    readonly Statement line;
    readonly ZoneSource zone;
    readonly Road road;
    readonly Random dice;
    readonly Vector2 size;
    readonly Vector2 centre;
    readonly (float Low, float High) radii;
    readonly float overhang;

    Paving(Statement line, ZoneSource zone, Road road)
    {
        line.Allow("size", "gap", "rough", "worn", "width", "out", "at", "radius");
        (this.line, this.zone, this.road, dice) = (line, zone, road, line.Dice(zone));
        size = line.Vector("size", 1).XY;
        // Courses steps by this size and Rings divides by it, so a depth of 0 would keep Courses
        // looping without end.
        if (size.X <= 0 || size.Y <= 0)
            throw line.Fault("'size' must be above 0.");
        (centre, radii) = (line.Vector("at").AsPlace(), line.Range("radius", 0, 0));
        overhang = line.Number("out", 0.3f);
    }

    bool IsRound => radii.High > 0;

    /// <summary>Where two lines cover the same ground, the one that comes first has it.</summary>
    public static IEnumerable<Face> Lay(FieldSource source, Road road)
    {
        foreach (var zone in source.Zones)
        {
            List<Paving> above = [];
            foreach (var (line, _) in source.Dressing("pave").Where(entry => (entry.Zone ?? zone) == zone))
            {
                var paving = new Paving(line, zone, road);
                // Each line lies 0.004 below the one before it, and 0.002 lower still in odd
                // zones, so that neighbouring zones differ too: the second line in zone 1 lies at
                // -0.006.
                foreach (var stone in paving.Stones().Where(stone => !above.Exists(other => other.Hides(stone))))
                    yield return paving.Finish(stone, -LayerGap * (above.Count + zone.Index % 2 / 2f));
                above.Add(paving);
            }
        }
    }

    /// <summary>
    /// A stone goes only if its corners and its middle all lie in the other paving's area; one that
    /// juts out stays and overlaps. Worn gaps count as covered, so such a stone does not fill them.
    /// </summary>
    bool Hides(Vector2[] stone) => stone.Append(MiddleOf(stone)).All(Covers);

    bool Covers(Vector2 place) =>
        IsRound
            ? Vector2.Distance(place, centre) is var radius && radius >= radii.Low && radius <= radii.High
            : MathF.Abs(place.X - centre.X) <= line.Number("width", float.MaxValue) / 2;

    IEnumerable<Vector2[]> Stones() => (IsRound ? Rings() : Courses()).Where(IsLaid);

    bool IsLaid(Vector2[] stone)
    {
        var middle = MiddleOf(stone);
        var point = zone.ToWorld(middle);
        // ZoneNear keeps two zones from paving the same ground. The noise runs from 0 to 1, so a
        // "worn" of 0 spares every stone. One corner near the road is enough, since Trim pulls in
        // the others.
        return Covers(middle)
            && road.ZoneNear(point) == zone
            && 0.7f * Noise.At(point / 2.2f) + 0.3f * Noise.Grain(point) >= line.Number("worn")
            && stone.Any(corner => road.DistanceTo(zone.ToWorld(corner)) < overhang - 0.1f);
    }

    IEnumerable<Vector2[]> Courses()
    {
        float reach = zone.Width / 2 + overhang + 1;
        // A random start for each course keeps the joints of neighbouring courses from lining up.
        for (float z = -reach; z < zone.Length + reach; z += size.Y)
        for (float x = -reach - size.X * dice.NextSingle(), next; x < reach; x = next)
        {
            next = x + size.X * dice.Between((0.75f, 1.25f));
            yield return [new(x, z), new(x, z + size.Y), new(next, z + size.Y), new(next, z)];
        }
    }

    IEnumerable<Vector2[]> Rings()
    {
        // The depth is adjusted to fill the span with whole rings: radii 1 to 3.5 at a size of 0.6
        // give 4 rings of 0.625.
        int rings = Math.Max(1, Maths.RoundToInt((radii.High - radii.Low) / size.Y));
        float depth = (radii.High - radii.Low) / rings;
        for (int ring = 0; ring < rings; ring++)
        {
            // The floor of 0.05 keeps a stone's two inner corners apart, so that the edge between
            // them has a direction for Inset.
            var (inner, outer) = (MathF.Max(0.05f, radii.Low + ring * depth), radii.Low + (ring + 1) * depth);
            int count = Math.Max(8, Maths.RoundToInt(MathF.Tau * outer / size.X));
            // Odd rings start half a stone on, which staggers their joints.
            for (float i = ring % 2 / 2f; i < count; i++)
            {
                var (from, to) = (MathV.DegreeDir(360 * i / count), MathV.DegreeDir(360 * (i + 1) / count));
                yield return [centre + from * inner, centre + from * outer, centre + to * outer, centre + to * inner];
            }
        }
    }

    Face Finish(Vector2[] stone, float height)
    {
        var shades = line.Words.Length > 0 ? line.Words : throw line.Fault("'pave' needs a colour.");
        var color = line.ParseColor(shades[dice.Next(shades.Length)]) * dice.Between((0.96f, 1.04f));
        var corners = stone.Select((_, i) => Trim(zone.ToWorld(Inset(stone, i))));
        return new([.. corners.Select(point => new Corner(MathV.AtHeight(point, height)))], color.WithAlpha(1));
    }

    /// <summary>Draws a corner in along both its edges, by half the joint and by chance.</summary>
    Vector2 Inset(Vector2[] stone, int i)
    {
        float joint = line.Number("gap", 0.03f) / 2;
        var loss = (joint, joint + line.Number("rough", 0.025f));
        return stone[i]
            + (stone[(i + 1) % 4] - stone[i]).Normalized * dice.Between(loss)
            + (stone[(i + 3) % 4] - stone[i]).Normalized * dice.Between(loss);
    }

    Vector2 Trim(Vector2 point)
    {
        var (wall, distance) = road.NearestWall(point);
        return distance > overhang ? wall + (point - wall).Normalized * overhang : point;
    }

    static Vector2 MiddleOf(Vector2[] stone) => stone.Aggregate(Vector2.Add) / stone.Length;
}
