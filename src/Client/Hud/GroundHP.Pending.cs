namespace Tarnvale.Client.Hud;

[Pending]
public partial class GroundHP : UnitHP { }
