namespace Tarnvale.Client.Hud;

[Pending]
public partial class InvisibleHP : UnitHP { }
