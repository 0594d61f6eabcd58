namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageShop : Page;
