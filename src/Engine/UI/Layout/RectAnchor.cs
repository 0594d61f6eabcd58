namespace Tarnvale.Engine.UI;

/// <summary>The usual ways to pin a rectangle: to a point of its parent, along one of its sides, or over all of it.</summary>
public enum RectAnchor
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
    Fill,
    FillTop,
    FillBottom,
    FillLeft,
    FillRight,
    FillWidth,
    FillHeight,
}
