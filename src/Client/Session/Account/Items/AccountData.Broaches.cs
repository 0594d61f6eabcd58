/*
 * Keeps the current hero's broaches in two views: the full list in the hero's record, and per
 * category the list of those worn. Both refer to the same objects, so a change must reach both and
 * the m_bEquip flag must agree with the worn lists. SetCurrentEquipBroach builds the worn view
 * from a list; SetBroach, ChangeBroach and RemoveBroach then keep it in step. Each change ends in
 * BroadCaster calls that tell listeners what to refresh.
 */
namespace Tarnvale.Client.Session;

// The current hero's broaches.
partial class AccountData
{
    public const int MAX_BROACH_SLOT = 5;

    /// <summary>The worn broaches of each category.</summary>
    public readonly Dictionary<byte, List<VBroachInfo>> _current_equip_broach = [];

    /// <summary>
    /// Without a hero this is a new empty list on every call, so anything added to it is lost.
    /// </summary>
    public static List<VBroachInfo> GetListAllBroach => CurrentUnit?.m_listBroachInfo ?? [];
    public static Dictionary<byte, List<VBroachInfo>> CurrentEquipBroach => single._current_equip_broach;

    public static VBroachInfo? GetBroach(long uid) => GetInfo(GetListAllBroach, uid);

    public static List<VBroachInfo> GetBroachList(bool bEquip) =>
        GetListAllBroach.FindAll(broach => broach.m_bEquip == bEquip);

    public static void ChangeBroach(VBroachInfo changeInfo)
    {
        ReplaceByUid(GetListAllBroach, changeInfo);
        // The worn list needs the new object as well, or it would go on showing the old one's
        // values.
        ReplaceByUid(WornBroaches(changeInfo.m_byCategory), changeInfo);
        BroadCaster.OnRefreshBroach();
        BroadCaster.OnRefreshBroachSlot(changeInfo.m_nUID);
        BroadCaster.OnRefreshBroachBuff(changeInfo.m_byCategory);
    }

    /// <summary>Takes one broach off and puts another on; a uid of 0 or below skips that half.</summary>
    public static void SetBroach(byte category, long onUID, long offUID)
    {
        var worn = WornBroaches(category);
        // A uid that is not held gives null, and then nothing is put on, though the closing
        // refreshes still go out.
        var putOn = GetBroach(onUID);
        putOn?.m_bEquip = true;
        GetBroach(offUID)?.m_bEquip = false;

        if (offUID > 0)
        {
            worn.RemoveAll(broach => broach.m_nUID == offUID);
            BroadCaster.OnRefreshBroachSlot(offUID);
        }
        if (onUID > 0 && putOn is not null && InsertUID(worn, [putOn]))
            BroadCaster.OnRefreshBroachSlot(onUID);
        BroadCaster.OnRefreshBroach();
        BroadCaster.OnRefreshBroachBuff(category);
    }

    public static void RemoveBroach(long deleteUID, bool refresh_broadcaster = true)
    {
        if (GetBroach(deleteUID) is not { } broach)
            return;
        BroadCaster.OnRemoveSlot(deleteUID);
        // Taking it off comes before the removal from the list, because SetBroach finds the broach
        // there to clear its flag. The -1 skips the putting on.
        SetBroach(broach.m_byCategory, -1, deleteUID);
        GetListAllBroach.Remove(broach);
        if (refresh_broadcaster)
            AnnounceBroachesRemoved([deleteUID]);
    }

    public static void RemoveBroach(List<long> deleteUIDList)
    {
        foreach (long uid in deleteUIDList)
            RemoveBroach(uid, refresh_broadcaster: false);
        // The single removals were told to keep quiet, so the whole batch is announced once.
        AnnounceBroachesRemoved(deleteUIDList);
    }

    static void _add_broach(VBroachInfo addInfo)
    {
        GetListAllBroach.Add(addInfo);
        BroadCaster.OnAddBroachSlot(addInfo.m_nUID);
        BroadCaster.OnRefreshItemCnt();
    }

    static void SetBroachExp(VBroachInfo broach, int exp)
    {
        broach.m_nExp = exp;
        BroadCaster.OnRefreshBroach();
        BroadCaster.OnRefreshBroachSlot(broach.m_nUID);
        // A broach that is not worn gives no buff to refresh.
        if (broach.m_bEquip)
            BroadCaster.OnRefreshBroachBuff(broach.m_byCategory);
    }

    static void SetCurrentEquipBroach(List<VBroachInfo>? list)
    {
        CurrentEquipBroach.Clear();
        if (list is null)
            return;
        // Each category gets a list even if nothing is worn, which lets SetBroach add to the
        // stored list later.
        for (byte category = (byte)EBroachCategory.eATK; category <= (byte)EBroachCategory.eUPG; category++)
            CurrentEquipBroach[category] = list.FindAll(broach => broach.m_bEquip && broach.m_byCategory == category);
    }

    /// <summary>
    /// For a category not yet set up this returns a throwaway list, and changes to it are not kept.
    /// </summary>
    static List<VBroachInfo> WornBroaches(byte category) => CurrentEquipBroach.GetValueOrDefault(category) ?? [];

    static void AnnounceBroachesRemoved(List<long> uids)
    {
        BroadCaster.OnRemoveBroachSlot(uids);
        BroadCaster.OnRefreshItemCnt();
    }
}
