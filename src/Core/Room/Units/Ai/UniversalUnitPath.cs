using Tarnvale.Core.Room.Simulation;
using VirtualQorin;

namespace Universal;

/// <summary>
/// Walks a unit to a point of a road field. It plans no whole route: it probes the straight line, heads for one point
/// beside whatever is in the way, and looks again from there.
/// </summary>
public sealed class UniversalUnitPath(UniversalUnit owner)
{
    /// <summary>The step of the probe along the straight line.</summary>
    public const float CHECK_UNIT = 0.1f;

    /// <summary>The step along the wall, in segments.</summary>
    public const float CHECK_RATE = 0.1f;

    /// <summary>The clearance kept from walls and obstacles.</summary>
    public const float OVER_PUSH = 0.25f;
    public const float ARRIVE_DOT = -0.01f;

    /// <summary>Where the walk ends; zero when there is none.</summary>
    public Vector2 finalPoint;
    public bool arrived = true;

    private readonly UniversalField? road = owner.field as UniversalField;
    private bool valideMovePoint;
    private Vector2 movePoint;

    /// <summary>The direction to the move point when it was chosen.</summary>
    private Vector2 moveFirstDir;

    /// <summary>Starts or redirects a walk. There are no walks on the cube arena.</summary>
    public void GoPoint(Vector2 point)
    {
        if (road is null)
            return;
        if (point == Vector2.zero)
        {
            VirtualLog.Error("Path Move Point == Vector2.zero!");
            return;
        }

        finalPoint = point;
        arrived = valideMovePoint = false;
        if (!owner.ai)
        {
            owner.Automatic(true);
            owner.OnStartAIPathMove();
        }
        owner.ReportGoPoint(point);
    }

    public void GoPoint(Vector3 point) => GoPoint(MathX.PLANE(point));

    /// <summary>Starts the same walk again from where the unit stands.</summary>
    public void Refresh() => GoPoint(finalPoint);

    /// <summary>Walks to the far end of the unit's zone.</summary>
    public void GoNextPoint()
    {
        if (road is not null)
            GoPoint(road.data.zones[owner.zone].eCen);
    }

    /// <summary>The heading to take in this tick. May end the walk.</summary>
    public float Drive()
    {
        if (valideMovePoint && Vector2.Dot(moveFirstDir, owner.GetPos() - movePoint) > ARRIVE_DOT)
        {
            valideMovePoint = false;
            if (movePoint == finalPoint)
                EndWalk();
        }
        if (!arrived && !valideMovePoint)
            HeadFor(_FindMovePoint(road!));
        return arrived ? owner.rotationAngle : MathX.DirDegree((movePoint - owner.GetPos()).normalized);
    }

    private void EndWalk()
    {
        arrived = true;
        finalPoint = Vector2.zero;
    }

    private void HeadFor(Vector2? point)
    {
        if (point is null)
        {
            EndWalk();
            return;
        }
        movePoint = point.Value;
        moveFirstDir = (movePoint - owner.GetPos()).normalized;
        valideMovePoint = true;
    }

    /// <returns>Null when there is no way on.</returns>
    private Vector2? _FindMovePoint(UniversalField field)
    {
        var start = owner.GetPos();
        var direction = (finalPoint - start).normalized;
        float radius = owner.radiusFromWall;
        float length = (finalPoint - start).magnitude - 1.1f * radius;

        for (int step = 1; step * CHECK_UNIT < length; step++)
        {
            var probe = start + direction * (step * CHECK_UNIT);
            if (field.PredictWallCrashPoint(owner.zone, probe, radius, out float wallRate))
                return _FindMovePointAfterWallCrash(field, wallRate);
            if (field.PredictBoundCrashPoint(owner.zone, probe, radius, out float outlineRate) is { } obstacle)
                return _FindMovePointAfterBoundCrash(obstacle, outlineRate);
        }
        return finalPoint;
    }

    /// <summary>Follows the wall the short way round until it turns past the direction to the final point.</summary>
    private Vector2? _FindMovePointAfterWallCrash(UniversalField field, float idxRates)
    {
        var zone = field.data.zones[owner.zone];
        float loop = zone.fcntCatmulls;
        float ahead = zone.GetWallIdxRate(finalPoint) - idxRates;
        float sign = ahead < -loop / 2 || (ahead > 0 && ahead <= loop / 2) ? 1 : -1;
        var toFinal = (finalPoint - zone.GetWallPos(idxRates)).normalized;

        bool SideAt(float rate) => MathX.Crossy(toFinal, zone.GetWallTangential(rate) * sign) > 0;

        bool firstSide = SideAt(idxRates);
        for (int step = 1; step * CHECK_RATE <= loop; step++)
        {
            float rate = (idxRates + sign * step * CHECK_RATE + loop) % loop;
            if (SideAt(rate) == firstSide)
                continue;
            var corner = zone.GetWallPos(rate);
            var push = field.GetPushFromWall(owner.radiusFromWall, owner.zone, corner);
            return corner + push + push.normalized * OVER_PUSH;
        }
        return null;
    }

    private Vector2 _FindMovePointAfterBoundCrash(FieldBound bnd, float idxRates)
    {
        float clearance = bnd.radius + owner.radiusFromWall + OVER_PUSH;
        var contact = bnd.GetOutPos(idxRates);
        var toFinal = (finalPoint - contact).normalized;
        var right = new Vector2(toFinal.y, -toFinal.x);

        if (!bnd.containsExtra)
        {
            // A line through the very centre passes on the right.
            return bnd.pos + right * (Vector2.Dot(right, contact - bnd.pos) >= 0 ? clearance : -clearance);
        }

        var towardsExtra = right * (Vector2.Dot(bnd.dir, right) > 0 ? clearance : -clearance);
        var pastStart = bnd.pos - towardsExtra;
        var pastEnd = bnd.extraPos + towardsExtra;
        return (pastStart - contact).sqrMagnitude < (pastEnd - contact).sqrMagnitude ? pastStart : pastEnd;
    }
}
