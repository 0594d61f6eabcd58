namespace Tarnvale.Client.Units;

// How much of the figure is drawn while it stands at the camera's lens.
public sealed partial class UnitAnimator
{
    /// <summary>The figures that are switched on, in the order they were.</summary>
    public static readonly List<UnitAnimator> switchedOn = [];

    /// <summary>The share of the figure's pixels that are drawn; below 1 it is thinned out evenly.</summary>
    public float shownAtLens { get; private set; } = 1;

    public void ShowAtLens(float shown)
    {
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
