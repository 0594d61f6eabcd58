/*
 * Rewrites only the alpha of the geometry's colour property, from start to end.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Fades the part's colour.</summary>
public class AlphaAnimator : MaterialRangeAnimator<float>
{
    [Authored]
    public bool alwaysVisible;

    public override EffectAnimatorType _type => EffectAnimatorType.Alpha;

    protected override bool IsShown => visible || alwaysVisible;

    protected override void Apply(Material material, float rate)
    {
        // Geometry cannot be null here, since Simulation got the material through it.
        string property = geometry!.ColorProperty;
        material.SetColor(property, material.GetColor(property).WithAlpha(float.Lerp(start, end, rate)));
    }
}
