/*
 * Part of a component whose attach and detach calls have empty bodies and change nothing.
 */
namespace Tarnvale.Client.Fx;

[Pending]
public partial class WeaponChanger : Component
{
    public void Detach(bool isCostume) { }

    public void Attach(bool isCostume, long uid) { }

    public void Attach(bool isCostume, short id, byte upgradeStep) { }
}
