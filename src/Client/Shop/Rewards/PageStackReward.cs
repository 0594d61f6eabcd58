/*
 * Lists the runs one at a time while adding up their gold and experience. The reveal waits for
 * doStart, then adds an element per run and rewrites the totals after each. A tap clears
 * _next_reward, which drops the pauses, so the runs left appear together; a tap after the last one
 * closes the page.
 */
namespace Tarnvale.Client.Shop;

/// <summary>Lists what each run of a series has earned, over the totals of experience and gold.</summary>
public sealed class PageStackReward : RevealPage
{
    const float RunGap = 0.1f;
    const float FadeTime = 0.5f;

    [Authored]
    Text txtTotal;

    [Authored]
    Text txtExp;

    [Authored]
    Text txtGold;

    [Authored]
    StackRewardElt objElt;

    [Authored]
    UIRect rtList;

    [Authored]
    ScrollView scrollRect;

    /// <summary>Takes its own copy of the list.</summary>
    public void Show(List<VItemList> list) => StartRoutine(_Show([.. list]));

    /// <summary>
    /// Counts the rise, not the balance: gold going from 100 to 150 adds 50, and a list without the
    /// type adds 0.
    /// </summary>
    static int Gained(IEnumerable<VItemInfo> counts, EItemType type) =>
        counts.Where(count => count.m_eType == type).Sum(count => count.m_nValue - count.m_nPrevValue);

    IEnumerator _Show(VItemList[] runs)
    {
        var (exp, gold) = (0, 0);
        txtTotal.Value = STR.Get("UI0980", runs.Length);
        _SetText(exp, gold);
        ListenForTap();
        yield return Wait.Until(() => doStart);

        foreach (var (index, run) in runs.Index())
        {
            AddRun(index, run);
            gold += Gained(run.m_listMoneyInfo, EItemType.Gold);
            // Experience is summed over both the money and the level list, gold only over the
            // money list.
            exp += Gained([.. run.m_listMoneyInfo, .. run.m_listLevelInfo], EItemType.UnitExp);
            _SetText(exp, gold);
            if (!_next_reward)
                continue;
            yield return Wait.Seconds(RunGap);
            scrollRect.VerticalPosition = 0;
        }
        // Runs added after a tap skip the scrolling in the loop, so it is done once more here, a
        // frame later.
        yield return null;
        scrollRect.VerticalPosition = 0;
        OnTap(ClosePage);
    }

    void AddRun(int index, VItemList run)
    {
        var element = Instantiate(objElt, rtList);
        element.Name = $"Elt{index}";
        element.SceneObject.SetActive(true);
        UITweenAlpha.Start(element.SceneObject, 0, 1, TWParam.New(FadeTime).Curve(TWCurve.CurveLevel2));
        element.Show(index, run, stopSound: !_next_reward);
    }

    void _SetText(int exp, int gold) => (txtExp.Value, txtGold.Value) = ($"{exp}", $"{gold}");
}
