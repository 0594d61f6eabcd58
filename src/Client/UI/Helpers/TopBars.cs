namespace Tarnvale.Client.UI;

/// <summary>The bars along the top of a canvas, such as the money and the hero's name, which grow with their canvas.</summary>
public static class TopBars
{
    /// <summary>On the screen, in pixels from its foot, where bars this high on the part's canvas end.</summary>
    public static float FootOnScreen(Transform part, float height) =>
        Screen.Height - height * ((part as UIRect)?.RootCanvas?.ScaleFactor ?? 1);
}
