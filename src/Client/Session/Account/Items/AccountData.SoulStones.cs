/*
 * Links soul stones to equipment sockets and keeps both sides in step. A piece lists a uid or a
 * marker for each socket, while the stone's side has just the m_bOn flag, so finding a stone's
 * piece means searching the equipment through PiecesHolding. Fitting and removing edit the sockets
 * through ChangeSocket, then broadcast the change for stones and pieces.
 */
namespace Tarnvale.Client.Session;

// The current hero's soul stones, and the sockets of its equipment that hold them.
partial class AccountData
{
    // A socket holds one of these, or the uid of its stone.
    public const long OpenSocket = -1;
    public const long LockedSocket = -10;

    /// <summary>
    /// Hands out the unit's own list, which adding and removing change in place. Without a current
    /// unit it is a new empty list that belongs to no unit.
    /// </summary>
    public static List<VSoulStoneInfo> GetSoulStoneAllList => CurrentUnit?.m_listSoulStoneInfo ?? [];

    public static VSoulStoneInfo? GetSoulStone(long uid) => GetInfo(GetSoulStoneAllList, uid);

    public static List<VSoulStoneInfo> GetSoulStoneList(bool bEquip) =>
        GetSoulStoneAllList.FindAll(stone => stone.m_bOn == bEquip);

    /// <summary>The piece that holds a stone, among all pieces or only the worn ones.</summary>
    public static VEquipInfo? GetEquipInfoBySoulStone(bool checkAll, long soulstoneUID) =>
        PiecesHolding(soulstoneUID).Find(piece => checkAll || piece.m_bEquip);

    public static void ChangeSoulStone(VSoulStoneInfo vInfo)
    {
        // Sockets hold uids, not stones, so a replaced stone needs no socket edit, only a refresh
        // of the pieces that hold it.
        ReplaceByUid(GetSoulStoneAllList, vInfo);
        PiecesHolding(vInfo.m_nUID).ForEach(AnnounceEquipChange);
        AnnounceSoulStoneChange(vInfo);
    }

    /// <summary>Fits a stone into the piece's first open socket, or takes it out.</summary>
    public static void SetSoulStone(bool equip, long equipUID, long stoneUID)
    {
        if (GetEquip(equipUID) is not { } piece || GetSoulStone(stoneUID) is not { } stone)
            return;
        // With sockets [501, -1, -10], fitting 502 gives [501, 502, -10], and then taking out 501
        // gives [-1, 502, -10]. The locked socket is passed over, and without a match neither the
        // piece nor the stone changes.
        bool changed = equip ? ChangeSocket(piece, OpenSocket, stoneUID) : ChangeSocket(piece, stoneUID, OpenSocket);
        if (!changed)
            return;
        stone.m_bOn = equip;
        AnnounceSoulStoneChange(stone);
        AnnounceEquipChange(piece);
    }

    public static void RemoveSoulStone(long uid, bool refresh = true)
    {
        if (GetSoulStone(uid) is not { } stone)
            return;
        if (stone.m_bOn)
            OpenSocketsOf(uid);
        // Sent while the stone is still in the list, so a listener can look it up.
        BroadCaster.OnRemoveSlot(uid);
        GetSoulStoneAllList.Remove(stone);
        if (refresh)
            AnnounceSoulStonesRemoved([uid]);
    }

    public static void RemoveSoulStone(List<long> listUID)
    {
        // The shared refresh is held back here and goes out once for the whole list.
        foreach (long uid in listUID)
            RemoveSoulStone(uid, refresh: false);
        AnnounceSoulStonesRemoved(listUID);
    }

    static void _AddSoulStone(VSoulStoneInfo addInfo)
    {
        GetSoulStoneAllList.Add(addInfo);
        BroadCaster.OnAddSoulStoneSlot(addInfo.m_nUID);
        BroadCaster.OnRefreshItemCnt();
    }

    static void SetSoulStoneExp(VSoulStoneInfo stone, int exp)
    {
        stone.m_nExp = exp;
        AnnounceSoulStoneChange(stone);
        // With checkAll false, the buff refresh goes out only when the stone sits in a worn piece.
        if (stone.m_bOn && GetEquipInfoBySoulStone(checkAll: false, stone.m_nUID) is { } piece)
            BroadCaster.OnRefreshEquipmentBuff(EquipSlot(piece));
    }

    static List<VEquipInfo> PiecesHolding(long stoneUid) =>
        AllEquipList.FindAll(piece => piece.m_listSoulStoneUID.Contains(stoneUid));

    static void OpenSocketsOf(long stoneUid)
    {
        foreach (var piece in PiecesHolding(stoneUid))
        {
            ChangeSocket(piece, stoneUid, OpenSocket);
            AnnounceEquipChange(piece);
        }
    }

    static bool ChangeSocket(VEquipInfo piece, long from, long to)
    {
        int socket = piece.m_listSoulStoneUID.IndexOf(from);
        if (socket >= 0)
            piece.m_listSoulStoneUID[socket] = to;
        return socket >= 0;
    }

    static void AnnounceSoulStoneChange(VSoulStoneInfo stone)
    {
        BroadCaster.OnRefreshSoulStone();
        BroadCaster.OnRefreshSoulStoneSlot(stone.m_nUID);
    }

    static void AnnounceSoulStonesRemoved(List<long> uids)
    {
        BroadCaster.OnRemoveSoulStoneSlot(uids);
        BroadCaster.OnRefreshItemCnt();
    }
}
