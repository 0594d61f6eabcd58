namespace Tarnvale.Client.Hud;

[Pending]
public partial class SnatcherUI : BattleUI;
