/*
 * Fills the card of a broach, alone or against a second one. Both public entries lead to _Set,
 * which shows heading and growth, then either the compared stats or the full stats with the row of
 * worn broaches. A click in that row asks the open PageItemDetail to compare with the clicked
 * broach.
 */
namespace Tarnvale.Client.Items;

/// <summary>The card of a broach, with a row of the worn broaches of its category to compare with.</summary>
public sealed class BroachDetail : GrowthDetail
{
    [Authored]
    UIRect rtBroachListPaanel;

    [Authored]
    public UIBroachSlot[] frameBroaches = [];

    public void SetDetail(VBroachInfo info) => _Set(info, null);

    public void SetCompare(VBroachInfo info, VBroachInfo diff) => _Set(info, diff);

    static void _ClickBroach(long uid) => Page.Obj<PageItemDetail>()?.ViewOtherBroach(uid);

    void _Set(VBroachInfo info, VBroachInfo? diff)
    {
        if (DictBroach.Get(info.m_sID) is not { } row)
            return;
        heading.Show(row.iconName, row.name, row.grade, CommonUI.GetGradePlusStepName(row.grade, row.plusStep));
        ShowGrowth(info, row.grade, CommonUI.GetStrBroachCategory(row.category));
        rtBroachListPaanel.SceneObject.SetActive(diff is null);
        if (diff is not null)
        {
            statList.AddCompareBroachStat(info, diff, isBase: false, isAddVal: true);
            return;
        }
        statList.AddBroachStat(info, row);
        ShowWornBeside(info);
    }

    void ShowWornBeside(VBroachInfo shown)
    {
        // A category with nothing worn counts as an empty list. With two worn and three slots, the
        // third is initialized with null.
        var worn = AccountData.CurrentEquipBroach.GetValueOrDefault(shown.m_byCategory) ?? [];
        foreach (var (i, slot) in frameBroaches.Index())
        {
            slot.Initialize(worn.ElementAtOrDefault(i), _ClickBroach);
            slot.SetSelect(slot.UID() == shown.m_nUID);
        }
    }
}
