namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageSettings : Page;
