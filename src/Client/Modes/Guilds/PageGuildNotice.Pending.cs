namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildNotice : Page;
