namespace Tarnvale.Client.Shop;

/// <summary>Offers the first daily package. It sends without comparing the balance, which the server checks.</summary>
public sealed class PageDailyPackage0Confirm() : DailyPackageConfirm(ChargeId.DailyPackage0)
{
    protected override bool ChecksBalance => false;
}
