namespace Tarnvale.Client.Hud;

[Pending]
public partial class AutoPlay : Component;
