namespace Tarnvale.Client.UI;

/// <summary>Where a tooltip opens from its element. An automatic one opens towards the middle of the screen.</summary>
public enum ToolTipAlign
{
    Automatic = -1,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
