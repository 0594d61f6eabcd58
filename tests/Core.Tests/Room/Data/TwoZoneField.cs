/*
 * Builds the fixed field map on which the room tests place their units. Data is made once, as a
 * static value, from two calls to Zone plus one gate. Zone lays out four straight walls with
 * Straight and fills a grid in which NearestWall ties each node to a wall. Walls and grid share
 * one numbering, so the corner order in Zone and the cases in NearestWall must change together.
 */
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Room;

/// <summary>
/// Two square zones, from x = -10 to 10. The first is level and ends at z = 10 in a gate 4 wide; the second rises by 2
/// up to z = 30.
/// </summary>
static class TwoZoneField
{
    const float Half = 10;
    const int Nodes = 89;

    public static readonly FieldData Data = new(
        [
            new(new Vector3(1, 0, -5))
            {
                id = 1,
                filter = FieldEventFilter.NormalElite,
                range = 2,
            },
            new(new Vector3(2, 0, -5)) { id = 1, filter = FieldEventFilter.PVP },
        ],
        [
            Zone(
                centreZ: 0,
                rise: 0,
                [Placed(FieldEventType.StrongMonster, 0, 0), Placed(FieldEventType.NPC, 0, 7)],
                [new(1, new(-5, -5)), new(1, Vector2.zero, new Vector2(4, 0))]
            ),
            Zone(
                centreZ: 20,
                rise: 2,
                [Placed(FieldEventType.StrongMonster, 1, 0), Placed(FieldEventType.TownGate, 1, 3)],
                []
            ),
        ],
        [
            new()
            {
                // The gate lies on z = 10, where the first zone ends and the second (centre 20,
                // half 10) starts. lenH has to match the distance from left to right.
                left = new(-2, Half),
                right = new(2, Half),
                center = new(0, Half),
                dirH = Vector2.right,
                dirV = Vector2.up,
                lenH = 4,
            },
        ]
    );

    static FieldEvent Placed(FieldEventType type, int zone, short id) =>
        new(new Vector3(0, 0, zone * 20))
        {
            type = type,
            zone = zone,
            id = id,
            pitch = 90,
            range = 2,
            filter = FieldEventFilter.Raid,
        };

    static FieldZone Zone(float centreZ, float rise, List<FieldEvent> events, List<FieldBound> bounds)
    {
        var centre = new Vector2(0, centreZ);
        // The grid starts one unit outside the low walls, so its outer nodes fall beyond them.
        var origin = centre - Vector2.one * (Half + 1);
        // The first corner is repeated at the end, so pairing the list with its own tail gives
        // four walls and closes the square.
        Vector2[] corners = [new(-Half, -Half), new(-Half, Half), new(Half, Half), new(Half, -Half), new(-Half, -Half)];
        return new()
        {
            len2 = 2 * Half,
            sCen = new(0, 0, centreZ - Half),
            eCen = new(0, rise, centreZ + Half),
            sNor = Vector3.up,
            sCen2 = new(0, centreZ - Half),
            eCenDir2 = Vector2.up,
            offset = origin,
            width = Nodes,
            height = Nodes,
            incWidth = Nodes - 1,
            incHeight = Nodes - 1,
            fcntCatmulls = 4,
            fhalfCatmulls = 2,
            catmulls = [.. corners.Zip(corners[1..], (from, to) => Straight(centre + from, centre + to))],
            idxRates =
            [
                .. Enumerable
                    .Range(0, Nodes * Nodes)
                    .Select(i => NearestWall(origin - centre + new Vector2(i % Nodes, i / Nodes) * FieldZone.GRID)),
            ],
            events = events,
            bounds = bounds,
        };
    }

    /// <summary>
    /// The outer control points carry the line on by its own length at both ends, which keeps the
    /// curve straight: from z = -10 to 10 they are -30 and 30.
    /// </summary>
    static Catmull2 Straight(Vector2 from, Vector2 to) => new(from * 2 - to, from, to, to * 2 - from);

    /// <summary>
    /// The whole part is the wall and the fraction is how far along it the point lies. (-9, 5)
    /// gives wall 0 and 15/20, so 0.75; (3, -8) gives 3.35. The clamp stops short of 1 so that a
    /// point past a wall's end is not counted on the next wall.
    /// </summary>
    static float NearestWall(Vector2 p)
    {
        var (side, along) =
            MathF.Abs(p.x) > MathF.Abs(p.y) ? (p.x < 0 ? (0, p.y) : (2, -p.y)) : (p.y > 0 ? (1, p.x) : (3, -p.x));
        return side + MathX.Clamp((along + Half) / (2 * Half), 0, 0.9999f);
    }
}
