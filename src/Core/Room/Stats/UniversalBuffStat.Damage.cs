using Universal;
using VirtualQorin;
using static Tarnvale.Core.Foundation.MagicEffect.Type;

namespace Tarnvale.Core.Room;

public sealed partial class UniversalBuffStat
{
    float atkerEffPoint;
    float atkerStatAttack;
    float atkerStatAttackRate;
    float atkerStatDmg;
    float atkerStatDmgRate;
    float atkerStatCriticalDmg;
    float atkerStatCriticalDmgRate;
    float atkerChargePower;
    float atkerSkillDmg;
    float atkerCrisisDmgRate;
    DictSkill? atkerSkill;
    float atkerBasedOnDefenceAttack;
    float atkerBasedOnMaxHPAttack;

    float FinalAttack =>
        (atkerStatAttack + atkerBasedOnDefenceAttack + atkerBasedOnMaxHPAttack + contentsAttack)
        * (atkerStatAttackRate + 1 + contentsAttackRate);

    /// <summary>Freezes the attacker's side of the formula, so that every target of one attack meets the same.</summary>
    public void LockDmg(DictSkill? skill, short skillLv, float effPoint, float chargePower)
    {
        atkerEffPoint = effPoint;
        atkerStatAttack = attack;
        atkerStatAttackRate = attackRate;
        atkerStatDmg = dmg;
        atkerStatDmgRate = dmgRate;
        atkerStatCriticalDmg = dmgCritical;
        atkerStatCriticalDmgRate = dmgRateCritical;
        atkerChargePower = chargePower;
        atkerSkillDmg = skill?.GetSkillAtk(skillLv) ?? 0;
        atkerCrisisDmgRate = crisisDmgRate + 1;
        atkerSkill = skill;
        atkerBasedOnDefenceAttack =
            basedOnDefenceAttackRate * WithBonus(Defence, contents) * Factor(DefenceRate, contents);
        atkerBasedOnMaxHPAttack = basedOnHPAttackRate * WithBonus(MaxHP, contents) * Factor(MaxHPRate, contents);
    }

    /// <summary>
    /// The damage of the locked attack to one target, before guard, dodge, floor and reflection. The random values lie
    /// in [0, 1); a critical value of 0 forces a critical hit.
    /// </summary>
    public float GetDmg(
        UniversalBuffStat tarStat,
        float tarEffPoint,
        float randomCriticalValue,
        float randomDodgeValue,
        out bool isCritical,
        out bool isDodge,
        float motionRate
    )
    {
        float effectScale = MathX.Max(atkerEffPoint, tarEffPoint);
        isCritical = randomCriticalValue <= MathX.Max(CriticalPoints(tarStat, tarEffPoint) / effectScale, 0);
        isDodge =
            contents != UniversalContents.Town && DodgePoints(tarStat, tarEffPoint) / effectScale > randomDodgeValue;

        float rate = DamageRate(tarStat) + (isCritical ? CriticalPower(tarStat) : 0);
        float rated = atkerCrisisDmgRate * atkerChargePower * rate * (FinalAttack + atkerSkillDmg);
        return DefenceFactor(tarStat) * (FlatDamage(tarStat, isCritical) + rated) * motionRate;
    }

    /// <summary>The damage log of one hit as text.</summary>
    public static string ToString(VEventBuff buff) => new DamageLog(buff).Describe();

    /// <summary>The anti-defence rate always passes; the rest passes as far as the attack exceeds the defence.</summary>
    float DefenceFactor(UniversalBuffStat target)
    {
        float finalDefence =
            (target.defence + BonusOf(target, Defence)) * (target.defenceRate + BonusOf(target, DefenceRate) + 1);
        float antiDefenceRate =
            finalDefence == 0 ? 1 : MathX.Clamp01(DictStatic.minDamageRatio + antiDefence / finalDefence);
        float penetration = FinalAttack == 0 ? 0 : MathX.Max(1 - finalDefence / FinalAttack, 0);
        return antiDefenceRate + (1 - antiDefenceRate) * penetration;
    }

    float CriticalPoints(UniversalBuffStat target, float tarEffPoint) =>
        critical
        + atkerEffPoint * criticalRate
        + atkerEffPoint * contentsCriticalRate
        - (
            target.antiCritical
            + tarEffPoint * target.antiCriticalRate
            + tarEffPoint * BonusOf(target, AntiCriticalRate)
        );

    float DodgePoints(UniversalBuffStat target, float tarEffPoint) =>
        target.dodge + target.dodgeRate * tarEffPoint - (accuracy + atkerEffPoint * accuracyRate);

    float FlatDamage(UniversalBuffStat target, bool isCritical)
    {
        float bonus = atkerStatDmg + ForSkill(dmgSkill) + contentsDmg;
        float reduction = target.reduceDmg + ForSkill(target.reduceDmgSkill) + BonusOf(target, ReduceDamage);
        float criticalBonus = isCritical ? atkerStatCriticalDmg - target.reduceDmgCritical : 0;
        return MathX.Max(bonus - reduction + criticalBonus, 0);
    }

    float DamageRate(UniversalBuffStat target)
    {
        float bonus = 1 + atkerStatDmgRate + ForSkill(dmgRateSkill) + contentsDmgRate;
        float reduction =
            target.reduceDmgRate + ForSkill(target.reduceDmgRateSkill) + BonusOf(target, ReduceDamageRate);
        return MathX.Max(bonus - reduction, DictStatic.minDamageRatio);
    }

    // The content's critical bonus is the target's and counts against the attacker, as it does on the servers.
    float CriticalPower(UniversalBuffStat target)
    {
        float reduction = target.reduceDmgRateCritical + BonusOf(target, CriticalBonusDamageRate);
        return MathX.Max(DictStatic.staticCriticalPower + atkerStatCriticalDmgRate - reduction, 0);
    }

    /// <summary>A target's content bonus counts only against an attacker that plays in a content.</summary>
    float BonusOf(UniversalBuffStat target, MagicEffect.Type type) =>
        contents == UniversalContents.Town ? 0 : target.GetContentsAbilityValue(type, target.contents);

    float ForSkill(float value) => atkerSkill is null ? 0 : value;
}
