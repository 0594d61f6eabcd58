namespace Tarnvale.Client.UI;

[Pending]
public partial class TimeExpress : Component;
