/*
 * Lays out the walls of a field, bakes them with its events and obstacles, and answers how far a
 * point is from the road. The constructor does the work in a fixed order: marks and rings, the
 * outline, the baking, and then the checks that need baked data. Each zone gives a left and a
 * right side, which are joined into one closed outline. Afterwards the scenery asks for distances
 * and sides, and ToBytes gives the binary.
 */
using System.Numerics;
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using Tarnvale.Engine;
using Universal;

namespace Tarnvale.ContentBuilder;

/// <summary>The walkable part of a field, laid out from its zones and baked.</summary>
public sealed class Road
{
    /// <summary>The room that a unit needs around the place where it is put.</summary>
    const float Footing = 0.5f;
    const float SharpestTurn = 45;

    readonly List<ZoneSource> zones;
    readonly Vector2[] outline;

    public Road(FieldSource source)
    {
        zones = source.Zones;
        Marks = [.. zones.SelectMany(zone => Mark.Read(source, zone))];
        Rings = [.. zones.SelectMany(SpawnRing.Read)];
        CheckGateIds();

        var (left, right) = (WholeSide(-1), WholeSide(1));
        // Down the left side and back up the right. Both sides share the entrance and the exit, so
        // the right one drops its ends: with 5 points each, the outline has 5 + 3 = 8, and the
        // exit is at index 4, which is left.Length - 1. GateInto searches this array, so it must
        // be set before the baking.
        outline = [.. left, .. right[1..^1].Reverse()];
        Data = RoadBaker.Bake(
            new()
            {
                Points = [.. outline.Select(InSpace)],
                EndPoint = left.Length - 1,
                Gates = [.. zones.Skip(1).Select(GateInto)],
                Events = Marks.ConvertAll(EventOf),
                Bounds = [.. zones.SelectMany(zone => Obstacles(source, zone))],
            }
        );
        // These checks read the baked walls and bounds, so they can't come before Data is set. A
        // ring needs room out to its outer edge: radius 3 and width 1 ask for 4.
        Marks.ForEach(mark => CheckRoom(mark.Line, mark.Zone, mark.Place, Footing));
        Rings.ForEach(ring => CheckRoom(ring.Line, ring.Zone, ring.Centre, ring.Radius + ring.Width));
        if (source.Template is null && !Marks.Exists(mark => mark.IsStart))
            throw source.Head.Fault("A field needs a start.");
    }

    public FieldData Data { get; }
    public List<Mark> Marks { get; }
    public List<SpawnRing> Rings { get; }

    /// <summary>The nearest point of the outer wall, and its distance, which is negative on the road.</summary>
    public (Vector2 Point, float Distance) NearestWall(Vector2 point) => Polyline.Nearest(outline, point);

    public float DistanceTo(Vector2 point) => NearestWall(point).Distance;

    /// <summary>
    /// A source has at least one zone, so there is a nearest one. On a tie the earlier zone wins.
    /// </summary>
    public ZoneSource ZoneNear(Vector2 point) => zones.MinBy(zone => zone.DistanceToAxis(point))!;

    /// <summary>One wall of a zone, from its entrance to its exit; -1 is the left and 1 the right.</summary>
    public Vector2[] Side(ZoneSource zone, int side) =>
        [
            Post(zone.Index, side),
            .. zone.Side(side, gateBehind: zone.Index > 0, gateAhead: zone != zones[^1]),
            Post(zone.Index + 1, side),
        ];

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        Data.Write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    /// <summary>
    /// Each zone's side starts at the post where the one before it ended. Skipping that first point
    /// keeps posts from appearing twice.
    /// </summary>
    Vector2[] WholeSide(int side) => [zones[0].Entrance, .. zones.SelectMany(zone => Side(zone, side).Skip(1))];

    /// <summary>A gate halves the turn between its zones. At the road's ends, both sides meet.</summary>
    Vector2 Post(int zone, int side) =>
        zone == 0 ? zones[0].Entrance
        : zone == zones.Count ? zones[^1].Exit
        : zones[zone].Entrance
            + (zones[zone - 1].Right + zones[zone].Right).Normalized * side * ZoneSource.GateWidth / 2;

    /// <summary>
    /// Finds the gate's two posts in the outline by exact equality. That works because Post
    /// computes them by the same steps for both, so a post must not be rounded or moved in only one
    /// place. "open" is read from the zone before the gate, not the one it leads into.
    /// </summary>
    RoadPlan.Gate GateInto(ZoneSource zone)
    {
        var before = zones[zone.Index - 1];
        if (MathF.Abs(Maths.ShortestAngle(before.Heading, zone.Heading)) > SharpestTurn)
            throw zone.Source.Fault($"The road may turn by {SharpestTurn} degrees at most.");
        return new(
            Array.IndexOf(outline, Post(zone.Index, -1)),
            Array.IndexOf(outline, Post(zone.Index, 1)),
            StartsBattle: true,
            EndsBattle: !before.Source.Has("open")
        );
    }

    /// <summary>
    /// Props whose Solid is 0 block nothing. The others become circles whose radius grows with the
    /// X scale alone.
    /// </summary>
    static IEnumerable<(int, FieldBound)> Obstacles(FieldSource source, ZoneSource zone) =>
        from line in zone.Source.All("put")
        from placed in PlacedProp.Read(source, zone, line)
        where placed.Prop.Solid > 0
        select (zone.Index, new FieldBound(placed.Prop.Solid * placed.Scale.X, OnPlane(placed.Place)));

    static FieldEvent EventOf(Mark mark) =>
        new(InSpace(mark.Place))
        {
            zone = mark.Zone.Index,
            type = mark.Type,
            range = mark.Range,
            pitch = mark.Heading,
            id = mark.Id,
            filter = mark.Filter,
        };

    /// <summary>
    /// An id need only be unique within its type, so a town gate and a dungeon gate may share one.
    /// One line with two places already makes twins.
    /// </summary>
    void CheckGateIds()
    {
        HashSet<(FieldEventType, short)> seen = [];
        if (Marks.Find(mark => mark.GateEffect is not null && !seen.Add((mark.Type, mark.Id))) is { } twin)
            throw twin.Line.Fault($"There is already a {twin.Line.Verb} with the id {twin.Id}.");
    }

    void CheckRoom(Statement line, ZoneSource zone, Vector2 place, float radius)
    {
        var baked = Data.zones[zone.Index];
        if (baked.CrossesWall(OnPlane(place), radius, out _))
            throw line.Fault($"This '{line.Verb}' is not inside its zone's wall.");
        if (baked.bounds.Exists(bound => bound.Touches(OnPlane(place), radius, out _)))
            throw line.Fault($"This '{line.Verb}' stands in a solid prop.");
    }

    static VirtualQorin.Vector2 OnPlane(Vector2 point) => new(point.X, point.Y);

    static VirtualQorin.Vector3 InSpace(Vector2 point) => new(point.X, 0, point.Y);
}
