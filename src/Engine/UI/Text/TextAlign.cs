namespace Tarnvale.Engine.UI;

/// <summary>Where the lines of a text stand in its box.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
