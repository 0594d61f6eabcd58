namespace Tarnvale.Client.Items;

/// <summary>A row for one kind of costume bonus: the account's, plus that of the rented costumes that are worn.</summary>
public sealed class UnitStatCostumeElt : UnitStatElt
{
    [Authored]
    public ECostumeBonus cosBonusType;

    /// <summary>Works the value out itself.</summary>
    public override void SetValue(float value)
    {
        type = MagicEffect.GetEffType(cosBonusType);
        base.SetValue(
            AccountData.CostumeBonus.GetValue(cosBonusType) + AccountData.GetCostumeList(true).Sum(RentalBonus)
        );
    }

    float RentalBonus(VCostumeInfo costume) =>
        costume.m_vPeriodItem.isPeriod && DictCostume.Get(costume.m_sID) is { isPeriod: true } row
            ? row
                .listEquipBonusStat.Where(stat => stat.eCostumeBonus == cosBonusType)
                .Sum(stat => stat.fCostumeBonusStatVal)
            : 0;
}
