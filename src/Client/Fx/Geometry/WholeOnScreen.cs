using Tarnvale.Client.Worlds;

namespace Tarnvale.Client.Fx;

/// <summary>
/// Shows a sign in the world only while all of it is on the screen, fading it in and out, since a sign cut at the
/// screen's edge leaves a part of a word, such as the last letter of a town's name beside a page.
/// </summary>
public sealed class WholeOnScreen : Component
{
    const float FadeSeconds = 0.2f;

    MeshRenderer? sign;
    float shown;
    int judgedFrame = -1;

    protected override void OnCreated()
    {
        sign = GetComponent<MeshRenderer>();
        sign?.AboutToDraw += Judge;
    }

    void Judge(Camera camera)
    {
        if (judgedFrame == Clock.FrameCount || sign!.Mesh is not { } mesh)
            return;
        judgedFrame = Clock.FrameCount;
        float step = Clock.UnscaledDelta / FadeSeconds;
        shown = Maths.Clamp01(shown + (IsWhole(camera, mesh.Bounds) ? step : -step));
        var material = sign.OwnMaterial;
        material.Color = material.Color with { A = shown };
    }

    bool IsWhole(Camera camera, Box3 box)
    {
        var area = Viewer.ScreenBox(camera, box, Transform.LocalToWorld);
        return area is { X: >= 0, Y: >= 0 }
            && area.XMax <= camera.PixelSize.X
            && area.YMax <= camera.PixelSize.Y
            && camera.WorldToScreen(Transform.Position).Z > 0;
    }
}
