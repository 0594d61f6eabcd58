namespace Tarnvale.Client.Hud;

[Pending]
public partial class MagicEffectIconList : Component
{
    public void OnShowHotTimeUI() { }
}
