/*
 * Plays the hero's deeds in the shops and at the trader, which the Shops sitting calls one after
 * another. Each deed drives the client by taps and waits, and most then check AccountData or the
 * shop page for the outcome. The shop deeds expect the shop page to be open and leave it open for
 * the next; the sale starts from the battle page instead. Buy carries a purchase from the
 * product's card to the closed reward pages, while AskFor stops at the open purchase page for
 * deeds that want to cancel or look around first.
 */
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

// What the hero does in the shops.
partial class ShopJourney
{
    /// <summary>One product for each currency, by its shop's tab and its name.</summary>
    static readonly (string Tab, string Product, EItemType Money, string? Button)[] OnePerCurrency =
    [
        ("TabArena", "Warding Scroll", EItemType.PVPPoint, null),
        ("TabGuild", "Skill Stones", EItemType.GuildPoint, null),
        ("TabRaid", "Heron Feather", EItemType.PartyPoint, null),
        ("TabCubics", "Jeweller's Drill", EItemType.CubicBoth, null),
        ("TabOnLoan", "Stormpike", EItemType.CubicCash, null),
        ("TabTrade", "Robe", EItemType.Skein, "BtnBuy"),
    ];

    static void BuysWithEachCurrency(Player player)
    {
        foreach (var (tab, product, money, button) in OnePerCurrency)
        {
            // Read afresh for each row, since an earlier purchase may have moved this count. Only
            // a fall is checked, not the exact price, so a change of price does not break the
            // step.
            int before = AccountData.GetItemCount(money);
            player.Tap(tab);
            player.Wait(1);
            Buy(player, product, button);
            player.Expect(AccountData.GetItemCount(money) < before, $"{money} pays for {product}");
        }
    }

    /// <summary>The daily gold of the friends' shop, three times, and a fourth that is refused.</summary>
    static void IsRefusedAtTheLimit(Player player)
    {
        player.Tap("TabFriends");
        // Uses up the day's three purchases, so that the fourth request below meets the limit.
        // This needs an account that has not bought this gold today.
        for (int i = 0; i < 3; i++)
            Buy(player, "Gold");
        player.Sees(Target.Saying(STR.Get("UI0519", STR.RED("0"), 3)));
        AskFor(player, "Gold");
        // The purchase page still opens for a used-up product; the refusal comes on confirming.
        // The page stays open after it and has to be cancelled, or it would cover the next deed's
        // tabs.
        player.Tap("BtnBuy");
        player.WaitFor(Target.Saying(STR.Get("UI0536")));
        player.Tap("BtnCancel");
        player.WaitForGone<PagePurchase>();
    }

