namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageLaunchingPackage3Confirm : Page;
