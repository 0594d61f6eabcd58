namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildPersonInfo : Page;
