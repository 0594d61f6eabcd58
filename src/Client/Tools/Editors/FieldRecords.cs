namespace Tarnvale.Client.Tools.Editors;

// The authoring forms of what a road field places; the content builder bakes them into the play-time records.

/// <summary>An obstacle as laid out: a pillar, or a capsule from pos to extraPos.</summary>
public sealed class FieldBound
{
    public int zone;
    public Vector3 pos;
    public Vector3 normal = Vector3.UnitY;
    public float radius = 1;
    public bool containsExtra;
    public Vector3 extraPos;

    public void GizmoDraw(ILineCanvas lines)
    {
        lines.Circle(pos, radius, normal, Color.Red);
        if (!containsExtra)
            return;
        lines.Circle(extraPos, radius, normal, Color.Red);
        var side = Vector3.Cross(extraPos - pos, normal).Normalized * radius;
        lines.Line(pos + side, extraPos + side, Color.Red);
        lines.Line(pos - side, extraPos - side, Color.Red);
    }
}

/// <summary>A gate as laid out; it opens when the fight of the zone before it is won.</summary>
public sealed class FieldPartition
{
    public bool opened = true;
}

/// <summary>A placed event as laid out, with the rally points of an NPC.</summary>
public sealed class FieldEvent(Vector3 pos)
{
    public int zone;
    public Vector3 pos = pos;
    public FieldEventType type;
    public float pitch;
    public FieldEventFilter filter;
    public short id = -1;
    public bool showGizmo = true;
    public List<FieldPoint> rallyPoints = [];
    public int nearestRallyPoint = -1;

    /// <summary>Level 0 as placed, 1 when selected, 2 while dragged.</summary>
    public void GizmoDraw(ILineCanvas lines, int cursorLevel)
    {
        if (!showGizmo)
            return;
        var color = cursorLevel switch
        {
            2 => Color.Yellow,
            1 => Color.Green,
            _ => Color.White,
        };
        lines.Mark(pos, color, 0.2f + 0.1f * cursorLevel);
        var heading = Quaternion.Euler(0, pitch, 0) * Vector3.Forward;
        lines.Line(pos, pos + heading * 0.8f, color);
    }
}
