namespace Tarnvale.Client.Hud;

/// <summary>The steady fade with which parts of the HUD leave.</summary>
static class CanvasGroupFading
{
    /// <summary>Takes one frame's step of unscaled time, and deactivates the group's object once it is clear.</summary>
    /// <param name="speed">Alpha a second.</param>
    /// <returns>Whether it still shows.</returns>
    public static bool FadeOut(this CanvasGroup group, float speed)
    {
        group.Alpha = Math.Max(0, group.Alpha - speed * Clock.UnscaledDelta);
        if (group.Alpha == 0)
            group.SceneObject.SetActive(false);
        return group.Alpha > 0;
    }
}
