namespace Tarnvale.Client.Session;

// Consumables, held by the account or by the current hero, and how full the inventories are.
// A record whose count has reached 0 stays in its list; every lookup skips it.
partial class AccountData
{
    /// <summary>Money-like items that take a slot of the hero's inventory.</summary>
    public static readonly EItemType[] invenEtcItems = InventorySlots.HeroKinds;

    /// <summary>Money-like items that take a slot of the account's inventory.</summary>
    public static readonly EItemType[] invenAccountItems = InventorySlots.AccountKinds;

    public static List<VConsumeItemInfo> GetConsumeItemList(bool accountShare) =>
        HeldConsumables(accountShare).FindAll(item => item.m_nValue != 0);

    public static List<VConsumeItemInfo> GetConsumeItemList(EConsumeItemID eType) =>
        FindConsumables(type => type == eType);

    /// <summary>The consumables that are growth materials for a kind of item.</summary>
    public static List<VConsumeItemInfo> GetConsumeItemList(EItemType eType) =>
        FindConsumables(type => _CheckConsumeTypeByItemType(eType, type));

    public static VConsumeItemInfo? GetConsumeItem(short id) => GetConsumeItem(true, id) ?? GetConsumeItem(false, id);

    public static VConsumeItemInfo? GetConsumeItem(bool accountShare, short id) =>
        GetInfo(GetConsumeItemList(accountShare), id);

    public static int GetConsumeItemCount(DictConsumeItem? row) =>
        row is null
            ? 0
            : HeldConsumables(row.accountOwn)
                .Find(item => item.m_eType == EItemType.ConsumeItem && item.m_sID == row.id)
                ?.m_nValue
                ?? 0;

    /// <summary>The slots in use in the account's or the hero's inventory.</summary>
    public static int GetItemCount(bool isAccount) =>
        isAccount ? InventorySlots.OfAccount(AccountInfo.m_listConsumeItemInfo, HeldCount)
        : CurrentUnit is { } hero ? InventorySlots.OfHero(hero, HeldCount)
        : 0;

    static long HeldCount(EItemType money) => GetItemCount(money);

    /// <summary>Whether the hero's inventory is full, in which case the player is shown how to make room.</summary>
    public static bool CheckItemMaxCount()
    {
        if (!InventorySlots.IsHeroFull(GetItemCount(isAccount: false)))
            return false;
        if (!Page.Obj<PageConsumeGuide>())
            PageMgr.Add<PageConsumeGuide>();
        return true;
    }

    static List<VConsumeItemInfo> HeldConsumables(bool accountShare) =>
        accountShare ? AccountInfo.m_listConsumeItemInfo : CurrentUnit?.m_listConsumeItemInfo ?? [];

    static List<VConsumeItemInfo> FindConsumables(Predicate<EConsumeItemID> fits) =>
        [
            .. GetConsumeItemList(true)
                .Concat(GetConsumeItemList(false))
                .Where(item => DictConsumeItem.Get(item.m_sID) is { } row && fits((EConsumeItemID)row.type)),
        ];

    static void InsertConsumables(List<VConsumeItemInfo> items)
    {
        foreach (bool accountShare in (ReadOnlySpan<bool>)[true, false])
            _RefreshConsumeItem(
                accountShare,
                items.FindAll(item => DictConsumeItem.Get(item.m_sID)?.accountOwn == accountShare)
            );
        foreach (var item in items)
            BroadCaster.OnRefreshConsumeSlot(item.m_sID);
    }

    static void _RefreshConsumeItem(bool accountShare, List<VConsumeItemInfo> items)
    {
        var held = HeldConsumables(accountShare);
        var usedUp = items.FindAll(item => item.m_nValue < 1);
        // A record of count 0 is still held, and an entry of count 0 for one not held is added all the same.
        var added = items.FindAll(item => !held.Exists(record => record.m_sID == item.m_sID));
        InsertID(held, items);
        if (added.Count > 0)
            BroadCaster.OnAddConsumeSlot(added.ConvertAll(item => (long)item.m_sID));
        if (usedUp.Count > 0)
            BroadCaster.OnRemoveConsumeSlot(usedUp.ConvertAll(item => (long)item.m_sID));
    }
}
