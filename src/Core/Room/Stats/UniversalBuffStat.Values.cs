/*
 * Gives names to the values that the damage formula and other callers read. The first group
 * returns a stored amount or rate as it is, the contents group returns the bonus for the content
 * this stat is in, and the calc group joins amounts with rates. Nothing is cached here, so a read
 * reflects the buffs of that moment; LockDmg copies the attacker's values for that reason.
 */
using static Tarnvale.Core.Foundation.MagicEffect.Type;

namespace Tarnvale.Core.Room;

public sealed partial class UniversalBuffStat
{
    /// <summary>
    /// The bare amount, without rate, content bonus or the shares from defence and max HP;
    /// FinalAttack joins those.
    /// </summary>
    public float attack => GetValue(Attack);
    public float attackRate => GetValue(AttackRate);
    public float dmg => GetValue(BonusDamage);
    public float dmgRate => GetValue(BonusDamageRate);
    /// <summary>
    /// LockDmg adds 1 to it, so 0.2 multiplies the rated damage by 1.2 and 0 leaves it alone.
    /// </summary>
    public float crisisDmgRate => GetValue(OverCrisis);
    public float dmgCritical => GetValue(CriticalBonusDamage);
    public float dmgRateCritical => GetValue(CriticalBonusDamageRate);
    public float defence => GetValue(Defence);
    public float defenceRate => GetValue(DefenceRate);
    /// <summary>
    /// The part of the rated defence that is added to attack: 0.1 of a defence of 500 adds 50.
    /// </summary>
    public float basedOnDefenceAttackRate => GetValue(BasedOnDefenceAttackRate);
    public float maxHP => GetValue(MaxHP);
    public float maxHPRate => GetValue(MaxHPRate);
    public float basedOnHPAttackRate => GetValue(BasedOnHPAttackRate);
    /// <summary>
    /// Set against the target's final defence as a ratio: 50 against 200 contributes 0.25 to the
    /// share of damage that passes.
    /// </summary>
    public float antiDefence => GetValue(AntiDefence);
    public float reduceDmg => GetValue(ReduceDamage);
    public float reduceDmgSkill => GetValue(SkillReduceDamage);
    public float reduceDmgRate => GetValue(ReduceDamageRate);
    public float reduceDmgRateSkill => GetValue(SkillReduceDamageRate);
    public float critical => GetValue(Critical);
    /// <summary>
    /// Counts per effect point and not per critical: 0.05 at 1000 effect points is worth 50
    /// critical.
    /// </summary>
    public float criticalRate => GetValue(CriticalRate);
    public float antiCritical => GetValue(AntiCritical);
    public float antiCriticalRate => GetValue(AntiCriticalRate);
    public float dodge => GetValue(Dodge);
    public float dodgeRate => GetValue(DodgeRate);
    public float accuracy => GetValue(Accuracy);
    public float accuracyRate => GetValue(AccuracyRate);
    public float dmgSkill => GetValue(SkillBonusDamage);
    public float dmgRateSkill => GetValue(SkillBonusDamageRate);
    public float reduceDmgCritical => GetValue(CriticalReduceDamage);
    public float reduceDmgRateCritical => GetValue(CriticalReduceDamageRate);

    /// <summary>
    /// Uses this stat's own content. For a target, the damage formula goes through BonusOf instead,
    /// which drops the bonus when the attacker is in Town.
    /// </summary>
    public float contentsAttack => GetContentsAbilityValue(Attack, contents);
    public float contentsAttackRate => GetContentsAbilityValue(AttackRate, contents);
    public float contentsDefence => GetContentsAbilityValue(Defence, contents);
    public float contentsDefenceRate => GetContentsAbilityValue(DefenceRate, contents);
    public float contentsMaxHP => GetContentsAbilityValue(MaxHP, contents);
    public float contentsMaxHPRate => GetContentsAbilityValue(MaxHPRate, contents);
    public float contentsReduceDmg => GetContentsAbilityValue(ReduceDamage, contents);
    public float contentsReduceDmgRate => GetContentsAbilityValue(ReduceDamageRate, contents);
    public float contentsCriticalRate => GetContentsAbilityValue(CriticalRate, contents);
    public float contentsAntiCriticalRate => GetContentsAbilityValue(AntiCriticalRate, contents);
    public float contentsDmg => GetContentsAbilityValue(BonusDamage, contents);
    public float contentsDmgRate => GetContentsAbilityValue(BonusDamageRate, contents);
    public float contentsCriticalDmgRate => GetContentsAbilityValue(CriticalBonusDamageRate, contents);
    public float contentsMoveSpeed => GetContentsMoveSpeed(contents);

    /// <summary>
    /// Leaves the content bonus out, whereas calcMaxHP below includes it.
    /// </summary>
    public float calcDefence => defence * (defenceRate + 1);
    public float calcMaxHP => CalcAbilityValue(MaxHP, contents);
    /// <summary>
    /// Joins a content's amount with that content's rate alone, so it cannot be added to a general
    /// value to get the final one. Defence 100 at rate 0.1 and a content's 20 at 0.05 give 110 + 21
    /// = 131 apart, but 120 * 1.15 = 138 in Rated.
    /// </summary>
    public float contentsCalcAttack => contentsAttack * (contentsAttackRate + 1);
    public float contentsCalcDefence => contentsDefence * (contentsDefenceRate + 1);
    public float contentsCalcMaxHP => contentsMaxHP * (contentsMaxHPRate + 1);
    public float contentsCalcDmg => contentsDmg * (contentsDmgRate + 1);
    public float contentsCalcRecudeDmg => contentsReduceDmg * (contentsReduceDmgRate + 1);
    /// <summary>
    /// hpRate scales the finished value, after all bonuses; with infinityHP neither is looked at.
    /// </summary>
    public float finalMaxHP => infinityHP ? float.MaxValue : hpRate * calcMaxHP;
}
