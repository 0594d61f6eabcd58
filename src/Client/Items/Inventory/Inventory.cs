/*
 * Runs the tabs of the inventory and opens the page that suits a tapped item. SetTab is the way
 * in: it records the tab, switches buttons and panels, links the slot list to SelectSlot, offers
 * it the items from ItemsOf, and then informs the page and the callback. SelectSlot works back
 * from a slot's id to an amount or an item of the current tab. Much here depends on curTabIdx, so
 * a tab must be set before curSlotMgr or the methods built on it are used.
 */
namespace Tarnvale.Client.Items;

/// <summary>The hero's items in six tabs. A tab is filled on its first visit; a tap on an item opens its details.</summary>
public sealed partial class Inventory : Component
{
    public delegate void OnTabChangeCallback();

    public enum ETab
    {
        /// <summary>
        /// Differs from every real tab, so the first SetTab is not dismissed as a repeat.
        /// </summary>
        None = -1,
        /// <summary>
        /// From here the values serve as indexes into tabs and panels, and PageInventory saves them
        /// as a preference, so their order must match both arrays and stay stable.
        /// </summary>
        Equip,
        Costume,
        Broach,
        SoulStone,
        EtcItem,
        AccountItem,
    }

    /// <summary>An amount of something money-like is listed under the item id -(its kind + this).</summary>
    const int MoneyIdBase = 10000;

    [Authored]
    public InventoryTab[] tabs = [];

    [Authored]
    public InventoryPanel[] panels = [];

    Page? page;
    OnTabChangeCallback? onTabChangeCallback;

    public ETab curTabIdx { get; private set; } = ETab.None;

    /// <summary>
    /// Not to be read while the tab is None, since the index would be -1.
    /// </summary>
    public UISlotMgr curSlotMgr => ListOf(curTabIdx);

    public UISlotMgr ListOf(ETab tab) => PanelOf(tab).slotMgr;

    /// <summary>Call it before the first <see cref="SetTab"/>.</summary>
    public void SetOwnerPage(Page page) => this.page = page;

    public void SetRegisterChangeTabCallback(OnTabChangeCallback callback) => onTabChangeCallback = callback;

    public void SetTab(int idx)
    {
        // Choosing the current tab again also skips the page's refresh and the callback.
        if (idx == (int)curTabIdx)
            return;
        curTabIdx = (ETab)idx;
        // panels is indexed along with tabs, so it needs at least as many entries.
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].isOn = i == idx;
            panels[i].panel.SetActive(i == idx);
        }
        // Linked only if nothing is linked yet, so a handler that was set beforehand is kept.
        curSlotMgr.linking ??= SelectSlot;
        // Offered on each visit, but the panel ignores it once the list has been filled.
        panels[idx].AddItem(ItemsOf(curTabIdx));
        (page as PageInventory)?.RefreshCameraFocus(curTabIdx);
        onTabChangeCallback?.Invoke();
    }

    /// <summary>Opens the details of an item of the current tab.</summary>
    public void SelectSlot(long uid)
    {
        // Undoes the id made by AmountOf: kind 3 is listed as -10003, and 10003 - 10000 gives 3
        // again. A positive uid ends up below -10000.
        var moneyKind = -uid - MoneyIdBase;
        if (moneyKind is >= (int)EItemType.Gold and <= (int)EItemType.Skein)
            DetailPage.Open<PageMoneyItemDetail>().SetDetail(AmountOf((EItemType)moneyKind), curSlotMgr.InitSelect);
        else if (Find(uid) is not { m_eType: not EItemType.None } item)
            Log.Error("ItemType None Or Info null");
        else if (item is VItemUIDInfo owned)
            DetailPage.Open<PageItemDetail>().SetItemDetail(owned.m_eType, owned, curSlotMgr.InitSelect);
        else
            ShowConsumable(item);
    }

    /// <summary>Filters the current tab by an activation kind of its slots.</summary>
    public void SetActivetedSlotMgr(int i) => curSlotMgr.ActivateType(i, mustActive: false);

    public void StartShiningSlot(long uid) => curSlotMgr.StartShiningSlot(uid);

    /// <summary>
    /// The negative id keeps amounts apart from real item ids. It must fit in a short, which holds
    /// for kinds up to 22768.
    /// </summary>
    static VConsumeItemInfo AmountOf(EItemType kind) =>
        new(kind, (short)-((int)kind + MoneyIdBase), AccountData.GetItemCount(kind));

    InventoryPanel PanelOf(ETab tab) => panels[(int)tab];

    /// <summary>
    /// The last arm serves AccountItem.
    /// </summary>
    ICollection ItemsOf(ETab tab) =>
        tab switch
        {
            ETab.Equip => AccountData.AllEquipList,
            ETab.Costume => AccountData.GetListAllCostume,
            ETab.Broach => AccountData.GetListAllBroach,
            ETab.SoulStone => AccountData.GetSoulStoneAllList,
            ETab.EtcItem => _AddForceConvertConsumeItem(accountShare: false, AccountData.invenEtcItems),
            _ => _AddForceConvertConsumeItem(accountShare: true, AccountData.invenAccountItems),
        };

    /// <summary>Money-like items cannot be sold, so only the inventory page lists them.</summary>
    List<VConsumeItemInfo> _AddForceConvertConsumeItem(bool accountShare, EItemType[] moneyKinds) =>
        [
            .. AccountData.GetConsumeItemList(accountShare),
            .. moneyKinds.Select(AmountOf).Where(amount => page is PageInventory && amount.m_nValue > 0),
        ];

    /// <summary>
    /// Consumables are looked up by item id, so the slot's long is narrowed to short for them.
    /// </summary>
    VItemInfo? Find(long uid) =>
        curTabIdx switch
        {
            ETab.Equip => AccountData.GetEquip(uid),
            ETab.Costume => AccountData.GetCostume(uid),
            ETab.Broach => AccountData.GetBroach(uid),
            ETab.SoulStone => AccountData.GetSoulStone(uid),
            ETab.EtcItem => AccountData.GetConsumeItem(false, (short)uid),
            ETab.AccountItem => AccountData.GetConsumeItem(true, (short)uid),
            _ => null,
        };

    void ShowConsumable(VItemInfo item)
    {
        if (DictConsumeItem.Get(item.m_sID)?.type == (short)EConsumeItemID.CharacterSlotPlus)
        {
            // This item gets a message instead of a detail page, so InitSelect is called directly
            // rather than handed on.
            SystemMsg.Add(STR.Get("UI0128"));
            curSlotMgr.InitSelect();
        }
        else
            DetailPage.Open<PageConsumeItemDetail>().SetDetail(item, curSlotMgr.InitSelect);
    }
}
