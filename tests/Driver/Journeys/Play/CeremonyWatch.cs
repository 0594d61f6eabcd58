using Tarnvale.Client.Hud;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Watches a ceremony's camera on the player's hero frame by frame: how much of the hero the figures drawn in front of
/// it, their weapons with them, cover on the screen.
/// </summary>
sealed class CeremonyWatch(UnitAction hero)
{
    /// <summary>How much nearer the lens than the hero, in metres, a figure must stand to count as in front of it.</summary>
    const float InFront = 0.3f;

    /// <summary>A figure thinned out below this share of its pixels no longer hides what is behind it.</summary>
    const float Drawn = 0.5f;

    public int Frames { get; private set; }

    /// <summary>The largest share of the hero's screen box that a figure in front of it covered.</summary>
    public float LargestCover { get; private set; }

    public string? Coverer { get; private set; }

    /// <summary>Frames in which the name tape of a figure thinned out at the lens was still drawn.</summary>
    public int FloatingTapes { get; private set; }

    /// <summary>Looks at this frame; true, so that it can stand in a condition that is waited for.</summary>
    public bool Looked()
    {
        Look();
        return true;
    }

    public void Look()
    {
        var viewer = World.single ? World.single.viewer : null;
        if (viewer is null || !viewer.exclusiveCam || !hero)
            return;
        Frames++;
        var camera = viewer.camera;
        var drawn = ScreenBoxOf(camera, hero.renderer);
        float heroDepth = NearestDepth(viewer, hero.renderer);
        foreach (var tape in SceneObject.FindAllOfType<NickTape>())
            if (
                tape.unit
                && tape.unit.shownAtLens < Drawn
                && tape.GetComponentsInChildren<Text>().Any(text => text.Enabled)
            )
            {
                FloatingTapes++;
                break;
            }
        foreach (var figure in UnitAnimator.switchedOn)
        {
            if (
                figure == hero.animator
                || figure.shownAtLens < Drawn
                || figure.GetComponent<UnitRendering>() is not { } look
            )
                continue;
            if (NearestDepth(viewer, look) > heroDepth - InFront)
                continue;
            float cover = Area(ScreenBoxOf(camera, look).Intersect(drawn)) / MathF.Max(1, Area(drawn));
            if (cover > LargestCover)
                (LargestCover, Coverer) = (cover, figure.SceneObject.Name);
        }
    }

    public override string ToString() =>
        $"{Frames} frames of the ceremony, at most {LargestCover:P0} of the hero covered (by {Coverer ?? "nobody"}), "
        + $"{FloatingTapes} with a thinned-out figure's name tape";

    static IEnumerable<Renderer> Parts(UnitRendering look) =>
        new Renderer?[] { look.smr, look.lWeaponRenderer, look.rWeaponRenderer }.Where(part =>
            part && part.Enabled && part.SceneObject.ActiveInHierarchy
        )!;

    static float NearestDepth(Viewer viewer, UnitRendering look) =>
        Parts(look).Select(viewer.DepthOf).DefaultIfEmpty(float.MaxValue).Min();

    static Rect ScreenBoxOf(Camera camera, UnitRendering look) =>
        Parts(look)
            .Select(part => Viewer.ScreenBox(camera, part.Bounds))
            .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    static float Area(Rect rect) => rect.Width * rect.Height;
}
