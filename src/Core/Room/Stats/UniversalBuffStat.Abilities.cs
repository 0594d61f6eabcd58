/*
 * Works out final ability values from the raw values that GetValue returns, with the extra bonuses
 * that count in one content, such as PvP or Survival. CalcAbilityValue picks the formula for a
 * type and draws on two tables: ContentBonusOf names the type that holds a content's bonus, and
 * RateOf names the rate that scales an amount. WithBonus and Factor join the general and the
 * content share, and the damage formula uses them too when it locks an attack. FedBy is a separate
 * table that GetInteractionList walks to tell which other values a change reaches.
 */
using Universal;
using static Tarnvale.Core.Foundation.MagicEffect.Type;
using static Universal.UniversalContents;

namespace Tarnvale.Core.Room;

public sealed partial class UniversalBuffStat
{
    /// <summary>What a content adds to a stat.</summary>
    public float GetContentsAbilityValue(MagicEffect.Type type, UniversalContents contents) =>
        GetValue(ContentBonusOf(type, contents));

    /// <summary>
    /// Survival is the one content with a speed bonus, and it is read directly instead of through
    /// ContentBonusOf, which has no row for speed.
    /// </summary>
    public float GetContentsMoveSpeed(UniversalContents contents) =>
        contents == Survival ? GetValue(SurvivalMoveSpeed) : 0;

    /// <summary>
    /// The casts are not checked: a number that names no type or content still goes through and
    /// ends in the default arms of the tables.
    /// </summary>
    public float CalcAbilityValue(int type, int contents) =>
        CalcAbilityValue((MagicEffect.Type)type, (UniversalContents)contents);

    /// <summary>The final value of an ability, as the stat panels show it.</summary>
    public float CalcAbilityValue(MagicEffect.Type type, UniversalContents contents) =>
        type switch
        {
            Attack => PanelAttack(contents),
            MaxHP => Rated(MaxHP, MaxHPRate, contents),
            Defence => Rated(Defence, DefenceRate, contents),
            Accuracy or Dodge or Critical or AntiCritical => GetValue(type) + effPoint * GetValue(RateOf(type)),
            _ => GetValue(type) * (1 + GetValue(RateOf(type))),
        };

    /// <summary>Appends the type and, in turn, every type whose final value it feeds.</summary>
    public static List<MagicEffect.Type> GetInteractionList(MagicEffect.Type type, List<MagicEffect.Type> list)
    {
        // The type itself is added before the first lookup, so the result has at least one new
        // entry. PVPAttackRate gives PVPAttackRate, PVPAttack, Attack. The loop ends because FedBy
        // has no circle; a new row that closes one would make it run forever.
        do list.Add(type);
        while ((type = FedBy(type)) != None);
        // This is the caller's own list, extended and not cleared, so entries from earlier calls
        // stay in it.
        return list;
    }

    /// <summary>
    /// The ranges compare the numeric values of the enum, so they depend on the order in which
    /// MagicEffect.Type declares its members. A member inserted between two bounds joins that
    /// content without any change here. Types that match no arm count as Town.
    /// </summary>
    public static UniversalContents GetContentTypeByStat(MagicEffect.Type type) =>
        type switch
        {
            >= PVPAttack and <= PVPMaxHP => PvP,
            >= PVPBonusDamageRate and <= PVPMaxHPRate => PvP,
            >= PVPAttackRate and <= PVPReduceDamage => PvP,
            PVPCriticalRate or PVPAntiCriticalRate => PvP,
            >= WorldBossAttack and <= WorldBossCriticalRate => WorldBoss,
            RaidAttack or RaidBonusDamageRate => Raid,
            RurivUdereAttack or RurivUdereBonusDamageRate => RurivUdere,
            GuildWarAttack or GuildWarBonusDamageRate => GuildWar,
            >= SurvivalAttack and <= SurvivalMaxHpRate => Survival,
            _ => Town,
        };

    /// <summary>
    /// Defence and max HP feed the attack before the attack rate applies, so the rate raises their
    /// shares too. With attack 100, a content bonus of 20, shares of 5 and 10 and a total rate of
    /// 0.2, the result is (120 + 5 + 10) * 1.2 = 162.
    /// </summary>
    float PanelAttack(UniversalContents content)
    {
        // Town is passed on purpose of the formula: a content's defence and HP bonuses stay out of
        // the panel's attack, while LockDmg does count them. The call ends in Rated and never
        // comes back here, so there is no recursion.
        float fromDefence = CalcAbilityValue(Defence, Town) * basedOnDefenceAttackRate;
        float fromHp = CalcAbilityValue(MaxHP, Town) * basedOnHPAttackRate;
        return (WithBonus(Attack, content) + fromDefence + fromHp) * Factor(AttackRate, content);
    }

    /// <summary>
    /// Amounts are summed first and then scaled once. Max HP 1000 with a content bonus of 200 and
    /// rates of 0.1 and 0.05 gives 1200 * 1.15 = 1380.
    /// </summary>
    float Rated(MagicEffect.Type amount, MagicEffect.Type rate, UniversalContents content) =>
        WithBonus(amount, content) * Factor(rate, content);

    /// <summary>
    /// For a rate type this would leave out the 1 that Factor adds, so pass amounts here and rates
    /// there.
    /// </summary>
    float WithBonus(MagicEffect.Type type, UniversalContents content) =>
        GetValue(type) + GetContentsAbilityValue(type, content);

