namespace Tarnvale.Client.Fx;

/// <summary>Grows a slash line, holds it, and fades it through its flip-book, while a child sweeps along the arc.</summary>
public sealed class SlashAnimator : TileAnimator
{
    const float LeastGrowth = 0.1f;

    [Authored]
    public Transform? pathAdjustChild;

    [Authored]
    public float pathFrontRadius = 1;

    [Authored]
    public float pathSideRadius = 1;

    /// <summary>How far outside the arc the child runs, in line widths.</summary>
    [Authored]
    public float pathOutterRate = 0.5f;

    [Authored]
    public float pathAngleRange = 120;

    /// <summary>The progress at which growing ends.</summary>
    [Authored]
    public float maintainStart = 0.5f;

    /// <summary>The progress at which fading begins; below 1.</summary>
    [Authored]
    public float maintainEnd = 0.5f;

    public override EffectAnimatorType _type => EffectAnimatorType.Slash;

    public void SetPathAdjustChild(Transform tr)
    {
        if (tr.Parent == Transform)
            pathAdjustChild = tr;
    }

    public override void Simulation()
    {
        if (geometry is not EffLine line || DrawnMaterial is not { } material)
            return;
        float rate = CalcRateClamped();
        if (rate < maintainStart)
            Grow(line, material, MathF.Max(LeastGrowth, MathV.RATE_DEC(rate / maintainStart)));
        else if (rate >= maintainEnd)
            ShowTile(material, (rate - maintainEnd) / (1 - maintainEnd));
        if (pathAdjustChild)
            pathAdjustChild.LocalPosition = SweepPoint(rate, line.Line.Width);
    }

    /// <summary>A line that is whole from the start grows by the first tile being drawn in from its far end.</summary>
    void Grow(EffLine line, Material material, float growth)
    {
        var tile = TileSize;
        float width = line.worldSpaceSlash ? tile.X : tile.X / growth;
        material.MainTextureScale = tile with { X = width };
        material.MainTextureOffset = new Vector2(tile.X - width, 1 - tile.Y);
        if (line.worldSpaceSlash)
            line.BuildWorldSpaceSlash(growth);
    }

    Vector3 SweepPoint(float rate, float lineWidth)
    {
        float swept = MathV.RATE_DEC(MathF.Min(1, 2 * rate));
        var direction = MathV.DegreeDir(pathAngleRange * (2 * swept - 1));
        var onArc = (direction * new Vector2(pathSideRadius, pathFrontRadius)).XY0;
        return onArc + onArc.Normalized * lineWidth * pathOutterRate;
    }
}
