/*
 * Sends the player's requests to put on, take off and extend equipment and to use set bonuses, and
 * applies the answers to AccountData and the open pages. The public methods only send; nothing
 * changes locally until the matching answer arrives at the handler that HandleEquipment pairs with
 * its event, so that method has to run before answers can be handled. The wear handlers share one
 * path: sound, account data, battle display through ShowWearChange, then the inventory highlight.
 * The set handlers fill the set guide page or store the active set effect.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Wearing equipment, opening its sockets, and its set bonuses.
partial class VGameClient
{
    /// <summary>
    /// The order of the Put calls is the layout of the message body, so swapping two of them
    /// changes what is sent even where the code still compiles.
    /// </summary>
    public void OnGS_EQUIP_ON_REQ(byte byPart, long nEquipUID, byte byIdx) =>
        Send(eGS_EQUIP_ON_REQ, Body().Put(byPart).Put(nEquipUID).Put(byIdx));

    public void OnGS_EQUIP_OFF_REQ(byte byPart, long nEquipUID) =>
        Send(eGS_EQUIP_OFF_REQ, Body().Put(byPart).Put(nEquipUID));

    public void OnGS_EQUIP_AUTO_ON_REQ(List<VEquipAutoOnInput> listEquip) =>
        Send(eGS_EQUIP_AUTO_ON_REQ, Body().Put(listEquip));

    public void OnGS_EQUIP_SOCKET_EXTEND_REQ(long nEquipUID, short sExtendID) =>
        Send(eGS_EQUIP_SOCKET_EXTEND_REQ, Body().Put(nEquipUID).Put(sExtendID));

    public void OnGS_EQUIP_SET_LIST_REQ() => Send(eGS_EQUIP_SET_LIST_REQ);

    public void OnGS_EQUIP_SET_ACTIVE_REQ(bool bArmor, short sSetID) =>
        Send(eGS_EQUIP_SET_ACTIVE_REQ, Body().Put(bArmor).Put(sSetID));

    void HandleEquipment()
    {
        Handle(eGS_EQUIP_ON_ACK, OnGS_EQUIP_ON_ACK);
        Handle(eGS_EQUIP_OFF_ACK, OnGS_EQUIP_OFF_ACK);
        Handle(eGS_EQUIP_AUTO_ON_ACK, OnGS_EQUIP_AUTO_ON_ACK);
        Handle(eGS_EQUIP_SOCKET_EXTEND_ACK, OnGS_EQUIP_SOCKET_EXTEND_ACK);
        Handle(eGS_EQUIP_SET_LIST_ACK, OnGS_EQUIP_SET_LIST_ACK);
        Handle(eGS_EQUIP_SET_ACTIVE_ACK, OnGS_EQUIP_SET_ACTIVE_ACK);
    }

    static void OnGS_EQUIP_ON_ACK(VEventBuff body)
    {
        // Values are read by position: part, piece put on, piece taken off, slot. The two longs
        // have the same type, so swapping them would compile and exchange the pieces.
        body.Get(out byte part).Get(out long onUid).Get(out long offUid).Get(out byte slot);
        PlayWearSound(putOn: true);
        AccountData.SetEquip(part, onUid, offUid, slot);
        // Checked only after SetEquip, so that the new piece counts. This handler can clear the
        // alarm but does not raise it.
        if (!BestEquip.ExistBetterEquip())
            AccountData.SetAlarm(AlarmType.BetterEquipExist, false);
        ShowWearChange(part, slot, putOn: true, onUid);
        PageMgr.Remove<PageItemDetail>();
        ShineInInventory(onUid, offUid);
    }

    static void OnGS_EQUIP_OFF_ACK(VEventBuff body)
    {
        body.Get(out byte part).Get(out long offUid).Get(out byte slot);
        PlayWearSound(putOn: false);
        // -1 stands for no piece in the part. The slot stored is 0, while the slot from the answer
        // is still used below to show which place was emptied.
        AccountData.SetEquip(part, -1, offUid, 0);
        ShowWearChange(part, slot, putOn: false, offUid);
        PageMgr.Remove<PageItemDetail>();
        ShineInInventory(offUid);
    }

    static void OnGS_EQUIP_AUTO_ON_ACK(VEventBuff body)
    {
        var changes = body.Get<List<VEquipAutoOnOutput>>();
        PlayWearSound(putOn: true);
        AccountData.SetEquipList(changes);
        foreach (var change in changes)
            ShowWearChange(change.m_byType, change.m_byIdx, putOn: true, change.m_nEquipUID);
        // Each change gives two uids, the piece put on and the one it replaced, flattened into one
        // sequence: three changes give six uids.
        ShineInInventory(changes.SelectMany(change => (long[])[change.m_nEquipUID, change.m_nOffEquipUID]));
    }

    static void OnGS_EQUIP_SOCKET_EXTEND_ACK(VEventBuff body)
    {
        body.Get(out long uid);
        var price = body.Get<VItemList>();
        if (AccountData.GetEquip(uid) is not { } piece)
            return;
        // Finds the first locked socket, or -1 if none is locked. With sockets open, locked,
        // locked the result is 1, and only that entry becomes open; the same index then tells the
        // soul stone page which element to light up.
        int opened = piece.m_listSoulStoneUID.IndexOf(AccountData.LockedSocket);
        if (opened >= 0)
            piece.m_listSoulStoneUID[opened] = AccountData.OpenSocket;
        AccountData.ChangeEquip(piece);
        AccountData.Insert(price);
        PageMgr.Remove<PageMsgBox>();
        Page.Obj<PageSoulStone>()?.ShiningElt(opened);
    }

    static void OnGS_EQUIP_SET_LIST_ACK(VEventBuff body)
    {
        var armour = body.Get<Dictionary<short, List<byte>>>();
        var accessories = body.Get<Dictionary<short, List<byte>>>();
        PageMgr.Add<PageSetGuide>()?.SetGuide(armour, accessories);
    }

    static void OnGS_EQUIP_SET_ACTIVE_ACK(VEventBuff body)
    {
        body.Get(out bool isArmour).Get(out short setId);
        AccountData.SetSetEffect(isArmour, setId, body.Get<Dictionary<short, List<byte>>>());
    }

    static void ShowWearChange(byte part, byte slot, bool putOn, long uid)
    {
        // Wear changes are shown only while the battle page exists; the account data has been
        // updated by then either way.
        if (!PageBattle.single)
            return;
        // Slots 0 and 1 pass false and slot 2 or above passes true.
        EquipmentPanel?.Twinkle((EEquipPartType)part, slot > 1);
        if (World.single)
            World.single.ChangeWeapon(putOn, uid);
    }
}
