namespace Tarnvale.Client.Units;

/// <summary>Starts a piece of an effect at a point of its owner's bone; from there it moves with a placer.</summary>
public sealed class ReferenceBonePosition : Component
{
    [Authored]
    Effect effect;

    [Authored]
    EffectRelative? relative;

    [Authored]
    string boneName = "";

    /// <summary>In the bone's space.</summary>
    [Authored]
    Vector3 offset;

    Vector3 offsetFromRelative;

    protected override void OnStarted()
    {
        if (effect.owner && effect.owner.GetBone(boneName) is { } bone)
            Transform.Position = bone.TransformPoint(offset);
        if (relative)
            offsetFromRelative = Transform.Position - relative.Transform.Position;
        else
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (relative)
            Transform.Position = relative.Transform.Position + offsetFromRelative;
    }
}
