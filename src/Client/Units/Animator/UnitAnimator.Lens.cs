namespace Tarnvale.Client.Units;

// How much of the figure is drawn while it stands at the camera's lens.
public sealed partial class UnitAnimator
{
    /// <summary>The figures that are switched on, in the order they were.</summary>
    public static readonly List<UnitAnimator> switchedOn = [];

    /// <summary>The share of the figure's pixels that are drawn; below 1 it is thinned out evenly.</summary>
    public float shownAtLens { get; private set; } = 1;

    /// <summary>
    /// The share that nearness to the lens leaves drawn, where the figure is on its way out of the picture; a figure
    /// thinned only so that the hero is seen through it stays in the picture at 1.
    /// </summary>
    public float leftAtLens { get; private set; } = 1;

    /// <param name="shown">The share of the figure's pixels to draw.</param>
    /// <param name="left">The share of it that nearness to the lens leaves, at least <paramref name="shown"/>.</param>
    public void ShowAtLens(float shown, float left)
    {
        leftAtLens = left;
        if (shown == shownAtLens)
            return;
        shownAtLens = shown;
        ThinOut(smr, shown);
        if (GetComponent<UnitRendering>() is { } look)
        {
            ThinOut(look.lWeaponRenderer, shown);
            ThinOut(look.rWeaponRenderer, shown);
        }
    }

    static void ThinOut(Renderer? part, float shown)
    {
        if (!part)
            return;
        foreach (var material in part.OwnMaterials)
            material.SetFloat("_Shown", shown);
    }

    protected override void OnEnabled() => switchedOn.Add(this);
}
