namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageDailyPackage1Confirm : Page;
