namespace Tarnvale.Client.Fx;

/// <summary>Changes the colour and alpha of a text part.</summary>
public sealed class TextMeshColorAnimator : MaterialRangeAnimator<Color>
{
    protected override void Apply(Material material, float rate) =>
        (geometry as EffTextMesh)?.textMesh?.Color = start + (end - start) * rate;
}
