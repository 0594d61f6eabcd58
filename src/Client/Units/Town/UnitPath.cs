namespace Tarnvale.Client.Units;

/// <summary>Walks a unit to a point on the ground, round the walls and obstacles of its zone.</summary>
public sealed partial class UnitPath : Component
{
    /// <summary>A waypoint is reached when the unit is no more than this short of it.</summary>
    const float ARRIVE_DOT = -0.01f;

    /// <summary>The walk's target; zero when there is no walk.</summary>
    public Vector2 finalPoint;
    public bool arrived;

    /// <summary>The unit was steered by hand when the walk began.</summary>
    public bool aiCheckWhenStop;

    /// <summary>Seconds within which a room answers a walk, beyond which the player is shown that it is awaited.</summary>
    const float QuickAnswer = 0.5f;

    int walksBegun;

    UnitAction owner = null!;
    Vector2? reservedPoint;
    Vector2? movePoint;
    Vector2 moveFirstDir;

    public bool aiPathFinding => finalPoint != Vector2.Zero && !arrived;

    public void SetOwner(UnitAction owner)
    {
        this.owner = owner;
        if (reservedPoint is not { } point)
            return;
        reservedPoint = null;
        GoPoint(point);
        Log.Info(STR.LIGHTORANGE($"{Name} Reserved Path Go ({Transform.LocalPosition.XZ} >> {point})"));
    }

    public void GoPoint(Vector3 point) => GoPoint(point.XZ);

    /// <summary>
    /// Walks there, or as soon as the unit is ready: the room sends every unit's walks to all its players, and one
    /// may come while a player's client is still dressing the walker.
    /// </summary>
    public void GoPoint(Vector2 point)
    {
        if (point == Vector2.Zero)
        {
            Log.Error("Path Move Point == Vector2.zero!");
            return;
        }
        if (!owner)
        {
            reservedPoint = point;
            return;
        }
        (finalPoint, movePoint, arrived, aiCheckWhenStop) = (point, null, false, !owner.ai);
        walksBegun++;
        if (!owner.ai)
            owner.Automatic(true);
        owner.OnStartAIPathMove();
    }

    /// <summary>The heading to walk in this frame, in degrees.</summary>
    public float Drive()
    {
        var position = Transform.LocalPosition.XZ;
        if (movePoint is { } waypoint && Vector2.Dot(moveFirstDir, position - waypoint) > ARRIVE_DOT)
        {
            movePoint = null;
            if (waypoint == finalPoint)
            {
                (arrived, finalPoint) = (true, Vector2.Zero);
                OnArrived();
                return Transform.EulerAngles.Y;
            }
        }
        movePoint ??= _FindMovePoint(position);
        return MathV.DirDegree((movePoint.Value - position).Normalized);
    }

    public void OnArrived()
    {
        if (owner && owner.isMyUnit && TownPathInfo.autoGreetingNpc is { } npc)
        {
            Log.Info(STR.GREEN($"Arrived and OnGreeting({npc.name})"));
            TownPathInfo.autoGreetingNpc = null;
            Meeting.OnGreeting(npc);
        }
        else
            Log.Info(STR.GREEN("Just Arrived"));
    }

    Vector2 _FindMovePoint(Vector2 position)
    {
        var waypoint = owner.field is Field road
            ? new Detour(road, owner.zone, owner.bound.radius, finalPoint).NextWaypoint(position)
            : finalPoint;
        moveFirstDir = (waypoint - position).Normalized;
        return waypoint;
    }
}
