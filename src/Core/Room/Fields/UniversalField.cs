using Tarnvale.Core.Room.Simulation;
using VirtualQorin;

namespace Universal;

/// <summary>A road field: keeps bodies inside the walls and out of the obstacles, and follows them through gates.</summary>
public sealed class UniversalField(FieldData data) : UniversalBaseField(FieldType.Catmull)
{
    // The second pass corrects a push that ended against another stretch of wall.
    const int WallPasses = 2;
    const int Ahead = 1;
    const int Behind = -1;

    public readonly FieldData data = data;

    /// <summary>For each gate, whether it lets bodies through. A closed one leaves them to the zone's wall.</summary>
    public readonly List<bool> opened = [.. data.partitions.Select(_ => true)];

    public UniversalField(string name)
        : this(FieldData.Get(name) ?? throw new FileNotFoundException($"The field '{name}' cannot be loaded.")) { }

    public override void PushFromWall(float radius, bool proofreadingHeight, ref int zone, ref Vector3 p)
    {
        var point = KeepInside(radius, ref zone, MathX.PLANE(p));
        p = new(point.x, proofreadingHeight ? GetHeight(zone, point) : p.y, point.y);
    }

    public Vector2 GetPushFromWall(float radius, int zone, Vector2 p) => KeepInside(radius, ref zone, p) - p;

    /// <summary>Moves a body out of the first obstacle that it overlaps.</summary>
    public void PushFromBound(float radius, int zone, ref Vector3 p)
    {
        if (FirstTouched(zone, MathX.PLANE(p), radius, out var push) is not null)
            p += new Vector3(push.x, 0, push.y);
    }

    public bool PredictWallCrashPoint(int zone, Vector2 p, float radius, out float idxRates)
    {
        idxRates = data.zones[zone].GetWallIdxRate(p);
        return data.zones[zone].CrossesWall(p, radius, out _);
    }

    public FieldBound? PredictBoundCrashPoint(int zone, Vector2 p, float radius, out float idxRates)
    {
        var bound = FirstTouched(zone, p, radius, out _);
        idxRates = bound?.GetOutIdxRate(p) ?? 0;
        return bound;
    }

    public override Vector2 GetCenter(int zone) => MathX.PLANE((data.zones[zone].sCen + data.zones[zone].eCen) / 2);

    public override float GetHeight(int zone, Vector2 p) => data.zones[zone].GetHeight(p);

    public override float GetHeight(ref int zone, Vector2 p)
    {
        FollowThroughGate(Behind, ref zone, p, out _);
        FollowThroughGate(Ahead, ref zone, p, out _);
        return GetHeight(zone, p);
    }

    Vector2 KeepInside(float radius, ref int zone, Vector2 point)
    {
        foreach (int way in (ReadOnlySpan<int>)[Behind, Ahead])
        {
            if (FollowThroughGate(way, ref zone, point, out float beyond) is { } gate && MathX.Abs(beyond) < radius)
                return gate.ClearPosts(point, radius, side: -way);
        }
        for (int pass = 0; pass < WallPasses && data.zones[zone].CrossesWall(point, radius, out var push); pass++)
            point += push;
        return point;
    }

    /// <summary>The open gate at one end of the zone if the point is in its span; past it, the zone changes.</summary>
    FieldPartition? FollowThroughGate(int way, ref int zone, Vector2 point, out float beyond)
    {
        beyond = 0;
        int index = way == Ahead ? zone : zone - 1;
        if (index < 0 || index >= opened.Count || !opened[index] || !data.partitions[index].Spans(point, out beyond))
            return null;
        if (beyond * way > 0)
            zone += way;
        return data.partitions[index];
    }

    FieldBound? FirstTouched(int zone, Vector2 point, float radius, out Vector2 push)
    {
        foreach (var bound in data.zones[zone].bounds)
        {
            if (bound.Touches(point, radius, out push))
                return bound;
        }
        push = Vector2.zero;
        return null;
    }
}
