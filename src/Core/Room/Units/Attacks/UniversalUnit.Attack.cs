/*
 * Resolves one firing of an Attack event for the unit that launched it. EventAttack builds a Blow
 * from the event and its effect node, StrikeOpponents passes it by reference to the TakeHit of the
 * opponents it reaches, and SettleBlow then pays the attacker, sends the hit report and starts the
 * pause. The victims list and each victim's hitInfo carry the results from strike to report, so
 * the report must go out before another strike overwrites them.
 */
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The attacker's side of an Attack event: whom it reaches, what it earns, and the hit report.
public sealed partial class UniversalUnit
{
    /// <summary>A hit report counts its records in one byte.</summary>
    private const int MaxVictims = byte.MaxValue;

    private readonly List<UniversalUnit> victims = [];

    private bool EventAttack(OneEvent evt, EventData context)
    {
        if (context.effNode is not { bound: not null } node)
        {
            VirtualLog.Error(context.effNode is null ? "There is no geometry data" : "There is no bound data");
            return true;
        }

        var blow = PrepareBlow(new AttackEvent(evt), node);
        StrikeOpponents(ref blow, context.elapsed);
        if (victims.Count > 0)
        {
            SettleBlow(ref blow);
            if (blow.Attack.IsSingle)
            {
                // A single attack's effect is spent once it touches anyone, even if all of them
                // dodged. It is removed after SettleBlow, which still reads its uid and transform.
                node.owner.OnDestroy(true);
                effMgr.Remove(node.owner.uid);
                return false;
            }
        }
        context.repeat = blow.Attack.RepeatsAt(context.elapsed);
        return true;
    }

    private Blow PrepareBlow(AttackEvent attack, UniversalEffNode node)
    {
        // The slot comes from the category stored on the effect, not the unit's present one, so an
        // effect that outlives its animation keeps its skill. A harmless attack gets no skill and
        // therefore no magic effect.
        int slot = SlotOf(node.owner.catWhenCreate);
        var skill = attack.IsHarmless ? null : GetSkill(slot - 1);
        var magicEffect = attack.MagicEffectChoice < 0 ? null : MagicEffectOf(skill, attack.MagicEffectChoice);
        return new Blow(this, attack, node)
        {
            Skill = skill,
            ChargePower = ChargePowerOf(slot),
            MagicEffect = magicEffect,
            MagicLevel = LearntLevelOf(skill) ?? lv,
            Options =
                attack.Options
                | (node.owner.data.destroyWhenPain ? HIT_OPTION_ATKER_PAUSE : 0)
                | (magicEffect is null ? 0 : HIT_OPTION_MAGIC_EFFECT),
        };
    }

    private void StrikeOpponents(ref Blow blow, float elapsed)
    {
        victims.Clear();
        var opponents = units.OpponentsOf(this);
        for (int i = 0; i < opponents.Count && victims.Count < MaxVictims; i++)
        {
            var unit = opponents[i];
            if (
                unit == this
                || !unit.IsOpenTo(blow.Attack)
                || !blow.Node.bound!.Check(unit.bound, out var hitPos, out var hitDir)
            )
                continue;
            // This check comes last because _AlreadyHit also records the touch: a unit outside the
            // volume must leave no entry.
            if (blow.Attack.HasHitWindow && unit._AlreadyHit(blow.Id, elapsed, blow.Attack.HitWindowEnd(elapsed)))
                continue;

            if (victims.Count == 0)
                buffStat.LockDmg(blow.Skill, LearntLevelOf(blow.Skill) ?? 1, lvInfo.effPoint, blow.ChargePower);
            victims.Add(unit);
            unit.TakeHit(ref blow, hitPos, hitDir);
            // A dodge does not use up a single attack, so the loop goes on to the next opponent.
            if (blow.Attack.IsSingle && !unit.HitHas(HIT_CHUNK_MISS))
                break;
        }
    }

    private void SettleBlow(ref Blow blow)
    {
        // EventFireSecAction skips an AI unit's immediate second action while aiExistHit is false.
        aiExistHit |= ai;
        if (blow.Attack.IsSingle && blow.Node.owner.IsHit2Inherit())
            blow.Options |= HIT_OPTION_INHERIT;
        // Dodged victims count too: a motion rate of 0.5 on three victims earns 1.5 times the
        // base. This gain and the HP change must precede ReportHit, which writes mp and HpRate.
        if (blow.Attack.MotionRate > 0)
        {
            GainSg(
                (DictStatic.SGRecoverByAttack + Stat(MagicEffect.Type.BonusSGRegen))
                    * blow.Attack.MotionRate
                    * victims.Count
            );
            lastBroadcastSg = mp;
        }
        if (blow.AttackerHpChange != 0 && !die)
        {
            AdjustHp(blow.AttackerHpChange);
            blow.Options |= HIT_OPTION_ATKER_HP;
        }

        ReportHit(blow);
        PauseAfter(blow);
        if (blow.SurvivalPoints > 0)
            AwardSurvivors(blow.SurvivalPoints, this);
    }

