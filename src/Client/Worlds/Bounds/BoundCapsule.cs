using Axis = VirtualQorin.Axis;
using VirtualCapsule = VirtualQorin.VirtualCapsule;

namespace Tarnvale.Client.Worlds;

/// <summary>A segment with a radius: the body of a unit, or the shape of an attack.</summary>
public sealed class BoundCapsule : BoundObject
{
    /// <summary>Of the axis; the caps add the radius at both ends.</summary>
    [Authored]
    public float height = 2;

    [Authored]
    public float offset;

    [Authored]
    public Axis axis = Axis.Y;

    [Authored]
    public bool inheritTransformScale;

    /// <summary>The end of the axis.</summary>
    public Vector3 e;

    /// <summary>Made with the volume, so that the first hit test of a unit that joins a fight, or of an attack kept in reserve, allocates nothing.</summary>
    internal VirtualCapsule Twin
    {
        get
        {
            if (field?.data.radius != radius)
                field = new(new() { radius = radius }, Nowhere, Never);
            (field!.s, field.u, field.e) = (s.ToRoom(), u.ToRoom(), e.ToRoom());
            return field;
        }
    }

    protected override void OnMade() => _ = Twin;

    protected override void OnReused()
    {
        base.OnReused();
        e = default;
    }

    public override void Refresh()
    {
        if (!_IsMustRefresh())
            return;
        var (direction, scale) = axis switch
        {
            Axis.X => (Transform.Right, Transform.LocalScale.X),
            Axis.Y => (Transform.Up, Transform.LocalScale.Y),
            _ => (Transform.Forward, Transform.LocalScale.Z),
        };
        s = Transform.Position + direction * offset;
        u = direction * (inheritTransformScale ? height * scale : height);
        e = s + u;
    }

    public override bool Check(BoundCapsule target, out Vector3 hitPos, out Vector3 hitDir)
    {
        Refresh();
        target.Refresh();
        return IsHitCapsules(this, target, out hitPos, out hitDir);
    }

    public override Vector2 GetCenter()
    {
        Refresh();
        return (s + u / 2).XZ;
    }

    public override void DrawOutline(ILineCanvas lines)
    {
        const int steps = 20;
        Refresh();
        var facing = Vector3.Cross(Vector3.Cross(u, lines.ViewDirection), u).Normalized;
        var side = Vector3.Cross(facing, u).Normalized * radius;
        lines.Line(s + side, e + side, Color.Yellow);
        lines.Line(s - side, e - side, Color.Yellow);
        lines.Arc(s, side, facing, 180, steps, Color.Yellow);
        lines.Arc(e, side, facing, -180, steps, Color.Yellow);
    }
}
