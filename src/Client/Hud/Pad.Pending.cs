namespace Tarnvale.Client.Hud;

[Pending]
public partial class Pad : Component
{
    public void OnRelease() { }
}
