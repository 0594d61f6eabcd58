/*
 * Bake cuts the plan's outline at its gates and builds one zone more than there are gates. For
 * each zone, Boundary finds the posts at both ends, Wall joins the outline between them into a
 * closed loop of curves, and Trace flattens that loop into short chords. NearestRate then measures
 * each grid node against the chords, which gives the table that FieldZone reads at run time. Wall
 * parameters, grid layout and winding must stay in step with FieldZone's lookups.
 */
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Room.Simulation;

/// <summary>Turns a road's plan into walls, nearest-wall grids and gates.</summary>
public static class RoadBaker
{
    /// <summary>How far the grid reaches beyond the wall, for bodies that are thrown past it.</summary>
    const float GridMargin = 2;
    /// <summary>
    /// Trace and NearestRate must share this number: chord i belongs to segment i / 8.
    /// </summary>
    const int StepsPerSegment = 8;

    public static FieldData Bake(RoadPlan plan) =>
        new(
            plan.Events.FindAll(evt => evt.type == FieldEventType.StartPoint),
            [.. Enumerable.Range(0, plan.Gates.Count + 1).Select(zone => BakeZone(plan, zone))],
            plan.Gates.ConvertAll(gate => BakeGate(plan, gate))
        );

    static FieldPartition BakeGate(RoadPlan plan, RoadPlan.Gate gate)
    {
        // Posts are flattened to the ground plane first, so lengths and directions ignore height.
        var (left, right) = (MathX.PLANE(plan.Points[gate.Left]), MathX.PLANE(plan.Points[gate.Right]));
        var along = (right - left).normalized;
        // dirV is dirH turned a quarter to the left: posts at (0, 0) and (4, 0) give dirH (1, 0)
        // and dirV (0, 1).
        return new()
        {
            asStartBattle = gate.StartsBattle,
            asEndBattle = gate.EndsBattle,
            left = left,
            right = right,
            center = (left + right) / 2,
            dirH = along,
            dirV = new(-along.y, along.x),
            lenH = Vector2.Distance(left, right),
        };
    }

    static FieldZone BakeZone(RoadPlan plan, int zone)
    {
        // A zone's exit is the next zone's entrance, so neighbours share the same two posts.
        var (entrance, exit) = (Boundary(plan, zone), Boundary(plan, zone + 1));
        var (start, end) = (Middle(plan, entrance), Middle(plan, exit));
        // The inner product is level and points across the road, so the ground slopes only
        // lengthwise. A rise of 3 over 4 along z gives the normal (0, 0.8, -0.6). GetHeight
        // divides by its y, so start and end must differ in plan.
        var normal = Vector3.Cross(end - start, Vector3.Cross(Vector3.up, end - start)).normalized;
        var wall = Wall(plan, entrance, exit);
        var trace = Trace(wall);
        var origin = new Vector2(trace.Min(p => p.x), trace.Min(p => p.y)) - Vector2.one * GridMargin;
        // The extent already includes the margin below the wall, and NodesTo adds the one above. A
        // wall 10 wide gives (12 + 2) * 4 + 1 = 57 nodes.
        int columns = NodesTo(trace.Max(p => p.x) - origin.x);
        int rows = NodesTo(trace.Max(p => p.y) - origin.y);
        return new()
        {
            len2 = MathX.PLANE(end - start).magnitude,
            sCen = start,
            eCen = end,
            sNor = normal,
            eNor = normal,
            sCen2 = MathX.PLANE(start),
            eCenDir2 = MathX.PLANE(end - start).normalized,
            offset = origin,
            width = (ushort)columns,
            height = (ushort)rows,
            incWidth = (ushort)(columns - 1),
            incHeight = (ushort)(rows - 1),
            fcntCatmulls = wall.Count,
            fhalfCatmulls = wall.Count / 2f,
            catmulls = wall,
            idxRates =
            [
                .. Enumerable
                    .Range(0, columns * rows)
                    .Select(i => NearestRate(trace, origin + new Vector2(i % columns, i / columns) * FieldZone.GRID)),
            ],
            events = plan.Events.FindAll(evt => evt.zone == zone && evt.type != FieldEventType.StartPoint),
            bounds = [.. plan.Bounds.Where(entry => entry.Zone == zone).Select(entry => entry.Bound)],
        };
    }

