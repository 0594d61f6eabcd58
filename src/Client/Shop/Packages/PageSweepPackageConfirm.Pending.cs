namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageSweepPackageConfirm : Page;
