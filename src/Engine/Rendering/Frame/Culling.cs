namespace Tarnvale.Engine.Rendering;

/// <summary>Finds what each camera sees and tells the renderers. It needs no window.</summary>
static class Culling
{
    // Listeners may switch renderers on and off, so the walks go over copies.
    static readonly List<Renderer> seen = [];
    static readonly List<Renderer> lost = [];

    public static void MakeRoom(int renderers)
    {
        seen.EnsureCapacity(renderers);
        lost.EnsureCapacity(renderers);
    }

    /// <summary>The list is valid until the next call.</summary>
    public static List<Renderer> VisibleTo(Camera camera)
    {
        var frustum = camera.Frustum;
        seen.Clear();
        foreach (var renderer in Renderer.Active)
            if (camera.Mask.Contains(renderer.SceneObject.Layer) && frustum.Touches(renderer.CullingBounds))
                seen.Add(renderer);

        foreach (var renderer in seen)
            if (renderer.IsRunning)
                renderer.NotifySeenBy(camera);
        seen.RemoveAll(static renderer => !renderer.IsRunning || renderer.DrawnByCanvas);
        return seen;
    }

    public static void EndFrame()
    {
        foreach (var renderer in Renderer.Active)
        {
            if (renderer.IsVisible && !renderer.SeenThisFrame)
                lost.Add(renderer);
            renderer.SeenThisFrame = false;
        }
        foreach (var renderer in lost)
            renderer.SetVisible(false);
        lost.Clear();
    }
}
