namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// A placed event as the editor lays it out, with the rally points of an NPC, which the content builder bakes into the
/// play-time record.
/// </summary>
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
