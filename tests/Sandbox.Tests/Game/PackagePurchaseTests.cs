/*
 * Each test reads a balance from AccountData or starts from a fresh account, sends one purchase
 * through Game inside Step, and then checks what AccountData holds. The server's own record is not
 * looked at. The constructor logs in and selects first, so a test begins with a filled account.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>Packages bought through the client's session classes, whose copy of the account must follow the server's.</summary>
[Collection(nameof(OneAtATime))]
public sealed class PackagePurchaseTests : ClientFixture
{
    const byte LevelPackage = 7;
    const byte DailyPackage0 = 8;
    const byte SweepPackage = 15;

    public PackagePurchaseTests()
        : base(PreparedAccount.Rich) => SetUp(LogInAndSelect);

    [Fact]
    public void TheLevelPackagesPriceLeavesTheShownCubics()
    {
        // Taken before the step, because AccountData holds the lowered balance afterwards.
        int cubics = AccountData.GetItemCount(EItemType.CubicCash);
        Step(() => Game.eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ(LevelPackage));
        Assert.True(AccountData.isLevelPackagePurchaseConfirm);
        Assert.Equal(
            cubics - DictCharge.Get(LevelPackage)!.requirePriceCubic,
            AccountData.GetItemCount(EItemType.CubicCash)
        );
    }

    [Fact]
    public void AStartedPackageIsCompletedByTheFinishAnswer()
    {
        int cubics = AccountData.GetItemCount(EItemType.CubicCash);
        // The test itself sends only the start request, yet both the price and the count of 1 must
        // have arrived once the step is over.
        Step(() => Game.OnGS_CHARGE_CASH_CUBIC_START_REQ(SweepPackage));
        Assert.Equal(
            cubics - DictCharge.Get(SweepPackage)!.requirePriceCubic,
            AccountData.GetItemCount(EItemType.CubicCash)
        );
        Assert.Equal(1, AccountData.GetPackageBuyCount(SweepPackage));
    }

    [Fact]
    public void ADailyPackageCountsAgainstItsLimitAtOnce()
    {
        Step(() => Game.eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ(DailyPackage0));
        Assert.Equal(1, AccountData.GetPackageBuyCount(DailyPackage0));
    }
}
