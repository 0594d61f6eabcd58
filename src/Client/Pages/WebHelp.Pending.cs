namespace Tarnvale.Client.Pages;

[Pending]
public partial class WebHelp : Component;
