namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageLaunchingPackage1Confirm : Page;
