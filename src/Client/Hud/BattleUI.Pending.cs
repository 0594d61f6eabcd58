namespace Tarnvale.Client.Hud;

[Pending]
public partial class BattleUI : Component;
