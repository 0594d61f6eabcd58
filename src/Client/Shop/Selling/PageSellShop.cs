/*
 * Keeps a list of up to 20 rows to sell and sends it as one request. A pick in the inventory
 * reaches OnSellSelectSlot: a piece is checked and added at once, while a stack first goes through
 * the counter, whose callback adds it. dicElt holds the rows and pickedOn the tab of each, under
 * the same keys, so _AddCreate and _RemoveElt change both together. OnSell leaves the rows in
 * place; they go when BroadCaster reports the items gone or the stack changed, or when they are
 * unpicked. OnCreated attaches those handlers and OnDestroyed detaches them.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>Sells picked items of the hero and the account for gold, one request for the whole list.</summary>
public sealed partial class PageSellShop : Page
{
    public const int MAX_REGISTER_COUNT = 20;
    const float HalfTurn = 180;

    /// <summary>
    /// Counted by _FindNotEmptyTabIdx only, to tell whether the EtcItem tab has anything to show.
    /// </summary>
    static readonly EItemType[] HeroMaterials =
    [
        EItemType.Transcend,
        EItemType.BroachConvPowder,
        EItemType.StoneOptionPowder,
    ];

    /// <summary>
    /// The same for the AccountItem tab.
    /// </summary>
    static readonly EItemType[] AccountMaterials =
    [
        EItemType.UpgStone,
        EItemType.SkillStone,
        EItemType.PromoteStone_WP,
        EItemType.PromoteStone_AM,
        EItemType.PromoteStone_AC,
        EItemType.Sweep,
    ];

    [Authored]
    Inventory inventory;

    [Authored]
    ScrollView srSell;

    [Authored]
    SellShopElt objSellElt;

    [Authored]
    SceneObject objSellEmpty;

    [Authored]
    Text textTotalPrice;

    [Authored]
    Text textTotalCount;

    [Authored]
    ButtonHelper btnHelperAutoRegisterSetup;

    [Authored]
    ButtonHelper btnHelperAutoRegister;

    [Authored]
    SellCounter sellCounter;

    /// <summary>
    /// Both are looked up once in OnCreated and may be missing, so each use tests them first.
    /// </summary>
    UnitAction? myUnit;
    World? world;

    /// <summary>The sale list. A stack and a piece may have the same number, so the key tells them apart.</summary>
    readonly OrderedDictionary<SaleKey, SellShopElt> dicElt = [];

    /// <summary>The tab from which each row was picked, whose list unpicks it again.</summary>
    readonly Dictionary<SaleKey, Inventory.ETab> pickedOn = [];

    /// <summary>A row of the sale list: a stack by its consumable's id, anything else by its uid.</summary>
    public readonly record struct SaleKey(bool IsStack, long Number);

    public int RowCount => dicElt.Count;

    /// <summary>
    /// Toggles an item: picked once it joins the list, picked again it leaves. On the two stack
    /// tabs uid is the consumable's id, not an item's uid.
    /// </summary>
    public void OnSellSelectSlot(long uid)
    {
        var tab = inventory.curTabIdx;
        var key = KeyOn(tab, uid);
        // Comes before the limit check, so that a full list can still be shortened by a second
        // pick.
        if (dicElt.ContainsKey(key))
        {
            _RemoveElt(key);
            return;
        }
        if (dicElt.Count >= MAX_REGISTER_COUNT)
        {
            // A refused pick must also clear the slot's mark, or the inventory would show as
            // picked an item that has no row.
            inventory.curSlotMgr.DeselectSlot(uid);
            SystemMsg.Add(STR.Get("UI0841", MAX_REGISTER_COUNT.ToString(CultureInfo.InvariantCulture)));
            return;
        }
        // No row exists yet when this returns; it is made in _OnSellCounterCallback once a count
        // is chosen.
        if (key.IsStack)
        {
            OpenCounter(tab, (short)uid);
            return;
        }
        if (Sellable(tab, uid) is not { } item)
            return;
        if (Refusal(tab, uid) is { } refusal)
        {
            inventory.curSlotMgr.DeselectSlot(uid);
            SystemMsg.Add(STR.Get(refusal));
            return;
        }
        _AddCreate(item, tab);
    }

    /// <summary>
    /// Sorts the rows into the two shapes that the request takes: counts by consumable id, and uids
    /// grouped by item type. Three of stack 7 and two pieces of one type, 41 and 52, give {7: 3}
    /// and one group holding [41, 52].
    /// </summary>
    public void OnSell()
    {
        var stacks = new Dictionary<short, int>();
        var pieces = new Dictionary<byte, List<long>>();
        foreach (var (key, row) in dicElt)
        {
            // Zero passes here; for stacks, the counter's callback has already turned away counts
            // below 1.
            if (row.eType == EItemType.None || row.nValue < 0)
                continue;
            if (key.IsStack)
                stacks[(short)key.Number] = row.nValue;
            else
            {
                byte kind = row.info!.m_byType;
                if (!pieces.TryGetValue(kind, out var uids))
                    pieces[kind] = uids = [];
                uids.Add(key.Number);
            }
        }
        if (stacks.Count == 0 && pieces.Count == 0)
            SystemMsg.Add(STR.Get("UI0835"));
        else
            VGameClient.Obj.OnGS_SHOP_ITEM_SELL_REQ(stacks, pieces);
    }

    public void OnOpenAutoRegisterSetup() =>
        PageMgr
            .Add<PageAutoRegisterSetup>()
            .Set(
                AutoRegisterOption.OptType.SellShop,
                inventory.curTabIdx switch
                {
                    Inventory.ETab.Equip => PageAutoRegisterSetup.OptItemGroup.Sell_Equipment,
                    Inventory.ETab.Broach => PageAutoRegisterSetup.OptItemGroup.Sell_Broach,
                    Inventory.ETab.SoulStone => PageAutoRegisterSetup.OptItemGroup.Sell_SoulStone,
                    _ => PageAutoRegisterSetup.OptItemGroup.Common,
                }
            );

    /// <summary>
    /// The tabs named here are those for which Candidates returns items; a new one has to be added
    /// in both places, and in OnOpenAutoRegisterSetup for its options.
    /// </summary>
    public void OnInvenChangeTab()
    {
        bool picksByFilter =
            inventory.curTabIdx is Inventory.ETab.Equip or Inventory.ETab.Broach or Inventory.ETab.SoulStone;
        foreach (var button in (ButtonHelper[])[btnHelperAutoRegisterSetup, btnHelperAutoRegister])
            if (picksByFilter)
                button.EnableAndRecover();
            else
                button.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Viewer.NeedRapidBeautifulZoom();
        myUnit = UnitManager.Find(GamePlayInfo.myUid);
        world = World.single ? World.single : null;
        objSellElt.SceneObject.SetActive(false);
        sellCounter.SceneObject.SetActive(false);
        _RefreshTotalPanel();
        inventory.SetOwnerPage(this);
        // The pick handler is set on each panel before the first tab is opened; panels without a
        // slot list are passed over.
        foreach (var panel in inventory.panels)
        {
            if (!panel.slotMgr)
                continue;
            panel.slotMgr.SetMultiSelect(-1);
            panel.slotMgr.linking = OnSellSelectSlot;
        }
        inventory.SetTab(_FindNotEmptyTabIdx());
        BroadCaster.OnRemoveEquipSlot += OnItemGone;
        BroadCaster.OnRemoveBroachSlot += OnItemsGone;
        BroadCaster.OnRemoveSoulStoneSlot += OnItemsGone;
        BroadCaster.OnRefreshConsumeSlot += OnStackChanged;
        inventory.SetRegisterChangeTabCallback(OnInvenChangeTab);
        // The first SetTab ran before the callback was registered, so the buttons are set for the
        // opening tab by hand.
        OnInvenChangeTab();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!world)
            return;
        world!.viewer.SetAlign(CenterAlign.StickLeft);
        world.OnToggleUI(UIMaskUtility.UI_SELL_SHOP);
        // Turns the unit half a circle from the viewer's angle: 30 gives 210.
        if (myUnit)
            myUnit!.Transform.LocalEulerAngles = new Vector3(0, world.viewer.pitch + HalfTurn, 0);
    }

    protected override void OnDestroyed()
    {
        Viewer.DontNeedRapidBeautifulZoom();
        base.OnDestroyed();
        // BroadCaster outlives the page, so a handler left attached would be called on a destroyed
        // page. This has to stay above the world test, which may return early.
        BroadCaster.OnRemoveEquipSlot -= OnItemGone;
        BroadCaster.OnRemoveBroachSlot -= OnItemsGone;
        BroadCaster.OnRemoveSoulStoneSlot -= OnItemsGone;
        BroadCaster.OnRefreshConsumeSlot -= OnStackChanged;
        if (!world)
            return;
        world!.OnToggleTownUI();
        world.viewer.SetAlign(CenterAlign.Center);
    }

    /// <summary>
    /// Takes the first tab with something in it, in the fixed order of the tests, and falls back to
    /// Equip when all are empty. The last two tabs count stacks as well as the materials listed
    /// above.
    /// </summary>
    public static int _FindNotEmptyTabIdx()
    {
        if (AccountData.AllEquipList.Count > 0)
            return (int)Inventory.ETab.Equip;
        if (AccountData.GetListAllCostume.Count > 0)
            return (int)Inventory.ETab.Costume;
        if (AccountData.GetListAllBroach.Count > 0)
            return (int)Inventory.ETab.Broach;
        if (AccountData.GetSoulStoneAllList.Count > 0)
            return (int)Inventory.ETab.SoulStone;
        if (HasStacks(accountShare: false) || Array.Exists(HeroMaterials, kind => AccountData.GetItemCount(kind) > 0))
            return (int)Inventory.ETab.EtcItem;
        if (HasStacks(accountShare: true) || Array.Exists(AccountMaterials, kind => AccountData.GetItemCount(kind) > 0))
            return (int)Inventory.ETab.AccountItem;
        return (int)Inventory.ETab.Equip;
    }

    /// <summary>
    /// A stack whose count is 0 does not count, so a list of used-up stacks is treated as empty.
    /// </summary>
    static bool HasStacks(bool accountShare) =>
        AccountData.GetConsumeItemList(accountShare).Exists(stack => stack.m_nValue != 0);

    /// <summary>
    /// Decides by the tab alone: number 7 becomes (true, 7) on the two stack tabs and (false, 7) on
    /// the others, so both can be listed at once.
    /// </summary>
    static SaleKey KeyOn(Inventory.ETab tab, long uid) =>
        new(tab is Inventory.ETab.EtcItem or Inventory.ETab.AccountItem, uid);

    /// <summary>
    /// Null for an item that the account no longer has, and for tabs without a case here, such as
    /// costumes; the pick then adds no row.
    /// </summary>
    static VItemUIDInfo? Sellable(Inventory.ETab tab, long uid)
    {
        VItemUIDInfo? item = tab switch
        {
            Inventory.ETab.Equip => AccountData.GetEquip(uid),
            Inventory.ETab.Broach => AccountData.GetBroach(uid),
            Inventory.ETab.SoulStone => AccountData.GetSoulStone(uid),
            _ => null,
        };
        if (item is null)
            Log.Error("Sell Item Info null..");
        return item;
    }

    /// <summary>Why an item cannot be sold: it is worn, holds soul stones, or is lent.</summary>
    static string? Refusal(Inventory.ETab tab, long uid) =>
        tab switch
        {
            Inventory.ETab.Equip when AccountData.GetEquip(uid) is { } piece => piece.m_bEquip ? "UI0381"
            : piece.m_listSoulStoneUID.Exists(socket => socket >= 1) ? "UI1073"
            : piece.m_vPeriodItem.isPeriod ? "eFRET_PERIOD_ITEM_EXISTS"
            : null,
            Inventory.ETab.Broach when AccountData.GetBroach(uid) is { m_bEquip: true } => "UI0382",
            Inventory.ETab.SoulStone when AccountData.GetSoulStone(uid) is { m_bOn: true } => "UI0383",
            _ => null,
        };

    void OpenCounter(Inventory.ETab tab, short id)
    {
        if (AccountData.GetConsumeItem(tab == Inventory.ETab.AccountItem, id) is not { } stack)
        {
            Log.Error("Sell Item Info null..");
            return;
        }
        // The counter works on a copy, so a count chosen there doesn't alter the account's own
        // stack.
        var copy = new VItemInfo(stack.m_byType, stack.m_sID, stack.m_nValue) { m_nPrevValue = stack.m_nPrevValue };
        // The tab is captured now, so the callback uses the one picked from even if another is
        // open by then.
        sellCounter.Open(copy, info => _OnSellCounterCallback(info, tab));
    }

    void _OnSellCounterCallback(VItemInfo info, Inventory.ETab tab)
    {
        // A count below 1 means that nothing is to be sold, so the slot's mark is cleared and no
        // row is made.
        if (info.m_nValue < 1)
        {
            inventory.ListOf(tab).DeselectSlot(info.m_sID);
            return;
        }
        // The id also serves as m_nUID, because _AddCreate builds the key from that field. The key
        // then equals the one that OnSellSelectSlot and OnStackChanged build for the same stack.
        var stack = new VItemUIDInfo
        {
            m_byType = info.m_byType,
            m_sID = info.m_sID,
            m_nValue = info.m_nValue,
            m_nPrevValue = info.m_nPrevValue,
            m_nAccountUID = AccountData.AccountUID,
            m_nUID = info.m_sID,
        };
        _AddCreate(stack, tab);
    }

    /// <summary>
    /// The key must be new: the assignment to dicElt would replace an older row without destroying
    /// its object. OnSellSelectSlot tests for that first. The totals come last, since they read the
    /// price of the row just stored.
    /// </summary>
    void _AddCreate(VItemUIDInfo info, Inventory.ETab tab)
    {
        var key = KeyOn(tab, info.m_nUID);
        var row = CreateElt();
        row.Set(info, _ => _RemoveElt(key));
        StartRoutine(ScrollToEnd());
        dicElt[key] = row;
        pickedOn[key] = tab;
        _RefreshTotalPanel();
    }

    SellShopElt CreateElt()
    {
        var row = Instantiate(objSellElt, srSell.Content);
        row.Transform.InitTransform();
        // The template was hidden in OnCreated, so its copy has to be switched on.
        row.SceneObject.SetActive(true);
        return row;
    }

    IEnumerator ScrollToEnd()
    {
        // The new row takes part in the layout only after a frame; scrolling at once would stop at
        // the old end.
        yield return null;
        srSell.VerticalPosition = 0;
    }

    bool _Remove(SaleKey key)
    {
        if (!dicElt.Remove(key, out var row))
            return false;
        Destroy(row.SceneObject);
        return true;
    }

    /// <summary>Drops a row and unpicks its item in the list that it was picked from.</summary>
    void _RemoveElt(SaleKey key)
    {
        // BroadCaster also reports items that were never listed; those end here, with neither the
        // inventory nor the totals touched.
        if (!_Remove(key))
            return;
        if (pickedOn.Remove(key, out var tab))
            inventory.ListOf(tab).DeselectSlot(key.Number);
        _RefreshTotalPanel();
    }

    void OnItemGone(long uid) => _RemoveElt(new SaleKey(false, uid));

    void OnItemsGone(List<long> uids) => uids.ForEach(OnItemGone);

    /// <summary>
    /// Any change to a stack drops its row, since the count chosen earlier may no longer be there
    /// to sell. It has to be picked again.
    /// </summary>
    void OnStackChanged(short id) => _RemoveElt(new SaleKey(true, id));

    void _RefreshTotalPanel()
    {
        // Adds up the whole list afresh, so no running total can drift. Three rows of 12,500 show
        // as "37,500" and "3/20". Sum works in int and throws if the total passes its range.
        int total = dicElt.Values.Sum(row => row.price);
        srSell.Content.SceneObject.SetActive(dicElt.Count > 0);
        objSellEmpty.SetActive(dicElt.Count == 0);
        textTotalPrice.Value = total.ToString("N0", CultureInfo.InvariantCulture);
        textTotalCount.Value = $"{dicElt.Count.ToString(CultureInfo.InvariantCulture)}/{MAX_REGISTER_COUNT}";
    }
}
