/*
 * Fills the card from the stone's row in DictSoulStone, which gives the name, grade and category;
 * without a row the card stays as it was.
 */
namespace Tarnvale.Client.Items;

/// <summary>The card of a soul stone.</summary>
public sealed class SoulStoneDetail : GrowthDetail
{
    public void SetDetail(VSoulStoneInfo info)
    {
        if (DictSoulStone.Get(info.m_sID) is not { } row)
            return;
        heading.Show(row.iconName, row.name, row.grade, CommonUI.GetGradePlusStepName(row.grade, row.plusStep));
        ShowGrowth(info, row.grade, CommonUI.GetStrSoulStoneCategory(row.category));
        statList.AddSoulStoneStat(info, row);
    }
}
