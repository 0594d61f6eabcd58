namespace Tarnvale.Client.Items;

[Pending]
public partial class UnitStatInfo : Component
{
    public UnitBroachStatInfo? broachStatInfo;
}
