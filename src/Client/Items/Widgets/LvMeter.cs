namespace Tarnvale.Client.Items;

/// <summary>The hero's level, and a gauge of its experience towards the next.</summary>
public sealed class LvMeter : Component
{
    // The share of the gauge's image that is filled at the start and at the end of a level.
    const float MIN = 0.073f;
    const float MAX = 0.617f;

    [Authored]
    Text level;

    [Authored]
    Image expGauge;

    static int HeroLevel => Math.Max(1, (int)AccountData.currentUnitLv);

    public void RefreshLevelUp()
    {
        level.Value = $"{HeroLevel}";
        RefreshExp(HeroLevel);
    }

    public void RefreshExp(int curLv)
    {
        int previous = DictUnitLevel.Get(curLv - 1)?.exp ?? 0;
        int span = (DictUnitLevel.Get(curLv)?.exp ?? 0) - previous;
        // A level without a span of its own, which only a broken table has, would divide by zero: it shows full.
        float progress = span > 0 ? (float)(AccountData.currentUnitExp - previous) / span : 1;
        expGauge.FillAmount = progress == 0 ? 0 : MIN + (MAX - MIN) * progress;
    }

    public void RefreshExpByAdd(long addExp) => RefreshExp(HeroLevel);

    protected override void OnCreated()
    {
        BroadCaster.OnUnitLevelUp += RefreshLevelUp;
        BroadCaster.OnAddUnitExp += RefreshExpByAdd;
        RefreshLevelUp();
        if (GetComponentInParent<ButtonHelper>() is { } button)
            button.shiningGraphics = [.. button.shiningGraphics, expGauge];
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnUnitLevelUp -= RefreshLevelUp;
        BroadCaster.OnAddUnitExp -= RefreshExpByAdd;
    }
}
