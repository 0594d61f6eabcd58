namespace Tarnvale.Client.Pages;

[Pending]
public partial class Chat : Component;
