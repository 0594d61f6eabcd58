/*
 * Collects two pieces from a slot list and asks the server to merge them. A pick enters
 * _SelectSlot, which takes an already placed piece out again, refuses an unfit one, asks first
 * about held soul stones, and otherwise hands it to Place. Slot A leads: filling it narrows the
 * list to partners, and clearing it by hand clears B too. OnCompose checks the pair again and
 * sends the request; pieces that leave the account come back through OnRemoveEquipSlot to
 * _RemoveSlot. _SetInfo redraws the panel from what the two slots hold.
 */
namespace Tarnvale.Client.Items;

/// <summary>Gives up two capped pieces of one grade and part for a piece of the next grade.</summary>
public sealed class EquipCompose : WorkshopPanel
{
    [Authored]
    UIEquipSlot composeSlotA,
        composeSlotB;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty;

    [Authored]
    Text textEmpty;

    [Authored]
    UIGradePanel beforeGradePanel,
        afterGradePanel;

    /// <summary>
    /// Each info and its dictInfo are set and cleared together; a null info means an empty slot.
    /// </summary>
    VEquipInfo? infoA;
    DictEquip? dictInfoA;
    VEquipInfo? infoB;
    DictEquip? dictInfoB;
    UISlotMgr? slotMgr;

    public override void Init()
    {
        composeSlotA.Init();
        composeSlotB.Init();
        Release(ref slotMgr);
        (infoA, dictInfoA, infoB, dictInfoB) = (null, null, null, null);
        _SetInfo();
    }

    public override void SelectSlotMgr(UISlotMgr list) => SelectSlorMgr(list);

    public void SelectSlorMgr(UISlotMgr list) => slotMgr = ChooseSeveralFrom(list, 2, _SelectSlot);

    public void _SelectSlot(long uid) => _SelectSlot(uid, ignoreExitSoulStone: false);

    public void _InitSlot(long uid)
    {
        if (!IsShown)
            return;
        slotMgr?.DeselectSlot(uid);
        if (infoA?.m_nUID == uid)
        {
            ForgetA();
            // B was chosen as A's partner, so it goes too. It must be deselected before ForgetB
            // drops its uid.
            if (infoB is not null)
                slotMgr?.DeselectSlot(infoB.m_nUID);
            ForgetB();
            composeSlotB.Shine();
            SeeOff();
            Widen();
        }
        else if (infoB?.m_nUID == uid)
        {
            ForgetB();
            SeeOff();
        }
        _SetInfo();
    }

    /// <summary>
    /// After a composition both pieces leave the account. Once slot A is empty the list must show every piece that
    /// can be composed again, or it would stay narrowed to the consumed piece's grade and part.
    /// </summary>
    public void _RemoveSlot(long uid)
    {
        if (!IsShown)
            return;
        if (infoA?.m_nUID == uid)
        {
            ForgetA();
            Widen();
        }
        // Each call removes one uid, so B can stay filled here while A is already empty.
        if (infoB?.m_nUID == uid)
            ForgetB();
        _SetInfo();
    }

    public void OnCompose()
    {
        if (infoA is null || infoB is null || dictInfoA is null || dictInfoB is null)
            SystemMsg.Add(STR.Get("UI0178", STR.Get("UI0008")));
        else if (!GrowthGrade.IsComposable(dictInfoA.grade) || !GrowthGrade.IsComposable(dictInfoB.grade))
            SystemMsg.Add(STR.Get("UI0021"));
        else if (!IsCapped(infoA, dictInfoA) || !IsCapped(infoB, dictInfoB))
            SystemMsg.Add(STR.Get("UI0020"));
        else if (dictInfoA.grade != dictInfoB.grade)
            SystemMsg.Add(STR.Get("UI0022"));
        else if (dictInfoA.part != dictInfoB.part)
            SystemMsg.Add(STR.Get("UI0023"));
        else
            VGameClient.Obj.OnGS_EQUIP_COMPOSE_REQ(infoA.m_nUID, infoB.m_nUID);
    }

