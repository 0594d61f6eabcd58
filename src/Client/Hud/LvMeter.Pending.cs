namespace Tarnvale.Client.Hud;

[Pending]
public partial class LvMeter : Component;
