/*
 * Sets the part to ground height each frame, keeping x and z; without ground its position is not
 * written.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Keeps the part on the ground.</summary>
public sealed class ContactAnimator : GroundAnimator
{
    public override EffectAnimatorType _type => EffectAnimatorType.Contact;

    public override void Simulation()
    {
        var position = Transform.Position;
        if (PutOnGround(ref position))
            Transform.Position = position;
    }
}
