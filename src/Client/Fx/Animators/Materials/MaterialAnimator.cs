namespace Tarnvale.Client.Fx;

/// <summary>An animator of how a part looks, which rests while no camera sees the part.</summary>
public abstract class MaterialAnimator : EffectAnimator
{
    /// <summary>Set it in a template to animate the first frame too, before any camera has seen the part.</summary>
    [Authored]
    public bool visible;

    protected virtual bool IsShown => visible;

    public override void Simulation()
    {
        if (IsShown && DrawnMaterial is { } material)
            Apply(material, CalcRateClamped());
    }

    protected abstract void Apply(Material material, float rate);

    /// <summary>With the copy, since a part kept in reserve is first switched on in the middle of a fight.</summary>
    protected override void OnMade()
    {
        if (geometry?.renderer is not { } renderer)
            return;
        renderer.BecameVisible += () => visible = true;
        renderer.BecameInvisible += () => visible = false;
    }
}
