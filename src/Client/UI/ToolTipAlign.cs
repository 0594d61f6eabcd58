namespace Tarnvale.Client.UI;

/// <summary>Where a tooltip opens, seen from the element that it describes.</summary>
public enum ToolTipAlign
{
    Automatic = -1,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
