namespace Tarnvale.Client.Items;

[Pending]
public partial class UnitStatInfo : Component
{
    public UnitBroachStatInfo? broachStatInfo;

    public void RefreshStatAbility(MagicEffect.Type type) { }

    public void RefreshStatAbility(ECostumeBonus bonus) { }

    public void SetOwner(UniversalBuffStat sheet) { }
}
