namespace Tarnvale.Client.Fx;

[Pending]
public partial class WeaponChanger : Component
{
    public void Detach(bool isCostume) { }
}
