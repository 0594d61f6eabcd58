using BakedBound = Tarnvale.Core.Room.Simulation.FieldBound;

namespace Tarnvale.Client.Worlds;

/// <summary>
/// An obstacle of a zone: a round pillar, or a capsule between two ends. An outline parameter runs once around it,
/// clockwise, from 0 to 1 for a pillar and from 0 to 4 for a capsule.
/// </summary>
public sealed class FieldBound(BakedBound baked)
{
    public float radius => baked.radius;

    /// <summary>It is a capsule.</summary>
    public bool containsExtra => baked.containsExtra;
    public Vector2 pos2 => baked.pos.ToEngine();
    public Vector2 extraPos2 => baked.extraPos.ToEngine();
    public Vector2 dir => baked.dir.ToEngine();

    public Vector2 GetOutPos(float idxRate) => baked.GetOutPos(idxRate).ToEngine();

    public Vector2 GetOutlTangential(float idxRate) => baked.GetOutlTangential(idxRate).ToEngine();

    /// <summary>The outline parameter that faces a point.</summary>
    public float GetOutIdxRate(Vector2 point) => baked.GetOutIdxRate(point.ToRoom());

    public bool Touches(Vector2 point, float bodyRadius, out Vector2 push)
    {
        bool touches = baked.Touches(point.ToRoom(), bodyRadius, out var move);
        push = move.ToEngine();
        return touches;
    }

    public void GizmoDraw(ILineCanvas lines, FieldZone ground)
    {
        if (radius <= 0)
            return;
        var (steps, step) = containsExtra ? (48, 1f / 12) : (24, 1f / 24);
        for (int i = 0; i < steps; i++)
            lines.Line(ground.OnGround(GetOutPos(i * step)), ground.OnGround(GetOutPos((i + 1) * step)), Color.Green);
    }
}
