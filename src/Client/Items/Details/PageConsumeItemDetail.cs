/*
 * Shows a consumable and offers one of two buttons: use for a random box, move for other types.
 * SetDetail must come first, since it stores the item and the type that both button handlers read.
 * Move closes this page and picks a destination by type, with the upgrade workshop as the default.
 */
namespace Tarnvale.Client.Items;

/// <summary>Describes a consumable. A box is opened from here; anything else leads to where it is used.</summary>
public sealed class PageConsumeItemDetail : DetailPage
{
    [Authored]
    ItemHeading heading;

    [Authored]
    Text txtDesc;

    [Authored]
    Text txtSellGold;

    [Authored]
    SceneObject objBtnUse;

    [Authored]
    SceneObject objBtnMove;

    VItemInfo vInfo = null!;
    EConsumeItemID type;

    public void SetDetail(VItemInfo vInfo, Action? closeAction)
    {
        (this.vInfo, this.closeAction) = (vInfo, closeAction);
        // Without a row the page stays open, with the item and the close action already stored but
        // the type unchanged.
        if (DictConsumeItem.Get(vInfo.m_sID) is not { } row)
        {
            SystemMsg.Add("ConsumeItem Data Error");
            return;
        }
        // Set before Describe is called, because that reads the field to decide on the extra line.
        type = (EConsumeItemID)row.type;
        heading.ShowStack(row, vInfo.m_nValue);
        txtSellGold.Value = $"{row.sellPrice}";
        txtDesc.Value = Describe(row);
        objBtnUse.SetActive(type == EConsumeItemID.RandomBox);
        objBtnMove.SetActive(type != EConsumeItemID.RandomBox);
    }

    public void OnUse()
    {
        // A stack goes to PageGaugeItemBox, a single box is requested at once, and a count of zero
        // does nothing.
        if (vInfo.m_nValue > 1)
            PageMgr.Add<PageGaugeItemBox>().SetInfo(vInfo);
        else if (vInfo.m_nValue == 1)
            VGameClient.Obj.OnGS_CONSUME_RANDBOX_ITEM_USE_REQ(vInfo.m_sID, 1);
    }

    public void Move()
    {
        // If a PageUpgrade is already open, removing this page is all that happens, and the
        // workshop keeps its current tab.
        PageMgr.Remove(this);
        if (type == EConsumeItemID.RaidRevival)
            VGameClient.Obj.OnGS_RAID_LIST_REQ();
        else if (type == EConsumeItemID.SoulStoneSocketExtend)
            Open<PageSoulStone>();
        else if (!Obj<PageUpgrade>())
            ChooseOperation(PageMgr.Add<PageUpgrade>());
    }

    string Describe(DictConsumeItem row)
    {
        string shared = row.accountOwn ? $"<color='#ffffff'>{STR.Get("UI0448")}</color>\n\n" : "";
        bool isSpecial =
            type is EConsumeItemID.MalekSpecialShot or EConsumeItemID.EventItem or EConsumeItemID.DuskMatter;
        return $"{shared}{row.desc}{(isSpecial ? "\n" + STR.Get("UI1162") : "")}";
    }

    void ChooseOperation(PageUpgrade workshop)
    {
        // The range patterns depend on the numeric order of EConsumeItemID, so a member inserted
        // or moved there can change which tab a type leads to.
        PageUpgrade.EUpgradeInvenType? tab = type switch
        {
            >= EConsumeItemID.ProtectUpgradeFail and <= EConsumeItemID.AccessoryExp => PageUpgrade
                .EUpgradeInvenType
                .eEquipment,
            EConsumeItemID.StoneExpAtk or EConsumeItemID.StoneExpDef => PageUpgrade.EUpgradeInvenType.eSoulStone,
            >= EConsumeItemID.BroachExpAtk and <= EConsumeItemID.BroachExpUpg => PageUpgrade.EUpgradeInvenType.eBroach,
            _ => null,
        };
        if (tab is not null)
            workshop.OnSelectUpgInvenTab((int)tab);
        // This type lies in the equipment range, so its inventory tab has been selected by now.
        if (type == EConsumeItemID.ProtectUpgradeFail)
            workshop.SelectEquipUpgTabToggle((int)PageUpgrade.EEquipUpgradeType.eUpgrade);
    }
}
