/*
 * Returns no broach slot, answers true for every category, and shines nothing.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class UnitBroachStatInfo : Component
{
    public void StartShiningSlot(byte category, long uid) { }

    public UIBroachSlot? GetBroachSlot(byte category, int index) => null;

    public bool CheckEmptySlot(byte category) => true;
}
