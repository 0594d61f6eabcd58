/*
 * Offers the equipment ring's calls with no effect: the methods have empty bodies, both slot
 * lookups return null, so callers must allow for that, and state stays at Hide unless a caller
 * assigns it.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class Equipment : Component
{
    public void Twinkle(EEquipPartType part, bool secondRing) { }

    public void Twinkle(ECostumePartType part) { }

    public void OnChangeWeapon() { }

    public EquipmentState state = EquipmentState.Hide;

    public void ChangeState(EquipmentState state, bool interactive, bool finalHide) { }

    public void ChangeTouchAnchor(float anchor) { }

    public UIEquipSlot? GetEquipSlot(EEquipPartType part, bool extraPart) => null;

    public UICostumeSlot? GetCostumeSlot(ECostumePartType part) => null;
}

public enum EquipmentState
{
    Hide = -1,
    ShowArmor,
    ShowCostume,
}
