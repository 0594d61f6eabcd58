/*
 * Keeps the broach panel, the details object and the detail flags as public fields. The methods
 * have empty bodies, so calling them leaves those fields unchanged.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class UnitStatInfo : Component
{
    public UnitBroachStatInfo? broachStatInfo;

    public void RefreshStatAbility(MagicEffect.Type type) { }

    public void RefreshStatAbility(ECostumeBonus bonus) { }

    public void SetOwner(UniversalBuffStat sheet) { }

    public SceneObject detailStats;

    public bool detail;

    public bool showDetailStats;

    public void OnClickDetail() { }

    public void OnClickSimple() { }

    public void SetBroachStat() { }

    public void SetHideStat() { }
}
