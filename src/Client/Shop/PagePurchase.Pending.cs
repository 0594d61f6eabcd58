namespace Tarnvale.Client.Shop;

[Pending]
public partial class PagePurchase : Page;
