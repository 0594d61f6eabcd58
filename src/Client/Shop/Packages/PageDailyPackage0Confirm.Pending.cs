namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageDailyPackage0Confirm : Page;
