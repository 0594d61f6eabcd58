namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildJoin : Page;
