/*
 * Declares the solid-body hooks with empty bodies, so calls change nothing.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
partial class World
{
    public void RegisterSolidBound(UnitAction u) { }

    public void UnregisterSolidBound(UnitAction u) { }

    void _update_solid_bound() { }
}
