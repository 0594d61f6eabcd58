/*
 * Applies a rental update in one pass, first to equipment and then to costumes: new remaining
 * times are written to the items that can be found, then expired ones are detached from the hero
 * and removed. Afterwards the item detail page is closed and the inventory's current tab shines
 * the expired slots. RefreshPeriodEquipAndCostume drives all of this, and the other methods are
 * its steps.
 */
namespace Tarnvale.Client.Session;

// Rented equipment and costumes. The server decides when they run out.
partial class AccountData
{
    /// <summary>Stores the remaining times, and takes expired items out of the account and off the hero.</summary>
    public static void RefreshPeriodEquipAndCostume(
        Dictionary<long, VPeriodItem> dictEquip,
        Dictionary<long, VPeriodItem> dictCostume,
        List<long> listRemoveEquip,
        List<long> listRemoveCostume
    )
    {
        var hero = UnitManager.Find(GamePlayInfo.myUid);

        foreach (var (uid, period) in dictEquip)
            GetEquip(uid)?.m_vPeriodItem = period;
        // IsWornWeapon looks each piece up through GetEquip, so this has to come before
        // RemoveEquip.
        if (hero && listRemoveEquip.Exists(IsWornWeapon))
            hero.GetComponent<WeaponChanger>()?.Detach(isCostume: false);
        RemoveEquip(listRemoveEquip);

        foreach (var (uid, period) in dictCostume)
            GetCostume(uid)?.m_vPeriodItem = period;
        foreach (long uid in listRemoveCostume)
            TakeOffExpiredCostume(hero, uid);
        RemoveCostume(listRemoveCostume);

        PageMgr.Remove<PageItemDetail>();
        ShineExpiredSlots(listRemoveEquip, listRemoveCostume);
    }

    static bool IsWornWeapon(long uid) => GetEquip(uid) is { m_bEquip: true, m_ePartType: EEquipPartType.eWeapon };

    static void TakeOffExpiredCostume(UnitAction? hero, long uid)
    {
        // Taken before ChangeCostume, so that the steps below still know whether the costume was
        // worn. ChangeCostume runs even when there is no hero to undress.
        var worn = GetCostume(uid) is { m_bEquip: true } costume ? costume : null;
        ChangeCostume(-1, [uid]);
        if (!hero || worn is null)
            return;

        if (DictCostume.Get(worn.m_sID) is { } row && DictCostume.GetBNPartType(row.part1) == ECostumePartType.eWeapon)
            hero.GetComponent<WeaponChanger>()?.Detach(isCostume: true);
        else
            hero.GetComponent<CostumeChanger>()?.DetachSingle(uid);
    }

    static void ShineExpiredSlots(List<long> equipment, List<long> costumes)
    {
        if (Page.Obj<PageInventory>() is not { } page)
            return;
        if (page.inventory.curTabIdx == Inventory.ETab.Equip)
            page.StartShiningSlot(equipment);
        else if (page.inventory.curTabIdx == Inventory.ETab.Costume)
            page.StartShiningSlot(costumes);
    }
}
