namespace Tarnvale.Client.Worlds;

// Keeps the look point away from the walls, so that the picture shows the field and not what lies outside it.
partial class Viewer
{
    const float HORIZON_CLIPPING_DISTANCE = 3;
    const float VERTICAL_CLIPPING_DISTANCE = 3;

    /// <summary>A wall counts only when it faces the probe at least this much.</summary>
    const float LeastWallFacing = 0.25f;

    // The free distances. Each snaps in to a wall and grows back by one unit a second.
    float clippingLeft = HORIZON_CLIPPING_DISTANCE;
    float clippingRight = HORIZON_CLIPPING_DISTANCE;
    float clippingForward = VERTICAL_CLIPPING_DISTANCE;
    float clippingBack = VERTICAL_CLIPPING_DISTANCE;

    bool gizmoCrashWall;
    Vector3 gizmoTarPos,
        gizmoLeftPos,
        gizmoRightPos,
        gizmoForwardPos,
        gizmoBackPos;

    public void OnDrawGizmosAtField(ILineCanvas lines)
    {
        lines.Mark(gizmoTarPos, gizmoCrashWall ? Color.Red : Color.White);
        foreach (var probe in (ReadOnlySpan<Vector3>)[gizmoLeftPos, gizmoRightPos, gizmoForwardPos, gizmoBackPos])
            lines.Mark(probe, Color.Cyan);
    }

    Vector3 _ClipPos(Vector3 look)
    {
        if (!world || !GamePlayInfo.clippingCamMove || !world.field)
            return look;
        var field = world.field;
        gizmoCrashWall = false;
        gizmoLeftPos = Probe(field, look, Vector3.Left, HORIZON_CLIPPING_DISTANCE, ref clippingLeft);
        gizmoRightPos = Probe(field, look, Vector3.Right, HORIZON_CLIPPING_DISTANCE, ref clippingRight);
        look.X += clippingRight - clippingLeft;
        gizmoForwardPos = Probe(field, look, Vector3.Forward, VERTICAL_CLIPPING_DISTANCE, ref clippingForward);
        gizmoBackPos = Probe(field, look, Vector3.Back, VERTICAL_CLIPPING_DISTANCE, ref clippingBack);
        look.Z += clippingForward - clippingBack;
        return gizmoTarPos = look;
    }

    /// <summary>Updates the free distance in one direction, and returns the point that was probed.</summary>
    Vector3 Probe(BaseField field, Vector3 from, Vector3 direction, float limit, ref float free)
    {
        var probe = from + direction * free;
        field.WallCrashPoint(TargetZone, probe.XZ, out var wall, out var inward);
        float toWall = Vector2.Dot(direction.XZ, wall - from.XZ);
        bool isAhead = toWall > 0 && Vector2.Dot(direction.XZ, inward) < -LeastWallFacing;
        gizmoCrashWall |= isAhead && toWall < free;
        free = Maths.MoveTowards(free, limit, Clock.UnscaledDelta);
        if (isAhead)
            free = MathF.Min(free, toWall);
        return probe;
    }
}
