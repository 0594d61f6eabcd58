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

    /// <summary>The icon of each type; the two gates share the area's.</summary>
    public static readonly string[] icons = ["Start", "Weak", "Strong", "Boss", "NPC", "Event", "Event"];

    /// <summary>Level 0 as placed, 1 when selected, 2 when the cursor is near it.</summary>
    public void GizmoDraw(IEditorView view, int cursorLevel)
    {
        if (!showGizmo)
            return;
        string state = cursorLevel switch
        {
            1 => "Selected",
            2 => "Near",
            _ => "",
        };
        view.Icon($"EventPoint{icons[Math.Min(icons.Length - 1, (int)type)]}{state}", MathV.BUMP(pos));
        if (type != FieldEventType.Event)
            Worlds.FieldEvent.GizmoPitchArrow(view, pos, pitch);
    }
}
