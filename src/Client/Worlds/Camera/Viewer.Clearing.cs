namespace Tarnvale.Client.Worlds;

// The close-up stands the camera a step or two behind the hero, where a lamp post or a tuft of grass of the scenery,
// which is one mesh with the ground, can come between them.
partial class Viewer
{
    /// <summary>In metres: scenery this much nearer than the front of the hero's figure is left out in front of it.</summary>
    const float ClearingMargin = 0.1f;

    /// <summary>
    /// Leaves out, while the close-up shows, the scenery that stands nearer the camera than the hero within the hero's
    /// box on the screen: a prop whole, such as a tuft of grass that reaches into the box, and anything else pixel by
    /// pixel. Within that box the ground is never nearer than the hero's feet, so no hole opens in it.
    /// </summary>
    void ClearTheSceneryBeforeTheHero()
    {
        var look = ShowsCloseUp && UnitManager.myUnit?.renderer is { } shown && shown && shown.smr ? shown : null;
        float front = look is null ? 0 : FigureDepth(look.smr, look) - ClearingMargin;
        var box = look is null ? default : FigureScreenBox(camera, look);
        var size = camera.PixelSize;
        Shader.Globals.SetVector("uHeroBox", new Vector4(box.Min / size, box.Max.X / size.X, box.Max.Y / size.Y));
        Shader.Globals.SetFloat("uHeroFront", Math.Max(0, front));
    }

    /// <summary>The values are the shaders' own, which outlive the scene, and the next field's must not be cut.</summary>
    protected override void OnDestroyed() => Shader.Globals.SetFloat("uHeroFront", 0);
}
