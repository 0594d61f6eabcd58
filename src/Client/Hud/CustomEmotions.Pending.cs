namespace Tarnvale.Client.Hud;

[Pending]
public partial class CustomEmotions : Component
{
    public void Off() { }
}
