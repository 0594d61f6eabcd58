using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// A rich player buys a package of every kind in the shop, collects a daily package on two days and a level goal,
/// watches a video, redeems a coupon once, and spins both wheels.
/// </summary>
sealed class PackagesJourney : Journey
{
    const string Coupon = "LakesideLanterns";

    public override Action<Player>[] Sittings => [BuysEveryKind, CollectsTheNextDay];

    static void BuysEveryKind(Player player)
    {
        // The daily package counts its days, which a purchase just before midnight would muddle.
        player.Sandbox.Options = player.Sandbox.Options with
        {
            ClockShift = JourneyClock.ShiftToNoon(0),
        };
        player.Sandbox.Prepare(PreparedAccount.Rich);
        Directory.CreateDirectory(player.Sandbox.Options.DataFolder);
        File.WriteAllText(
            player.Sandbox.Options.CouponFile,
            $"{Coupon.ToUpperInvariant()}\t{(byte)EItemType.SnatcherCoin}\t0\t6\t{(byte)EItemType.Gold}\t0\t5000\n"
        );
        player.ReachGame();
        player.WaitForTown();
        OpenPackages(player);
        Buy<PageLaunchingPackage1Confirm>(player, ChargeId.LaunchingPackage1);
        Buy<PageSweepPackageConfirm>(player, ChargeId.SweepPackage);
        Buy<PagePackageConfirm>(player, 18);
        Buy<PagePackageConfirm>(player, 50);
        Buy<PageDailyPackage1Confirm>(player, ChargeId.DailyPackage1);
        ClaimsTheDay<PageDailyPackage1>(player);
        OpenPackages(player);
        BuysTheWeekOfCubics(player);
        ClaimsTheDay<PageDailyPackage0>(player);
        OpenPackages(player);
        BuysTheLevelPackage(player);
        ClaimsALevelGoal(player);
        player.BackTo<PageShop>();
        WatchesAVideo(player);
        player.Back();
        player.WaitForGone<PageShop>();
        RedeemsTheCoupon(player);
    }

