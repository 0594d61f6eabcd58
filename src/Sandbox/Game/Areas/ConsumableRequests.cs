/*
 * Handles using up and selling what the player holds: goods are taken out first, what they yield
 * is added, and the inventory's collected changes are sent back. Both sale handlers sell stacks
 * through Sell, by item id and count. SellSeveral also sells single things by uid, which HandOver
 * removes and prices.
 */
namespace Tarnvale.Sandbox;

/// <summary>Opening boxes, loading special shot, and selling.</summary>
static class ConsumableRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_CONSUME_RANDBOX_ITEM_USE_REQ, OpenBoxes);
        routes.Add(eGS_MALEK_SPECIAL_SHOT_REQ, LoadSpecialShot);
        routes.Add(eGS_CONSUME_ITEM_SELL_REQ, SellStack);
        routes.Add(eGS_SHOP_ITEM_SELL_REQ, SellSeveral);
    }

    static void OpenBoxes(Request request)
    {
        request.Body.Get(out short id).Get(out int count);
        // UseUp also returns the item's table row, which tells below whether it is a box and which
        // one to give.
        var row = request.Inventory.UseUp(id, count);
        Refusal.Unless(row.type == (short)EConsumeItemID.RandomBox, eFRET_ITEM_SAME_NOT);
        request.Inventory.Give(EItemType.RandomBox, row.value, count);
        request.Answer.Put(request.Inventory.Changes);
    }

    static void LoadSpecialShot(Request request)
    {
        var shot = DictConsumeItem.GetByType((short)EConsumeItemID.MalekSpecialShot, 0);
        // If the tables hold no such item, UseUp is asked for id -1, so this line does not fail on
        // a null row.
        request.Inventory.UseUp(shot?.id ?? -1, 1);
        request.Answer.Put(request.Inventory.Changes);
    }

    static void SellStack(Request request)
    {
        Sell(request.Inventory, request.Body.Get<short>(), request.Body.Get<int>());
        request.Answer.Put(request.Inventory.Changes);
    }

    static void SellSeveral(Request request)
    {
        // The reads must keep this order, as the body is read in sequence: first counts by item
        // id, then lists of uids by item type.
        var stacks = request.Body.Get<Dictionary<short, int>>();
        var things = request.Body.Get<Dictionary<byte, List<long>>>();
        foreach (var (id, count) in stacks)
            Sell(request.Inventory, id, count);
        foreach (var (type, uids) in things)
        foreach (long uid in uids)
            request.Inventory.Earn(EItemType.Gold, HandOver(request, (EItemType)type, uid));
        request.Answer.Put(request.Inventory.Changes).Put(things);
    }

    /// <summary>
    /// Widening the count first makes the product a long: 100,000 items at 50,000 gold come to
    /// 5,000,000,000, which an int cannot hold.
    /// </summary>
    static void Sell(Inventory inventory, short id, int count) =>
        inventory.Earn(EItemType.Gold, (long)count * inventory.UseUp(id, count).sellPrice);

    /// <returns>What the thing sells for.</returns>
    static int HandOver(Request request, EItemType type, long uid)
    {
        var hero = request.Hero;
        switch (type)
        {
            case EItemType.Equip:
                var piece = hero.OwnedPiece(uid);
                request.Inventory.Discard(piece);
                return DictEquip.Get(piece.m_sID)!.sellPrice;
            case EItemType.Broach:
                var broach = hero.Broach(uid);
                // A worn broach is refused before it leaves the hero's list; soul stones below
                // follow the same rule.
                Refusal.Unless(!broach.m_bEquip, eFRET_ON_ITEM);
                hero.Info.m_listBroachInfo.Remove(broach);
                return DictBroach.Get(broach.m_sID)!.sellPrice;
            case EItemType.SoulStone:
                var stone = hero.SoulStone(uid);
                Refusal.Unless(!stone.m_bOn, eFRET_ON_ITEM);
                hero.Info.m_listSoulStoneInfo.Remove(stone);
                return DictSoulStone.Get(stone.m_sID)!.sellPrice;
            default:
                // Goods that come in stacks have no uid and are sold by Sell, so a type other than
                // these three is refused.
                throw new Refusal(eFRET_ITEM_NOT_EXISTS);
        }
    }
}
