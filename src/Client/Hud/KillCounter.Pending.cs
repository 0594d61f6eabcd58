namespace Tarnvale.Client.Hud;

[Pending]
public partial class KillCounter : Component;
