namespace VirtualQorin;

/// <summary>The flat fan of a sweeping attack. It opens around its transform's up axis, in the local xy plane.</summary>
public sealed class VirtualSlash(VirtualSlashData shape, Transform follows, Time time)
    : VirtualBound(shape, follows, time)
{
    /// <summary>The centre line and the two edges, each as long as the radius.</summary>
    public Vector3 dirF,
        dirL,
        dirR;

    public override Vector2 GetCenter()
    {
        Refresh();
        return MathX.PLANE(s);
    }

    public override bool Check(VirtualCapsule target, out Vector3 hitPos, out Vector3 hitDir)
    {
        Refresh();
        target.Refresh();
        return IsHitSlashCapsule(this, target, out hitPos, out hitDir);
    }

    protected override void FollowTransform()
    {
        int angle = ((VirtualSlashData)data).angle;
        s = transform.position;
        u = -transform.forward;
        dirF = transform.up * data.radius;
        dirL = Quaternion.AngleAxis(-angle, u) * dirF;
        dirR = Quaternion.AngleAxis(angle, u) * dirF;
    }
}
