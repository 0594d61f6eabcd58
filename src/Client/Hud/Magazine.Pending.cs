namespace Tarnvale.Client.Hud;

[Pending]
public partial class Magazine : Component
{
    public void SetShow(bool isShow) { }

    public bool special;
}
