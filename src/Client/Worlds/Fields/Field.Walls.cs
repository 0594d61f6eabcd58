namespace Tarnvale.Client.Worlds;

// Keeps bodies inside the walls and out of the obstacles, and follows them through the gates.
partial class Field
{
    // The second pass settles a corner between two stretches of wall.
    const int WallPasses = 2;
    const int Ahead = 1;
    const int Behind = -1;

    public override float GetHeight(int zone, Vector2 p) => zones[zone].GetHeight(p);

    public override float GetHeight(ref int zone, Vector2 p)
    {
        TryCross(Behind, ref zone, p);
        TryCross(Ahead, ref zone, p);
        return GetHeight(zone, p);
    }

    public override void WallCrashPoint(int zone, Vector2 p, out Vector2 wallPos, out Vector2 wallDir)
    {
        while (TryCross(Behind, ref zone, p)) { }
        while (TryCross(Ahead, ref zone, p)) { }
        wallPos = zones[zone].GetWallPosDir(p, out var inward);
        wallDir = inward.Normalized;
    }

    public override void PushFromWall(float radius, bool proofreadingHeight, ref int zone, ref Vector3 p)
    {
        var point = KeepInside(radius, ref zone, p.XZ);
        p = MathV.AtHeight(point, proofreadingHeight ? GetHeight(zone, point) : p.Y);
    }

    public override Vector2 GetPushFromWall(float radius, int zone, Vector2 p) => KeepInside(radius, ref zone, p) - p;

    public void PushFromBound(float radius, int zone, ref Vector3 p) => p += GetPushFromBound(radius, zone, p).X0Z;

    /// <summary>The move that frees a body from the first obstacle that it touches.</summary>
    public Vector2 GetPushFromBound(float radius, int zone, Vector3 p) =>
        zones[zone].FirstTouched(p.XZ, radius, out var push) is null ? Vector2.Zero : push;

    /// <summary>Whether a body there would reach the zone's wall or stand outside it; gates are not considered.</summary>
    public bool PredictWallCrashPoint(int zone, Vector2 p, float radius, out float idxRate)
    {
        idxRate = zones[zone].GetWallIdxRate(p);
        return zones[zone].CrossesWall(p, radius, out _);
    }

    public FieldBound? PredictBoundCrashPoint(int zone, Vector2 p, float radius, out float idxRate)
    {
        var bound = zones[zone].FirstTouched(p, radius, out _);
        idxRate = bound?.GetOutIdxRate(p) ?? 0;
        return bound;
    }

    /// <summary>A body on the line of an open gate meets only its posts.</summary>
    Vector2 KeepInside(float radius, ref int zone, Vector2 point)
    {
        foreach (int way in (ReadOnlySpan<int>)[Behind, Ahead])
        {
            if (GateAround(way, zone, point, out float across) is not { } gate)
                continue;
            if (across * way > 0)
                zone += way;
            if (MathF.Abs(across) < radius)
                return gate.ClearPosts(point, radius, side: -way);
        }
        for (int pass = 0; pass < WallPasses && zones[zone].CrossesWall(point, radius, out var push); pass++)
            point += push;
        return point;
    }

    bool TryCross(int way, ref int zone, Vector2 point)
    {
        if (GateAround(way, zone, point, out float across) is null || across * way <= 0)
            return false;
        zone += way;
        return true;
    }

    /// <summary>The gate at one end of the zone, if it is open and the point lies between its posts.</summary>
    FieldPartition? GateAround(int way, int zone, Vector2 point, out float across)
    {
        across = 0;
        int index = way == Ahead ? zone : zone - 1;
        bool exists = index >= 0 && index < partitions.Count;
        return exists && partitions[index].Admits(point, out across) ? partitions[index] : null;
    }
}
