/*
 * Offers the shadow refresh with an empty body, marked Pending.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitNPC : Component
{
    public void RefreshSimpleShadow() { }
}
