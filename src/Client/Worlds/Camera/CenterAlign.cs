namespace Tarnvale.Client.Worlds;

/// <summary>Where on the screen the camera's look point is drawn.</summary>
public enum CenterAlign
{
    Center,
    Bottom,
    LeftBottom,
    StickLeft,
}
