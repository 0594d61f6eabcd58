/*
 * Runs the panel that adds one transcend to a piece that has reached its level cap. _SelectSlot
 * refuses a piece below Ultimate or below its cap, and otherwise stores it in info and dictInfo
 * for SetInfo to draw the present cap, the next cap and the price. OnTranscend repeats both tests,
 * adds gold and material, and sends the request. InitSlot empties the panel, after a second tap or
 * when a broadcast reports the chosen piece as refreshed.
 */
namespace Tarnvale.Client.Items;

/// <summary>Lifts the level cap of a capped piece of the highest grades by one transcend.</summary>
public sealed class EquipTranscend : WorkshopPanel
{
    [Authored]
    UIEquipSlot transcendSlotA;

    [Authored]
    RewardSlot transcendItemSlot;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty;

    [Authored]
    Text textEmpty,
        textCurMaxLevel,
        textUpgMaxLevel,
        textTranscendMat,
        textNeedGold;

    [Authored]
    SceneObject? objNeedMaterial;

    VEquipInfo? info;
    DictEquip? dictInfo;
    UISlotMgr? slotMgr;

    /// <summary>
    /// The transcend count after one more, which never passes the grade's own highest; past it the cap would not rise.
    /// </summary>
    public static byte NextTranscend(byte transcend, byte grade) =>
        (byte)Math.Min(transcend + 1, DictEquipGrade.Get(grade)?.maxTranscend ?? transcend);

    public override void Init()
    {
        transcendSlotA.Init();
        (info, dictInfo) = (null, null);
        Release(ref slotMgr);
        ShowEmpty();
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        slotMgr = ChooseOneFrom(list, _SelectSlot);
    }

    public void _SelectSlot(long uid)
    {
        // A second tap takes the piece out. For a new one, the grade test below relies on the
        // order of EEquipGrade: Ultimate and every grade above it pass.
        if (uid == info?.m_nUID)
            InitSlot(uid);
        else if (AccountData.GetEquip(uid) is not { } piece || DictEquip.Get(piece.m_sID) is not { } row)
            return;
        else if (row.eGrade < EEquipGrade.eUltimate)
            Refuse(STR.Get("UI0025"), slotMgr, uid);
        else if (!IsAtCap(piece, row))
            Refuse(STR.Get("UI0020"), slotMgr, uid);
        else
        {
            (info, dictInfo) = (piece, row);
            transcendSlotA.Initialize(piece, InitSlot);
            Welcome(transcendSlotA);
            SetInfo();
        }
    }

    public void InitSlot(long uid)
    {
        // Broadcasts still arrive while the panel is hidden, and they must not change it then.
        if (!IsShown)
            return;
        slotMgr?.DeselectSlot(uid);
        // Another uid is deselected in the list, but the chosen piece stays and is merely redrawn.
        if (uid == info?.m_nUID)
        {
            transcendSlotA.Init();
            (info, dictInfo) = (null, null);
            SeeOff();
            slotMgr?.ActivateType((int)UIEquipSlot.EActivateType.eTranscend, mustActive: false);
        }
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
        // With a highest transcend of 3, a piece at 2 gets 3, while a piece at 3 stays at 3 and
        // both caps then read the same. A grade without a table row also keeps the present count.
        byte next = NextTranscend(info.m_byTranscend, dictInfo.grade);
        textCurMaxLevel.Value = $"{DictEquipGrade.GetMaxLevel(info.m_byTranscend)}";
        textUpgMaxLevel.Value = $"{DictEquipGrade.GetMaxLevel(next)}";
        textTranscendMat.Value = HeldOfNeed(AccountData.GetItemCount(EItemType.Transcend), NeedMaterial(dictInfo));
        textNeedGold.Value = Gold(NeedGold(dictInfo));
    }

    public void OnTranscend()
    {
        // Gold is tested before material, so a player short of both is told about the gold. Both
        // amounts are read at this moment, not taken from the texts that SetInfo drew.
        if (info is null || dictInfo is null)
            SystemMsg.Add(STR.Get("UI0178", STR.Get("UI0010")));
        else if (dictInfo.eGrade < EEquipGrade.eUltimate)
            SystemMsg.Add(STR.Get("UI0025"));
        else if (!IsAtCap(info, dictInfo))
            SystemMsg.Add(STR.Get("UI0020"));
        else if (AccountData.GetGold() < NeedGold(dictInfo))
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH_GOLD"));
        else if (AccountData.GetItemCount(EItemType.Transcend) < NeedMaterial(dictInfo))
            SystemMsg.Add(STR.Get("UI0181"));
        else
            VGameClient.Obj.OnGS_EQUIP_TRANSCEND_REQ(info.m_nUID);
    }

    /// <summary>The reward screen shows the piece.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textEmpty.Value = STR.Get("UI0178", STR.Get("UI0010"));
        transcendItemSlot.Initialize(new VItemInfo((byte)EItemType.Transcend, 0, 0), null);
        // A refresh of the chosen piece clears the panel, so its old cap and price do not stay on
        // screen.
        BroadCaster.OnRefreshEquipSlot += InitSlot;
    }

    protected override void OnDestroyed() => BroadCaster.OnRefreshEquipSlot -= InitSlot;

    /// <summary>
    /// Level and cap are both worked out for the piece's present transcend count, so they have to
    /// be compared on the same m_byTranscend.
    /// </summary>
    static bool IsAtCap(VEquipInfo piece, DictEquip row) =>
        DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend)
        == DictEquipGrade.GetMaxLevel(piece.m_byTranscend);

    static int NeedMaterial(DictEquip row) => DictEquipGrade.GetNeedTranscend(row.grade, row.equipCategory);

    static int NeedGold(DictEquip row) => DictEquipGrade.GetNeedEquipOverLimitGold(row.grade, row.equipCategory);

    void ShowEmpty()
    {
        ShowChosen(false);
        // ShowChosen leaves the gold text alone, so the last price would otherwise remain.
        textNeedGold.Value = "0";
    }

    void ShowChosen(bool chosen)
    {
        ShowAll(rects, chosen);
        empty.SetActive(!chosen);
        textTranscendMat.SceneObject.SetActive(chosen);
        // This object may be unassigned, so it is the one that gets a null test.
        objNeedMaterial?.SetActive(chosen);
    }
}
