using Tarnvale.Engine.Rendering;

namespace Tarnvale.Driver;

/// <summary>Where a point of the editor scene's ground shows on the screen, for taps and drags in its view.</summary>
static class EditorSteps
{
    public static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }
}
