/*
 * Blends the main texture's tiling from start to end by the eased progress, while the part is
 * visible.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Scales the part's main texture.</summary>
public sealed class TexScaleAnimator : MaterialRangeAnimator<Vector2>
{
    public override EffectAnimatorType _type => EffectAnimatorType.TexScale;

    protected override void Apply(Material material, float rate) =>
        material.MainTextureScale = Vector2.Lerp(start, end, rate);
}
