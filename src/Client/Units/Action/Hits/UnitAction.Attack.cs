/*
 * Decides an attack's hits locally when there is no room. EventAttack checks the event's data,
 * Strike gathers the units inside the volume through FindVictims, and HitVictims rolls the damage,
 * starts the reactions and gives the attacker its gauge, sound and hit-stop. The list victims
 * carries the units between these steps, and each victim's hitInfo carries its result. Each unit
 * also remembers in recentHits which attacks have lately struck it.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Finding the victims of an attack when no room decides, and the attacker's feedback in either case.
public sealed partial class UnitAction
{
    /// <summary>Keys are forgotten a second after their last test; a crowd's sweeps test a unit with dozens in that time.</summary>
    const int MostRecentHits = 64;

    /// <summary>By attack key: the real time of its last test, and the clip time up to which it may not hit again.</summary>
    readonly Dictionary<int, (double At, float Limit)> recentHits = new(MostRecentHits);
    /// <summary>
    /// Scratch space for one Strike: FindVictims fills it, HitVictims loops over it and Strike
    /// empties it. Another Strike of this unit must not begin in between, as it would change the
    /// list under those loops.
    /// </summary>
    readonly List<UnitAction> victims = new(UsualTargets);

    bool EventAttack(OneEvent evt, EventData data)
    {
        if (HasRoom)
            return true;
        // Missing data is logged and leaves data.repeat unwritten; the following events still run.
        if (!data.geometry || !data.effect)
            Log.Error("There is no geometry data");
        else if (data.geometry.GetComponent<BoundObject>() is not { } volume)
            Log.Error("There is no bound data");
        else
            data.repeat = Strike(evt, data.effect, volume, data.elapsed);
        return true;
    }

    /// <summary>Hits those in the volume, and returns whether the event is to fire again.</summary>
    bool Strike(OneEvent evt, Effect effect, BoundObject volume, float clipTime)
    {
        var attack = new AttackParameters(evt);
        // The key joins effect and event, so the same event fired by another effect counts as a
        // new attack.
        FindVictims(attack, volume, HashCode.Combine(effect.uid, evt.eventUid), clipTime);
        // The window test applies to both modes. An event at 0.2 with a length of 0.5 goes on
        // searching up to clip time 0.7, while OnePass gives up after one test.
        if (victims.Count == 0)
            return attack.Mode is HitMode.FirstVictim or HitMode.OncePerWindow && attack.IsWindowOpen(clipTime);

        if (attack.Mode == HitMode.FirstVictim)
            effect.NaturelDestroy();
        HitVictims(attack, effect, volume);
        victims.Clear();
        // After a hit, OncePerWindow alone repeats, to catch units that enter the volume later.
        return attack.Mode == HitMode.OncePerWindow && attack.IsWindowOpen(clipTime);
    }

    void FindVictims(AttackParameters attack, BoundObject volume, int key, float clipTime)
    {
        victims.Clear();
        foreach (var unit in PossibleVictims)
        {
            if (unit == this || !unit.IsOpenTo(attack) || !volume.Check(unit.bound, out var point, out var direction))
                continue;
            // Asked last because asking also records the hit; a unit outside the volume must not
            // be marked.
            if (attack.Mode == HitMode.OncePerWindow && unit._AlreadyHit(key, clipTime, attack.SparedUntil(clipTime)))
                continue;
            // Written before the damage roll, which resets the flags of the record but leaves
            // these two vectors alone.
            unit.hitInfo.HitPosition = point;
            unit.hitInfo.HitDirection = direction;
            victims.Add(unit);
            // This is the first match in the order of PossibleVictims, not the nearest.
            if (attack.Mode == HitMode.FirstVictim)
                return;
        }
    }

    /// <summary>
    /// A unit with god status can still be hit while alive and in its Down or Stand clip, if the
    /// attack reaches the fallen.
    /// </summary>
    bool IsOpenTo(AttackParameters attack) =>
        !isGod || (attack.HitsTheFallen && !die && animator.cat is AniCat.Down or AniCat.Stand);

    /// <summary>
    /// Runs on the victim. A spared test renews the time of the entry but keeps its old limit, so
    /// constant testing cannot put off the next hit. With an interval of 0.2, a hit at 0.3 spares
    /// the unit at 0.4 and lands again at 0.5.
    /// </summary>
    bool _AlreadyHit(int atkUid, float elapsed, float limit)
    {
        foreach (var (key, hit) in recentHits)
            if (Clock.PreciseRealTime - hit.At > 1)
                recentHits.Remove(key);
        bool isSpared = recentHits.TryGetValue(atkUid, out var last) && elapsed < last.Limit;
        recentHits[atkUid] = (Clock.PreciseRealTime, isSpared ? last.Limit : limit);
        return isSpared;
    }

    void HitVictims(AttackParameters attack, Effect effect, BoundObject volume)
    {
        // State 0 means no skill, either because the attack does no damage or because its clip has
        // no button. Skills are indexed one lower, so state 2 reads skill 1.
        int attackState = attack.MotionRate == 0 ? 0 : cat2Btn.GetValueOrDefault((AniCat)effect.catWhenCreate);
        var skill = attackState > 0 ? stat.GetSkill(attackState - 1) : null;
        var blow = BlowOf(attack, effect, skill);
        Sheet.LockDmg(skill, (skill is null ? null : LevelIn(skill)) ?? 1, EffPoint, ChargePowerOf(attackState));

        var tally = new HitTally();
        float healing = 0;
        foreach (var victim in victims)
        {
            healing += RollDamage(victim, attack.MotionRate, blow.Options.IsZigzag);
            // Must follow RollDamage, since the facing depends on the perfect guard flag set
            // there.
            victim.hitInfo.rotAngle = HeadingOf(FacingAfterHit(victim, attack, volume));
            tally.Count(victim);
            CountCombo(victim);
        }
        // Reactions wait until all records are filled, so one victim's reaction cannot alter
        // another's roll.
        foreach (var victim in victims)
        {
            victim.unitToHitMe = this;
            victim.HitReaction(blow);
        }

        aiExistHit |= ai;
        // Each victim adds to the gauge: a rate of 0.5 on three gives 1.5.
        GainGauge(attack.MotionRate * victims.Count);
        SoundHits(tally, blow.Options, attack.SoundIndex);
        StopForHit(tally, blow.Options, tally.IsSoundDue ? blow.Options.PauseLevel : 0, effect);
        if (healing != 0)
            ChangeHpByOwnHit(healing);
    }

    Blow BlowOf(AttackParameters attack, Effect effect, DictSkill? skill)
    {
        var options = HitOptions.Of(attack, effect.destroyWhenPain);
        // The push loses its sign here because FacingAfterHit already turns the victim round for a
        // negative one.
        var blow = new Blow(options, MathF.Abs(attack.Push), attack.Bounce, attack.HitEffect);
        if (skill is null || attack.MagicEffect < 0)
            return blow;
        var magic = DictMagicEffect.Get(attack.MagicEffect == 0 ? skill.effID1 : skill.effID2);
        return blow with { MagicEffect = magic, MagicEffectLevel = LevelIn(skill) ?? lv };
    }

    /// <summary>A victim is pushed backwards, so it turns to where the blow comes from.</summary>
    Vector2 FacingAfterHit(UnitAction victim, AttackParameters attack, BoundObject volume)
    {
        if (victim.hitInfo.IsPerfectlyGuarded)
            return GetPos - victim.GetPos;
        // With the placer's forward at (0, 1) the victim faces (0, -1), and being pushed backwards
        // it moves along (0, 1).
        var facing = attack.PushesFromCentre ? volume.GetCenter() - victim.GetPos : -PlacerOf(volume).Forward.XZ;
        return attack.Push < 0 ? -facing : facing;
    }

    static Transform PlacerOf(BoundObject volume) =>
        volume.GetComponentInParent<EffectRelative>()?.Transform ?? volume.Transform;

    void CountCombo(UnitAction victim)
    {
        if (isMyUnit && PageBattle.single && PageBattle.single.combo)
            PageBattle.single.combo.Hit(victim.animator);
    }

    void GainGauge(float totalMotionRate)
    {
        if (mp && totalMotionRate > 0)
            mp.Add((DictStatic.SGRecoverByAttack + Sheet.GetValue(MagicEffect.Type.BonusSGRegen)) * totalMotionRate);
    }

    void SoundHits(HitTally tally, HitOptions options, int soundIndex)
    {
        // The cast turns -1, an absent index, into a huge number, so one comparison rejects both
        // ends.
        if (tally.IsSoundDue && (uint)soundIndex < Sound.hitFX.Length)
            PlayNearby(Sound.hitFX[soundIndex]);
        if (!tally.AnyGuard || options.IsZigzag)
            return;
        PlayNearby("guard");
        if (!tally.InvolvesMyUnit)
            return;
        viewer.AddQuake(0.2f, 0.8f, Transform.LocalPosition);
        FocusCamera(0.2f);
    }

    /// <summary>The hit-stop, of the attacker itself for a weapon in its hands and of the effect for a missile.</summary>
    void StopForHit(HitTally tally, HitOptions options, int level, Effect? effect)
    {
        // A perfect guard replaces the ordinary hit-stop altogether.
        if (tally.PerfectGuard is { } guardian)
        {
            SufferPerfectGuard(guardian);
            return;
        }
        // A guard sets its own level even where the caller passed 0 because no hit sound was due.
        if (tally.AnyGuard && !options.IsZigzag)
            level = DEF_X_DELAY;
        if (level > 0 && options.Has(HIT_OPTION_ATKER_PAUSE))
            AddTimer(0, level * HIT_DELAY);
        else if (level > 0 && effect)
            effect.AddTimer(0, level * HIT_DELAY);
    }

    /// <summary>Life stolen from the victims, or damage that they reflect. It never kills.</summary>
    void ChangeHpByOwnHit(float amount)
    {
        if (!hp || die)
            return;
        hp.Change(amount, false);
        // The balloon shows at least 1, so a change of 0.3 does not read as nothing.
        var text = ScratchText.Of($"{Math.Max(1, Maths.RoundToInt(MathF.Abs(amount)))}");
        HitBalloonMgr.single.Add(text, this, amount > 0 ? BalloonColor.Recover : BalloonColor.FrienldyHit);
    }
}
