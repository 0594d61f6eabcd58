/*
 * Resolves a hit for the unit that takes it and gathers the outcome in hitInfo and the attacker's
 * Blow. The attacker's strike asks IsOpenTo and, for attacks with a hit window, _AlreadyHit before
 * it calls TakeHit, which rolls the damage, takes it from the HP, lets React choose the animation
 * and push, and adds the magic effect. A peaceful room still rolls and shows the hit but skips the
 * HP loss and the effect.
 */
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The victim's side of a hit: whether it lands, and what it costs.
public sealed partial class UniversalUnit
{
    /// <summary>A repeating attack that has not touched the unit for this many real seconds is forgotten.</summary>
    private const float HitMemory = 1;

    /// <summary>The record of the last hit taken.</summary>
    private readonly VHitInfo hitInfo = new();

    /// <summary>By attack: the real time of its last touch, and the attack's own time until which the unit is spared.</summary>
    private readonly Dictionary<long, (double Touched, float Limit)> recentHits = new(16);

    private bool HitHas(ushort flag) => (hitInfo.chunk & flag) != 0;

    private bool IsOpenTo(AttackEvent attack)
    {
        if (isLoading)
            return false;
        // A protected unit can still be hit by a HitsGrounded attack while it is alive and in
        // Stand or Down.
        return !(isGod || preventHitTown) || (attack.HitsGrounded && !die && cat is AniCat.Stand or AniCat.Down);
    }

    private bool _AlreadyHit(long atkUid, float elapsed, float limit)
    {
        double now = RealTime;
        foreach (var (id, hit) in recentHits)
        {
            if (now - hit.Touched > HitMemory)
                recentHits.Remove(id);
        }

        // A spared touch renews the time but keeps the old limit, so steady contact cannot stretch
        // the window. With a limit of 0.5, touches at 0.2 and 0.4 are spared, and one at 0.5 lands
        // and sets a new limit.
        bool spared = recentHits.TryGetValue(atkUid, out var last) && elapsed < last.Limit;
        recentHits[atkUid] = (now, spared ? last.Limit : limit);
        return spared;
    }

    private void TakeHit(ref Blow blow, Vector3 hitPos, Vector3 hitDir)
    {
        hitInfo.chunk = 0;
        float guardCost = blow.Attack.MotionRate * DictStatic.GuardContinueSG;
        // Must precede the roll, which reads isDef: a unit that cannot pay for its guard takes the
        // hit unguarded.
        if (mp < guardCost)
            isDef = false;

        hitInfo.damage = RollDamage(ref blow);
        hitInfo.hpRate = 1;
        if (!room.IsPeaceful)
            Suffer(ref blow, guardCost);
        hitInfo.sg = lastBroadcastSg = mp;

        React(ref blow);
        RecordContact(hitPos, hitDir);
        // Must follow React, which sets HIT_CHUNK_DEF; either flag alone keeps the effect off.
        if (blow.MagicEffect is not null && !room.IsPeaceful && !HitHas(HIT_CHUNK_DEF | HIT_CHUNK_MISS))
            room.buffMgr.AddBuff(blow.Attacker, buffStat, blow.MagicEffect, blow.MagicLevel);
        unitToHitMe = blow.Attacker.uid;
    }

    /// <summary>A guard takes its tenth even of a dodged hit, and takes no criticals.</summary>
    private float RollDamage(ref Blow blow)
    {
        var attacker = blow.Attacker;
        float criticalRoll = room.GetRandom01();
        if (attacker.IsCriticalSureOn(this))
            criticalRoll = 0;
        float damage = attacker.buffStat.GetDmg(
            buffStat,
            lvInfo.effPoint,
            criticalRoll,
            room.GetRandom01(),
            out bool critical,
            out bool dodged,
            blow.Attack.MotionRate
        );

        if (dodged)
        {
            hitInfo.chunk |= HIT_CHUNK_MISS;
            return isDef ? damage * DEFENCE_DMG : 0;
        }
        if (critical && !isDef)
            hitInfo.chunk |= HIT_CHUNK_CRITICAL;
        if (blow.Attack.IsHarmless)
            return 0;
        if (isDef)
            return MathF.Max(1, damage * DEFENCE_DMG);

        damage = MathF.Max(1, damage);
        // Dodged, harmless and guarded hits have returned by now. With 200 damage, 0.25 reflection
        // and 0.1 life steal the attacker's change is -50 + 20 = -30; SettleBlow applies the sum
        // over all victims once.
        blow.AttackerHpChange -= damage * MathF.Max(0, Stat(MagicEffect.Type.DamageReflect));
        blow.AttackerHpChange += damage * MathF.Max(0, attacker.Stat(MagicEffect.Type.LifeSteal));
        return damage;
    }

    private bool IsCriticalSureOn(UniversalUnit victim) =>
        Stat(MagicEffect.Type.CriGuaranteeInAir) > 0
        || (!victim.buffStat.infinityHP && victim.HpRate < Stat(MagicEffect.Type.CriGuaranteeWeakTarget));

    private void Suffer(ref Blow blow, float guardCost)
    {
        float damage = hitInfo.damage = MathF.Min(hitInfo.damage, room.MostDamage(blow.Attacker, this));
        hp = MathF.Max(0, hp - damage);
        hitInfo.hpRate = HpRate;
        RecordDamage(blow.Attacker, damage);

        if (isDef)
            SpendSg(guardCost);
        else if (damage > 0)
            GainSg(damage * DictStatic.SGRecoverBy1percentHP / buffStat.finalMaxHP * 100);

        // Without the damage test, a hit that costs nothing would kill a unit already at zero HP
        // again.
        if (hp == 0 && damage > 0)
            DieOf(ref blow);
    }

    private void DieOf(ref Blow blow)
    {
        hitInfo.chunk |= HIT_CHUNK_DIE;
        if (room.contents == UniversalContents.Survival && !giveSurvivalPoint)
        {
            hitInfo.chunk |= HIT_CHUNK_SURVIVAL_POINT;
            hitInfo.atkerGetSurvivalPoint = YieldSurvivalPoints();
            blow.SurvivalPoints += hitInfo.atkerGetSurvivalPoint;
            blow.Attacker.kill++;
        }
        // React runs later and reads die to choose the death animation. The points wait in the
        // blow until SettleBlow has sent the report.
        Die();
    }

    private void RecordContact(Vector3 hitPos, Vector3 hitDir)
    {
        var position = Position;
        (hitInfo.pos_x, hitInfo.pos_y, hitInfo.pos_z) = (position.x, position.y, position.z);
        (hitInfo.hitPos_x, hitInfo.hitPos_y, hitInfo.hitPos_z) = (hitPos.x, hitPos.y, hitPos.z);
        (hitInfo.hitDir_x, hitInfo.hitDir_y, hitInfo.hitDir_z) = (hitDir.x, hitDir.y, hitDir.z);
    }
}
