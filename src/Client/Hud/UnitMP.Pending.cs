namespace Tarnvale.Client.Hud;

[Pending]
public partial class UnitMP : Component;
