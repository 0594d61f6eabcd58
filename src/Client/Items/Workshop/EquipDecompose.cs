/*
 * Runs the panel that breaks down one chosen Ultimate piece. A uid reaches _SelectSlot, which
 * undoes the current choice, refuses the piece, or stores it in info and dictInfo and has SetInfo
 * redraw the gain and the cost. OnDecompose tests the stored choice again before it sends the
 * request, and the OnRemoveEquipSlot broadcast empties the panel through InitSelectSlot. The two
 * fields are set and cleared together, and SetInfo has to follow each change to them.
 */
namespace Tarnvale.Client.Items;

/// <summary>Breaks an Ultimate piece into transcend material, for gold.</summary>
public sealed class EquipDecompose : WorkshopPanel
{
    [Authored]
    UIEquipSlot selectSlot;

    [Authored]
    RewardSlot decomposeItemSlot;

    [Authored]
    SceneObject empty,
        objNeedMaterial;

    [Authored]
    Text textEmpty,
        textGetDecompose,
        textNeedGold;

    VEquipInfo? info;
    DictEquip? dictInfo;
    UISlotMgr? slotMgr;

    static string OperationName => STR.Get("UI0009");

    public override void Init()
    {
        selectSlot.Init();
        (info, dictInfo) = (null, null);
        Release(ref slotMgr);
        SetInfo();
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        slotMgr = ChooseOneFrom(list, _SelectSlot);
    }

    public void _SelectSlot(long uid) => _SelectSlot(uid, ignoreExitSoulStone: false);

    public void InitSelectSlot(long uid)
    {
        // This also handles the broadcast, whose uid may belong to another piece. With nothing
        // chosen, info?.m_nUID is null and differs from every uid, so the call ends here.
        if (!IsShown || uid != info?.m_nUID)
            return;
        (info, dictInfo) = (null, null);
        selectSlot.Init();
        SeeOff();
        slotMgr?.DeselectSlot(uid);
        SetInfo();
    }

    public void SetInfo()
    {
        bool chosen = info is not null && dictInfo is not null;
        empty.SetActive(!chosen);
        textGetDecompose.SceneObject.SetActive(chosen);
        objNeedMaterial.SetActive(chosen);
        // Reset before the early return, so that an empty panel shows 0 and not the last piece's
        // price.
        textNeedGold.Value = "0";
        if (!chosen)
            return;
        textGetDecompose.Value = $"+{DictEquipGrade.GetGainTranscend(dictInfo!.grade, dictInfo.equipCategory)}";
        textNeedGold.Value = STR.LIGHTGREEN(Gold(NeedGold(dictInfo)));
    }

    public void OnDecompose()
    {
        if (selectSlot.UID() == UISlot.NoUid)
            SystemMsg.Add(STR.Get("UI0178", OperationName));
        else if (info is null || dictInfo is null)
            return;
        else if (dictInfo.eGrade != EEquipGrade.eUltimate)
            SystemMsg.Add(STR.Get("UI0019"));
        else if (AccountData.GetGold() < NeedGold(dictInfo))
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH_GOLD"));
        else
            VGameClient.Obj.OnGS_EQUIP_DECOMPOSE_REQ(info.m_nUID);
    }

    /// <summary>The reward screen shows the material.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textEmpty.Value = STR.Get("UI0178", OperationName);
        decomposeItemSlot.Initialize(new VItemInfo((byte)EItemType.Transcend, 0, 0), null);
        BroadCaster.OnRemoveEquipSlot += InitSelectSlot;
    }

    protected override void OnDestroyed() => BroadCaster.OnRemoveEquipSlot -= InitSelectSlot;

    static int NeedGold(DictEquip row) => DictEquipGrade.GetNeedDismantleGold(row.grade, row.equipCategory);

    void _SelectSlot(long uid, bool ignoreExitSoulStone)
    {
        // This pass comes from the soul stone warning's callback. The first pass deselected the
        // uid before it warned, so the list has to select it again here if it still holds it.
        if (ignoreExitSoulStone)
        {
            PageMgr.Remove<PageMsgBox>();
            if (slotMgr && !slotMgr.ContainsUID(uid))
                slotMgr.SelectSlot(uid, useLinking: false);
        }
        // Tested before the lookups, so a second tap undoes the choice even if the account no
        // longer has the piece.
        if (uid == info?.m_nUID)
            InitSelectSlot(uid);
        else if (AccountData.GetEquip(uid) is not { } piece || DictEquip.Get(piece.m_sID) is not { } row)
            return;
        else if (piece.m_bEquip)
            Refuse(STR.Get("UI0381"), slotMgr, uid);
        else if (row.eGrade != EEquipGrade.eUltimate)
            Refuse(STR.Get("UI0019"), slotMgr, uid);
        else if (!ignoreExitSoulStone && PageUpgrade.HoldsSoulStone(piece))
        {
            // The piece stays unchosen while the warning is open; without an answer, info and the
            // slot keep what they held.
            slotMgr?.DeselectSlot(uid);
            PageUpgrade.WarnOfSoulStones(uid, () => _SelectSlot(uid, ignoreExitSoulStone: true));
        }
        else
        {
            (info, dictInfo) = (piece, row);
            selectSlot.Initialize(piece, InitSelectSlot);
            Welcome(selectSlot);
            SetInfo();
        }
    }
}
