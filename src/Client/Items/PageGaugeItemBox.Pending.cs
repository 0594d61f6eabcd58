namespace Tarnvale.Client.Items;

[Pending]
public partial class PageGaugeItemBox : Page;
