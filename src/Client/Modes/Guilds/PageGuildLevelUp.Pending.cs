namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildLevelUp : Page;
