namespace Tarnvale.Client.Hud;

/// <summary>A board of three damage totals, shown as numbers or as gauges measured against the highest.</summary>
public abstract class TripleDamages : Component
{
    protected const int Slots = 3;
    const float MIN_GAUGE = 16;
    const float MAX_GAUGE = 209;
    const float GAP_GAUGE = MAX_GAUGE - MIN_GAUGE;

    [Authored]
    public Text[] titles = [],
        dmgs = [];

    [Authored]
    public UIRect[] rtGauges = [];

    /// <summary>The twinkle over each gauge.</summary>
    [Authored]
    UITween[] gaugeTweens = [];

    readonly float[] totalDmgs = new float[Slots];
    readonly int[] lastShowDmg = [-1, -1, -1];
    float maxDmg = 1;

    protected float _GetDmg(int idx) => totalDmgs[idx];

    /// <summary>Shows a total as a number.</summary>
    protected void _SetDmg(int idx, float totalDmg)
    {
        totalDmgs[idx] = totalDmg;
        int rounded = Maths.RoundToInt(totalDmg);
        if (rounded != lastShowDmg[idx])
            (lastShowDmg[idx], dmgs[idx].Value) = (rounded, $"{rounded:N0}");
    }

    /// <summary>Shows a total as a gauge.</summary>
    protected void _SetDmgRate(int idx, float totalDmg)
    {
        totalDmgs[idx] = totalDmg;
        maxDmg = Math.Max(maxDmg, totalDmg);
        for (int slot = 0; slot < Slots; slot++)
            rtGauges[slot].Width = totalDmgs[slot] / maxDmg * GAP_GAUGE + MIN_GAUGE;
        gaugeTweens[idx].SceneObject.SetActive(true);
        gaugeTweens[idx].StartTween();
    }
}
