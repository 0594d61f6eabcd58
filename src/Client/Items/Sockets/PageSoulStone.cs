/*
 * Leads the player from a piece of equipment to the stones for its sockets, with equipUID, attr
 * and curInven as the shared state. Both lists report taps to SelectSlot: a tapped piece is drawn
 * by _RefreshEquipSlot and then the list changes to stones, while a tapped stone opens its
 * details. Closing the details redraws the piece and clears the selection. _InitEquipSlot is the
 * way back to the start, taken on creation and whenever the chosen piece can't be found.
 */
namespace Tarnvale.Client.Items;

/// <summary>Fits soul stones into a piece of equipment. The list shows the pieces, and then the stones that suit one.</summary>
public sealed class PageSoulStone : Page
{
    /// <summary>
    /// The values index slotMgr and listPanels, so their order must match the authored arrays.
    /// eNone is the starting value, which lets the first change to eEquip get past the early return
    /// in _ChangeInventory.
    /// </summary>
    public enum EInvenType
    {
        eEquip,
        eSoulStone,
        eNone,
    }

    /// <summary>In socket order.</summary>
    [Authored]
    List<SoulStoneElt> listElt = [];

    /// <summary>By <see cref="EInvenType"/>.</summary>
    [Authored]
    UISlotMgr[] slotMgr = [];

    [Authored]
    SceneObject[] listPanels = [];

    [Authored]
    ItemHeading heading;

    [Authored]
    Text txtLevel;

    [Authored]
    SceneObject objEmpty;

    [Authored]
    ScrollView scrollRect;

    EquipAttr? attr;

    public long equipUID { get; private set; } = UISlot.NoUid;

    public EInvenType curInven { get; private set; } = EInvenType.eNone;

    UISlotMgr ShownList => slotMgr[(int)curInven];

    UISlotMgr Stones => slotMgr[(int)EInvenType.eSoulStone];

    /// <summary>
    /// Anything but armour takes weapon stones, and so does the state with no piece chosen.
    /// </summary>
    ESoulStoneCategory FittingCategory =>
        attr is { } piece && EEquip.GetCategory((EEquipPartType)piece.part) == EEquipCategory.eARMOR
            ? ESoulStoneCategory.eARMOR
            : ESoulStoneCategory.eWEAPON;

    /// <summary>Chooses a piece or opens a stone's details, according to the list that is shown.</summary>
    public void SelectSlot(long uid)
    {
        if (curInven == EInvenType.eEquip)
            _SelectEquipSlot(uid);
        else if (AccountData.GetSoulStone(uid) is { } stone)
            ShowStone(stone);
    }

    /// <summary>Whether a stone may go into the chosen piece. If not, the player is told why.</summary>
    public bool CheckEquipStoulStone(long uid)
    {
        // An unknown stone is turned down without a message.
        if (AccountData.GetSoulStone(uid) is not { } stone || DictSoulStone.Get(stone.m_sID) is not { } row)
            return false;
        // The first reason that applies wins. The test for a second stone of the same type counts
        // only while some socket has EnableSetSlot.
        string? refusal =
            row.category != (byte)FittingCategory ? "UI0539"
            : stone.m_bOn ? "UI0127"
            : listElt.Exists(socket => socket.EnableSetSlot) && HoldsStoneOfType(row.type) ? "UI0538"
            : null;
        if (refusal is null)
            return true;
        SystemMsg.Add(STR.Get(refusal));
        ShownList.DeselectSlot(uid);
        return false;
    }

    public void ShiningElt(long uid) => listElt.Find(socket => socket.stoneUID == uid)?.ShiningSlot();

    /// <summary>
    /// An int argument means a position and picks this overload, so a uid must be passed as a long.
    /// A position out of range does nothing.
    /// </summary>
    public void ShiningElt(int idx) => listElt.ElementAtOrDefault(idx)?.ShiningFrame();

    /// <summary>
    /// Redraws the stone's slot and deselects it; the list gains no entry, and a slot not yet made
    /// is passed over.
    /// </summary>
    public void _AddSlot(long uid) => Stones.Refresh(uid);

    public void _RemoveSlot(List<long> uids) => Stones.Refresh(uids);

    /// <summary>Puts the piece back, and lists the pieces again.</summary>
    public void _InitEquipSlot()
    {
        (equipUID, attr) = (UISlot.NoUid, null);
        ShowPieceOrPlaceholder();
        Array.ForEach(slotMgr, list => list.InitSelect());
        _ChangeInventory(EInvenType.eEquip);
        foreach (var (i, socket) in listElt.Index())
        {
            socket.Init(i);
            socket.SceneObject.SetActive(false);
        }
        scrollRect.VerticalPosition = 1;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BroadCaster.OnRefreshEquipSlot += _RefreshEquipSlot;
        BroadCaster.OnRefreshSoulStone += _RefreshSoulStone;
        Array.ForEach(slotMgr, list => list.linking = SelectSlot);
        _InitEquipSlot();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        BroadCaster.OnRefreshEquipSlot -= _RefreshEquipSlot;
        BroadCaster.OnRefreshSoulStone -= _RefreshSoulStone;
    }

