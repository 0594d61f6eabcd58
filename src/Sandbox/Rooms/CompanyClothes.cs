namespace Tarnvale.Sandbox;

/// <summary>
/// Dresses the heroes that a room's AI plays in their class's starter clothes. Every picture of a hero is drawn in
/// them, so a hero without clothes of its own would fight in other clothes than its portraits show.
/// </summary>
static class CompanyClothes
{
    /// <summary>What the starter pieces are offered as when a hero is made.</summary>
    static readonly string[] Starter = ["Basic_0", "Basic"];

    public static VUnitInfo Dressed(this VUnitInfo hero)
    {
        hero.m_listCostumeInfo =
        [
            .. Starter
                .SelectMany(type => DictCostume.GetEnumeratorByType(hero.idUnit, type) ?? [])
                .Select(id => new VCostumeInfo
                {
                    m_byType = (byte)EItemType.Costume,
                    m_sID = id,
                    m_nValue = 1,
                    m_sUnitID = hero.idUnit,
                    m_bEquip = true,
                }),
        ];
        return hero;
    }
}
