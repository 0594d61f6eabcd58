/*
 * Runs the panel that moves an upgrade step between two pieces. The first piece accepted becomes
 * the source, infoA, and the second the target, infoB; SelectSlot fills them in that order, and
 * InitSlot empties them after a second tap or when a broadcast reports a removal. There is never a
 * target without a source. SetInfo shows the result once both are set, and OnTransplant reads both
 * again before sending.
 */
namespace Tarnvale.Client.Items;

/// <summary>Moves the upgrade step of one piece onto another whose step is lower.</summary>
public sealed class EquipTransplant : WorkshopPanel
{
    [Authored]
    UIEquipSlot transplantSlot,
        targetSlot;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty;

    [Authored]
    Text textEmpty,
        textBeforeUpg,
        textAfterUpg;

    VEquipInfo? infoA;
    VEquipInfo? infoB;
    UISlotMgr? slotMgr;

    public override void Init()
    {
        transplantSlot.Init();
        targetSlot.Init();
        (infoA, infoB) = (null, null);
        Release(ref slotMgr);
        SetInfo();
    }

    /// <summary>
    /// The 2 matches the two slots, source and target.
    /// </summary>
    public override void SelectSlotMgr(UISlotMgr list) => slotMgr = ChooseSeveralFrom(list, 2, SelectSlot);

    public void SelectSlot(long uid)
    {
        if (uid == infoA?.m_nUID || uid == infoB?.m_nUID)
        {
            InitSlot(uid);
            return;
        }
        if (AccountData.GetEquip(uid) is not { } piece)
            return;
        // The source needs a step above 0, and the target one below the source's. With a source at
        // +5, a piece at +5 is refused and one at +4 is taken.
        if (infoA is not null && piece.m_byUpgStep >= infoA.m_byUpgStep)
            Refuse(STR.Get("UI0026"), slotMgr, uid);
        else if (infoA is null && piece.m_byUpgStep == 0)
            Refuse(STR.Get("UI0537"), slotMgr, uid);
        else if (infoA is null)
            Place(transplantSlot, infoA = piece);
        else if (infoB is null)
            Place(targetSlot, infoB = piece);
        SetInfo();
    }

    public void InitSlot(long uid)
    {
        if (!IsShown)
            return;
        slotMgr?.DeselectSlot(uid);
        if (uid == infoA?.m_nUID)
        {
            // The target was accepted against this source's step, so it leaves with it. It must be
            // deselected before infoB is cleared, while its uid is still known.
            if (infoB is not null)
                slotMgr?.DeselectSlot(infoB.m_nUID);
            (infoA, infoB) = (null, null);
            transplantSlot.Init();
            targetSlot.Init();
            targetSlot.Shine();
            SeeOff();
        }
        else if (uid == infoB?.m_nUID)
        {
            // Taking out the target alone keeps the source, so the next piece accepted becomes the
            // new target.
            infoB = null;
            targetSlot.Init();
            SeeOff();
        }
        SetInfo();
    }

    public void SetInfo()
    {
        bool both = infoA is not null && infoB is not null;
        ShowAll(rects, both);
        empty.SetActive(!both);
        // Both texts show the source's step, which is the one that moves; the target's own step is
        // not shown.
        if (both)
            textBeforeUpg.Value = textAfterUpg.Value = $"+{infoA!.m_byUpgStep}";
    }

    public void OnTransplant()
    {
        // Looked up afresh, so a piece that has left the account counts as not chosen and the
        // steps compared are the current ones.
        var source = infoA is null ? null : AccountData.GetEquip(infoA.m_nUID);
        var target = infoB is null ? null : AccountData.GetEquip(infoB.m_nUID);
        if (source is null || target is null)
            SystemMsg.Add(STR.Get("UI0178", STR.Get("UI0011")));
        else if (source.m_byUpgStep < target.m_byUpgStep)
            SystemMsg.Add(STR.Get("UI0026"));
        else
            VGameClient.Obj.OnGS_EQUIP_TRANSPLANT_REQ(target.m_nUID, source.m_nUID);
    }

    /// <summary>The reward screen shows the piece that received the step.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textEmpty.Value = STR.Get("UI0178", STR.Get("UI0011"));
        BroadCaster.OnRemoveEquipSlot += InitSlot;
    }

    protected override void OnDestroyed() => BroadCaster.OnRemoveEquipSlot -= InitSlot;

    void Place(UIEquipSlot slot, VEquipInfo piece)
    {
        slot.Initialize(piece, InitSlot);
        Welcome(slot);
    }
}
