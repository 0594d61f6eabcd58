/*
 * Runs the panel that raises one piece to its next grade. SelectSlot refuses a piece that is not
 * ready or has no next grade, and otherwise stores it in info and dictInfo; SetInfo then builds
 * upgInfo, the piece as it would be afterwards, and draws the comparison and the price. OnPromote
 * repeats those tests, adds the ones for material and gold, and sends the request. InitSelectSlot
 * clears all three fields together, after a second tap or when a broadcast reports the chosen
 * piece as refreshed.
 */
namespace Tarnvale.Client.Items;

/// <summary>Promotes a piece at the base level cap to the next grade; the last grade takes a rare consumable.</summary>
public sealed class EquipPromote : WorkshopPanel
{
    [Authored]
    UIEquipSlot selectSlot;

    [Authored]
    RewardSlot promoteSlot;

    [Authored]
    SceneObject objNotUnlimitedPanel,
        objUnlimitedPanel,
        empty;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    UIGradePanel beforeGradePanel,
        afterGradePanel;

    [Authored]
    Text textBefore,
        textAfter,
        textEmpty,
        textNeedPromote,
        textNeedGold;

    [Authored]
    StatList statList,
        beforeStatList,
        afterStatList;

    [Authored]
    SceneObject? objNeedMaterial;

    VEquipInfo? info;
    DictEquip? dictInfo;
    VEquipInfo? upgInfo;
    UISlotMgr? slotMgr;

    static string OperationName => STR.Get("UI0006");

    public override void Init()
    {
        selectSlot.Init();
        promoteSlot.Init();
        (info, dictInfo, upgInfo) = (null, null, null);
        Release(ref slotMgr);
        // Needed beside ShowEmpty, which leaves the two preview panels as they are.
        ShowPreviews(false, false);
        ShowEmpty();
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        slotMgr = ChooseOneFrom(list, SelectSlot);
    }

    public void SelectSlot(long uid)
    {
        // Two cases share this branch. The piece already in the slot is taken out; for a uid
        // without a piece or a table row, InitSelectSlot does nothing if no piece is chosen and
        // reports an error if another one is.
        if (
            uid == selectSlot.UID()
            || AccountData.GetEquip(uid) is not { } piece
            || DictEquip.Get(piece.m_sID) is not { } row
        )
            InitSelectSlot(uid);
        else if (!IsReady(piece, row))
            Refuse(STR.Get("UI0020"), slotMgr, uid);
        else if (!EquipPromotion.HasNextGrade(row.grade))
            Refuse(STR.Get("UI0016"), slotMgr, uid);
        else
        {
            (info, dictInfo) = (piece, row);
            selectSlot.Initialize(piece, InitSelectSlot);
            promoteSlot.Initialize(MaterialOf(row), null);
            Welcome(selectSlot);
            SetInfo();
        }
    }

    public void InitSelectSlot(long uid)
    {
        // Nothing is cleared unless the upgrade page exists and its equipment tab is current.
        if (!PageUpgrade.obj || PageUpgrade.obj.CurUpgInvenTab != PageUpgrade.EUpgradeInvenType.eEquipment)
            return;
        // With no piece chosen the call ends quietly, so the error below appears only when a
        // different piece is in the slot.
        if (!IsShown || info is null)
            return;
        if (uid != info.m_nUID)
        {
            SystemMsg.Add("Error");
            return;
        }
        selectSlot.Init();
        promoteSlot.Init();
        SeeOff();
        ShowPreviews(false, false);
        (info, dictInfo, upgInfo) = (null, null, null);
        slotMgr?.DeselectSlot(uid);
        // With the fields now null, this takes the empty path.
        SetInfo();
    }

