namespace Tarnvale.Client.Hud;

[Pending]
public partial class ActionButton : Component;
