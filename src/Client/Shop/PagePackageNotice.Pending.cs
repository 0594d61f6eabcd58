namespace Tarnvale.Client.Shop;

[Pending]
public partial class PagePackageNotice : Page;
