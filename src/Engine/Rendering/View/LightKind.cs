namespace Tarnvale.Engine.Rendering;

/// <summary>How a light spreads.</summary>
public enum LightKind
{
    /// <summary>Along its object's +z, everywhere.</summary>
    Directional,
    Point,
}
