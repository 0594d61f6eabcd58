namespace Tarnvale.Client.Items;

[Pending]
public partial class PageLevelUp : Page { }
