using VirtualSlash = VirtualQorin.VirtualSlash;

namespace Tarnvale.Client.Worlds;

/// <summary>The flat sector of a sweeping attack. It opens around its transform's up axis, in the local xy plane.</summary>
public sealed class BoundSlash : BoundObject
{
    /// <summary>Degrees from the centre line to either side.</summary>
    [Authored]
    public int angle = 30;

    /// <summary>The centre line and the two sides, each as long as the radius.</summary>
    public Vector3 dirF,
        dirL,
        dirR;

    /// <summary>Made with the volume, so that the first hit test of a sweep kept in reserve allocates nothing.</summary>
    internal VirtualSlash Twin
    {
        get
        {
            if (field?.data.radius != radius)
                field = new(new() { radius = radius }, Nowhere, Never);
            (field!.s, field.u) = (s.ToRoom(), u.ToRoom());
            (field.dirF, field.dirL, field.dirR) = (dirF.ToRoom(), dirL.ToRoom(), dirR.ToRoom());
            return field;
        }
    }

    protected override void OnMade() => _ = Twin;

    protected override void OnReused()
    {
        base.OnReused();
        (dirF, dirL, dirR) = (default, default, default);
    }

    public override void Refresh()
    {
        if (!_IsMustRefresh())
            return;
        s = Transform.Position;
        u = -Transform.Forward;
        dirF = Transform.Up * radius;
        dirL = Quaternion.AngleAxis(-angle, u) * dirF;
        dirR = Quaternion.AngleAxis(angle, u) * dirF;
    }

    public override bool Check(BoundCapsule target, out Vector3 hitPos, out Vector3 hitDir)
    {
        Refresh();
        target.Refresh();
        return IsHitSlashCapsule(this, target, out hitPos, out hitDir);
    }

    public override Vector2 GetCenter()
    {
        Refresh();
        return s.XZ;
    }

    public override void DrawOutline(ILineCanvas lines)
    {
        const float longestStep = 5;
        Refresh();
        lines.Line(s, s + dirL, Color.Red);
        lines.Line(s, s + dirR, Color.Red);
        lines.Arc(s, dirL, u, 2 * angle, Maths.CeilToInt(2 * angle / longestStep), Color.Red);
    }
}
