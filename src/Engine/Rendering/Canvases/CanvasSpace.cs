namespace Tarnvale.Engine.Rendering;

/// <summary>Who draws a canvas.</summary>
public enum CanvasSpace
{
    /// <summary>It is drawn after all cameras, with screen pixels as world units.</summary>
    Overlay,

    /// <summary>Its own camera alone.</summary>
    Camera,

    /// <summary>Every camera whose mask has its layer.</summary>
    World,
}
