namespace Tarnvale.Client.Hud;

[Pending]
public partial class NickTape : Component
{
    public void AddChat(string text) { }
}
