namespace Tarnvale.Client.Items;

[Pending]
public partial class PageConsumeItemDetail : Page;
