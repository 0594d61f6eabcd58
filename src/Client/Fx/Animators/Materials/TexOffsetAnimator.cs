/*
 * Moves the main texture's offset from start to end by the eased progress, while the part is
 * visible.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Slides the part's main texture.</summary>
public sealed class TexOffsetAnimator : MaterialRangeAnimator<Vector2>
{
    public override EffectAnimatorType _type => EffectAnimatorType.TexOffset;

    protected override void Apply(Material material, float rate) =>
        material.MainTextureOffset = Vector2.Lerp(start, end, rate);
}
