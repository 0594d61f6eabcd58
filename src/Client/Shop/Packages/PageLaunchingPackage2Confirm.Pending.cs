namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageLaunchingPackage2Confirm : Page;