    private void PauseAfter(in Blow blow)
    {
        // VictimFlags joins the flags of the whole strike, so one perfect guard among many victims
        // is enough to slow the attacker.
        if (blow.Any(HIT_CHUNK_P_GUARD))
        {
            AddTimer(PERFECT_GUARD_TIME_SCALE, PERFECT_GUARD_ATK_DURATION);
            timePerfectGuardPenalty = Now + PERFECT_GUARD_PENALTY;
        }
        else if (blow.Pause > 0 && blow.Has(HIT_OPTION_ATKER_PAUSE))
            AddTimer(0, blow.Pause);
        else if (blow.Pause > 0)
            blow.Node.owner.AddTimer(0, blow.Pause);
    }

    /// <summary>After some attacks no new normal attack may start until the victim could move again.</summary>
    private void TakeNormalAttackPenalty(UniversalUnit victim, float pause)
    {
        if (cat == AniCat.None || !(forceNorAtkPenalty || Ani.norAtkPenalty))
            return;
        float recovery = victim.cat switch
        {
            AniCat.Pain => 0.5f,
            AniCat.Agony => 0.75f,
            _ => victim.SinceDownCungTime(),
        };
        float wait = pause + recovery + (Ani.norAtkPenaltyEx ? 0.2f : 0);
        // Recoil calls this for one victim after another, so Max keeps the longest wait. A victim
        // in Pain, a pause of 0.1 and norAtkPenaltyEx give 0.1 + 0.5 + 0.2 = 0.8 seconds.
        norAtkPenaltyTime = Math.Max(norAtkPenaltyTime, RealTime + wait);
    }

    private void ReportHit(in Blow blow)
    {
        Report(HEAD_HIT, VERSION_HIT)
            .Put(blow.Node.owner.uid)
            .Put(blow.Options)
            .Put(MathF.Abs(blow.Attack.PushDistance));
        // Optional fields are announced by the flags in Options, so each write must match its flag
        // and keep its place. PrepareBlow sets the magic effect's flag by the same null test as
        // below.
        if (blow.Has(HIT_OPTION_BOUNCE))
            buff.Put(VArchive.ToBounceByte(blow.Attack.Bounce));
        if (blow.Has(HIT_OPTION_EFFECT))
            buff.Put(blow.Attack.HitEffect);
        if (blow.MagicEffect is not null)
            buff.Put(blow.MagicEffect.id).Put((byte)blow.MagicLevel);
        buff.PutGauge(mp);
        WriteHitRecords();
        if (blow.Has(HIT_OPTION_ATKER_HP))
            buff.Put(VArchive.ToRateUShort(HpRate));
        // SettleBlow sets this flag and runs only with at least one victim, so victims[0] exists.
        if (blow.Has(HIT_OPTION_INHERIT))
            WriteInheritance(blow.Node.owner, victims[0].hitInfo);
        Send(buff, blow.Any(HIT_CHUNK_DIE) ? SendHow.TCP_IgnoreDistance : SendHow.TCP);
    }

    /// <summary>
    /// Tells the clients the unit's HP after a heal outside any hit, as a hit report of no victims that carries the
    /// attacker's own HP. Each client shows a cheer's heal on its own clock, which would otherwise race the room's
    /// heal and the hits around it, so that one screen counted the heal twice and another lost it. A unit's record
    /// tells no HP, so a unit that is added with the HP of another is told of in the same way.
    /// </summary>
    public void ReportOwnHp()
    {
        // Keeps ReportHit's layout: -1 in place of an effect uid, no push, a victim count of zero,
        // and the HP last. No other option is set, so no other optional field may be written.
        Report(HEAD_HIT, VERSION_HIT).Put(-1).Put(HIT_OPTION_ATKER_HP).Put(0f);
        buff.PutGauge(mp).Put((byte)0).Put(VArchive.ToRateUShort(HpRate));
        Send(buff);
    }

    private void WriteHitRecords()
    {
        buff.Put((byte)victims.Count);
        foreach (var victim in victims)
        {
            buff.Put((ushort)victim.uid).Put(victim.hitInfo);
            if (victim.HitHas(HIT_CHUNK_LAST_EVT))
                buff.Put((byte)victim.lastEvt);
        }
    }

    private void WriteInheritance(UniversalEffect effect, VHitInfo firstHit)
    {
        var place = effect.transformForInherit!;
        var (position, angles) = (place.position, place.rotation.eulerAngles);
        buff.Put(effect.data.inherit)
            .Put(VArchive.ToRelativeSByte(position.x, firstHit.pos_x))
            .Put(VArchive.ToRelativeSByte(position.y, firstHit.pos_y))
            .Put(VArchive.ToRelativeSByte(position.z, firstHit.pos_z))
            .Put(VArchive.ToAngleUShort(angles.x))
            .Put(VArchive.ToAngleUShort(angles.y))
            .Put(VArchive.ToAngleUShort(angles.z));
    }
}
