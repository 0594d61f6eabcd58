namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildCaptainWar : Page;
