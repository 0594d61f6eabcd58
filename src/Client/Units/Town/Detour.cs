namespace Tarnvale.Client.Units;

/// <summary>Finds the next point that a body of some radius should head for on its way to a target.</summary>
public readonly struct Detour(Field field, int zone, float radius, Vector2 target)
{
    /// <summary>The step of the straight probe.</summary>
    const float CHECK_UNIT = 0.1f;

    /// <summary>The step along a wall, in wall segments.</summary>
    const float CHECK_RATE = 0.1f;

    /// <summary>Extra clearance at every detour point.</summary>
    const float OVER_PUSH = 0.25f;

    /// <summary>The target itself when the straight line to it is free.</summary>
    public Vector2 NextWaypoint(Vector2 from)
    {
        float freeLength = Vector2.Distance(from, target) - 1.1f * radius;
        var dir = (target - from).Normalized;
        for (float along = CHECK_UNIT; along < freeLength; along += CHECK_UNIT)
        {
            var probe = from + dir * along;
            if (field.PredictWallCrashPoint(zone, probe, radius, out float wallRate))
                return _FindMovePointAfterWallCrash(wallRate);
            if (field.PredictBoundCrashPoint(zone, probe, radius, out float outlineRate) is { } obstacle)
                return _FindMovePointAfterBoundCrash(obstacle, obstacle.GetOutPos(outlineRate));
        }
        return target;
    }

    /// <summary>Follows the wall the shorter way round until it has turned past the direction of the target.</summary>
    Vector2 _FindMovePointAfterWallCrash(float crash)
    {
        var wall = field.zones[zone];
        float lap = wall.catmulls.Count;
        float goal = wall.GetWallIdxRate(target);
        float way = goal < crash - lap / 2 || (crash < goal && goal <= crash + lap / 2) ? 1 : -1;
        var toTarget = (target - wall.GetWallPos(crash)).Normalized;

        bool side = SideAt(crash);
        for (float walked = CHECK_RATE; walked < lap; walked += CHECK_RATE)
        {
            float rate = Maths.Repeat(crash + way * walked, lap) % lap;
            if (SideAt(rate) != side)
                return ClearOfWall(wall.GetWallPos(rate));
        }
        return target;

        bool SideAt(float rate) => MathV.Crossy(toTarget, wall.GetWallTangential(rate) * way) >= 0;
    }

    Vector2 ClearOfWall(Vector2 point)
    {
        var push = field.GetPushFromWall(radius, zone, point);
        return point + push + push.Normalized * OVER_PUSH;
    }

    Vector2 _FindMovePointAfterBoundCrash(FieldBound obstacle, Vector2 contact)
    {
        var dir = (target - contact).Normalized;
        var right = new Vector2(dir.Y, -dir.X);
        float clearance = obstacle.radius + radius + OVER_PUSH;
        if (!obstacle.containsExtra)
            return obstacle.pos2 + right * (Vector2.Dot(contact - obstacle.pos2, right) < 0 ? -clearance : clearance);

        // Past the nearer end of the capsule, on its outer side.
        var outward = right * (Vector2.Dot(obstacle.dir, right) > 0 ? clearance : -clearance);
        var (first, second) = (obstacle.pos2 - outward, obstacle.extraPos2 + outward);
        return Vector2.Distance(first, contact) < Vector2.Distance(second, contact) ? first : second;
    }
}
