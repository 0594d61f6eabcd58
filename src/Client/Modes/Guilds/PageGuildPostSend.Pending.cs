namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildPostSend : Page;
