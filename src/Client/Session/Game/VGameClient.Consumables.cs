/*
 * Sells items, uses up random boxes and fires the Malek special shot, then books what the server
 * returns. Selling one consumable and opening a box both end in TakeConsumed. A mixed shop sale
 * instead adds the proceeds and removes the sold items by type through RemoveSold.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Using consumables up, and selling items.
partial class VGameClient
{
    public void OnGS_CONSUME_ITEM_SELL_REQ(short sConsumeItemID, int nCount) =>
        Send(eGS_CONSUME_ITEM_SELL_REQ, Body().Put(sConsumeItemID).Put(nCount));

    public void OnGS_CONSUME_RANDBOX_ITEM_USE_REQ(short sConsumeItemID, int nCount) =>
        Send(eGS_CONSUME_RANDBOX_ITEM_USE_REQ, Body().Put(sConsumeItemID).Put(nCount));

    /// <summary>
    /// Consumables are sold as id and count. The other items go as lists of uids under a type byte,
    /// the shape in which the answer names what was sold.
    /// </summary>
    public void OnGS_SHOP_ITEM_SELL_REQ(
        Dictionary<short, int> dictConsumeItemSell,
        Dictionary<byte, List<long>> dictUIDItemSell
    ) => Send(eGS_SHOP_ITEM_SELL_REQ, Body().Put(dictConsumeItemSell).Put(dictUIDItemSell));

    public void OnGS_MALEK_SPECIAL_SHOT_REQ() => Send(eGS_MALEK_SPECIAL_SHOT_REQ);

    void HandleConsumables()
    {
        Handle(eGS_CONSUME_ITEM_SELL_ACK, OnGS_CONSUME_ITEM_SELL_ACK);
        Handle(eGS_CONSUME_RANDBOX_ITEM_USE_ACK, OnGS_CONSUME_RANDBOX_ITEM_USE_ACK);
        Handle(eGS_SHOP_ITEM_SELL_ACK, OnGS_SHOP_ITEM_SELL_ACK);
        Handle(eGS_MALEK_SPECIAL_SHOT_ACK, OnGS_MALEK_SPECIAL_SHOT_ACK);
    }

    static void OnGS_CONSUME_ITEM_SELL_ACK(VEventBuff body) => TakeConsumed(body, RewardTitle.Sold);

    static void OnGS_CONSUME_RANDBOX_ITEM_USE_ACK(VEventBuff body) => TakeConsumed(body, RewardTitle.Received);

    static void OnGS_SHOP_ITEM_SELL_ACK(VEventBuff body)
    {
        var proceeds = body.Get<VItemList>();
        var sold = body.Get<Dictionary<byte, List<long>>>();
        AccountData.Insert(proceeds);
        // The removal follows the server's list, not the request, so only items the server
        // confirms leave the account.
        foreach (var (type, uids) in sold)
            RemoveSold((EItemType)type, uids);
        ShowReward(proceeds, RewardTitle.Received);
    }

    static void OnGS_MALEK_SPECIAL_SHOT_ACK(VEventBuff body) => TakeItems(body);

    static void TakeConsumed(VEventBuff body, string titleKey)
    {
        ShowReward(TakeItems(body), titleKey);
        // The reward page is opened first, then both consumable pages are closed, since their
        // contents may be out of date.
        PageMgr.Remove<PageGaugeItemBox>();
        PageMgr.Remove<PageConsumeItemDetail>();
    }

    /// <summary>
    /// Only equipment, broaches and soul stones are removed by uid. A list under another type byte
    /// changes nothing.
    /// </summary>
    static void RemoveSold(EItemType type, List<long> uids)
    {
        if (type == EItemType.Equip)
            AccountData.RemoveEquip(uids);
        else if (type == EItemType.Broach)
            AccountData.RemoveBroach(uids);
        else if (type == EItemType.SoulStone)
            AccountData.RemoveSoulStone(uids);
    }
}
