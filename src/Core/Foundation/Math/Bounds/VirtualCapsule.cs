/*
 * Places a capsule's segment in the room from its stored shape and its transform, for the hit
 * tests of VirtualBound. GetCenter and Check refresh first, so that s, u and e are current; code
 * that reads those fields directly must call Refresh itself.
 */
namespace VirtualQorin;

/// <summary>A segment with a radius: the body of a unit, or the shape of an attack.</summary>
public sealed class VirtualCapsule(VirtualCapsuleData shape, Transform follows, Time time)
    : VirtualBound(shape, follows, time)
{
    /// <summary>The end of the segment.</summary>
    public Vector3 e;

    public override Vector2 GetCenter()
    {
        Refresh();
        return MathX.PLANE(s + u * 0.5f);
    }

    public override bool Check(VirtualCapsule target, out Vector3 hitPos, out Vector3 hitDir)
    {
        Refresh();
        target.Refresh();
        return IsHitCapsules(this, target, out hitPos, out hitDir);
    }

    protected override void FollowTransform()
    {
        var capsule = (VirtualCapsuleData)data;
        var (direction, scale) = capsule.axis switch
        {
            Axis.X => (transform.right, transform.localScale.x),
            Axis.Y => (transform.up, transform.localScale.y),
            _ => (transform.forward, transform.localScale.z),
        };
        s = transform.position + direction * capsule.offset;
        // Only the height can follow the scale, not offset or radius: height 2, scale 1.5 and
        // offset 0.5 span 0.5 to 3.5 along the axis.
        u = direction * (capsule.inheritTransformScale ? capsule.height * scale : capsule.height);
        e = s + u;
    }
}
