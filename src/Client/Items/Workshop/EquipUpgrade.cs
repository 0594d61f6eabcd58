/*
 * Runs the panel that raises the upgrade step of one chosen piece of equipment. A tap in the list
 * reaches SelectSlot, which fills the slot and hands the piece to Choose; Choose keeps it in info,
 * builds a preview one step higher in upgInfo, and SetInfo draws both. OnUpgrade checks stones,
 * step and protection on the client and then only sends a request. The new step arrives through
 * BroadCaster.OnRefreshEquipSlot, where RefreshSlot reads the piece again and redraws. The slot
 * has to be filled before Choose runs, since SetInfo shows the empty state while the slot holds no
 * uid.
 */
namespace Tarnvale.Client.Items;

/// <summary>Raises a piece's upgrade step by one, at the chance of the step's row, optionally protected against a fall.</summary>
public sealed class EquipUpgrade : WorkshopPanel
{
    const float EffectVolume = 1.5f;

    [Authored]
    UIEquipSlot selectSlot;

    [Authored]
    RewardSlot upgItemSlot;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty;

    [Authored]
    Text textBefore,
        textAfter,
        textEmpty,
        textCurUpg,
        textSuccessUpg,
        textFailUpg,
        textUpgProb,
        textNeedUpgStone,
        textUseProtect,
        textProtectCount,
        textNeedGold;

    [Authored]
    StatList statList;

    [Authored]
    Toggle toggleProtect;

    /// <summary>Shows the item that protects.</summary>
    [Authored]
    RawImage imgProtect;

    [Authored]
    SceneObject? objNeedMaterial;

    /// <summary>
    /// The chosen piece as the account holds it. It is set and cleared together with upgInfo, the
    /// preview copy at the next step.
    /// </summary>
    VEquipInfo? info;
    VEquipInfo? upgInfo;
    UISlotMgr? slotMgr;
    /// <summary>
    /// Follows the toggle through OnToggleUseProtectItem. OnUpgrade reads this field, not the
    /// toggle itself.
    /// </summary>
    bool useProtectItem;

    static string OperationName => STR.Get("UI0007");

    static int TopStep => DictEquipUpgrade.MAX_UPGSTEP;

    /// <summary>The first consumable that protects an upgrade; null if the tables have none.</summary>
    static DictConsumeItem? ProtectionItem =>
        DictConsumeItem.AllGet().Values.FirstOrDefault(row => row.type == (short)EConsumeItemID.ProtectUpgradeFail);

    /// <summary>
    /// Counts 0 when the tables have no protecting item, so such a lack reads like holding none.
    /// </summary>
    static int HeldProtection => ProtectionItem is { } row ? AccountData.GetConsumeItemCount(row) : 0;

    /// <summary>
    /// Stops at the top step, so the result stays a valid row key: with a top of 10, step 4 gives 5
    /// and step 10 gives 10 again.
    /// </summary>
    public static int NextStep(int step) => Math.Min(step + 1, TopStep);

    /// <summary>The step after a failure; 0 reads as none.</summary>
    public static string FailedStep(int step) => Math.Max(step - 1, 0) is > 0 and var fallen ? $"{fallen}" : "-";

    /// <summary>The chance in whole per cent, never rounded up.</summary>
    public static string Chance(float prob) => $"{(int)(prob * 100)}%";

    public override void Init()
    {
        selectSlot.Init();
        (info, upgInfo) = (null, null);
        Release(ref slotMgr);
        ShowEmpty();
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        slotMgr = ChooseOneFrom(list, SelectSlot);
    }

    public void SelectSlot(long uid)
    {
        // A second tap on the chosen piece takes it off. A uid that the account does not hold goes
        // the same way, and InitSelectSlot then decides what to show.
        if (uid == selectSlot.UID() || AccountData.GetEquip(uid) is not { } piece)
        {
            InitSelectSlot(uid);
            return;
        }
        if (piece.m_byUpgStep >= TopStep)
        {
            Refuse(STR.Get("UI0018"), slotMgr, uid);
            return;
        }
        // Must come before Choose, because SetInfo asks the slot for its uid and falls back to the
        // empty state if there is none.
        selectSlot.Initialize(piece, InitSelectSlot);
        Welcome(selectSlot);
        Choose(piece);
    }

    /// <summary>
    /// Also serves as the slot's own callback. Without a chosen piece it only redraws the empty
    /// state, and a uid other than the chosen one changes nothing but reports an error.
    /// </summary>
    public void InitSelectSlot(long uid)
    {
        if (info is null)
        {
            ShowEmpty();
            return;
        }
        if (uid != info.m_nUID)
        {
            SystemMsg.Add("Error");
            return;
        }
        selectSlot.Init();
        SeeOff();
        (info, upgInfo) = (null, null);
        slotMgr?.DeselectSlot(uid);
        ShowEmpty();
    }

    public void SetInfo()
    {
        if (info is null || upgInfo is null || selectSlot.UID() == UISlot.NoUid)
        {
            ShowEmpty();
            return;
        }
        ShowChosen(true);
        int step = info.m_byUpgStep;
        int next = NextStep(step);
        // The row belongs to the step being tried, not the present one: a piece at step 4 takes
        // its chance and costs from row 5. A missing row shows as zero chance and zero cost.
        var row = DictEquipUpgrade.Get((byte)next);
        upgInfo.m_byUpgStep = (byte)next;
        textCurUpg.Value = $"{step}";
        textSuccessUpg.Value = $"{next}";
        textFailUpg.Value = FailedStep(step);
        textUpgProb.Value = Chance(row?.prob ?? 0);
        statList.AddCompareEquipStat(info, upgInfo, isBase: false, isAddVal: false);
        textNeedUpgStone.Value = HeldOfNeed(AccountData.GetItemCount(EItemType.UpgStone), row?.needUpgStone ?? 0);
        ShowProtection(row?.needProtect ?? 0);
        textNeedGold.Value = Gold(row?.needGold ?? 0);
    }

