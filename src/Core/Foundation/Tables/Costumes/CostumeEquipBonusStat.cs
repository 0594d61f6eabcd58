namespace Tarnvale.Core.Foundation;

/// <summary>A stat that a costume raises while it is worn.</summary>
public sealed record CostumeEquipBonusStat(byte byCostumeBonusStatId, float fCostumeBonusStatVal)
{
    public ECostumeBonus eCostumeBonus => (ECostumeBonus)byCostumeBonusStatId;
}
