namespace Tarnvale.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Everything, showing the sky, or the background colour when there is no sky.</summary>
    Sky,
    Color,

    /// <summary>Only the depth, so that it draws over earlier cameras.</summary>
    Depth,
    Nothing,
}
