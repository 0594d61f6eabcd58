namespace Tarnvale.Engine.Rendering;

/// <summary>The light and sky that surround everything.</summary>
public static class Atmosphere
{
    /// <summary>Shown by cameras that clear to the sky.</summary>
    public static Material? Sky { get; set; }
    public static Color Ambient { get; set; } = new(0.55f, 0.55f, 0.65f, 1);

    /// <summary>The colour that painted shadows should take here.</summary>
    public static Color ShadowColor { get; set; } = new(0.42f, 0.48f, 0.63f, 1);
    public static ShadowQuality Shadows { get; set; }

    /// <summary>How far from the camera shadows reach.</summary>
    public static float ShadowDistance { get; set; } = 22;
}
