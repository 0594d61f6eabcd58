namespace Tarnvale.Client.Shop;

/// <summary>One of the four costume bonuses, offered or greyed out in a draw.</summary>
[Pending]
public sealed class CostumeBonusElt : Component
{
    [Authored]
    public ECostumeBonus eBonusType;

    public void Refresh(ECostumeBonus eType1, ECostumeBonus eType2) { }

    public void OnClick() { }
}
