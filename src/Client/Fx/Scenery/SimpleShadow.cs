namespace Tarnvale.Client.Fx;

/// <summary>The blob under a unit, which stays on the ground while the unit jumps.</summary>
public sealed class SimpleShadow : Component
{
    const float ADDITIONAL_RADIUS = 0.7f;

    [Authored]
    public MeshRenderer meshRenderer;

    /// <summary>Without a unit, the shadow stays where it was put.</summary>
    public UnitAction? action;

    public float radius
    {
        set => Transform.LocalScale = new Vector3(new Vector2(value + ADDITIONAL_RADIUS), 1);
    }

    /// <summary>Where the ground under a unit is, in the unit's own space.</summary>
    public static Vector3 GroundUnder(UnitAction unit) =>
        unit.trFalling ? unit.trFalling.LocalPosition
        : unit.IsInAir ? Vector3.Up * (unit.field.GetHeight(unit.zone, unit.GetPos) - unit.Transform.LocalPosition.Y)
        : Vector3.Zero;

    protected override void OnLateFrame()
    {
        if (action)
            Transform.LocalPosition = GroundUnder(action);
    }
}
