namespace Tarnvale.Client.Hud;

[Pending]
public partial class MainHP : UnitHP;
