namespace Tarnvale.Core.Rules;

/// <summary>
/// The slots that a hero's or the account's inventory holds in use: a slot for each piece, broach and soul stone,
/// worn or not, for each held stack of consumables and for each money-like kind that takes one. A full hero may enter
/// no dungeon, and the server keeps no more than it holds.
/// </summary>
public static class InventorySlots
{
    /// <summary>Money-like items that take a slot of the hero's inventory.</summary>
    public static readonly EItemType[] HeroKinds =
    [
        EItemType.Transcend,
        EItemType.BroachConvPowder,
        EItemType.StoneOptionPowder,
        EItemType.Skein,
    ];

    /// <summary>Money-like items that take a slot of the account's inventory.</summary>
    public static readonly EItemType[] AccountKinds =
    [
        EItemType.UpgStone,
        EItemType.SkillStone,
        EItemType.PromoteStone_WP,
        EItemType.PromoteStone_AM,
        EItemType.PromoteStone_AC,
        EItemType.Sweep,
    ];

    public static int HeroMost => DictStatic.characterInventorySlotMax;

    /// <param name="count">The account's count of a money-like item.</param>
    public static int OfHero(VUnitInfo hero, Func<EItemType, long> count) =>
        hero.m_listEquipInfo.Count
        + hero.m_listBroachInfo.Count
        + hero.m_listSoulStoneInfo.Count
        + Stacks(hero.m_listConsumeItemInfo)
        + Kinds(HeroKinds, count);

    /// <param name="consumables">The consumables that the account holds for all its heroes.</param>
    public static int OfAccount(List<VConsumeItemInfo> consumables, Func<EItemType, long> count) =>
        Stacks(consumables) + Kinds(AccountKinds, count);

    public static bool IsHeroFull(int used) => used >= HeroMost;

    /// <summary>A stack whose count has reached 0 stays in its list but holds no slot.</summary>
    static int Stacks(List<VConsumeItemInfo> consumables) => consumables.Count(stack => stack.m_nValue != 0);

    static int Kinds(EItemType[] kinds, Func<EItemType, long> count) => kinds.Count(kind => count(kind) > 0);
}
