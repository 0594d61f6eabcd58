namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageDailyPackage2 : Page;
