namespace Tarnvale.Sandbox;

/// <summary>A hero: the record that the client receives, and its progress.</summary>
sealed class Hero
{
    public required VUnitInfo Info { get; init; }
    public short Town { get; set; } = (short)ETownType.eFerrowTown;
    public VDunListInfo Dungeons { get; init; } = new();
    public Dictionary<short, VMissionInfo> Missions { get; init; } = [];

    /// <summary>
    /// By running story mission, the won runs of the stage that it asks to clear, since it was accepted: only these bear
    /// out its progress.
    /// </summary>
    public Dictionary<short, int> MissionClears { get; init; } = [];
    public DailyMissions Daily { get; init; } = new();

    /// <summary>The costume bonuses on offer, drawn when the bonus page first asks and kept until one is taken.</summary>
    public CostumeBonusOffer? BonusOffer { get; set; }

    public short Id => Info.idUnit;
    public short Level => DictUnitLevel.CalcExp2Lv(Info.exp).lv;

    public Dictionary<short, VDunInfo> Cleared(EDunType kind) =>
        kind switch
        {
            EDunType.eElite => Dungeons.m_dictDunElite,
            EDunType.eGold => Dungeons.m_dictDunGold,
            _ => Dungeons.m_dictDunNormal,
        };

    public VEquipInfo Equipment(long uid) => Owned(Info.m_listEquipInfo, uid);

    /// <summary>A piece that the hero owns for good: a rented one may be worn, but not sold, reworked or socketed.</summary>
    public VEquipInfo OwnedPiece(long uid)
    {
        var piece = Equipment(uid);
        Refusal.Unless(!piece.m_vPeriodItem.isPeriod, eFRET_PERIOD_ITEM_EXISTS);
        return piece;
    }

    public VCostumeInfo Costume(long uid) => Owned(Info.m_listCostumeInfo, uid);

    public VBroachInfo Broach(long uid) => Owned(Info.m_listBroachInfo, uid);

    public VSoulStoneInfo SoulStone(long uid) => Owned(Info.m_listSoulStoneInfo, uid);

    static T Owned<T>(List<T> items, long uid)
        where T : VItemUIDInfo => items.Find(item => item.m_nUID == uid) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);
}