    /// <summary>
    /// The daily package pays again on its second day, the coupon is spent, and the coins that it paid show the
    /// roulette's icon, which the town sets out as the player arrives.
    /// </summary>
    static void CollectsTheNextDay(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = JourneyClock.ShiftToNoon(1) };
        player.ReachGame();
        player.WaitForTown();
        PassesTheDaysNotices(player);
        player.Expect(AccountData.GetDailyCurDay(ChargeId.DailyPackage1) == 2);
        player.Tap(Icon(player, EventIconType.DailyPackage1));
        ClaimsTheDay<PageDailyPackage1>(player);
        player.OpenSettings(SettingsSteps.AboutTab);
        player.Tap("btnCoupon");
        player.Type("PageCoupon/inputCoupon", Coupon);
        int coins = AccountData.GetItemCount(EItemType.SnatcherCoin);
        player.AllowingError(
            nameof(VError.eFRET_REWARD_RECEIPT_ALREADY),
            () =>
            {
                player.Tap("BtnUseCoupon");
                player.WaitFor(Target.Saying(STR.Get("COUPON_USED", Coupon)));
            }
        );
        player.WaitFor(() => InputField.Focused?.SceneObject.Name == "inputCoupon");
        player.Expect(AccountData.GetItemCount(EItemType.SnatcherCoin) == coins);
        player.BackTo<PageBattle>();
        SpinsTheWheel<PageRoulette>(player, EventIconType.Roulette);
        SpinsTheWheel<PageLuckyRoulette>(player, EventIconType.LuckyRoulette);
    }

    /// <summary>A new day opens the attendance calendars and then the package notice, one after another.</summary>
    static void PassesTheDaysNotices(Player player)
    {
        for (int looks = 0; looks < 8; looks++)
        {
            player.Wait(1);
            if (PageMgr.focused is PageAttendanceNew or PageAttendance or PagePackageNotice)
                player.Back();
        }
        player.Expect(PageMgr.focused is PageBattle);
    }

    /// <summary>The town's icon of an event, once it has come in.</summary>
    public static EventIcon Icon(Player player, EventIconType type)
    {
        EventIcon? found = null;
        player.WaitFor(() =>
            (found = SceneObject.FindAllOfType<EventIcon>().FirstOrDefault(icon => icon.eventType == type)) is not null
        );
        player.Wait(2);
        return found!;
    }

    static void OpenPackages(Player player)
    {
        if (!Page.Obj<PageShop>())
            player.Tap(Icon(player, EventIconType.Shop));
        player.WaitFor<PageShop>();
        player.Tap("TabPackages");
        player.WaitFor(() => player.CanTap($"Package{ChargeId.LevelPackage}/BtnBuyPackage"));
    }

    /// <summary>Buys a package through its confirm page, which closes, and goes past the reward.</summary>
    static void Buy<TConfirm>(Player player, byte chargeId)
        where TConfirm : Page
    {
        int cubics = AccountData.GetItemCount(EItemType.CubicCash);
        Confirm<TConfirm>(player, chargeId);
        player.Expect(AccountData.GetItemCount(EItemType.CubicCash) < cubics + DictCharge.Get(chargeId)!.payCubic);
        GoOnPastTheReward(player);
    }

    static void Confirm<TConfirm>(Player player, byte chargeId)
        where TConfirm : Page
    {
        player.ScrollTo($"Package{chargeId}/BtnBuyPackage");
        player.Tap($"Package{chargeId}/BtnBuyPackage");
        player.WaitFor<TConfirm>();
        player.Tap($"{typeof(TConfirm).Name}/BtnBuy");
        player.WaitForGone<TConfirm>();
    }

    /// <summary>
    /// The package pays cubics at once out of a price paid in cubics, and its reward shows the cubics paid out, not
    /// the balance's fall.
    /// </summary>
    static void BuysTheWeekOfCubics(Player player)
    {
        var row = DictCharge.Get(ChargeId.DailyPackage0)!;
        int cubics = AccountData.GetItemCount(EItemType.CubicCash);
        Confirm<PageDailyPackage0Confirm>(player, ChargeId.DailyPackage0);
        player.Expect(AccountData.GetItemCount(EItemType.CubicCash) == cubics - row.requirePriceCubic + row.payCubic);
        player.WaitFor(
            () =>
                Page.Obj<PageMultipleReward>() is { } reward
                && reward
                    .SceneObject.GetComponentsInChildren<RewardSlot>()
                    .Any(slot =>
                        slot.vInfo is { m_eType: EItemType.CubicCash } paid
                        && paid.m_nValue - paid.m_nPrevValue == row.payCubic
                    ),
            what: "the reward shows the package's cubics"
        );
        player.Picture("week-of-cubics");
        GoOnPastTheReward(player);
    }

    /// <summary>Its answer pays nothing at once: the page of its goals opens instead.</summary>
    static void BuysTheLevelPackage(Player player)
    {
        Confirm<PageLevelPackageConfirm>(player, ChargeId.LevelPackage);
        player.Expect(AccountData.isLevelPackagePurchaseConfirm);
    }

    static void GoOnPastTheReward(Player player)
    {
        player.WaitFor<PageMultipleReward>();
        for (int presses = 0; Page.Obj<PageMultipleReward>() && presses < 10; presses++)
        {
            player.Wait(1);
            player.Press(Key.Space);
        }
        player.WaitForGone<PageMultipleReward>();
    }

    static void ClaimsTheDay<TDaily>(Player player)
        where TDaily : Page
    {
        player.WaitFor<TDaily>();
        player.Tap($"{typeof(TDaily).Name}/BtnClaim");
        player.WaitForGone<TDaily>();
        GoOnPastTheReward(player);
    }

    static void ClaimsALevelGoal(Player player)
    {
        player.WaitFor<PageLevelPackage>();
        player.Tap("Goal1/BtnClaim");
        GoOnPastTheReward(player);
        player.WaitFor(() => player.Read("Goal1/BtnClaim") == STR.Get("UI0226"));
    }

    /// <summary>The video's reward comes once it has run, and the count of the day drops by one.</summary>
    static void WatchesAVideo(Player player)
    {
        player.Tap("TabCubicStore");
        player.ScrollTo("BtnWatchVideo");
        byte before = AccountData.RemainAdmob;
        player.Tap("BtnWatchVideo");
        player.WaitFor<PageRewardedVideo>();
        player.WaitFor(() => player.Sees("@VIDEO_DONE"));
        player.Tap("BtnCloseVideo");
        // The waiting page under the video awaited no server while it ran.
        player.Expect(!player.Sees("@WAITING_RECONNECTING"), "the player is told of no reconnect after the video");
        GoOnPastTheReward(player);
        player.Expect(AccountData.RemainAdmob == before - 1);
    }

    static void RedeemsTheCoupon(Player player)
    {
        player.OpenSettings(SettingsSteps.AboutTab);
        player.Tap("btnCoupon");
        player.Type("PageCoupon/inputCoupon", Coupon);
        player.Tap("BtnUseCoupon");
        GoOnPastTheReward(player);
        player.Expect(player.Read("PageCoupon/inputCoupon").Length == 0);
        player.BackTo<PageBattle>();
    }

    /// <summary>The wheel comes to rest in a sector, whose prize is what the reward brings.</summary>
    static void SpinsTheWheel<TWheel>(Player player, EventIconType icon)
        where TWheel : PageRoulette
    {
        player.Tap(Icon(player, icon));
        var wheel = player.WaitFor<TWheel>();
        player.Wait(1);
        byte step = AccountData.LuckyRouletteStep;
        int gold = AccountData.GetItemCount(EItemType.Gold);
        int cubics = AccountData.GetItemCount(EItemType.CubicCash);
        player.Tap("BtnSpin");
        player.WaitFor<PageMultipleReward>(seconds: 30);
        int sector = RestingSector(wheel);
        if (wheel.eType == PageRoulette.ERouletteType.eLuckey)
        {
            var row = DictDureriv.Get(step)!;
            player.Expect(
                AccountData.GetItemCount(EItemType.CubicCash) - cubics == row.rewards[sector] - row.requireCount
            );
        }
        else if (
            DictRandomBox.Get(DictStatic.snatcherRouletteRandomBox)!.rewardInfo[sector] is
            { m_eType: EItemType.Gold } prize
        )
            player.Expect(AccountData.GetItemCount(EItemType.Gold) - gold == prize.m_nValue);
        GoOnPastTheReward(player);
        player.WaitFor(() => player.CanTap("BtnQuit"));
        player.Tap("BtnQuit");
        player.WaitForGone<TWheel>();
    }

    /// <summary>Sector k lies under the needle while the wheel is turned from -30k - 10° down to -30k - 40°.</summary>
    static int RestingSector(PageRoulette wheel)
    {
        float angle = wheel.Transform.Search("Wheel")!.LocalEulerAngles.Z;
        float past = ((-angle - 10) % 360 + 360) % 360;
        return (int)(past / 30);
    }
}
