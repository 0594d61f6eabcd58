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
        Release(slotMgr);
        slotMgr = null;
        ShowPreviews(false, false);
        ShowEmpty();
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        slotMgr = ChooseOneFrom(list, SelectSlot);
    }

    public void SelectSlot(long uid)
    {
        if (
            uid == selectSlot.UID()
            || AccountData.GetEquip(uid) is not { } piece
            || DictEquip.Get(piece.m_sID) is not { } row
        )
            InitSelectSlot(uid);
        else if (DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend) < DictStatic.equipMaxLv)
            Refuse(STR.Get("UI0020"), slotMgr, uid);
        else if (row.eGrade == EEquipGrade.eUnLimited)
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
        if (!PageUpgrade.obj || PageUpgrade.obj.CurUpgInvenTab != PageUpgrade.EUpgradeInvenType.eEquipment)
            return;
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
        ShowPreviews(!unlimited, unlimited);
        var target = unlimited
            ? DictEquip.GetUnlimitedEquipment(dictInfo.unitID, dictInfo.part, dictInfo.equipCategory)
            : DictEquip.GetFindByAtt(dictInfo.unitID, next, dictInfo.part, dictInfo.equipCategory, dictInfo.setType);
        beforeGradePanel.SetGrade(dictInfo.grade);
        afterGradePanel.SetGrade(next);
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
        if (!unlimited)
            statList.AddCompareEquipStat(info, upgInfo, isBase: true, isAddVal: false);
        else if (target is not null)
        {
            beforeStatList.AddEquipStat(info, dictInfo, isRan: false);
            afterStatList.AddEquipStat(upgInfo, target, isRan: false);
        }
        textNeedPromote.Value = HeldOfNeed(HeldMaterial(dictInfo), NeedOf(dictInfo));
        textNeedGold.Value = Gold(DictEquipGrade.GetNeedEquipPromoteGold(dictInfo.grade, dictInfo.equipCategory));
    }

    public void OnPromote()
    {
        if (info is null || dictInfo is null)
            SystemMsg.Add(STR.Get("UI0178", OperationName));
        else if (DictEquipGrade.GetEquipLevel(info.m_nExp, dictInfo.grade, info.m_byTranscend) < DictStatic.equipMaxLv)
            SystemMsg.Add(STR.Get("UI0020"));
        else if (dictInfo.eGrade == EEquipGrade.eUnLimited)
            SystemMsg.Add(STR.Get("UI0016"));
        else if (HeldMaterial(dictInfo) < NeedOf(dictInfo))
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", MaterialName(dictInfo)));
        else if (AccountData.GetGold() < DictEquipGrade.GetNeedEquipPromoteGold(dictInfo.grade, dictInfo.equipCategory))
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

    static bool IsUltimate(DictEquip row) => row.eGrade == EEquipGrade.eUltimate;

    static int NeedOf(DictEquip row) => DictEquipGrade.GetNeedPromoteStone(row.grade, row.equipCategory);

    static int HeldMaterial(DictEquip row) =>
        IsUltimate(row)
            ? AccountData.GetConsumeItemCount(DictConsumeItem.Get(DictStatic.unlimitedPromoteMaterialId))
            : AccountData.GetItemCount(AccountData.PromoteStone(row.equipCategory));

    static string MaterialName(DictEquip row) =>
        IsUltimate(row)
            ? $"{DictConsumeItem.Get(DictStatic.unlimitedPromoteMaterialId)?.name}"
            : CommonUI.GetItemName(AccountData.PromoteStone(row.equipCategory));

    static VItemInfo MaterialOf(DictEquip row) =>
        IsUltimate(row)
            ? new VItemInfo((byte)EItemType.ConsumeItem, DictStatic.unlimitedPromoteMaterialId, 0)
            : new VItemInfo((byte)AccountData.PromoteStone(row.equipCategory), 0, 0);

    void ShowPreviews(bool ordinary, bool unlimited)
    {
        objNotUnlimitedPanel.SetActive(ordinary);
        objUnlimitedPanel.SetActive(unlimited);
    }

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
        objNeedMaterial?.SetActive(chosen);
    }
}
