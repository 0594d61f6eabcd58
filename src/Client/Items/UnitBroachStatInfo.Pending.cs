namespace Tarnvale.Client.Items;

[Pending]
public partial class UnitBroachStatInfo : Component
{
    public void StartShiningSlot(byte category, long uid) { }
}
