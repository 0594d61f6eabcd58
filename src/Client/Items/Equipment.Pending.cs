namespace Tarnvale.Client.Items;

[Pending]
public partial class Equipment : Component
{
    public void Twinkle(EEquipPartType part, bool secondRing) { }

    public void Twinkle(ECostumePartType part) { }

    public void OnChangeWeapon() { }
}
