using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The AI's defence: guarding against normal attacks and rolling away from close opponents.
public sealed partial class UniversalUnit
{
    private const float ThreatSqrDistance = 16;

    /// <summary>The cosine from which the unit counts as facing a threat, and stands its ground.</summary>
    private const float FacingThreatDot = 0.7f;

    private bool IsLowOnSg => mp < DictStatic.MaxSG * DEFENCE_SG_RATE;

    private bool OnAIDefOrRoll()
    {
        if (aiLevel == AILevel.eHard && TryAiGuard())
            return true;
        if (aiLevel >= AILevel.eNormal && data.hasRoll && IsRollReady && mp >= 2 * DictStatic.AvoidSG)
            RollFromNearestThreat();
        return true;
    }

    private bool TryAiGuard()
    {
        if (IsLowOnSg && !room.IsPeaceful)
            return false;
        var attacker = Nearest(
            units.OtherTeamOf(this),
            static (me, unit) => unit.IsInNormalAttack && unit.target == me
        );
        if (attacker is null)
            return false;

        rotationAngle = _CalcTargetAngle(attacker.GetPos());
        Play(AniCat.Def);
        DropChosenAction();
        SpendSg(DictStatic.AvoidSG);
        return true;
    }

    /// <summary>The roll goes sideways, to whichever side the field's centre is on.</summary>
    private void RollFromNearestThreat()
    {
        var threat = Nearest(units.OtherTeamOf(this), static (_, _) => true);
        if (threat is null || SqrDistanceTo(threat) >= ThreatSqrDistance)
            return;
        var toThreat = (threat.GetPos() - GetPos()).normalized;
        if (Vector2.Dot(Facing, toThreat) > FacingThreatDot)
            return;

        bool centreToTheRight = MathX.Crossy(toThreat, field.GetCenter(zone) - GetPos()) > 0;
        AiRoll(MathX.DirDegree(toThreat) + (centreToTheRight ? 90 : -90));
    }

    private void AiRoll(float heading)
    {
        rotationAngle = heading;
        Play(AniCat.Roll);
        SpendSg(DictStatic.AvoidSG);
    }

    /// <summary>Whether the guard's step should leave the unit alone: it is still attacked, or has just rolled away.</summary>
    private bool IsAIMaintainDefence()
    {
        if (cat is not (AniCat.Def or AniCat.DefSuccess))
            return false;
        if (cat == AniCat.DefSuccess && data.hasRoll && IsLowOnSg && mp >= DictStatic.AvoidSG)
        {
            float side = room.ran.Next(0, 2) == 0 ? 90 : -90;
            AiRoll(HeadingOf(MathX.DegreeDir(rotationAngle + side)));
            return true;
        }
        return Nearest(units.OtherTeamOf(this), static (me, unit) => unit.IsInAction && unit.target == me) is not null;
    }
}
