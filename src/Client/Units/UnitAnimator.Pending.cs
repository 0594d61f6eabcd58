/*
 * Carries a unit's nickname, its event data and a link back to its action, which may be null.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitAnimator : EffectOwner
{
    public UnitAction? action;
    public EventData eventData;

    public void Blend(int cat, float alpha) { }

    public string nickname = "";

    public void ChangeWeaponUpgradeEffect(byte upgradeStep, string? unitResource) { }
}
