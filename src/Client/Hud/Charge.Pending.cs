namespace Tarnvale.Client.Hud;

[Pending]
public partial class Charge : Component;
