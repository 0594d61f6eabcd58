/*
 * Puts the part on its target, rotation included, in each frame that CanSnapTo allows it, and
 * otherwise lets Wander move it. Wandering flies one leg after another between points round the
 * parent, which BesideParent sets on the ground when there is some.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Snaps to a target in front of the owner; without one it wanders along the same legs as the room's.</summary>
public sealed class MagnetTargetAnimator : GroundAnimator
{
    [Authored]
    public EffectRelative? target;

    [Authored]
    public float maxTargetRange = 6;

    [Authored]
    public float maxTargetAngle = 30;

    /// <summary>The radius round the parent within which it wanders.</summary>
    [Authored]
    public float randomRange = 1;

    /// <summary>With <see cref="maxRepeatTime"/>, the range of a leg's seconds.</summary>
    [Authored]
    public float minRepeatTime = 0.1f;

    [Authored]
    public float maxRepeatTime = 1;

    UniversalEffExtraData? legs;

    public override EffectAnimatorType _type => EffectAnimatorType.MagnetTarget;

    public override void Simulation()
    {
        if (target && CanSnapTo(target))
            (Transform.Position, Transform.Rotation) = (target.Transform.Position, target.Transform.Rotation);
        else
            Wander();
    }

    bool CanSnapTo(EffectRelative placer)
    {
        if (placer.cannotFoundTarget || !effect.owner)
            return false;
        var toTarget = placer.Transform.Position.XZ - effect.owner.GetPos();
        // Range is measured on the level from the owner, the angle from the parent's forward. The
        // dot of two unit vectors is the cosine of the angle between them, so 30 degrees asks for
        // more than about 0.87.
        return toTarget.LengthSquared() < maxTargetRange * maxTargetRange
            && Vector2.Dot(Transform.Parent!.Forward.XZ.Normalized, toTarget.Normalized)
                > MathF.Cos(maxTargetAngle * Maths.DegToRad);
    }

    void Wander()
    {
        legs ??= new UniversalEffExtraData(effect.strUid);
        // Both ends are fixed when a leg is drawn, so a parent that moves meanwhile does not shift
        // it.
        if (!legs.IsFlying)
        {
            var (from, to) = legs.DrawFlight(GetLocalElapsed(), randomRange, minRepeatTime, maxRepeatTime);
            (legs.v3DataA, legs.v3DataB) = (BesideParent(from), BesideParent(to));
        }
        var place = legs.Fly(GetLocalElapsed());
        Transform.Position = new Vector3(place.x, place.y, place.z);
        Transform.EulerAngles = new Vector3(-90, 0, 0);
    }

    VirtualQorin.Vector3 BesideParent(VirtualQorin.Vector3 offset)
    {
        var point = Transform.Parent!.Position + new Vector3(offset.x, 0, offset.z);
        // The result can be ignored: without ground the point keeps the parent's height.
        PutOnGround(ref point);
        return new(point.X, point.Y, point.Z);
    }
}