    /// <summary>
    /// Needs a hero who holds fewer arena points than the weapon costs, and follows the arena
    /// purchase in BuysWithEachCurrency. The awaited message names the currency that is short.
    /// </summary>
    static void IsRefusedWhenShortOfMoney(Player player)
    {
        player.Tap("TabArena");
        AskFor(player, "Unique Weapon");
        player.Tap("BtnBuy");
        player.WaitFor(Target.Saying(STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(EItemType.PVPPoint))));
        player.Tap("BtnCancel");
        player.WaitForGone<PagePurchase>();
    }

    /// <summary>
    /// Goes through AskFor rather than Buy, because the chances page is opened from the purchase
    /// page and the opened box is pictured before CloseRewards dismisses it.
    /// </summary>
    static void OpensABox(Player player)
    {
        player.Tap("TabCubics");
        AskFor(player, "Armoury Chest");
        player.Tap("BtnChances");
        player.WaitFor<PageRandomProb>();
        player.Look("box-chances");
        // Uncovers the purchase page again, so that BtnBuy can be tapped there.
        player.Back();
        player.WaitForGone<PageRandomProb>();
        player.Tap("BtnBuy");
        player.WaitFor<PageRandomBoxReward>();
        player.Wait(3);
        player.Look("box-opened");
        CloseRewards(player);
    }

    /// <summary>A coat and two weapon costumes in turn, the second taking the first's place; then the cart is bought.</summary>
    static void TriesOnAndBuysCostumes(Player player)
    {
        player.Tap("TabCostumes");
        player.Wait(1);
        TryOn(player, "Forest Keeper Coat");
        TryOn(player, "Regatta Prize Weapon");
        TryOn(player, "Regatta Lantern Blade");
        var shop = Page.Obj<PageShop>()!;
        player.Expect(!shop.InCart(Costume("Prize Weapon")), "the second weapon costume displaces the first");
        player.Expect(shop.InCart(Costume("Lantern Blade")) && shop.InCart(Costume("Coat")));
        player.Look("cart");
        // Only the two costumes still in the cart are bought; the displaced one is left out. The
        // last word of the name, Coat or Blade, serves as the suffix by which Costume finds the
        // id.
        foreach (string costume in (string[])["Forest Keeper Coat", "Regatta Lantern Blade"])
        {
            Buy(player, costume, "BtnBuy");
            player.Expect(!shop.InCart(Costume(costume.Split(' ')[^1])), $"{costume} leaves the cart once bought");
        }
    }

    /// <summary>Draws a pair, sees the same pair when the page opens again, and takes one of them.</summary>
    static void DrawsACostumeBonus(Player player)
    {
        player.Tap("BtnBonus");
        var offered = OfferedBonuses(player);
        player.Look("bonus-draw");
        player.Back();
        player.WaitForGone<PageCostumeBonus>();
        player.Tap("BtnBonus");
        var again = OfferedBonuses(player);
        player.Expect(
            again.Select(bonus => bonus.eBonusType).SequenceEqual(offered.Select(bonus => bonus.eBonusType)),
            "reopening the page offers the same pair"
        );
        // Read before the tap, so that the wait can look for exactly one more. The element tapped
        // comes from the second opening, as the first page has been closed.
        int taken = AccountData.CostumeBonus.bonusCount;
        player.Tap(again[0]);
        player.WaitFor(() => AccountData.CostumeBonus.bonusCount == taken + 1, what: "the bonus is taken");
        player.Wait(1);
        player.Back();
        player.WaitForGone<PageCostumeBonus>();
    }

    /// <summary>
    /// Relies on the plain pieces that GiveRoomToShop put in the bag before this sitting. Both
    /// counts are taken before the trader is greeted, to compare with after the sale.
    /// </summary>
    static void SellsTenPieces(Player player)
    {
        int pieces = AccountData.AllEquipList.Count;
        int gold = AccountData.GetGold();
        player.Greet(Trader);
        player.Tap("@TEXT_SELL_SHOP");
        player.WaitFor<PageSellShop>();
        TickTheFilters(player);
        player.Tap("BtnAutoSelect");
        // The automatic choice has to settle at ten rows before selling, or the count of pieces
        // afterwards would not come out.
        player.WaitFor(() => Page.Obj<PageSellShop>()!.RowCount == PiecesToSell, what: "ten rows");
        player.Look("sell-shop");
        player.Tap("BtnSell");
        CloseRewards(player);
        player.Expect(AccountData.AllEquipList.Count == pieces - PiecesToSell, "ten pieces are sold");
        player.Expect(AccountData.GetGold() > gold);
        player.BackTo<PageBattle>();
    }

    /// <summary>
    /// Leaves the four filters on, whatever state they were saved in. A tap toggles a filter, so
    /// one that is already on is skipped; tapping it would switch it off.
    /// </summary>
    static void TickTheFilters(Player player)
    {
        player.Tap("BtnFilters");
        player.WaitFor<PageAutoRegisterSetup>();
        foreach (
            string tick in (string[])
                ["Grade_Normal", "Category_Equipemnt_Weapon", "Category_Equipemnt_Gear", "Category_Equipemnt_Acc"]
        )
            if (
                !AutoRegisterOption.CheckKey(
                    AutoRegisterOption.OptType.SellShop,
                    Enum.Parse<AutoRegisterOption.OptKey>(tick)
                )
            )
                player.Tap(tick);
        player.Back();
        player.WaitForGone<PageAutoRegisterSetup>();
    }

    /// <summary>
    /// Expects BtnBonus to have been tapped already. It waits for the page and then for its choice
    /// to show, and returns the elements whose "Offered" child is active, leaving out the page's
    /// other bonus elements.
    /// </summary>
    static List<CostumeBonusElt> OfferedBonuses(Player player)
    {
        player.WaitFor<PageCostumeBonus>();
        player.WaitFor(() => Page.Obj<PageCostumeBonus>()!.showSelect, what: "a pair is offered");
        player.Wait(1);
        return
        [
            .. Page.Obj<PageCostumeBonus>()!
                .SceneObject.GetComponentsInChildren<CostumeBonusElt>()
                .Where(element => element.SceneObject.Transform.FindDeep("Offered")!.SceneObject.ActiveSelf),
        ];
    }

    static void TryOn(Player player, string costume)
    {
        // The text's parent is taken as the card, and the button is sought inside it, so that the
        // tap lands on this costume's button and not on another card's.
        var card = player.WaitFor(Target.Saying(costume)).SceneObject.Transform.Parent!;
        var button = card.FindDeep("BtnTryOn")!.SceneObject;
        player.ScrollTo(button);
        player.Tap(button);
        player.Wait(0.5f);
    }

    /// <summary>
    /// Finds a costume's id by the end of its name among the rows of this hero: "Lantern Blade"
    /// finds "Regatta Lantern Blade". The first match wins, so the ending must tell the costume
    /// apart, and First throws when nothing matches.
    /// </summary>
    static short Costume(string name) =>
        DictCostume
            .dic.Values.First(row => row.unitID == Hero && row.name.ToString().EndsWith(name, StringComparison.Ordinal))
            .id;

    /// <summary>
    /// Without a button name the product's own text is tapped; with one, that control inside the
    /// product's card. Both ways end with the purchase page open.
    /// </summary>
    static void Buy(Player player, string product, string? button = null)
    {
        if (button is null)
            AskFor(player, product);
        else
        {
            var card = player.WaitFor(Target.Saying(product)).SceneObject.Transform.Parent!;
            var control = card.FindDeep(button)!.SceneObject;
            player.ScrollTo(control);
            player.Tap(control);
            player.WaitFor<PagePurchase>();
        }
        // For a product bought by its card's BtnBuy, this is a second button of the same name, on
        // the purchase page; hence the wait for that page before it.
        player.Tap("BtnBuy");
        player.WaitForGone<PagePurchase>();
        CloseRewards(player);
    }

    /// <summary>
    /// Leaves the purchase page open, and the caller must confirm or cancel it.
    /// </summary>
    static void AskFor(Player player, string product)
    {
        player.ScrollTo(Target.Saying(product));
        player.Tap(Target.Saying(product));
        player.WaitFor<PagePurchase>();
    }

    /// <summary>
    /// Also fits a purchase that shows no reward: the loop is then skipped and the check passes.
    /// The first wait gives a reward page time to appear.
    /// </summary>
    static void CloseRewards(Player player)
    {
        player.Wait(1);
        // Ten tries bound the loop, so a page that will not close fails the check below instead of
        // hanging the journey.
        for (int taps = 0; taps < 10 && (Page.Obj<PageMultipleReward>() || Page.Obj<PageRandomBoxReward>()); taps++)
        {
            player.Back();
            player.Wait(1);
        }
        player.Expect(!Page.Obj<PageMultipleReward>() && !Page.Obj<PageRandomBoxReward>(), "the rewards are seen");
    }
}
