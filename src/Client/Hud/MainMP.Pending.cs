namespace Tarnvale.Client.Hud;

[Pending]
public partial class MainMP : UnitMP;
