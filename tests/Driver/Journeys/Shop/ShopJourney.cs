using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// From the HUD's icon a hero visits every shop, buys with each currency, is refused at a limit and when short of
/// money, opens a box, tries costumes on and buys them, draws a costume bonus and sells ten pieces; all of it is kept.
/// </summary>
sealed partial class ShopJourney : Journey
{
    const string Nick = "Wren";
    const short Hero = 1;
    const short Trader = 13;
    const int PiecesToSell = 10;

    public override Action<Player>[] Sittings => [Arrives, Shops, FindsItAllKept];

    static void Arrives(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich, hero: Hero);
        player.ReachGame();
    }

    static void Shops(Player player)
    {
        Return(player, GiveRoomToShop);
        OpenShop(player);
        VisitsEveryShop(player);
        BuysWithEachCurrency(player);
        IsRefusedAtTheLimit(player);
        IsRefusedWhenShortOfMoney(player);
        OpensABox(player);
        TriesOnAndBuysCostumes(player);
        DrawsACostumeBonus(player);
        player.BackTo<PageBattle>();
        SellsTenPieces(player);
        Ledger.Note(player);
    }

    static void FindsItAllKept(Player player)
    {
        Return(player);
        player.Wait(2);
        Ledger.ExpectAsNoted(player);
    }

    /// <summary>Comes back on the same day, perhaps to an account that has been changed meanwhile.</summary>
    static void Return(Player player, Action<StoredHero>? change = null)
    {
        player.ReturnAs(Nick, change);
        player.CloseThePackageNotice();
    }

    /// <summary>The costumes of the shop are not owned yet, and ten plain pieces wait to be sold.</summary>
    static void GiveRoomToShop(StoredHero hero)
    {
        var forSale = DictShop.GetListByShopType((byte)EShopType.eCostumeShop).Select(row => row.productId).ToHashSet();
        hero.Info.m_listCostumeInfo.RemoveAll(costume => forSale.Contains(costume.m_sID));
        hero.Info.m_listEquipInfo.RemoveAll(piece => !piece.m_bEquip);
        var plain = DictEquip
            .GetAll()
            .Where(row => row && row.unitID == hero.Info.idUnit && row.eGrade == EEquipGrade.eNormal)
            .ToList();
        for (int i = 0; i < PiecesToSell; i++)
            hero.Give(plain[i % plain.Count]);
    }

    static void OpenShop(Player player)
    {
        player.OpenFromMenu(EContentsType.eShop);
        player.WaitFor<PageShop>();
        player.BackTo<PageBattle>();
        player.Tap(ShopIcon(player));
        player.WaitFor<PageShop>();
        player.Wait(1);
        player.Expect(Page.Obj<PageShop>()!.byType == (byte)EShopType.eCashShop, "the icon opens the cubic store");
    }

    /// <summary>The HUD's shop icon, among the other event icons.</summary>
    public static EventIcon ShopIcon(Player player)
    {
        player.WaitFor(
            () => SceneObject.FindAllOfType<EventIcon>().Any(icon => icon.eventType == EventIconType.Shop),
            what: "the shop icon"
        );
        return SceneObject.FindAllOfType<EventIcon>().First(icon => icon.eventType == EventIconType.Shop);
    }

    static void VisitsEveryShop(Player player)
    {
        foreach (
            string tab in (string[])
                [
                    "TabArena",
                    "TabFriends",
                    "TabGuild",
                    "TabRaid",
                    "TabCubics",
                    "TabCostumes",
                    "TabCubicStore",
                    "TabOnLoan",
                    "TabTrade",
                ]
        )
        {
            player.Tap(tab);
            player.Wait(1);
        }
    }
}
