namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageDailyPackage0 : Page;
