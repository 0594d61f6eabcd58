namespace Tarnvale.Client.Fx;

/// <summary>Holds a part at one orientation in the world, however its parent turns.</summary>
[StepOrder(100)]
public sealed class EffectFixWorldRotate : Component
{
    [Authored]
    public Vector3 euler;

    protected override void OnLateFrame() => Transform.Rotation = Quaternion.Euler(euler);
}
