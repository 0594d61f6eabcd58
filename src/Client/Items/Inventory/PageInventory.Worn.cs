/*
 * Redraws worn items after a change. The _Refresh methods answer BroadCaster's events, and those
 * for equipment, costumes and broaches also run once when the page starts. They read what is worn
 * from AccountData, give each slot its item with a handler that opens the details, and then sort
 * the matching list; soul stones have no slots here and are only sorted. Without a battle page
 * there are no slots to fill, and only the sorting remains.
 */
namespace Tarnvale.Client.Items;

// Puts what is worn into the slots of the ring and the stat panel, and sorts it to the front of its list.
partial class PageInventory
{
    /// <summary>How a costume is drawn in the slots of the parts that it covers beyond its first.</summary>
    const float CoveredPartAlpha = 0.5f;

    static void _EquipDetail(long uid) => ShowDetail(AccountData.GetEquip(uid));

    static void _CostumeDetail(long uid) => ShowDetail(AccountData.GetCostume(uid));

    static void _BroachDetail(long uid) => ShowDetail(AccountData.GetBroach(uid));

    static void ShowDetail(VItemUIDInfo? item)
    {
        // The item may have left the account since its slot was drawn.
        if (item is not null)
            DetailPage.Open<PageItemDetail>().SetItemDetail(item.m_eType, item, null);
    }

    static void ShowCostumeOn(UICostumeSlot slot, ECostumePartType part, List<VCostumeInfo> worn)
    {
        // Parts are bits of a mask, so one costume can fill several slots. If two parts had the
        // bits 1 and 2, a costume with mask 3 would appear in both, dimmed in the second.
        var costume = worn.Find(costume => (PartsOf(costume) & DictCostume.GetHexByType(part)) != 0);
        // Runs with null too, so that a part no longer covered does not keep its old costume.
        slot.Initialize(costume, _CostumeDetail);
        if (costume is not null && DictCostume.GetFirstPartByHex(PartsOf(costume)) != part)
            slot.SetIconAlpha(CoveredPartAlpha);
    }

    /// <summary>
    /// A costume without a dictionary row gets an empty mask and matches no part.
    /// </summary>
    static ushort PartsOf(VCostumeInfo costume) => DictCostume.Get(costume.m_sID)?.hex ?? 0;

    void _RefreshEquip()
    {
        const byte Ring = (byte)EEquipPartType.eRing;
        // A key above eRing stands for the second ring: Min brings it back to eRing, and the flag
        // picks the other slot.
        foreach (var (key, piece) in AccountData.currentEquip)
            equipment?.GetEquipSlot((EEquipPartType)Math.Min(key, Ring), key > Ring)?.Initialize(piece, _EquipDetail);
        Sort(Inventory.ETab.Equip);
    }

    void _RefreshCostume()
    {
        var worn = AccountData.GetCostumeList(true);
        // Relies on the part values from eBody to eWeapon being consecutive.
        for (var part = ECostumePartType.eBody; part <= ECostumePartType.eWeapon; part++)
            if (equipment?.GetCostumeSlot(part) is { } slot)
                ShowCostumeOn(slot, part, worn);
        Sort(Inventory.ETab.Costume);
    }

    void _RefreshBroach()
    {
        // Places beyond the worn broaches get null: with one worn, the slots from index 1 on are
        // initialised empty.
        foreach (var (category, worn) in AccountData.CurrentEquipBroach)
            for (int i = 0; i < AccountData.MAX_BROACH_SLOT; i++)
                statInfo
                    ?.broachStatInfo?.GetBroachSlot(category, i)
                    ?.Initialize(worn.ElementAtOrDefault(i), _BroachDetail);
        Sort(Inventory.ETab.Broach);
    }

    void _RefreshSoulStone() => Sort(Inventory.ETab.SoulStone);

    void Sort(Inventory.ETab listed)
    {
        // A tab that has not been filled yet has nothing to sort.
        if (inventory.ListOf(listed) is { IsAdded: true } list)
            list.Sorting(0);
    }
}
