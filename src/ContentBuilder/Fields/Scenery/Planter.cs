/*
 * Decides where each prop of a field stands, and with what heading and scale. Plant runs the
 * "put", "line" and "scatter" lines in that order, and each prop goes through Add, which records
 * the room it claims in the shared list of taken circles. LineUp and Scatter propose candidates
 * and drop those that Fits refuses, so earlier props win the ground. Put skips that test, but
 * faults a prop that hides the road.
 */
using System.Numerics;
using Tarnvale.Client.Common;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>Places a field's props: those put by hand, then those lined up along the walls, then the scattered ones.</summary>
sealed class Planter(FieldSource source, Road road, Terrain terrain)
{
    /// <summary>Metres of ground hidden for each metre of height, at the battle camera's tilt.</summary>
    const float HiddenPerHeight = 1.75f;

    /// <summary>A prop may hide a unit up to this height.</summary>
    const float KneeHeight = 0.7f;
    const float ScatterReach = 40;

    /// <summary>Degrees by which a line of sight right of the picture's middle leans towards the road ahead.</summary>
    const float CameraSway = 20;

    readonly List<PlacedProp> placed = [];
    /// <summary>
    /// Circles in world coordinates that Fits keeps clear. Marks with a range claim one metre each
    /// before any prop is placed.
    /// </summary>
    readonly List<(Vector2 Place, float Radius)> taken =
    [
        .. road.Marks.Where(mark => mark.Range > 0).Select(mark => (mark.Place, 1f)),
    ];

    enum Footing
    {
        Anywhere,
        Land,
        Shore,
        Water,
    }

    /// <summary>
    /// The values are signs, which IsOnSide multiplies with the side of a place.
    /// </summary>
    enum Side
    {
        Left = -1,
        Both,
        Right,
    }

    /// <summary>
    /// Meant to be called once: a second call would add the same props again to the list already
    /// handed out.
    /// </summary>
    public List<PlacedProp> Plant()
    {
        foreach (var (line, zone) in source.Dressing("put"))
            Put(line, zone!);
        foreach (var (line, zone) in source.Dressing("line"))
            LineUp(line, zone);
        foreach (var (line, zone) in source.Dressing("scatter"))
            Scatter(line, zone);
        return placed;
    }

    void Put(Statement line, ZoneSource zone)
    {
        foreach (var prop in PlacedProp.Read(source, zone, line))
            Add(HidesRoad(prop) ? throw line.Fault("This stands between the camera and the road.") : prop);
    }

    void LineUp(Statement line, ZoneSource? only)
    {
        line.Allow("every", "out", "side", "skip", "on", "scale");
        var (props, dice, spacing) = (source.PropsOf(line), line.Dice(only), line.Positive("every"));
        foreach (var zone in only is null ? source.Zones : [only])
        foreach (int side in (int[])[-1, 1])
        foreach (var (from, middle, to) in Stretches(road.Side(zone, side), side, line.Number("out"), spacing))
        {
            // Scale, prop and skip are drawn before the other tests can refuse, so a refused piece
            // uses up the same draws as a kept one and the rest of the row stays as it was.
            var scale = new Vector3(dice.Between(line.Range("scale", 1, 1)));
            // A quarter turn from the run of the wall points the prop's +z side at the road, on
            // either side.
            float heading = MathV.DirDegree((to - from).Normalized) - 90 * side;
            var prop = new PlacedProp(props[dice.Next(props.Length)], middle, heading, scale);
            // Stretches the prop from one end of its piece to the other, which closes the row if
            // the prop is as wide as "every": a piece of 2.1 with "every" at 2 gives an X scale of
            // 1.05.
            if (line.Has("joined"))
                prop = prop with
                {
                    Place = (from + to) / 2,
                    Scale = scale with { X = Vector2.Distance(from, to) / spacing },
                };
            if (dice.NextSingle() >= line.Number("skip") && IsOnSide(line, side) && Fits(line, prop, reserve: 0))
                Add(prop);
        }
    }

    /// <summary>Equal pieces of a curve that follows a wall at some distance outside it.</summary>
    static IEnumerable<(Vector2 From, Vector2 Middle, Vector2 To)> Stretches(
        Vector2[] wall,
        int side,
        float distance,
        float spacing
    )
    {
        Vector2[] curve = [.. wall.Select((point, i) => point + Outward(wall, i, side) * distance)];
        // Halving each piece gives its middle as a stop, and neighbours share an end: five stops
        // make the pieces 0-1-2 and 2-3-4. This relies on an odd number of stops.
        var stops = Polyline.Divide(curve, spacing, parts: 2);
        return Enumerable.Range(0, stops.Count / 2).Select(i => (stops[2 * i], stops[2 * i + 1], stops[2 * i + 2]));
    }

    static Vector2 Outward(Vector2[] wall, int i, int side)
    {
        // The direction runs from the point before to the point after, and at either end of the
        // wall from the end point itself. For a wall that runs along +y, side 1 gives +x.
        var along = (wall[Math.Min(i + 1, wall.Length - 1)] - wall[Math.Max(i - 1, 0)]).Normalized;
        return new Vector2(along.Y, -along.X) * side;
    }

