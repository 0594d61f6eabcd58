namespace Tarnvale.Client.Items;

[Pending]
public partial class PageItemDetail : Page;
