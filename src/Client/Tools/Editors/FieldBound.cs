namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// An obstacle as the editor lays it out, a pillar or a capsule from pos to extraPos, which the content builder bakes
/// into the play-time record.
/// </summary>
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