    void Scatter(Statement line, ZoneSource? only)
    {
        line.Allow("every", "out", "side", "on", "scale", "clump");
        var (props, dice, spacing) = (source.PropsOf(line), line.Dice(only), line.Positive("every"));
        var (nearest, furthest) = line.Range("out", 0, ScatterReach);
        foreach (var zone in only is null ? source.Zones : [only])
        foreach (var place in Spots(zone, MathF.Max(0, furthest) + 1, spacing, dice))
        {
            var point = zone.ToWorld(place);
            var scale = new Vector3(dice.Between(line.Range("scale", 0.8f, 1.2f)));
            var prop = new PlacedProp(props[dice.Next(props.Length)], point, dice.Between((0, 360)), scale);
            // Places come from a grid that also covers ground of other zones, so ZoneNear must
            // match or two zones would both plant there. Adding the spacing to the noise puts the
            // clumps of lines with different spacings in different places.
            if (
                IsOnSide(line, MathF.Sign(place.X))
                && Noise.At(point / 2.5f + new Vector2(spacing * 100)) >= line.Number("clump")
                && road.ZoneNear(point) == zone
                && road.DistanceTo(point) is var distance
                && distance >= nearest
                && distance <= furthest
                && Fits(line, prop, prop.Prop.Room * scale.X)
            )
                Add(prop);
        }
    }

    /// <summary>One random place in each square of a grid over the zone and a margin around it.</summary>
    static IEnumerable<Vector2> Spots(ZoneSource zone, float margin, float spacing, Random dice)
    {
        for (float z = -margin; z < zone.Length + margin; z += spacing)
        for (float x = -zone.Width / 2 - margin; x < zone.Width / 2 + margin; x += spacing)
            yield return new Vector2(x, z) + new Vector2(dice.NextSingle(), dice.NextSingle()) * spacing;
    }

    /// <summary>
    /// Both is 0 and passes on either side, as does a place on the axis, whose side is 0. Left
    /// times the right side gives -1 and fails.
    /// </summary>
    static bool IsOnSide(Statement line, int side) => (int)line.Choice("side", Side.Both) * side >= 0;

    /// <summary>
    /// With a reserve of 0 only the prop's middle must stay out of the taken circles; a scattered
    /// prop also keeps its own room clear of them. The view is tested both straight and with the
    /// sway.
    /// </summary>
    bool Fits(Statement line, PlacedProp prop, float reserve) =>
        Suits(line.Choice("on", Footing.Anywhere), terrain.HeightAt(prop.Place) - terrain.WaterLevel)
        && !taken.Exists(other => Vector2.Distance(other.Place, prop.Place) < other.Radius + reserve)
        && !HidesRoad(prop)
        && !HidesRoad(prop, turn: CameraSway);

    static bool Suits(Footing footing, float aboveWater) =>
        footing switch
        {
            Footing.Land => aboveWater > 0.15f,
            Footing.Shore => aboveWater is > -0.5f and < 0.25f,
            Footing.Water => aboveWater < -0.2f,
            _ => true,
        };

    /// <summary>Whether the battle camera would look through the prop at a unit on the road.</summary>
    bool HidesRoad(PlacedProp prop, float turn = 0)
    {
        float radius = prop.Prop.Radius * prop.Scale.X;
        // Length of the hidden strip behind the prop, measured from its top: 3 metres tall on
        // ground at 0 gives (3 - 0.7) * 1.75, about 4, so the points 1 to 4 metres behind it are
        // tested.
        float hidden =
            (prop.Prop.Height * prop.Scale.Y + prop.MatrixOn(terrain).Translation.Y - KneeHeight) * HiddenPerHeight;
        if (prop.Prop.Slim || hidden < 1)
            return false;
        // Wider props are caught further out: a radius of 1 gives a margin of -0.3, a radius of 2
        // one of 0.2.
        return source.Zones.Exists(zone => Behind(zone).Any(point => IsOnRoad(point, zone, radius / 2 - 0.8f)));

        IEnumerable<Vector2> Behind(ZoneSource zone) =>
            Enumerable
                .Range(1, (int)hidden)
                .Select(metres => prop.Place + MathV.DegreeDir(source.CameraHeading(zone) + turn) * metres);
    }

    /// <summary>
    /// The point must belong to this zone because the strip was laid along this zone's camera
    /// heading.
    /// </summary>
    bool IsOnRoad(Vector2 point, ZoneSource zone, float margin) =>
        zone.DistanceToAxis(point) < zone.Width && road.ZoneNear(point) == zone && road.DistanceTo(point) < margin;

    void Add(PlacedProp prop)
    {
        placed.Add(prop);
        if (prop.Prop.Room > 0)
            taken.Add((prop.Place, prop.Prop.Room * prop.Scale.X));
    }
}
