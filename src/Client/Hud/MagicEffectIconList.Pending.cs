namespace Tarnvale.Client.Hud;

[Pending]
public partial class MagicEffectIconList : Component;