    static int NodesTo(float extent) => (int)MathF.Ceiling((extent + GridMargin) * FieldZone.INV_GRID) + 1;

    /// <summary>The posts where a zone begins. The road's two ends count as gates of no width.</summary>
    static (int Left, int Right) Boundary(RoadPlan plan, int zone) =>
        zone == 0 ? (0, plan.Points.Count)
        : zone > plan.Gates.Count ? (plan.EndPoint, plan.EndPoint)
        : (plan.Gates[zone - 1].Left, plan.Gates[zone - 1].Right);

    /// <summary>
    /// The start's right index equals the point count, so the remainder brings it back to point 0
    /// and the middle is the start itself.
    /// </summary>
    static Vector3 Middle(RoadPlan plan, (int Left, int Right) posts) =>
        (plan.Points[posts.Left] + plan.Points[posts.Right % plan.Points.Count]) / 2;

    /// <summary>Smooth along the sides and round the road's ends, with a corner at each post and straight across a gate.</summary>
    static List<Catmull2> Wall(RoadPlan plan, (int Left, int Right) entrance, (int Left, int Right) exit)
    {
        // The left side runs forward and the right side runs back. With 8 points, the end at 4 and
        // a gate (2, 6), zone 0 is 0, 1, 2, 6, 7 and zone 1 is 2, 3, 4, 5, 6. Union keeps this
        // order and drops the road's start or end where both runs contain it. Left indices must
        // rise and right ones fall from gate to gate, or Range gets a negative count and throws.
        int[] loop = [.. Run(entrance.Left, exit.Left).Union(Run(exit.Right, entrance.Right))];
        return [.. loop.Select((_, i) => Segment(i))];

        IEnumerable<int> Run(int first, int last) =>
            Enumerable.Range(first, last - first + 1).Select(index => index % plan.Points.Count);

        Catmull2 Segment(int i)
        {
            var (from, to) = (Point(i), Point(i + 1));
            // At a post the neighbour is replaced by a mirrored point, so the curve does not bend
            // towards the next stretch. Between posts (0, 0) and (4, 0) the outer points are (-4,
            // 0) and (8, 0), all on one line.
            var before = IsPost(i) ? from * 2 - to : Point(i - 1);
            return new(before, from, to, IsPost(i + 1) ? to * 2 - from : Point(i + 2));
        }

        // Adding the length first lets Segment ask for the point before index 0.
        int Index(int i) => loop[(i + loop.Length) % loop.Length];
        Vector2 Point(int i) => MathX.PLANE(plan.Points[Index(i)]);
        bool IsPost(int i) => plan.Gates.Exists(gate => gate.Left == Index(i) || gate.Right == Index(i));
    }

    /// <summary>The wall as short straight steps; the last point repeats the first.</summary>
    static Vector2[] Trace(List<Catmull2> wall) =>
        [
            .. Enumerable
                .Range(0, wall.Count * StepsPerSegment + 1)
                .Select(i =>
                    wall[i / StepsPerSegment % wall.Count].Get((float)(i % StepsPerSegment) / StepsPerSegment)
                ),
        ];

    static float NearestRate(Vector2[] trace, Vector2 node)
    {
        var (least, nearest) = (float.MaxValue, 0f);
        for (int i = 0; i < trace.Length - 1; i++)
        {
            var (step, toNode) = (trace[i + 1] - trace[i], node - trace[i]);
            // Clamping keeps the foot of the perpendicular on this chord.
            float share = MathX.Clamp01(Vector2.Dot(step, toNode) / step.sqrMagnitude);
            float distance = (toNode - step * share).sqrMagnitude;
            if (distance < least)
                (least, nearest) = (distance, i + share);
        }
        // The remainder turns the closing point back into 0, so the result stays below the segment
        // count. With 5 segments, 40 becomes 0, while 11.5 becomes 1.4375.
        return nearest % (trace.Length - 1) / StepsPerSegment;
    }
}
