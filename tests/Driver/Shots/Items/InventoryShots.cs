/*
 * Opens the inventory and item pages directly through PageMgr, without a server or town. WithItems
 * refills the account and empties the stage before each shot, so no shot depends on another. The
 * Show overloads open the detail page for a unique item or a consumable, and the longer methods go
 * on from there with taps or checks.
 */
using Kestrano;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The inventory's tabs, the details of every kind of item, and the guides for a shortage.</summary>
public sealed class InventoryShots : ItemShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            .. Enum.GetValues<Inventory.ETab>()
                .Except([Inventory.ETab.None])
                .Select(tab => WithItems($"inventory-{tab}".ToLowerInvariant(), player => Open(player, tab))),
            WithItems("item-worn", _ => Show(AccountData.GetCurrentEquipmentByPart((byte)EEquipPartType.eWeapon)!)),
            WithItems("item-compared", ComparesWeapons),
            WithItems("item-rings", CompareWithSecondRing),
            WithItems("item-broach", _ => Show(AccountData.GetListAllBroach[0])),
            WithItems("item-stone", _ => Show(SampleItems.Stone(category: 2, grade: 6, level: 3))),
            WithItems("item-costume", ExplainEmotion),
            WithItems("item-rental", _ => Show(AccountData.GetListAllCostume.First(c => c.m_vPeriodItem.isPeriod))),
            WithItems("item-consumable", _ => Show(EConsumeItemID.DuskMatter)),
            WithItems("item-boxes", OpenBoxes),
            WithItems("item-money", _ => ShowMoney(EItemType.UpgStone)),
            WithItems("inventory-full", _ => PageMgr.Add<PageConsumeGuide>()),
            WithItems("ticket-guide", _ => RunOutOfTickets()),
        ];

    /// <summary>
    /// The tab's button is found by the enum member's name, so a new member of ETab gets a shot by
    /// itself but needs a button named to match.
    /// </summary>
    static void Open(Player player, Inventory.ETab tab)
    {
        PageMgr.Add<PageInventory>();
        player.Tap($"Tab{tab}");
    }

    static void Show(VItemUIDInfo item) => PageMgr.Add<PageItemDetail>().SetItemDetail(item.m_eType, item, null);

    /// <summary>
    /// Stack also puts the seven into the account, so the page shows an item that is really held.
    /// </summary>
    static void Show(EConsumeItemID type) =>
        PageMgr.Add<PageConsumeItemDetail>().SetDetail(SampleItems.Stack(type, 7), null);

    static void ShowMoney(EItemType kind) =>
        PageMgr.Add<PageMoneyItemDetail>().SetDetail(new VItemInfo((byte)kind, -1, 1500), null);

    static void ComparesWeapons(Player player)
    {
        Show(SampleItems.Piece(EEquipPartType.eWeapon, grade: 6, level: 12));
        // The stat lists need frames to be built before they can be read.
        player.Frames(2);
        ListsEachStatOnce(player);
    }

    /// <summary>A stat that a piece's options gave again would read as two stats of one name.</summary>
    static void ListsEachStatOnce(Player player)
    {
        foreach (var list in SceneObject.FindAllOfType<StatList>())
        {
            // Tags are stripped so that colour or style cannot hide a repeat: "<b>HP</b>" and "HP"
            // both become "HP", which makes two names but one distinct, and the check fails.
            string[] names =
            [
                .. list.elts.Select(line =>
                    System.Text.RegularExpressions.Regex.Replace(line.listText[0].Value, "<[^>]*>", "")
                ),
            ];
            player.Expect(names.Distinct().Count() == names.Length, $"each stat once in {string.Join(", ", names)}");
        }
    }

    static void CompareWithSecondRing(Player player)
    {
        var ring = SampleItems.Piece(EEquipPartType.eRing, grade: 6, level: 2);
        // 200,000 seconds are 2 days, 7 hours, 33 minutes and 20 seconds. It is set before Show,
        // which gets this same object.
        ring.m_vPeriodItem = new() { isPeriod = true, periodRemainSec = 200_000 };
        Show(ring);
        player.Tap("@ITEM_OTHER_RING");
    }

    static void ExplainEmotion(Player player)
    {
        // Relies on Fill having given the hero at least one costume with an emotion; First throws
        // otherwise.
        Show(AccountData.GetListAllCostume.First(costume => DictCostume.Get(costume.m_sID)!.emotionA > 0));
        player.Tap("@ITEM_EMOTION");
    }

    static void OpenBoxes(Player player)
    {
        Show(EConsumeItemID.RandomBox);
        player.Tap("@ITEM_OPEN");
        player.Tap("BtnLess");
    }

    static void RunOutOfTickets()
    {
        // Set before the page opens, so that it has a short remaining time to show.
        AccountData.SetTicketNormalRemainTime(45);
        PageMgr.Add<PageTicketGuide>();
    }
}
