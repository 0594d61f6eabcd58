namespace Tarnvale.Client.Items;

[Pending]
public partial class PageConsumeGuide : Page;
