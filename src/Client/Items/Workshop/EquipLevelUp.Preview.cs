/*
 * Draws what the chosen materials would make of the target. AddPreviewExp changes the experience
 * of the target's copy, starts the gauge from the old value towards the new one, and has
 * ShowOutcome redraw the stats, the count and the cost.
 */
namespace Tarnvale.Client.Items;

// The level, the stats and the cost that the chosen materials come to.
partial class EquipLevelUp
{
    const float GaugeSeconds = 0.4f;

    [Authored]
    Text textLevel,
        textExp,
        textCount,
        textGold;

    [Authored]
    Image imgGauge;

    [Authored]
    StatList statList;

    Routine? gaugeRoutine;

    void AddPreviewExp(Target fed, int gain)
    {
        int before = fed.upgInfo.m_nExp;
        fed.upgInfo.m_nExp += gain;
        // Two running animations would both write the level text and the gauge.
        StopRoutine(gaugeRoutine);
        gaugeRoutine = StartRoutine(ShowGauge(fed, before, fed.upgInfo.m_nExp));
        ShowOutcome(fed);
    }

    IEnumerator ShowGauge(Target fed, int curExp, int upgExp) =>
        Ramp.Over(
            GaugeSeconds,
            rate =>
            {
                // From 100 to 200 at rate 0.5, steady is 150, and the blend below starts from that
                // value, not from 100.
                int steady = curExp + (int)((upgExp - curExp) * rate);
                ShowLevel(fed.LevelAt((int)float.Lerp(steady, upgExp, MathV.RATE_DEC(MathV.RATE_DEC(rate)))));
            }
        );

    void ShowLevel(ItemLevel level)
    {
        textLevel.Value = $"{STR.Get("UI0041")} {level.Level}";
        textExp.Value = level.IsMax ? "MAX" : $"{level.Exp}/{level.NeedExp}";
        imgGauge.FillAmount = level.Progress;
    }

    void ShowOutcome(Target fed)
    {
        statList.AddCompareEquipStat(fed.info, fed.upgInfo, isBase: false, isAddVal: false);
        textCount.Value = STR.Get("UI0165", Chosen.Count, matSlots.Count);
        ShowCost();
    }

    void ShowCost() => textGold.Value = $"{TotalNeedLevelupGold():N0}";
}
