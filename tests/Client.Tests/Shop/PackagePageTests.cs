/*
 * Opens the package pages and the package notice, lets a few frames pass and reads the texts that
 * the player would see, or the request that a purchase sends. The notice names its tabs and panels
 * by number, and that number is the package's place in DictCharge.GetNoticeList, so tests look up
 * the index first and then find the panel by name. Balances and purchase counts are set in the
 * static AccountData. Pictures cannot load here, so a test that shows them ends by dropping those
 * errors, which the fixture has gathered.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.Client.Tests;

/// <summary>The package pages and the package notice, on their real templates and tables.</summary>
public sealed class PackagePageTests : ItemTest
{
    [Fact]
    public void TheLevelShownIsThatOfTheRecordOfAGoalEvenWhenTheFirstRecordMatches()
    {
        // The charge row names a repeat reward, whose steps hold the goals. Taking the first step
        // from the table keeps the record below in line with it if the goals change.
        var steps = DictRepeatReward.Get(DictCharge.Get(ChargeId.LevelPackage)!.payRepeatReward)!.repeatSteps;
        var (key, step) = (steps.Keys.First(), steps.Values.First());
        var page = PageMgr.Add<PageLevelPackage>();
        page.SetLevelPackage([
            new()
            {
                // Step and goal are those of the table's first step, so the very first record is
                // the match, and its current value of 17 is what must be shown.
                m_byStep = key,
                m_nGoalValue = step.goal,
                m_nCurValue = 17,
            },
        ]);
        Pass(0.1f);
        Assert.Equal("17", page.Transform.Search("textLevel")!.GetComponent<Text>()!.Value);
        ForgiveThePictures();
    }

    [Theory]
    [InlineData(ChargeId.DailyPackage0, typeof(PageDailyPackage0Confirm))]
    [InlineData(ChargeId.UpgradePackage, typeof(PageUpgradePackageConfirm))]
    [InlineData(ChargeId.LaunchingPackage1, typeof(PageLaunchingPackage1Confirm))]
    public void TheNoticesBuyButtonOpensThePackagesOwnConfirmPage(byte chargeId, Type confirm)
    {
        var page = PageMgr.Add<PagePackageNotice>();
        Pass(0.1f);
        int index = DictCharge.GetNoticeList(AccountData.currentUnitID).FindIndex(row => row.chargeId == chargeId);
        // FindIndex gives -1 for a package that is not offered. Stopping here names the package,
        // where the search for a panel called "Panel-1" would only end in a null reference.
        Assert.True(index >= 0, $"the notice offers package {chargeId}");
        page.Transform.Search($"Panel{index}")!.GetComponent<PackageNoticePanel>()!.OnOpenPackageBuy();
        // The confirm page is looked for only after frames have run, as the focused page.
        Pass(0.1f);
        Assert.Equal(confirm, PageMgr.focused?.GetType());
        ForgiveThePictures();
    }

    [Theory]
    [InlineData(0, "3")]
    [InlineData(1, "2")]
    public void TheDailyConfirmCountsThePurchasesLeftAsTheNoticeDoes(byte bought, string left)
    {
        // The purchase count is set before either page opens. With none bought 3 are left and with
        // one bought 2, and notice and confirm page must both show the same text.
        AccountData.SetPackageInfo(new() { m_byChargeID = ChargeId.DailyPackage0, m_byBuyCount = bought });
        var notice = PageMgr.Add<PagePackageNotice>();
        Pass(0.1f);
        int index = DictCharge
            .GetNoticeList(AccountData.currentUnitID)
            .FindIndex(row => row.chargeId == ChargeId.DailyPackage0);
        var panel = notice.Transform.Search($"Panel{index}")!;
        string expected = STR.Get("UI0871", left);
        Assert.Equal(expected, panel.Search("textbuyCount")!.GetComponent<Text>()!.Value);

        var confirm = PageMgr.Add<PageDailyPackage0Confirm>();
        Pass(0.1f);
        Assert.Equal(expected, confirm.Transform.Search("textEnableBuyCount")!.GetComponent<Text>()!.Value);
        ForgiveThePictures();
    }

    [Fact]
    public void AnOfferChosenAfterAPurchaseShowsTheCubicsLeft()
    {
        AccountData.Insert(EItemType.CubicCash, 20000);
        var notice = PageMgr.Add<PagePackageNotice>();
        Pass(0.1f);
        Choose(notice, 0);
        // Offer 0 is on view when the balance drops by 100 and the refresh goes out. Offer 1 is
        // chosen only afterwards, so it must not show the amount from when the notice was opened.
        AccountData.Insert(EItemType.CubicCash, 19900);
        BroadCaster.OnRefreshPackageList();
        Pass(0.1f);

        var other = Choose(notice, 1);
        Assert.Equal(CommonUI.Held(EItemType.CubicCash), other.Search("textHeld")!.GetComponent<Text>()!.Value);
        ForgiveThePictures();
    }

    [Fact]
    public void TheOfferOnViewCountsAFinishedPurchaseAndTheCubicsLeft()
    {
        AccountData.Insert(EItemType.CubicCash, 20000);
        var notice = PageMgr.Add<PagePackageNotice>();
        Pass(0.1f);
        int index = DictCharge
            .GetNoticeList(AccountData.currentUnitID)
            .FindIndex(row => row.chargeId == ChargeId.UpgradePackage);
        var panel = Choose(notice, index);
        var row = DictCharge.Get(ChargeId.UpgradePackage)!;
        // The answer below carries an empty item list, so the balance is lowered here by the
        // package's price.
        AccountData.Insert(EItemType.CubicCash, 20000 - row.requirePriceCubic);

        var answer = new VEvent(EEventID.eGS_CHARGE_CASH_CUBIC_FINISH_ACK);
        answer.Write().Put(ChargeId.UpgradePackage).Put(new VItemList());
        // The handler is run directly on a new client without a connection. The open notice can
        // learn of the purchase only through shared state or a broadcast, not from this client
        // object.
        new VGameClient().GetEvtHandler(EEventID.eGS_CHARGE_CASH_CUBIC_FINISH_ACK)!(answer);
        Pass(0.1f);

        // One finished purchase has been counted, so one fewer than the row's limit is left.
        string left = STR.Get("UI0871", $"{row.accountBuy - 1}");
        Assert.Equal(left, panel.Search("textbuyCount")!.GetComponent<Text>()!.Value);
        Assert.Equal(CommonUI.Held(EItemType.CubicCash), panel.Search("textHeld")!.GetComponent<Text>()!.Value);
        ForgiveThePictures();
    }

    public static TheoryData<byte> SupplyPackages =>
        [ChargeId.SweepPackage, ChargeId.UpgradePackage, ChargeId.MaterialPackage];

    [Theory]
    [MemberData(nameof(SupplyPackages))]
    public void ASupplyPackageIsStartedWithItsChargeIdAlone(byte chargeId)
    {
        // The account holds exactly the price, so the purchase is just affordable and the request
        // is not held up for want of cubics.
        AccountData.Insert(EItemType.CubicCash, DictCharge.Get(chargeId)!.requirePriceCubic);
        // The last arm takes every other id. A package added to SupplyPackages needs an arm of its
        // own here, or the test would open the material page for it.
        SupplyPackageConfirm page = chargeId switch
        {
            ChargeId.SweepPackage => PageMgr.Add<PageSweepPackageConfirm>(),
            ChargeId.UpgradePackage => PageMgr.Add<PageUpgradePackageConfirm>(),
            _ => PageMgr.Add<PageMaterialPackageConfirm>(),
        };
        Pass(0.1f);
        var body = Sent(EEventID.eGS_CHARGE_CASH_CUBIC_START_REQ, page.OnBuy);
        // The whole body is compared, so a single byte more than the charge id fails the test.
        Assert.Equal([chargeId], body.Content.ToArray());
        ForgiveThePictures();
    }

    /// <summary>
    /// Switches tabs by calling the tab's handler, runs frames so that the panel is filled, and
    /// returns the panel with the same number. The index must be one that the notice shows, or the
    /// search gives null.
    /// </summary>
    static Transform Choose(PagePackageNotice notice, int index)
    {
        notice.Transform.Search($"Tab{index}")!.GetComponent<PackageNoticeTab>()!.OnChangeTab();
        Pass(0.1f);
        return notice.Transform.Search($"Panel{index}")!;
    }

    /// <summary>There is no content server here, so the package pictures cannot come.</summary>
    void ForgiveThePictures() => errors.RemoveAll(error => error.Contains("PackageImages/"));

    /// <summary>
    /// Only accountBuy decides: a marketBuy of 5 with an accountBuy of 0 is not limited, and 2 is
    /// limited with or without a market limit.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, 5, true)]
    public void OnlyALimitForEachAccountCountsDown(short accountBuy, short marketBuy, bool limited)
    {
        var row = new DictCharge(TableRows.Row($"ChargeID=200 AccountBuy={accountBuy} MarketBuy={marketBuy}"));
        Assert.Equal(limited, PackageLook.IsLimited(row));
        // The test records no purchase of charge 200, so the number remaining is the full limit,
        // and 0 where there is none.
        Assert.Equal(accountBuy, PackageLook.Remaining(row));
    }
}
