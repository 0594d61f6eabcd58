namespace Tarnvale.Client.Hud;

[Pending]
public partial class UnitHP : Component;
