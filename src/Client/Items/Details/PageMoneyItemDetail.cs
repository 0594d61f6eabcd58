/*
 * Fills a card for a money-like item from its table row, and removes the page if there is no such
 * row.
 */
namespace Tarnvale.Client.Items;

/// <summary>Describes something money-like, and how much of it is held.</summary>
public sealed class PageMoneyItemDetail : DetailPage
{
    [Authored]
    ItemHeading heading;

    [Authored]
    Text txtDesc;

    public void SetDetail(VItemInfo vInfo, Action? closeAction)
    {
        // Stored before the lookup, so that a page removed for want of a row still has its opener
        // to tell.
        this.closeAction = closeAction;
        if (DictMoneyTable.Get(vInfo.m_byType) is not { } row)
        {
            SystemMsg.Add("DATA Error");
            PageMgr.Remove(this);
            return;
        }
        var kind = vInfo.m_eType;
        // The null grade text makes the name white and hides the grade line.
        heading.Show(CommonUI.GetItemIcon(kind), CommonUI.GetItemName(kind), (byte)EEquipGrade.eJunk, null);
        heading.ShowAmount(vInfo.m_nValue);
        txtDesc.Value = row.desc;
    }
}
