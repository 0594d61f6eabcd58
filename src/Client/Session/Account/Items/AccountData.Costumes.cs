/*
 * Reads and changes the costumes in the current hero's record, where m_bEquip alone marks what is
 * worn, and tells listeners through BroadCaster. Callers name costumes by uid, and the changing
 * methods pass over a uid that is not held. Without a hero the getters give fresh empty objects,
 * so writes to them are lost.
 */
namespace Tarnvale.Client.Session;

// The current hero's costumes and the bonus points that they earn.
partial class AccountData
{
    public static List<VCostumeInfo> GetListAllCostume => CurrentUnit?.m_listCostumeInfo ?? [];
    public static VCostumeBonusArray CostumeBonus => CurrentUnit?.m_arCostumeBonus ?? new VCostumeBonusArray();

    public static VCostumeInfo? GetCostume(long uid) => GetInfo(GetListAllCostume, uid);

    public static List<VCostumeInfo> GetCostumeList(bool dress) =>
        GetListAllCostume.FindAll(costume => costume.m_bEquip == dress);

    /// <summary>
    /// Counts worn and unworn costumes alike; one without a table row adds 0.
    /// </summary>
    public static int GetCostumePointMax() =>
        GetListAllCostume.Sum(costume => DictCostume.Get(costume.m_sID)?.bonusPoint ?? 0);

    public static void InitCostumeBonus()
    {
        for (var bonus = ECostumeBonus.Atk; bonus < ECostumeBonus.MAX; bonus++)
            CostumeBonus[bonus] = 0;
    }

    public static void AddCostume(VCostumeInfo info)
    {
        GetListAllCostume.Add(info);
        BroadCaster.OnAddCostumeSlot(info.m_nUID);
    }

    public static void ChangeCostumeData(VCostumeInfo vChangeInfo) => ReplaceByUid(GetListAllCostume, vChangeInfo);

    public static void ChangeCostume(long nDressUID, List<long> listUnDressUID)
    {
        // Dressing comes first, so a uid that is also in the list to undress ends up off.
        _change_costume_dressd(true, nDressUID);
        foreach (long uid in listUnDressUID)
            _change_costume_dressd(false, uid);
        BroadCaster.OnRefreshCostume();
    }

    public static void RemoveCostume(long deleteUID)
    {
        if (GetCostume(deleteUID) is not { } costume)
            return;
        // The removal is announced while the costume is still in the list, so a listener can still
        // look it up.
        BroadCaster.OnRemoveSlot(deleteUID);
        BroadCaster.OnRemoveCostumeSlot(deleteUID);
        GetListAllCostume.Remove(costume);
    }

    public static void RemoveCostume(List<long> listUID)
    {
        // The single removal sends no OnRefreshCostume, so the batch sends it once here.
        listUID.ForEach(RemoveCostume);
        BroadCaster.OnRefreshCostume();
    }

    static void _change_costume_dressd(bool dress, long nUID)
    {
        if (GetCostume(nUID) is not { } costume)
            return;
        costume.m_bEquip = dress;
        // Only period costumes have this buff to refresh.
        if (costume.m_vPeriodItem.isPeriod)
            BroadCaster.OnRefreshPeriodCostumeBuff(nUID);
        BroadCaster.OnRefreshCostumeSlot(nUID);
    }
}
