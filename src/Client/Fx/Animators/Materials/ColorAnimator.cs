namespace Tarnvale.Client.Fx;

/// <summary>Changes the part's hue and leaves its alpha alone.</summary>
public sealed class ColorAnimator : MaterialRangeAnimator<Color>
{
    public override EffectAnimatorType _type => EffectAnimatorType.Color;

    protected override void Apply(Material material, float rate)
    {
        string property = geometry!.ColorProperty;
        material.SetColor(property, (start + (end - start) * rate).WithAlpha(material.GetColor(property).A));
    }
}
