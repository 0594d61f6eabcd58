/*
 * Handles the buttons of the item card, turning them into server requests or a change of page.
 * Each choice rests on type, uid and idx, which _ActiveDetail and SetItemCompare store when the
 * card is filled. Equipping waits for the server, while taking off, upgrading and managing stones
 * remove the detail page themselves.
 */
namespace Tarnvale.Client.Items;

partial class ItemDetail
{
    /// <summary>
    /// Null for costumes and other types. _ActiveDetail also reads this to decide whether the
    /// upgrade button and the equip panel show.
    /// </summary>
    PageUpgrade.EUpgradeInvenType? WorkshopTab =>
        type switch
        {
            EItemType.Equip => PageUpgrade.EUpgradeInvenType.eEquipment,
            EItemType.Broach => PageUpgrade.EUpgradeInvenType.eBroach,
            EItemType.SoulStone => PageUpgrade.EUpgradeInvenType.eSoulStone,
            _ => null,
        };

    /// <summary>The server's answer closes the page.</summary>
    public void OnEquip()
    {
        if (uid < 0)
            return;
        // If one ring is worn, in slot 1, SetItemCompare has set idx to 2, so the new ring goes
        // beside it.
        if (type == EItemType.Equip && AccountData.GetEquip(uid) is { } piece)
            VGameClient.Obj.OnGS_EQUIP_ON_REQ(piece.m_byPart, uid, idx);
        else if (type == EItemType.Costume)
            VGameClient.Obj.OnGS_COSTUME_ON_REQ(uid);
        else if (type == EItemType.Broach && AccountData.GetBroach(uid) is { } broach)
            WearBroach(broach);
        else if (type == EItemType.SoulStone)
            FitStone();
    }

    public void OnUnEquip()
    {
        if (uid < 0)
            return;
        if (type == EItemType.Equip && AccountData.GetEquip(uid) is { } piece)
            VGameClient.Obj.OnGS_EQUIP_OFF_REQ(piece.m_byPart, uid);
        else if (type == EItemType.Costume)
            VGameClient.Obj.OnGS_COSTUME_OFF_REQ(uid);
        else if (type == EItemType.Broach)
            VGameClient.Obj.OnGS_BROACH_OFF_REQ(uid);
        // Runs whichever branch was taken, even if no request was sent.
        PageMgr.Remove<PageItemDetail>();
    }

    public void OnEquipmentUpgrade()
    {
        PageMgr.Remove<PageItemDetail>();
        var workshop = DetailPage.Open<PageUpgrade>();
        // Without a tab the workshop still opens, but with nothing selected from here.
        if (WorkshopTab is { } tab)
            workshop.OnSelectUpgradeItem(tab, uid);
    }

    /// <summary>Opens the soul-stone page on this piece, or on the piece that holds this stone.</summary>
    public void OnEquipmentSoulStone()
    {
        PageMgr.Remove<PageItemDetail>();
        var page = DetailPage.Open<PageSoulStone>();
        if (type == EItemType.Equip)
            page.SelectSlot(uid);
        else if (AccountData.AllEquipList.Find(piece => piece.m_listSoulStoneUID.Contains(uid)) is { } holder)
            page.SelectSlot(holder.m_nUID);
    }

    public void OnViewOtherRing() => Page.Obj<PageItemDetail>()?.ViewOtherRing();

    public void OnClose() => GetComponentInParent<Page>()?.ClosePage();

    /// <summary>
    /// Free slots can be checked only while the battle page has its broach info; without that the
    /// request goes straight to the server.
    /// </summary>
    static void WearBroach(VBroachInfo broach)
    {
        var wornBroaches = PageBattle.single ? PageBattle.single.statInfo?.broachStatInfo : null;
        if (wornBroaches && !wornBroaches.CheckEmptySlot(broach.m_byCategory))
            SystemMsg.Add(STR.Get("UI0051"));
        else
            VGameClient.Obj.OnGS_BROACH_ON_REQ(broach.m_nUID, UISlot.NoUid);
    }

    /// <summary>
    /// Sends a request only if the soul-stone page is open on its stone inventory, has a piece
    /// chosen and accepts this stone. Otherwise the click does nothing.
    /// </summary>
    void FitStone()
    {
        if (
            Page.Obj<PageSoulStone>()
                is { curInven: PageSoulStone.EInvenType.eSoulStone, equipUID: not UISlot.NoUid } page
            && page.CheckEquipStoulStone(uid)
        )
            VGameClient.Obj.OnGS_SOULSTONE_ON_REQ(page.equipUID, uid);
    }
}
