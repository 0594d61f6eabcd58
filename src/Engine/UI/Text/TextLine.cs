namespace Tarnvale.Engine.UI;

/// <summary>A run of letters on one line. Its width leaves out blanks at a wrap; its baseline is down from the top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size, float Baseline)
{
    /// <summary>In ems. These put the middle of a capital on the middle of the line.</summary>
    public const float Ascent = 0.97f,
        Descent = 0.24f,
        CapHeight = 0.73f;

    public float Top => Baseline - Size * Ascent;
    public float Bottom => Baseline + Size * Descent;
}