    public void SetInfo()
    {
        if (info is null || dictInfo is null)
        {
            ShowEmpty();
            return;
        }
        ShowChosen(true);
        byte next = NextGrade(dictInfo.grade);
        bool unlimited = next == (byte)EEquipGrade.eUnLimited;
        // Exactly one of the two preview panels is shown, and it decides which stat lists are
        // filled below.
        ShowPreviews(!unlimited, unlimited);
        // Can be null. The preview then keeps the current m_sID, and the unlimited lists are not
        // filled.
        var target = EquipPromotion.Target(dictInfo);
        beforeGradePanel.SetGrade(dictInfo.grade);
        afterGradePanel.SetGrade(next);
        // The promoted piece is previewed with no experience and no transcend, while its upgrade
        // step, part and type carry over.
        upgInfo = new()
        {
            m_byType = info.m_byType,
            m_nUID = info.m_nUID,
            m_sID = target?.id ?? info.m_sID,
            m_nExp = 0,
            m_byUpgStep = info.m_byUpgStep,
            m_byPart = info.m_byPart,
            m_byTranscend = 0,
        };
        // An ordinary promotion compares both pieces in one list; the unlimited one fills a list
        // for each.
        if (!unlimited)
            statList.AddCompareEquipStat(info, upgInfo, isBase: true, isAddVal: false);
        else if (target is not null)
        {
            beforeStatList.AddEquipStat(info, dictInfo, isRan: false);
            afterStatList.AddEquipStat(upgInfo, target, isRan: false);
        }
        textNeedPromote.Value = HeldOfNeed(HeldMaterial(dictInfo), EquipPromotion.Need(dictInfo));
        textNeedGold.Value = Gold(EquipPromotion.Gold(dictInfo));
    }

    public void OnPromote()
    {
        // The tests run in order and the first that fails gives the only message. Material and
        // gold are read from the account again, since either may have changed after SetInfo drew
        // them.
        if (info is null || dictInfo is null)
            SystemMsg.Add(STR.Get("UI0178", OperationName));
        else if (!IsReady(info, dictInfo))
            SystemMsg.Add(STR.Get("UI0020"));
        else if (!EquipPromotion.HasNextGrade(dictInfo.grade))
            SystemMsg.Add(STR.Get("UI0016"));
        else if (HeldMaterial(dictInfo) < EquipPromotion.Need(dictInfo))
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", MaterialName(dictInfo)));
        else if (AccountData.GetGold() < EquipPromotion.Gold(dictInfo))
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH_GOLD"));
        else
            VGameClient.Obj.OnGS_EQUIP_PROMOTE_REQ(info.m_nUID);
    }

    /// <summary>The reward screen shows the promoted piece.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textBefore.Value = STR.Get("UI0163", OperationName);
        textAfter.Value = STR.Get("UI0164", OperationName);
        textEmpty.Value = STR.Get("UI0178", OperationName);
        BroadCaster.OnRefreshEquipSlot += InitSelectSlot;
    }

    protected override void OnDestroyed() => BroadCaster.OnRefreshEquipSlot -= InitSelectSlot;

    /// <summary>
    /// The level is not stored on the piece: it is worked out from experience, grade and transcend,
    /// and EquipPromotion then judges it.
    /// </summary>
    static bool IsReady(VEquipInfo piece, DictEquip row) =>
        EquipPromotion.IsReady(DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend));

    static int HeldMaterial(DictEquip row) => AccountData.GetCount(EquipPromotion.MaterialOf(row));

    /// <summary>
    /// A consumable's name comes from its table row, and a missing row gives an empty text. Other
    /// materials are named by their kind.
    /// </summary>
    static string MaterialName(DictEquip row) =>
        EquipPromotion.MaterialOf(row) switch
        {
            { Kind: EItemType.ConsumeItem } consumable => $"{DictConsumeItem.Get(consumable.ConsumableId)?.name}",
            var stone => CommonUI.GetItemName(stone.Kind),
        };

    /// <summary>The material's kind alone, which its slot shows without an amount.</summary>
    static VItemInfo MaterialOf(DictEquip row)
    {
        var material = EquipPromotion.MaterialOf(row);
        return new((byte)material.Kind, material.ConsumableId, 0);
    }

    void ShowPreviews(bool ordinary, bool unlimited)
    {
        objNotUnlimitedPanel.SetActive(ordinary);
        objUnlimitedPanel.SetActive(unlimited);
    }

    /// <summary>
    /// The gold text is set to 0 here because ShowChosen hides the material text but not the gold.
    /// </summary>
    void ShowEmpty()
    {
        ShowChosen(false);
        textNeedGold.Value = "0";
    }

    void ShowChosen(bool chosen)
    {
        ShowAll(rects, chosen);
        empty.SetActive(!chosen);
        textNeedPromote.SceneObject.SetActive(chosen);
        // May be left unassigned, unlike the other objects here, hence the null test.
        objNeedMaterial?.SetActive(chosen);
    }
}
