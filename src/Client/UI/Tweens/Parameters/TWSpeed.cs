namespace Tarnvale.Client.UI;

/// <summary>How a tween's pace changes: it slows down, speeds up, or is slow at both ends.</summary>
public enum TWSpeed
{
    Slower,
    Faster,
    SlowerFaster,
}