    /// <summary>
    /// A missing row or grade gives 0, which keeps the piece out of the list.
    /// </summary>
    static int MaxSockets(VEquipInfo piece) =>
        DictEquip.Get(piece.m_sID) is { } row ? DictEquipGrade.Get(row.grade)?.maxSocket ?? 0 : 0;

    bool HoldsStoneOfType(byte type) =>
        listElt.Exists(socket =>
            AccountData.GetSoulStone(socket.stoneUID) is { } stone && DictSoulStone.Get(stone.m_sID)?.type == type
        );

    void _ChangeInventory(EInvenType eInven)
    {
        if (eInven == curInven)
            return;
        curInven = eInven;
        foreach (var (i, panel) in listPanels.Index())
            panel.SetActive(i == (int)eInven);
        if (eInven == EInvenType.eEquip)
        {
            ShownList.Add(AccountData.AllEquipList.FindAll(piece => MaxSockets(piece) > 0), addSwap: false);
            return;
        }

        // The slots' activation kinds are numbered like the categories.
        Stones.ActivateType((int)FittingCategory, mustActive: true);
        // A list that is already filled ignores this call, and the filter set just before has
        // updated its slots. On the first fill the list remembers that filter and applies it to
        // each slot as it is made.
        Stones.Add(AccountData.GetSoulStoneAllList, addSwap: false);
    }

    void _SelectEquipSlot(long uid)
    {
        equipUID = uid == equipUID ? UISlot.NoUid : uid;
        _RefreshEquipSlot(equipUID);
        // Checked again because the refresh resets equipUID when it finds no piece, and the page
        // must then stay on the pieces.
        if (equipUID != UISlot.NoUid)
            _ChangeInventory(EInvenType.eSoulStone);
    }

    void _RefreshEquipSlot(long uid)
    {
        // Broadcasts about other pieces are ignored. NoUid passes while nothing is chosen, and so
        // reaches the reset below.
        if (uid != equipUID)
            return;
        if (AccountData.GetEquip(uid) is not { } piece || DictEquip.Get(piece.m_sID) is not { } row)
        {
            _InitEquipSlot();
            return;
        }
        // Set before the calls that follow, since the placeholder and FittingCategory both depend
        // on it.
        attr = row.equipAttr;
        ShowPieceOrPlaceholder();
        heading.Show(
            row.iconName,
            CommonUI.GetUpgEquipFullName(piece.m_byUpgStep, row.equipName.m_strID ?? ""),
            row.grade,
            CommonUI.GetGradePlusStepName(row.grade, row.plusStep)
        );
        txtLevel.Value = $"{STR.Get("UI0041")} {ItemLevel.Of(piece, row.grade).Level}";
        _RefreshSlotList(piece);
    }

    void ShowPieceOrPlaceholder()
    {
        heading.SceneObject.SetActive(attr is not null);
        objEmpty.SetActive(attr is null);
    }

    /// <summary>Locked sockets come last, and only the first of them can be opened.</summary>
    void _RefreshSlotList(VEquipInfo piece)
    {
        // With three open sockets out of five, positions 0 to 2 show their entries, 3 is locked
        // with recover set, and 4 is only locked. Sockets from MaxSockets on are hidden and get no
        // data.
        var open = piece.m_listSoulStoneUID.FindAll(socket => socket != AccountData.LockedSocket);
        foreach (var (i, socket) in listElt.Index())
        {
            socket.SceneObject.SetActive(i < MaxSockets(piece));
            if (socket.SceneObject.ActiveSelf)
                socket.SetInfo(i < open.Count ? open[i] : AccountData.LockedSocket, recover: i == open.Count);
        }
    }

    void _RefreshSoulStone()
    {
        // Sorting also fixes the place of slots still to be made, so an unfilled list is left to
        // follow the order of its fill.
        if (Stones.IsAdded)
            Stones.Sorting(0);
    }

    void ShowStone(VSoulStoneInfo stone)
    {
        DetailPage.Open<PageItemDetail>().SetItemDetail(EItemType.SoulStone, stone, _CloseItemDetail);
        listElt.ForEach(socket => socket.SetCompare(stone));
    }

    void _CloseItemDetail()
    {
        // The details page holds this as a callback and may call it after this page is gone.
        if (!this)
            return;
        // Comes first because it may switch back to the pieces, which changes what ShownList
        // refers to.
        _RefreshEquipSlot(equipUID);
        ShownList.InitSelect();
    }
}
