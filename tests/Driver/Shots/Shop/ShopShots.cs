using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>Every shop of the catalogue, the buy page and what a box holds, over the town of a rich hero.</summary>
public sealed class ShopShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots =>
        [
            new("shop-arena", player => OpenShop(player, "TabArena")),
            new("shop-friends", player => OpenShop(player, "TabFriends")),
            new("shop-guild", player => OpenShop(player, "TabGuild")),
            new("shop-raid", player => OpenShop(player, "TabRaid")),
            new("shop-cubics", player => OpenShop(player, "TabCubics")),
            new("shop-costumes", player => OpenShop(player, "TabCostumes")),
            new("shop-cubic-store", player => OpenShop(player, "TabCubicStore")),
            new("shop-on-loan", player => OpenShop(player, "TabOnLoan")),
            new("shop-trade", player => OpenShop(player, "TabTrade")),
            new("shop-buy", ShowBuyPage),
            new("shop-box-contents", ShowBoxContents),
        ];

    public static void OpenShop(Player player, string tab)
    {
        player.Tap("EventIcon");
        player.WaitFor<PageShop>();
        player.Tap(tab);
        player.Wait(1.5f);
    }

    static void ShowBuyPage(Player player)
    {
        OpenShop(player, "TabCubics");
        player.Tap(Target.Saying("Armoury Chest"));
        player.WaitFor<PagePurchase>();
        player.Wait(0.5f);
    }

    static void ShowBoxContents(Player player)
    {
        ShowBuyPage(player);
        player.Tap("@SHOP_VIEW_CHANCES");
        player.WaitFor<PageRandomProb>();
        player.Wait(0.5f);
    }
}
