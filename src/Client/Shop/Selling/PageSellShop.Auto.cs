/*
 * Picks items for the sale list by the player's saved filters. OnAutoRegister takes the candidates
 * of the open tab, reduces each to SaleFacts through FactsOf, and keeps those that IsChosen
 * accepts, up to the free places in the list. It then selects their slots in the inventory instead
 * of adding rows itself. IsChosen and FactsOf hold no page state, so the rules can be read and
 * tried apart from the page.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

// The automatic selection: the least valuable items that pass the player's sell filters.
partial class PageSellShop
{
    /// <summary>
    /// Bits of the number that GetETCFlag returns. A set bit keeps items with that trait out of the
    /// selection; it does not ask for them.
    /// </summary>
    const int PlusStepBit = 1 << (int)AutoRegisterOption.OptKey.ETC_PlusStep;
    const int LevelUpBit = 1 << (int)AutoRegisterOption.OptKey.ETC_LevelUp;
    const int UpgradeBit = 1 << (int)AutoRegisterOption.OptKey.ETC_Upgrade;

    /// <summary>What the filters ask of an item.</summary>
    public readonly record struct SaleFacts(
        byte Grade,
        byte Category,
        bool PlusStepAboveOne,
        bool Levelled,
        bool Upgraded,
        bool Worn,
        bool Rental,
        bool Socketed
    );

    public void OnAutoRegister()
    {
        if (dicElt.Count >= MAX_REGISTER_COUNT)
        {
            SystemMsg.Add(STR.Get("UI0841", MAX_REGISTER_COUNT.ToString(CultureInfo.InvariantCulture)));
            return;
        }
        // Tabs other than equipment, broaches and soul stones give no candidates, so they end at
        // the message for an empty choice.
        var (kind, candidates) = Candidates(inventory.curTabIdx);
        var grades = AutoRegisterOption.GetCheckGrades(AutoRegisterOption.OptType.SellShop);
        var categories = AutoRegisterOption.GetCheckCategories(kind);
        int etc = AutoRegisterOption.GetETCFlag(AutoRegisterOption.OptType.SellShop);
        // Items already listed are left out because OnSellSelectSlot treats a second pick as a
        // removal. With 17 rows listed, Take allows 3 more. The query runs to its end here, before
        // any slot is selected, so later changes to the sale list can't disturb it. An item whose
        // id has no row in its table gives no facts and is dropped.
        List<long> chosen =
        [
            .. candidates
                .Where(item => !dicElt.ContainsKey(new SaleKey(false, item.m_nUID)))
                .Where(item => FactsOf(item) is { } facts && IsChosen(facts, grades, categories, etc))
                .Take(MAX_REGISTER_COUNT - dicElt.Count)
                .Select(item => item.m_nUID),
        ];
        if (chosen.Count == 0)
        {
            SystemMsg.Add(STR.Get("UI1044"));
            return;
        }
        foreach (long uid in chosen)
            inventory.curSlotMgr.SelectSlot(uid);
    }

    /// <summary>Whether the filters choose an item: never one that is worn, lent or holds stones.</summary>
    public static bool IsChosen(SaleFacts facts, bool[] grades, bool[] categories, int etc)
    {
        if (facts.Rental || facts.Socketed || facts.Worn)
            return false;
        // A grade or category beyond the end of its array counts as not ticked, so an unknown one
        // is refused and does not throw.
        if (!grades.ElementAtOrDefault(facts.Grade) || !categories.ElementAtOrDefault(facts.Category))
            return false;
        // With the plus step and level bits set, an item that has gained experience is refused,
        // while one that is only upgraded passes. With etc at 0 this step refuses nothing.
        return !(
            (etc & PlusStepBit) != 0 && facts.PlusStepAboveOne
            || (etc & LevelUpBit) != 0 && facts.Levelled
            || (etc & UpgradeBit) != 0 && facts.Upgraded
        );
    }

    /// <summary>
    /// Broaches and soul stones have no upgrade step and count as upgraded: with the upgrade filter ticked, the
    /// automatic selection never takes them.
    /// </summary>
    public static SaleFacts? FactsOf(VItemUIDInfo item) =>
        item switch
        {
            VEquipInfo piece when DictEquip.Get(piece.m_sID) is { } row => new(
                row.grade,
                row.equipCategory,
                row.plusStep > 1,
                piece.m_nExp > 0,
                piece.m_byUpgStep != 0,
                piece.m_bEquip,
                piece.m_vPeriodItem.isPeriod,
                piece.m_listSoulStoneUID.Exists(socket => socket >= 1)
            ),
            VBroachInfo broach when DictBroach.Get(broach.m_sID) is { } row => new(
                row.grade,
                row.category,
                row.plusStep > 1,
                broach.m_nExp > 0,
                Upgraded: true,
                broach.m_bEquip,
                Rental: false,
                Socketed: false
            ),
            VSoulStoneInfo stone when DictSoulStone.Get(stone.m_sID) is { } row => new(
                row.grade,
                row.category,
                row.plusStep > 1,
                stone.m_nExp > 0,
                Upgraded: true,
                stone.m_bOn,
                Rental: false,
                Socketed: false
            ),
            _ => null,
        };

    /// <summary>The unworn items of a tab, the least valuable first.</summary>
    static (EItemType Kind, IEnumerable<VItemUIDInfo> Items) Candidates(Inventory.ETab tab)
    {
        (EItemType kind, IEnumerable<VItemUIDInfo> items) = tab switch
        {
            Inventory.ETab.Equip => (EItemType.Equip, AccountData.GetCurrentEquipList(false)),
            Inventory.ETab.Broach => (EItemType.Broach, AccountData.GetBroachList(false)),
            Inventory.ETab.SoulStone => (EItemType.SoulStone, AccountData.GetSoulStoneList(false)),
            _ => (EItemType.None, Enumerable.Empty<VItemUIDInfo>()),
        };
        // The uid breaks ties between equal weights, so the same items are taken each time. The
        // order matters because OnAutoRegister cuts the list off at the free places.
        return (kind, items.OrderBy(item => item.GetWeight()).ThenBy(item => item.m_nUID));
    }
}
