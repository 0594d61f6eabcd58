namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageLevelPackageConfirm : Page;
