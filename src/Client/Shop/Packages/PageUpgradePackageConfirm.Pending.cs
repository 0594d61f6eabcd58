namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageUpgradePackageConfirm : Page;
