namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageSellShop : Page;
