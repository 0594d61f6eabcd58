namespace Tarnvale.Client.Fx;

/// <summary>Fades a part that is drawn with a figure's shader.</summary>
public sealed class ToonAlphaAnimator : AlphaAnimator
{
    protected override void Apply(Material material, float rate) =>
        material.SetFloat("_Alpha", float.Lerp(start, end, rate));
}
