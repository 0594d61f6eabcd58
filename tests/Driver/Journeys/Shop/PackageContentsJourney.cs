using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// Every package says what it holds and what it costs before its confirm page opens: in the shop's packages and in
/// the offers.
/// </summary>
sealed class PackageContentsJourney : Journey
{
    public override Action<Player>[] Sittings => [ReadsEveryPackage];

    static void ReadsEveryPackage(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.WaitForTown();
        ReadsTheShop(player);
        ReadsTheOffers(player);
    }

    static void ReadsTheShop(Player player)
    {
        player.Tap(PackagesJourney.Icon(player, EventIconType.Shop));
        player.WaitFor<PageShop>();
        player.Tap("TabPackages");
        player.WaitFor(() => player.CanTap($"Package{ChargeId.LevelPackage}/BtnBuyPackage"));
        var packages = SceneObject
            .FindAllOfType<PackageShopElt>()
            .Select(entry => DictCharge.Get((byte)entry.dictShop!.productId)!)
            .ToList();
        player.Expect(packages.Count > 0, "the shop sells packages");
        foreach (var row in packages)
        {
            player.ScrollTo($"Package{row.chargeId}/BtnBuyPackage");
            Says(player, $"Package{row.chargeId}", row, player.Read($"Package{row.chargeId}/BtnBuyPackage"));
        }
        player.Picture("shop");
        ReadsTheCubicStore(player);
        player.BackTo<PageBattle>();
    }

    /// <summary>There are no payments: a row of cubics for money says what it holds, and a tap says why it is not sold.</summary>
    static void ReadsTheCubicStore(Player player)
    {
        player.Tap("TabCubicStore");
        var row = DictCharge.Get(1)!;
        player.WaitFor(Target.Saying(STR.Get("UI0056", $"{row.payCubic:N0}")));
        player.Tap(Target.Saying(row.chargeName));
        player.WaitFor(Target.Saying(STR.Get("SHOP_NO_PAYMENTS")), 5);
    }

    static void ReadsTheOffers(Player player)
    {
        player.Tap(PackagesJourney.Icon(player, EventIconType.ShowPackage));
        player.WaitFor<PagePackageNotice>();
        var offers = DictCharge.GetNoticeList(AccountData.currentUnitID);
        player.Expect(offers.Count > 0, "there are offers");
        for (int i = 0; i < offers.Count; i++)
        {
            player.Tap($"Tab{i}");
            player.WaitFor($"Panel{i}/BtnBuyPackage");
            if (i == 0)
                player.Picture("offer");
            Says(player, $"Panel{i}", offers[i], player.Read($"Panel{i}/Price/textPrice"));
        }
        player.BackTo<PageBattle>();
    }

    /// <summary>The level package lists its goals instead, each with its reward.</summary>
    static void Says(Player player, string place, DictCharge row, string price)
    {
        player.Expect(price == $"{row.requirePriceCubic}", $"{place} costs {row.requirePriceCubic}, not '{price}'");
        if (row.chargeId == ChargeId.LevelPackage && place.StartsWith("Panel", StringComparison.Ordinal))
            player.Expect(player.Sees($"{place}/Goal1"), "the level package's goals are listed");
        else
            player.Expect(player.Read($"{place}/Contents").Length > 0, $"{place} says what it holds");
    }
}
