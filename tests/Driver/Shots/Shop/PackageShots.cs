using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>The package pages, over the town of a rich account.</summary>
public sealed class PackageShots() : TownShotGroup(PreparedAccount.Rich)
{
    public override IEnumerable<Shot> Shots =>
        [
            new("package-confirm", player => Open(player, () => PageMgr.Add<PagePackageConfirm>().SetPackage(18))),
            new("package-confirm-daily", player => Open(player, () => PageMgr.Add<PageDailyPackage0Confirm>())),
            new("package-confirm-launching", player => Open(player, () => PageMgr.Add<PageLaunchingPackage2Confirm>())),
            new("package-confirm-supplies", player => Open(player, () => PageMgr.Add<PageUpgradePackageConfirm>())),
            new("package-confirm-level", player => Open(player, () => PageMgr.Add<PageLevelPackageConfirm>())),
            new("package-daily", ShowDailyPackage),
            new("package-level", ShowLevelPackage),
            new("package-notice", player => Open(player, () => PageMgr.Add<PagePackageNotice>())),
            new("package-notice-level", ShowLevelNotice),
            new("coupon", player => Open(player, () => PageMgr.Add<PageCoupon>())),
            new("coupon-long", FillsInALongCoupon),
            new(
                "coupon-refused",
                player => ShowCouponRefusal(player, "NoSuchCode", STR.Get("COUPON_UNKNOWN", "NoSuchCode"))
            ),
            new("coupon-blank-refused", player => ShowCouponRefusal(player, "   ", STR.Get("UI0763"))),
            new("rewarded-video", ShowVideo),
            new("shop-packages", ShowsTheWholeBoard),
            new("shop-cash-video", ShowVideoEntry),
            new("roulette", player => Open(player, () => PageMgr.Add<PageRoulette>())),
            new("roulette-lucky", player => Open(player, () => PageMgr.Add<PageLuckyRoulette>())),
            new("cubic-tooltip", ShowCubicTooltip),
            new("package-refused", ShowRefusal),
        ];

    /// <summary>The bar's sum of both kinds, whose tooltip tells them apart.</summary>
    static void ShowCubicTooltip(Player player)
    {
        player.Tap("CubicSlot");
        player.WaitFor(Target.Saying(STR.Get("TEXT_CubicCash")));
        player.Wait(0.3f);
    }

    /// <summary>
    /// Flawless cubics short of the price, with the earned ones making the bar's sum more than it: the refusal names
    /// the kind that the price is in, and what is held of it. It changes the counts, so it comes last.
    /// </summary>
    static void ShowRefusal(Player player)
    {
        const byte package = 18;
        int price = DictCharge.Get(package)!.requirePriceCubic;
        AccountData.Insert(EItemType.CubicCash, price - 10);
        AccountData.Insert(EItemType.CubicFree, 20);
        Open(player, () => PageMgr.Add<PagePackageConfirm>().SetPackage(package));
        player.Tap("PagePackageConfirm/BtnBuy");
        var kind = STR.Get("TEXT_CubicCash");
        player.WaitFor(Target.Saying($"{price:N0} {kind}"));
        player.Expect(player.Sees(Target.Saying($"{price - 10:N0}")), "the refusal says how many are held");
        player.Wait(0.5f);
    }

    /// <summary>A code that the server does not know: the page says so under the field, where the code was typed.</summary>
    /// <summary>A code that nobody holds is named in its refusal; blanks, which go out as typed, are asked for again.</summary>
    static void ShowCouponRefusal(Player player, string code, string refusal)
    {
        player.OpenSettings(SettingsSteps.AboutTab);
        player.Tap("btnCoupon");
        player.Type("PageCoupon/inputCoupon", code);
        player.AllowingError(
            nameof(VError.eFRET_ITEM_NOT_EXISTS),
            () =>
            {
                player.Tap("BtnUseCoupon");
                player.WaitFor("PageCoupon/txtRefusal");
            }
        );
        player.Expect(player.Read("PageCoupon/txtRefusal") == refusal);
        player.Wait(0.3f);
    }

    static void ShowLevelNotice(Player player)
    {
        Open(player, () => PageMgr.Add<PagePackageNotice>());
        player.Tap("Tab0");
        player.Wait(1);
    }

    static void OpenShop(Player player, EShopType category)
    {
        Preferences.SetInt("last_shop_category", (int)category);
        VGameClient.Obj.OnGS_SHOP_LIST_REQ();
        player.WaitFor<PageShop>();
        player.Wait(2.5f);
    }

    /// <summary>The packages take the board across the screen, which keeps its margin at both sides.</summary>
    static void ShowsTheWholeBoard(Player player)
    {
        OpenShop(player, EShopType.ePackageShop);
        var board = Page.Obj<PageShop>()!.Transform.FindDeep("Board")!.GetComponent<UIRect>()!.ScreenRect;
        player.Expect(board.Min.X > 0 && board.Max.X < Screen.Width, $"the board within the screen, at {board}");
    }

    static void ShowVideoEntry(Player player)
    {
        OpenShop(player, EShopType.eCashShop);
        player.ScrollTo("BtnWatchVideo");
        player.Wait(0.5f);
    }

    static void ShowVideo(Player player)
    {
        PageMgr.Add<PageRewardedVideo>().Play(() => { }, () => { });
        player.Wait(2.2f);
    }

    static void FillsInALongCoupon(Player player)
    {
        Open(player, () => PageMgr.Add<PageCoupon>());
        player.FillsPastItsRoom("inputCoupon");
    }

    static void Open(Player player, Action open)
    {
        open();
        player.Wait(1.5f);
    }

    static void ShowDailyPackage(Player player)
    {
        AccountData.SetDailyPackageInfo(new() { m_byChargeID = ChargeId.DailyPackage1, m_byCurDay = 3 });
        Open(player, () => PageMgr.Add<PageDailyPackage1>());
    }

    /// <summary>A hero of level 30, who has claimed the first goal.</summary>
    static void ShowLevelPackage(Player player)
    {
        var steps = DictRepeatReward.Get(DictCharge.Get(ChargeId.LevelPackage)!.payRepeatReward)!.repeatSteps;
        List<VChargeLevelUpPackageInfo> goals =
        [
            .. steps.Select(step => new VChargeLevelUpPackageInfo
            {
                m_byStep = step.Key,
                m_nGoalValue = step.Value.goal,
                m_nCurValue = 12,
                m_bRewardReceipt = step.Key == 1,
            }),
        ];
        Open(player, () => PageMgr.Add<PageLevelPackage>().SetLevelPackage(goals));
    }
}
