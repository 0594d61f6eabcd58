/*
 * Describes one change to a stat as a small mutable object, and supplies the numbering of stats
 * that such objects refer to. The constructor only stores its four arguments; nothing here applies
 * a value or works out its growth. The two static helpers read no instance: one turns a costume
 * bonus into the rate stat it raises, falling back to None for a bonus it does not map, and the
 * other tells whether a stat belongs to a fixed PVP set.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>One stat change: which stat, by how much, and how much more for each further level.</summary>
public sealed class MagicEffect(MagicEffect.Type type, float value, float growth, string desc)
{
    /// <summary>Every stat and buff of the game; the value indexes the stat sheet's sums.</summary>
    public enum Type
    {
        /// <summary>
        /// Also the answer of GetEffType for a bonus without a stat, so a caller of it must be
        /// ready for this value.
        /// </summary>
        None = 0,
        Attack = 1,
        MaxHP = 2,
        Defence = 3,
        AntiDefence = 4,
        Accuracy = 5,
        Dodge = 6,
        Critical = 7,
        AntiCritical = 8,
        Abnormal = 9,
        AntiAbnormal = 10,
        CriticalRate = 11,
        AntiCriticalRate = 12,
        CriticalBonusDamage = 13,
        CriticalReduceDamage = 14,
        PVPAttack = 15,
        PVPDefence = 16,
        PVPMaxHP = 17,
        AttackRate = 18,
        DefenceRate = 19,
        MaxHPRate = 20,
        CriticalBonusDamageRate = 21,
        CriticalReduceDamageRate = 22,
        SkillBonusDamageRate = 23,
        SkillReduceDamageRate = 24,
        BonusDamageRate = 25,
        ReduceDamageRate = 26,
        SkillCooldownTimeDecRate = 27,
        SkillSGCostDecRate = 28,
        BasedOnHPAttackRate = 29,
        NaturalHPRecover = 30,
        PerSecHPRegen = 31,
        BasedOnDefenceAttackRate = 32,
        LifeSteal = 33,
        DamageReflect = 34,
        PVPBonusDamageRate = 35,
        PVPReduceDamageRate = 36,
        PVPMaxHPRate = 37,
        BonusMazeGoldGainRate = 38,
        BonusMazeEXPGainRate = 39,
        BonusSGRegen = 40,
        PVPAttackRate = 41,
        PVPDefenceRate = 42,
        PVPBonusDamage = 43,
        PVPReduceDamage = 44,
        BonusDamage = 45,
        ReduceDamage = 46,
        SkillBonusDamage = 47,
        SkillReduceDamage = 48,
        WorldBossAttack = 49,
        WorldBossBonusDamageRate = 50,
        WorldBossAttackRate = 51,
        WorldBossCriticalBonusDamageRate = 52,
        WorldBossCriticalRate = 53,
        RaidAttack = 54,
        RaidBonusDamageRate = 55,
        RurivUdereAttack = 56,
        RurivUdereBonusDamageRate = 57,
        GuildWarAttack = 58,
        GuildWarBonusDamageRate = 59,
        SurvivalAttack = 60,
        SurvivalBonusDamageRate = 61,
        SurvivalMoveSpeed = 62,
        SurvivalAttackRate = 63,
        SurvivalDefenceRate = 64,
        SurvivalMaxHpRate = 65,
        DodgeRate = 66,
        AccuracyRate = 67,
        PVPCriticalRate = 68,
        PVPAntiCriticalRate = 69,
        GodMode = 70,
        CriGuaranteeWeakTarget = 71,
        CriGuaranteeInAir = 72,
        OverCrisis = 73,
        GoldHunter = 74,
        /// <summary>
        /// One past the last stat, not a stat itself: the values run from 0 to 74, so an array of
        /// this length has a slot for each. A stat added at the end takes 75 and moves this to 76.
        /// </summary>
        Max = 75,
    }

    /// <summary>
    /// The four fields are filled once from the constructor's arguments, without checks. They stay
    /// writable, and since this is a class, a change made through one reference shows through the
    /// others to the same object.
    /// </summary>
    public Type type = type;
    public float value = value;
    public float growth = growth;
    public string desc = desc;

    /// <summary>The stat that a costume bonus raises.</summary>
    public static Type GetEffType(ECostumeBonus e) =>
        e switch
        {
            ECostumeBonus.Atk => Type.AttackRate,
            ECostumeBonus.Def => Type.DefenceRate,
            ECostumeBonus.HP => Type.MaxHPRate,
            ECostumeBonus.AntiDef => Type.CriticalBonusDamageRate,
            _ => Type.None,
        };

    /// <summary>
    /// Lists the stats by name because their values lie in separate runs, 15 to 17, 35 to 37 and 41
    /// to 44, which no single range test could cover. A stat that is not listed gives false, so a
    /// new one has to be added here to count.
    /// </summary>
    public static bool CheckPVPStat(Type t) =>
        t
            is Type.PVPAttack
                or Type.PVPDefence
                or Type.PVPMaxHP
                or Type.PVPBonusDamageRate
                or Type.PVPReduceDamageRate
                or Type.PVPMaxHPRate
                or Type.PVPAttackRate
                or Type.PVPDefenceRate
                or Type.PVPBonusDamage
                or Type.PVPReduceDamage;
}
