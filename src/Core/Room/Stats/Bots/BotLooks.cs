namespace Universal;

/// <summary>
/// The looks of the heroes that the computer plays. Every picture of a hero is drawn in its class's starter clothes,
/// and a hero whose look is not known keeps its class's own picture, so a bot that wears other clothes, or a look of
/// none, fights in another shape than its portraits show.
/// </summary>
public static class BotLooks
{
    /// <summary>What the starter pieces are offered as when a hero is made.</summary>
    static readonly string[] Starter = ["Basic_0", "Basic"];

    /// <summary>The hair and face that a class's own picture is drawn in.</summary>
    const string ClassHair = "Hair_A0",
        ClassFace = "Face_0";

    /// <summary>A hero of the class in the look that the class's picture shows.</summary>
    public static VUnitInfo InClassLook(short unitId) =>
        new()
        {
            uidUnit = -1,
            idUnit = unitId,
            standardHairId = DictCostume.GetSingleByType(unitId, ClassHair),
            standardFaceId = DictCostume.GetSingleByType(unitId, ClassFace),
        };

    /// <summary>Dresses the hero in its class's starter clothes.</summary>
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
