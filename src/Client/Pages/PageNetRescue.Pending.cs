namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageNetRescue : Page;
