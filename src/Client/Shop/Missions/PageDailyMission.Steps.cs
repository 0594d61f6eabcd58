/*
 * Rebuilds the gauge when the page refreshes or the tab changes. RestartSteps replaces any build
 * still running; BuildSteps clears the old steps, starts FillGauge beside it and adds the new
 * steps one by one. Each routine clears its own field at the end, so a field that is not null
 * marks a routine to stop before another starts.
 */
namespace Tarnvale.Client.Shop;

// The gauge of completed missions in the period of the current tab, with the steps that pay along it.
partial class PageDailyMission
{
    /// <summary>The share of a whole that a count fills, never less than none nor more than all.</summary>
    public static float Share(float count, float whole) => whole < 1 ? 0 : Math.Clamp(count / whole, 0, 1);

    void RestartSteps()
    {
        // Two builds at once would both add to the same lists and leave steps of two periods on
        // the gauge.
        if (stepBuild is not null)
            StopRoutine(stepBuild);
        stepBuild = StartRoutine(BuildSteps());
    }

    IEnumerator BuildSteps()
    {
        foreach (var old in listTrRewardElt)
            Destroy(old);
        listTrRewardElt.Clear();
        listAccureElt.Clear();
        var (points, received) = Counts(eCurTab);
        var rows = DictMissionDailyCount.GetListByType((byte)eCurTab);
        // The last row is taken as the largest count, so the rows must come in ascending order.
        // With no rows the maximum is 0 and the gauge stays empty.
        int maximum = rows.Count > 0 ? rows[^1].missionCount : 0;
        txtAccurePt.Value = $"{points}";
        if (gauge is not null)
            StopRoutine(gauge);
        gauge = StartRoutine(FillGauge(points, maximum));
        float width = rtRewardContent.Width;
        foreach (var row in rows)
        {
            var step = Instantiate(objReward, rtRewardContent);
            step.Transform.InitTransform();
            step.SceneObject.SetActive(true);
            step.Name = $"Step{row.missionCount}";
            listTrRewardElt.Add(step.SceneObject);
            ((UIRect)step.Transform).AnchoredPosition = new(width * Share(row.missionCount, maximum), -5);
            step.SetInfo(points, received, row);
            listAccureElt.Add(step);
            UITweenAlpha.Start(step.SceneObject, 0, 1, TWParam.New(0.5f).Curve(TWCurve.CurveLevel2));
            UITweenScale.Start(step.SceneObject, 0, 1, TWParam.New(0.5f).Curve(TWCurve.Spring));
            // The tweens last 0.5 seconds and the gap is 0.25, so each step starts while the one
            // before is still appearing.
            yield return Wait.Seconds(StepGap);
        }
        stepBuild = null;
    }

    IEnumerator FillGauge(int points, int maximum)
    {
        imgGauge.Width = 0;
        float target = Share(points, maximum);
        float full = imgGaugeFrame.Width;
        for (float rate = 0; imgGauge.Width < full * target && imgGauge.Width < full; )
        {
            // At 1.25 a second a full gauge takes 0.8 seconds and a half-full one 0.4.
            rate += Clock.Delta * GaugeSpeed;
            imgGauge.Width = full * Math.Min(rate, target);
            yield return null;
        }
        imgGauge.Width = full * target;
        gauge = null;
    }
}
