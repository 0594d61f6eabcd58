/*
 * Fire looks up the flash under the battle page, colours it and activates its object; OnFrame then
 * fades it and deactivates the object again.
 */
namespace Tarnvale.Client.Fx;

/// <summary>The battle page's flash of colour over the whole screen.</summary>
public sealed class Flash : Component
{
    /// <summary>Alpha lost each second.</summary>
    const float SPD = 5;

    /// <summary>By <see cref="WorldRes.Preset"/>.</summary>
    static readonly Color[] FLASH_COLORS = [Color.White, Color.Red, Color.Green, Color.Cyan, Color.Magenta];
    static Flash? single;

    [Authored]
    RawImage img;

    public static void Fire(WorldRes.Preset color)
    {
        // The lookup is repeated while no live instance is held; without a battle page the flash
        // is skipped.
        if (!single)
            single = Page.Obj("PageBattle")?.Transform.FindDeep("Flash")?.GetComponent<Flash>();
        if (!single)
            return;
        single.img.Color = FLASH_COLORS[(int)color];
        single.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        // The fade stops at exactly 0, so this test is met. From alpha 1 it takes 1 / 5 = 0.2
        // seconds.
        if (img.Alpha == 0)
            SceneObject.SetActive(false);
        else
            img.Alpha = MathF.Max(0, img.Alpha - SPD * Clock.UnscaledDelta);
    }
}
