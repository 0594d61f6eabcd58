/*
 * Plays out on the victim a hit whose outcome is already decided: hitInfo holds that outcome, and
 * the Blow adds push, bounce, flash and effects. HitReaction picks and plays the reaction clip,
 * pauses, places and turns the body, applies the impact, then shows and credits the damage. The
 * clip has to start first, because GiveWay and AccountForHit read animator.cat. A miss skips the
 * impact unless it also carries the death flag, and at peace a hit that lands skips the
 * accounting.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// What a hit does to its victim, whoever decided it.
public sealed partial class UnitAction
{
    const float PREDICT_HIT_EFF_POS_BY_PUSH = 0.4f;
    const float PAIN_VOICE_GAP = 1.5f;

    /// <summary>A world boss, whose HP its panel keeps.</summary>
    public bool preventHP;
    double timePainVoice;

    /// <summary>Applies the hit that <see cref="hitInfo"/> holds.</summary>
    public void HitReaction(Blow blow)
    {
        bool missed = hitInfo.Has(HIT_CHUNK_MISS);
        var (pain, agony) = FlinchFrom(blow.Options);
        if (ReactionTo(pain, agony) is var reaction and not AniCat.None)
            animator.PlayRewind(reaction);
        int stopLevel = StopWhenHit(blow.Options);
        // A victim that does not flinch keeps its place and heading. Push and Bounce are zeroed
        // for it, which also takes the lead out of ShowHitEffect.
        if (!missed && (pain || agony))
        {
            Transform.LocalPosition = hitInfo.Position;
            Face(hitInfo.rotAngle);
        }
        else
            blow = blow with { Push = 0, Bounce = 0 };

        // Death goes through even on a miss, since TakeImpact is where the HP is set to 0 and Die
        // is called.
        if (!missed || hitInfo.Has(HIT_CHUNK_DIE))
            TakeImpact(blow, stopLevel);
        if (isMyUnit && InTown && PageBattle.single)
            PageBattle.single.OnHitAtTown();
        if (missed || !IsPeaceful)
            AccountForHit(blow, missed);
    }

    (bool Pain, bool Agony) FlinchFrom(HitOptions options)
    {
        // The first matching flag wins, so death makes even a HIT_CHUNK_IN_TUFF victim flinch,
        // while HIT_CHUNK_IN_TUFF overrules what the blow's options ask for. Both values true lead
        // to Down in ReactionTo; agony alone leads to Agony.
        if (hitInfo.Has(HIT_CHUNK_DIE))
            return (true, true);
        if (hitInfo.Has(HIT_CHUNK_IN_TUFF))
            return (false, false);
        if (hitInfo.Has(HIT_CHUNK_IN_DOWN))
            return (true, true);
        return hitInfo.Has(HIT_CHUNK_AGONY)
            ? (false, true)
            : (options.Has(HIT_OPTION_PAIN), options.Has(HIT_OPTION_AGONY));
    }

    /// <summary>
    /// The arms are tried from the top: death outranks a guard, and a guard outranks a miss. A unit
    /// without a down clip falls from (true, true) to the next arm and plays Agony. None leaves the
    /// current clip running.
    /// </summary>
    AniCat ReactionTo(bool pain, bool agony) =>
        (pain, agony) switch
        {
            _ when hitInfo.Has(HIT_CHUNK_DIE) => animator.hasDie ? AniCat.Die : AniCat.Down,
            _ when hitInfo.IsGuarded => AniCat.DefSuccess,
            _ when hitInfo.Has(HIT_CHUNK_MISS) => AniCat.None,
            (true, true) when animator.hasDown => AniCat.Down,
            (_, true) => AniCat.Agony,
            (true, _) => AniCat.Pain,
            _ => AniCat.None,
        };

    /// <summary>
    /// The level returned also shortens the lead of the hit effect. A zigzag blow ignores an
    /// ordinary guard here and goes on to the later cases, but a perfect guard still cancels its
    /// pause.
    /// </summary>
    int StopWhenHit(HitOptions options)
    {
        int level =
            hitInfo.IsPerfectlyGuarded ? 0
            : hitInfo.IsGuarded && !options.IsZigzag ? DEF_X_DELAY
            : hitInfo.Has(HIT_CHUNK_IN_TUFF) ? 0
            : options.PauseLevel;
        if (level > 0)
            AddTimer(0, level * HIT_DELAY);
        return level;
    }

    void TakeImpact(Blow blow, int stopLevel)
    {
        FlashFromHit(blow.Options);
        GiveWay(blow);
        if (!hitInfo.IsGuarded)
            ShowHitEffect(blow, stopLevel);
        if (hitInfo.IsPerfectlyGuarded)
            PerfectGuard(unitToHitMe ? unitToHitMe.GetPos : GetPos + Facing);

        bool isFatal = hitInfo.Has(HIT_CHUNK_DIE);
        // hpRate is the share that remains, not the loss: 0.3 of 500 leaves 150. The floor of
        // 0.001 keeps a survivor from standing at zero HP, which only a fatal hit may set.
        if (hp && !preventHP)
            hp.Set(isFatal ? 0 : MathF.Max(0.001f, Sheet.finalMaxHP * hitInfo.hpRate));
        SetGauge(hitInfo.sg);
        if (isFatal)
            Die();
        else if (isHero && !hitInfo.Has(HIT_CHUNK_IN_TUFF))
            CryOut();
    }

    /// <summary>
    /// A guard shows blue whatever colour the blow carries, and an unguarded blow without a Flash
    /// colour leaves the body unlit.
    /// </summary>
    void FlashFromHit(HitOptions options)
    {
        if (hitInfo.IsGuarded)
            renderer.FireBright(WorldRes.Preset.Blue, 0, 1);
        else if (options.Flash is not { } colour)
            return;
        else if (options.Has(HIT_OPTION_BRIGHT))
            renderer.FireBright(colour, 0, 0.5f);
        else
            renderer.FireHitCover(colour);
    }

    void GiveWay(Blow blow)
    {
        // The minus drives the body against its heading, which HitReaction has just set from the
        // hit. With Push 3 and Mobility 0.5 the push is -1.5.
        if (blow.Push > 0)
        {
            ZeroPush();
            Push(-blow.Push * Mobility, 0);
        }
        if (!animator.hasDown || hitInfo.IsGuarded || animator.structMove || animator.cat != AniCat.Down)
            return;
        // A bounce lifts the body by its scaled height. Without one, a body hit in the air still
        // gets at least MINIMUM_JUMP_HIT, even when the height is 0.
        float height = blow.Bounce * Mobility;
        if (blow.Bounce > 0 && !hitInfo.Has(HIT_CHUNK_IN_TUFF))
            StartJump(POWER_JUMP_HIT, DURATION_JUMP_HIT, height, 0);
        else if (hitInfo.Has(HIT_CHUNK_IN_AIR))
            StartJump(POWER_JUMP_HIT, DURATION_JUMP_HIT, MathF.Max(MINIMUM_JUMP_HIT, height), MINIMUM_JUMP_HIT);
    }

    /// <summary>By <see cref="WorldRes.Preset"/>: the spark of a hit that names no effect of its own.</summary>
    static readonly string[] hitSparks = [.. WorldRes.fullLower.Select(colour => "hit" + colour)];

    /// <summary>
    /// Each unit of a fight readies copies of the sparks, which a crowd's blows show by the dozen. A content without
    /// them, such as a test's, readies none.
    /// </summary>
    static void PrepareHitSparks()
    {
        if (GamePlayInfo.worldType == WorldType.Town)
            return;
        foreach (string spark in hitSparks)
            Effect.PrepareAhead(AssetStore.Find<Template>(spark));
    }

    /// <summary>The spark is placed where the push will have taken the body by the time it shows.</summary>
    void ShowHitEffect(Blow blow, int stopLevel)
    {
        var template = blow.HitEffect;
        if (template is null && blow.Options.Flash is { } colour)
            template = AssetMgr.obj.GetEffect(hitSparks[(int)colour]);
        if (CreateEffect(template) is not { } effect)
            return;
        // Each pause level takes a quarter off the lead: Push 2 leads by 0.8 at level 0 and by 0.4
        // at level 2.
        float lead = blow.Push * PREDICT_HIT_EFF_POS_BY_PUSH * (1 - stopLevel / 4f);
        var direction = hitInfo.HitDirection.Normalized;
        // A hit without a direction gives LookRotation nothing to look along, so the body's own
        // forward is used.
        effect.SetCustomTransform(
            hitInfo.HitPosition - MathV.DegreeDir3(hitInfo.rotAngle) * lead,
            Quaternion.LookRotation(direction == Vector3.Zero ? Transform.Forward : direction)
        );
    }

    void CryOut()
    {
        // The gap only starts with a cry that is really made, so a hit while Loudness is null or 0
        // does not use it up. After a cry at 10 the next can come at 11.5.
        if (Now < timePainVoice || Loudness is not (> 0 and var loudness))
            return;
        timePainVoice = Now + PAIN_VOICE_GAP;
        Say(Rng.Range(0, 2) == 0 ? "ah0" : "ah1", loudness);
    }

    void AccountForHit(Blow blow, bool missed)
    {
        if (missed)
            ShowHitBalloon("MISS");
        else
        {
            // A guarded hit still shows and credits its damage but passes on no magic effect.
            // HIT_OPTION_NO_DMG hides the number only; CreditDamage runs all the same.
            if (!hitInfo.IsGuarded && blow.MagicEffect is not null)
                world.buffMgr.AddBuff(unitToHitMe, Sheet, blow.MagicEffect, blow.MagicEffectLevel);
            if (!blow.Options.Has(HIT_OPTION_NO_DMG))
                ShowHitBalloon(DamageText());
            CreditDamage(unitToHitMe, hitInfo.damage);
        }
        if (GamePlayInfo.worldType == WorldType.Survival && unitToHitMe && hitInfo.atkerGetSurvivalPoint > 0)
            AnnounceKill(unitToHitMe);
        if (isMyUnit && animator.cat is AniCat.Pain or AniCat.Agony or AniCat.Down or AniCat.Die)
            viewer.lockAnimator = false;
    }

    ReadOnlySpan<char> DamageText()
    {
        // Rounding is for display: 12.6 shows as 13, while CreditDamage receives 12.6.
        int amount = Maths.RoundToInt(hitInfo.damage);
        return hitInfo.Has(HIT_CHUNK_CRITICAL)
            ? ScratchText.Of($"<size='40'>CRITICAL</size>\n{amount}")
            : ScratchText.Of($"{amount}");
    }

    void ShowHitBalloon(ReadOnlySpan<char> text) =>
        HitBalloonMgr.single.Add(text, hitInfo.HitPosition + Vector3.Up * 0.3f, HarmColour);

    /// <summary>
    /// In a free fight only the player's own unit counts as friendly; otherwise the whole team
    /// does.
    /// </summary>
    BalloonColor HarmColour =>
        (GamePlayInfo.freeFight ? isMyUnit : friendly == GamePlayInfo.myTeam)
            ? BalloonColor.FrienldyHit
            : BalloonColor.EnemyHit;

    void AnnounceKill(UnitAction killer)
    {
        // False when the player's unit is dead or absent, so a dead player is never announced as
        // the scorer.
        bool scores = UnitManager.myUnit is { die: false };
        world.survival?.requested.Add(
            new(
                scores && killer.isMyUnit,
                scores,
                hitInfo.atkerGetSurvivalPoint,
                killer.stat.dictUnit?.id ?? 0,
                killer.animator.nickname,
                animator.nickname
            )
        );
    }
}
