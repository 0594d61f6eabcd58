namespace Tarnvale.Engine.UI;

/// <summary>How an image is uncovered as its fill amount grows. Radial fills start at the top.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}
