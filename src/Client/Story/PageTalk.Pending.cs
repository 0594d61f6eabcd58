namespace Tarnvale.Client.Story;

[Pending]
public partial class PageTalk : Page;