    /// <summary>The reward screen shows the new piece.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textEmpty.Value = STR.Get("UI0178", STR.Get("UI0008"));
        BroadCaster.OnRemoveEquipSlot += _RemoveSlot;
    }

    protected override void OnDestroyed() => BroadCaster.OnRemoveEquipSlot -= _RemoveSlot;

    /// <summary>
    /// The cap follows m_byTranscend alone, while the level also depends on experience and grade. A
    /// level equal to the cap counts as capped.
    /// </summary>
    static bool IsCapped(VEquipInfo piece, DictEquip row) =>
        DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend)
        >= DictEquipGrade.GetMaxLevel(piece.m_byTranscend);

    void _SelectSlot(long uid, bool ignoreExitSoulStone)
    {
        // This is the second pass, after the soul stone warning was accepted. The first pass
        // deselected the piece, so the list has to select it again.
        if (ignoreExitSoulStone)
        {
            PageMgr.Remove<PageMsgBox>();
            if (slotMgr && !slotMgr.ContainsUID(uid))
                slotMgr.SelectSlot(uid, useLinking: false);
        }
        // Picking a piece that is already placed takes it out. An empty slot yields null here,
        // which equals no uid.
        if (uid > 0 && (infoA?.m_nUID == uid || infoB?.m_nUID == uid))
        {
            _InitSlot(uid);
            return;
        }
        if (AccountData.GetEquip(uid) is not { } piece || DictEquip.Get(piece.m_sID) is not { } row)
            return;
        // Refusals come before the warning, so the player is asked only about a piece that passes
        // them. They run again on the second pass, in case the slots changed meanwhile.
        if (RefusalOf(piece, row) is { } refusal)
            Refuse(refusal, slotMgr, uid);
        else if (!ignoreExitSoulStone && PageUpgrade.HoldsSoulStone(piece))
        {
            slotMgr?.DeselectSlot(uid);
            PageUpgrade.WarnOfSoulStones(uid, () => _SelectSlot(uid, ignoreExitSoulStone: true));
        }
        else
            Place(piece, row);
    }

    string? RefusalOf(VEquipInfo piece, DictEquip row)
    {
        // _RemoveSlot can leave B filled without A, so the comparison then falls back to B. Only
        // the grade is compared here; OnCompose also compares the part.
        var other = infoA is null ? dictInfoB : dictInfoA;
        if (piece.m_bEquip)
            return STR.Get("UI0381");
        if (!GrowthGrade.IsComposable(row.grade))
            return STR.Get("UI0021");
        if (!IsCapped(piece, row))
            return STR.Get("UI0020");
        return other is not null && other.grade != row.grade ? STR.Get("UI0022") : null;
    }

    void Place(VEquipInfo piece, DictEquip row)
    {
        // The first free slot takes the piece, A before B; with both filled nothing is placed.
        if (infoA is null)
        {
            (infoA, dictInfoA) = (piece, row);
            composeSlotA.Initialize(piece, _InitSlot);
            Welcome(composeSlotA);
            slotMgr?.CompareActivateType(piece.m_nUID, ServesAs.ComposePartner);
        }
        else if (infoB is null)
        {
            (infoB, dictInfoB) = (piece, row);
            composeSlotB.Initialize(piece, _InitSlot);
            Welcome(composeSlotB);
        }
        _SetInfo();
    }

    void _SetInfo()
    {
        bool both = infoA is not null && infoB is not null;
        ShowAll(rects, both);
        empty.SetActive(!both);
        if (both && dictInfoA is not null)
        {
            // A's grade stands for both pieces, since RefusalOf turns away a second piece of
            // another grade.
            beforeGradePanel.SetGrade(dictInfoA.grade);
            afterGradePanel.SetGrade(NextGrade(dictInfoA.grade));
        }
    }

    void ForgetA()
    {
        composeSlotA.Init();
        (infoA, dictInfoA) = (null, null);
    }

    void ForgetB()
    {
        composeSlotB.Init();
        (infoB, dictInfoB) = (null, null);
    }

    void Widen() => slotMgr?.ActivateType((int)UIEquipSlot.EActivateType.eCompose, mustActive: false);
}
