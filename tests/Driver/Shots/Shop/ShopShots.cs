/*
 * Pictures the shop's tabs and the pages reached from it, above the town of a rich account. Most
 * shots go through OpenShop, which taps the shop's icon as a player would and then a tab, and the
 * longer ones carry on from there by taps. ShowBoxContents in turn builds on ShowBuyPage, so a
 * change to an early step affects the shots after it. The sell shop is the exception: its page is
 * added directly, after its selection options are stored.
 */
using Tarnvale.Client.Worlds;
using Tarnvale.Engine.Platform;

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
            new("shop-cart", ShowCart),
            new("shop-weapon-tried", TriesOnAWeapon),
            new("shop-bonus", ShowBonusDraw),
            new("sell-shop", ShowSellShop),
        ];

    /// <summary>
    /// Needs the town on screen, with the shop's icon in reach. It returns with the tab chosen and
    /// 1.5 seconds given for its goods to appear, which the callers rely on before they tap
    /// further.
    /// </summary>
    public static void OpenShop(Player player, string tab)
    {
        player.Tap(ShopJourney.ShopIcon(player));
        player.WaitFor<PageShop>();
        player.Tap(tab);
        player.Wait(1.5f);
    }

    static void ShowBuyPage(Player player)
    {
        OpenShop(player, "TabCubics");
        // The chest is found by its displayed text and may lie outside the visible part of the
        // list, so it is scrolled into view before the tap. The box contents shot depends on the
        // same text.
        player.ScrollTo(Target.Saying("Armoury Chest"));
        player.Tap(Target.Saying("Armoury Chest"));
        player.WaitFor<PagePurchase>();
        player.Wait(0.5f);
    }

    static void ShowCart(Player player)
    {
        OpenShop(player, "TabCostumes");
        player.Tap("costumeTab0");
        player.Wait(1);
        player.Tap("CostumeShop/BtnTryOn");
        player.Wait(1);
    }

    /// <summary>A weapon tried on is drawn, and the close-up keeps it in the room beside the board, below the bars.</summary>
    static void TriesOnAWeapon(Player player)
    {
        OpenShop(player, "TabCostumes");
        player.Tap("costumeTab5");
        player.Wait(1);
        player.Tap("CostumeShop/BtnTryOn");
        // Trying on is not instant, so this waits for the hero to show the weapon; the pause after
        // it lets the close-up settle before the figure is measured.
        player.WaitFor(() => player.Hero.animator.showWeapon);
        player.Wait(2.5f);
        var figure = Viewer.FigureScreenBox(Camera.Main!, player.Hero.renderer);
        // Screen heights count upwards, so the figure's top must stay 64 pixels under the
        // screen's. On a screen 720 high, a top at 656 passes and one at 657 fails.
        player.Expect(
            figure.YMax <= Screen.Height - ShopTopBars,
            $"the hero with the weapon below the bars, at {figure}"
        );
    }

    /// <summary>The money along the top of the screen, in pixels.</summary>
    const float ShopTopBars = 64;

    static void ShowBonusDraw(Player player)
    {
        OpenShop(player, "TabCostumes");
        player.Tap("BtnBonus");
        player.WaitFor<PageCostumeBonus>();
        player.Wait(1);
    }

    static void ShowSellShop(Player player)
    {
        // Each option is stored as 1 under a key such as SellShop_Grade_Normal. This comes before
        // the page is added and its auto-select button tapped, so that the selection covers these
        // three grades and three equipment categories.
        foreach (
            var key in (AutoRegisterOption.OptKey[])
                [
                    AutoRegisterOption.OptKey.Grade_Normal,
                    AutoRegisterOption.OptKey.Grade_Magic,
                    AutoRegisterOption.OptKey.Grade_Rare,
                    AutoRegisterOption.OptKey.Category_Equipemnt_Weapon,
                    AutoRegisterOption.OptKey.Category_Equipemnt_Gear,
                    AutoRegisterOption.OptKey.Category_Equipemnt_Acc,
                ]
        )
            Preferences.SetInt($"{AutoRegisterOption.OptType.SellShop}_{key}", 1);
        PageMgr.Add<PageSellShop>();
        player.WaitFor<PageSellShop>();
        player.Tap("BtnAutoSelect");
        player.Wait(1);
    }

    static void ShowBoxContents(Player player)
    {
        // Starts from the town and ends on the purchase page, where the button for the chances is.
        ShowBuyPage(player);
        player.Tap("@SHOP_VIEW_CHANCES");
        player.WaitFor<PageRandomProb>();
        player.Wait(0.5f);
    }
}