    /// <summary>
    /// The two rates add up and do not compound: 0.1 and 0.05 give 1.15, not 1.155. Rates of zero
    /// give 1, which leaves the amount unchanged.
    /// </summary>
    float Factor(MagicEffect.Type rate, UniversalContents content) =>
        GetValue(rate) + 1 + GetContentsAbilityValue(rate, content);

    /// <summary>
    /// A pair without a row yields None, and the caller then reads the value stored under None. A
    /// new content bonus needs its row here to reach both the panels and the damage formula.
    /// </summary>
    static MagicEffect.Type ContentBonusOf(MagicEffect.Type type, UniversalContents content) =>
        (content, type) switch
        {
            (PvP, Attack) => PVPAttack,
            (PvP, AttackRate) => PVPAttackRate,
            (PvP, MaxHP) => PVPMaxHP,
            (PvP, MaxHPRate) => PVPMaxHPRate,
            (PvP, Defence) => PVPDefence,
            (PvP, DefenceRate) => PVPDefenceRate,
            (PvP, CriticalRate) => PVPCriticalRate,
            (PvP, AntiCriticalRate) => PVPAntiCriticalRate,
            (PvP, BonusDamage) => PVPBonusDamage,
            (PvP, BonusDamageRate) => PVPBonusDamageRate,
            (PvP, ReduceDamage) => PVPReduceDamage,
            (PvP, ReduceDamageRate) => PVPReduceDamageRate,
            (WorldBoss, Attack) => WorldBossAttack,
            (WorldBoss, AttackRate) => WorldBossAttackRate,
            (WorldBoss, CriticalRate) => WorldBossCriticalRate,
            (WorldBoss, CriticalBonusDamageRate) => WorldBossCriticalBonusDamageRate,
            (WorldBoss, BonusDamageRate) => WorldBossBonusDamageRate,
            (RurivUdere, Attack) => RurivUdereAttack,
            // The tower has no attack rate of its own and counts the general one twice; its floors are tuned to that.
            (RurivUdere, AttackRate) => AttackRate,
            (RurivUdere, BonusDamageRate) => RurivUdereBonusDamageRate,
            (Survival, Attack) => SurvivalAttack,
            (Survival, AttackRate) => SurvivalAttackRate,
            (Survival, MaxHPRate) => SurvivalMaxHpRate,
            (Survival, DefenceRate) => SurvivalDefenceRate,
            (Survival, BonusDamageRate) => SurvivalBonusDamageRate,
            (GuildWar, Attack) => GuildWarAttack,
            (GuildWar, BonusDamageRate) => GuildWarBonusDamageRate,
            (Raid, Attack) => RaidAttack,
            (Raid, BonusDamageRate) => RaidBonusDamageRate,
            _ => None,
        };

    /// <summary>
    /// Attack, MaxHP and Defence have no row because CalcAbilityValue handles them in earlier arms.
    /// The first four rates are multiplied by effPoint, the others by their own amount: critical 50
    /// with rate 0.05 and 1000 effPoint gives 100, while bonus damage 50 with rate 0.05 gives 52.5.
    /// </summary>
    static MagicEffect.Type RateOf(MagicEffect.Type type) =>
        type switch
        {
            Accuracy => AccuracyRate,
            Dodge => DodgeRate,
            Critical => CriticalRate,
            AntiCritical => AntiCriticalRate,
            CriticalBonusDamage => CriticalBonusDamageRate,
            CriticalReduceDamage => CriticalReduceDamageRate,
            PVPAttack => PVPAttackRate,
            PVPDefence => PVPDefenceRate,
            PVPMaxHP => PVPMaxHPRate,
            PVPBonusDamage => PVPBonusDamageRate,
            PVPReduceDamage => PVPReduceDamageRate,
            BonusDamage => BonusDamageRate,
            ReduceDamage => ReduceDamageRate,
            SkillBonusDamage => SkillBonusDamageRate,
            SkillReduceDamage => SkillReduceDamageRate,
            WorldBossAttack => WorldBossAttackRate,
            SurvivalAttack => SurvivalAttackRate,
            _ => None,
        };

    /// <summary>
    /// A type has one successor at most, so the result is a chain and not a tree. MaxHPRate leads
    /// to MaxHP, then BasedOnHPAttackRate, then Attack, which mirrors how PanelAttack takes its
    /// share from max HP. Types without a row, such as the Survival ones, end the chain at once.
    /// </summary>
    static MagicEffect.Type FedBy(MagicEffect.Type type) =>
        type switch
        {
            MaxHP => BasedOnHPAttackRate,
            Defence => BasedOnDefenceAttackRate,
            BasedOnHPAttackRate or BasedOnDefenceAttackRate or AttackRate or PVPAttack => Attack,
            PVPDefence or DefenceRate => Defence,
            PVPMaxHP or MaxHPRate => MaxHP,
            CriticalRate => Critical,
            AntiCriticalRate => AntiCritical,
            CriticalBonusDamageRate => CriticalBonusDamage,
            CriticalReduceDamageRate => CriticalReduceDamage,
            SkillBonusDamageRate => SkillBonusDamage,
            SkillReduceDamageRate => SkillReduceDamage,
            BonusDamageRate => BonusDamage,
            ReduceDamageRate => ReduceDamage,
            PVPBonusDamageRate => PVPBonusDamage,
            PVPReduceDamageRate => PVPReduceDamage,
            PVPMaxHPRate => PVPMaxHP,
            PVPAttackRate => PVPAttack,
            PVPDefenceRate => PVPDefence,
            DodgeRate => Dodge,
            AccuracyRate => Accuracy,
            _ => None,
        };
}