    /// <summary>
    /// Answers a broadcast that may concern any piece, so it acts only while the upgrade page is on
    /// its equipment tab and the uid is the chosen one. With nothing chosen, info?.m_nUID is null
    /// and equals no uid.
    /// </summary>
    public void RefreshSlot(long uid)
    {
        if (
            !PageUpgrade.obj
            || PageUpgrade.obj.CurUpgInvenTab != PageUpgrade.EUpgradeInvenType.eEquipment
            || info?.m_nUID != uid
            || AccountData.GetEquip(uid) is not { } piece
        )
            return;
        // The account's record is read anew and replaces info, so the step shown and the next
        // request's checks follow the latest state.
        selectSlot.Initialize(piece, InitSelectSlot);
        Choose(piece);
    }

    public void OnToggleUseProtectItem() => useProtectItem = toggleProtect.IsOn;

    /// <summary>
    /// The first failing check gives the message, and the request goes out only when none fails.
    /// Without protection the item id is sent as -1. A missing row counts as needing nothing.
    /// </summary>
    public void OnUpgrade()
    {
        var row = info is null ? null : DictEquipUpgrade.Get((byte)NextStep(info.m_byUpgStep));
        if (selectSlot.UID() == UISlot.NoUid)
            SystemMsg.Add(STR.Get("UI0178", OperationName));
        else if (info is null)
            SystemMsg.Add(STR.Get("UI0012"));
        else if (AccountData.GetItemCount(EItemType.UpgStone) < (row?.needUpgStone ?? 0))
            SystemMsg.Add(STR.Get("UI0017"));
        else if (info.m_byUpgStep >= TopStep)
            SystemMsg.Add(STR.Get("UI0018"));
        else if (!useProtectItem)
            VGameClient.Obj.OnGS_EQUIP_UPGRADE_REQ(info.m_nUID, -1);
        else if (HeldProtection < (row?.needProtect ?? 0))
            SystemMsg.Add(STR.Get("UI0180"));
        else
            VGameClient.Obj.OnGS_EQUIP_UPGRADE_REQ(info.m_nUID, ProtectionItem?.id ?? -1);
    }

    public override void ShowEffect(bool success)
    {
        Sound.PlayFX(success ? "upgrade" : "shotfire", EffectVolume);
        PrefabGenerator.Generate(selectSlot, success ? "uiitemupgrade" : "uiitemupgradefail");
        if (upgItemSlot.Transform.Parent is { } parent)
            PrefabGenerator.Generate(parent.SceneObject, "uiitemconsume");
    }

    protected override void OnCreated()
    {
        Init();
        textBefore.Value = STR.Get("UI0163", OperationName);
        textAfter.Value = STR.Get("UI0164", OperationName);
        textEmpty.Value = STR.Get("UI0178", OperationName);
        upgItemSlot.Initialize(new VItemInfo((byte)EItemType.UpgStone, 0, 0), null);
        imgProtect.Texture = ItemLook.Icon(ProtectionItem?.iconName ?? "");
        // The event belongs to BroadCaster and not to the panel, so OnDestroyed has to take the
        // handler off again, or a destroyed panel would still be called.
        BroadCaster.OnRefreshEquipSlot += RefreshSlot;
    }

    protected override void OnDestroyed() => BroadCaster.OnRefreshEquipSlot -= RefreshSlot;

    void Choose(VEquipInfo piece)
    {
        info = piece;
        // A separate object is needed because the preview's step is written to; sharing the piece
        // would change the account's record. Fields not listed here keep their defaults in the
        // preview.
        upgInfo = new()
        {
            m_byType = piece.m_byType,
            m_nUID = piece.m_nUID,
            m_sID = piece.m_sID,
            m_nExp = piece.m_nExp,
            m_byPart = piece.m_byPart,
            m_byTranscend = piece.m_byTranscend,
            m_byUpgStep = (byte)NextStep(piece.m_byUpgStep),
        };
        SetInfo();
    }

    void ShowProtection(int need)
    {
        // Needing 0 is never short. With 2 held and 3 needed, the toggle is switched off and
        // hidden and the text turns to the warning; with 3 held it is offered.
        int held = HeldProtection;
        bool isShort = held < need;
        if (isShort && useProtectItem)
            toggleProtect.IsOn = false;
        textUseProtect.Value = isShort ? STR.LIGHTORANGE(STR.Get("UI0180")) : STR.PERSIANGREEN(STR.Get("UI0170"));
        toggleProtect.SceneObject.SetActive(!isShort);
        textProtectCount.Value = HeldOfNeed(held, need);
    }

    /// <summary>
    /// Changes only what is drawn; info and upgInfo are left to the caller.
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
        textNeedUpgStone.SceneObject.SetActive(chosen);
        textProtectCount.SceneObject.SetActive(chosen);
        objNeedMaterial?.SetActive(chosen);
    }
}
