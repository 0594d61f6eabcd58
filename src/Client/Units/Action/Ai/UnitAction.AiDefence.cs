/*
 * Decides when an AI unit guards, rolls aside or keeps its guard up. OnAIDefOrRoll tries the guard
 * first, at the hard level only, and otherwise considers a dodge from the normal level upward.
 * Both pay from the same gauge, which IsAIMaintainDefence weighs again while the guard is up.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// The AI's guard and dodge.
public sealed partial class UnitAction
{
    const float DodgeRange = 4;

    static float GaugeToGuard => DictStatic.MaxSG * DEFENCE_SG_RATE;

    bool OnAIDefOrRoll()
    {
        if (IsAiSuspended || (aiLevel == AILevel.eHard && TryGuard()))
            return true;
        // Asks for twice the price of a roll, so that after paying for this one the gauge still
        // holds another.
        if (aiLevel >= AILevel.eNormal && animator.hasRoll && IsRollReady && CanAfford(2 * DictStatic.AvoidSG))
            TryDodge();
        return true;
    }

    bool TryGuard()
    {
        if (!animator.hasDef || !CanAfford(GaugeToGuard))
            return false;
        var nearest = new Nearest(GetPos);
        foreach (var unit in Opponents)
            if (unit.IsNormalAttack(unit.animator.cat) && unit.target == animator)
                nearest.Offer(unit);
        if (nearest.Unit is not { } attacker)
            return false;

        Face(_CalcTargetAngle(attacker.GetPos));
        animator.Play(AniCat.Def, 0);
        // Drops the planned attack, so the next decision after the guard picks afresh.
        standByAction = NoPlan;
        Pay(DictStatic.GuardStartSG);
        return true;
    }

    /// <summary>Rolls aside, towards the middle of the zone, from a near opponent that the unit does not face.</summary>
    void TryDodge()
    {
        if (NearestOpponent(DodgeRange) is not { } threat)
            return;
        var toThreat = (threat.GetPos - GetPos).Normalized;
        // 0.7 is the cosine of about 45 degrees: a threat nearer than that to straight ahead
        // causes no roll.
        if (Vector2.Dot(Facing, toThreat) > 0.7f)
            return;
        bool middleIsRight = MathV.Crossy(toThreat, field.GetCenter(zone) - GetPos) > 0;
        RollTowards(HeadingOf(toThreat) + (middleIsRight ? 90 : -90));
    }

    void RollTowards(float heading)
    {
        Face(heading);
        animator.Play(AniCat.Roll, 0);
        Pay(DictStatic.AvoidSG);
    }

    /// <summary>The guard stays up while someone attacks this unit. With the gauge running out it rolls away.</summary>
    bool IsAIMaintainDefence()
    {
        if (animator.cat is not (AniCat.Def or AniCat.DefSuccess))
            return false;
        if (
            animator.cat == AniCat.DefSuccess
            && animator.hasRoll
            && !CanAfford(GaugeToGuard)
            && CanAfford(DictStatic.AvoidSG)
        )
        {
            // Either side will do here, since no single threat was looked for.
            RollTowards(Yaw + (FightRolls.Source.Range(0, 2) == 0 ? 90 : -90));
            return true;
        }
        foreach (var unit in Opponents)
            if (IsAttack(unit.animator.cat) && unit.target == animator)
                return true;
        return false;
    }
}
