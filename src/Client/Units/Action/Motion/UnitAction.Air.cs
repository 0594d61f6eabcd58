/*
 * Moves a unit vertically through per-frame steps that leave the chain by returning false. The
 * Start methods raise exactly one of isJump, isDrop and isMaintainAir and queue the matching step;
 * a jump and a hover both end in StartDrop, and OnDrop lets gravity work until the ground is
 * reached. OnDown reads the same flags to keep the knock-down clip in time with the flight. Fall
 * is separate: it adds isFalling, makes OnDrop quit, and OnFalling then sinks the model, using the
 * shared velocityDrop, until the unit vanishes.
 */
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Jumping, hovering, dropping, being knocked down, and falling off the arena.
public sealed partial class UnitAction
{
    /// <summary>The knock-down clip shows the rise and the fall up to this time, half each.</summary>
    const float LandingTime = 0.25f;
    const float AbyssDepth = 12;

    public bool isJump,
        isMaintainAir,
        isDrop,
        isFalling;

    /// <summary>What is left of a dead body, from 1 to 0.</summary>
    public float dissolve = 1;
    int powerJump;
    float elapsedJump,
        durationJump,
        minHeightJump,
        maxHeightJump;
    float heightMaintainAir,
        durationMaintainAir;
    float velocityDrop;
    bool waitDownEvent,
        waitDownQuake;

    /// <summary>Carries the body down a hole while the unit itself stays at its edge.</summary>
    public Transform? trFalling;

    public bool IsInAir => isJump || isDrop || isMaintainAir || isFalling;

    float Height
    {
        get => Transform.LocalPosition.Y;
        set => Transform.LocalPosition = Transform.LocalPosition with { Y = value };
    }

    /// <summary>Rises to a height above the ground. The way down is always the drop.</summary>
    public void StartJump(int power, float duration, float height, float guaranteeFromNowHeight)
    {
        (isJump, isDrop, isMaintainAir) = (true, false, false);
        (powerJump, elapsedJump, durationJump) = (power, 0, duration);
        minHeightJump = Height - GroundHeight(GetPos);
        // Both heights are measured from the ground, so a jump begun in the air continues from
        // there. Starting 2 up with a guarantee of 1.5 and a height of 3, the peak is 3.5; from
        // the ground it is 3.
        maxHeightJump = MathF.Max(minHeightJump + guaranteeFromNowHeight, height);
        Ensure(steps.Jump);
    }

    public void StartDrop()
    {
        (isJump, isDrop, isMaintainAir) = (false, true, false);
        velocityDrop = durationJump = 0;
        Ensure(steps.Drop);
    }

    public void StartMaintainAir(float duration)
    {
        (isJump, isDrop, isMaintainAir) = (false, false, true);
        // With their flags down both steps would quit on their next run anyway; removing them ends
        // them at once.
        actions.Remove(steps.Jump);
        actions.Remove(steps.Drop);
        (heightMaintainAir, durationMaintainAir) = (Height, duration);
        Ensure(steps.MaintainAir);
    }

    /// <summary>The ground has gone from under the unit.</summary>
    public void Fall()
    {
        isFalling = true;
        // A unit already in the Down clip gets its death voice here, because OnFalling calls
        // Topple, which plays it otherwise, only from other clips.
        if (!actionHasFalling)
            actions.Insert(0, steps.Falling);
        if (hp)
            hp.Set(0);
        if (animator.cat == AniCat.Down)
            _PlayDieVoice();
    }

    bool OnJump()
    {
        if (!isJump)
            return false;
        elapsedJump += UnitDelta;
        // A duration of zero gives 1 at once, without a division. The rate must be read before
        // StartDrop, which zeroes durationJump; the peak height is still applied in this frame,
        // and the step quits on its next run.
        float rate = elapsedJump < durationJump ? elapsedJump / durationJump : 1;
        if (rate >= 1)
            StartDrop();
        Height = GroundHeight(GetPos) + Maths.Lerp(minHeightJump, maxHeightJump, EaseJump(rate));
        return true;
    }

    float EaseJump(float rate)
    {
        // A positive power applies the easing that many times over, so 2 means
        // RATE_DEC(RATE_DEC(rate)); zero picks a different curve.
        if (powerJump == 0)
            return MathV.RATE_BNC(rate);
        for (int i = 0; i < powerJump; i++)
            rate = MathV.RATE_DEC(rate);
        return rate;
    }

    bool OnMaintainAir()
    {
        if (!isMaintainAir)
            return false;
        // The height is absolute, so ground that rises or sinks below does not carry the unit
        // along.
        Height = heightMaintainAir;
        durationMaintainAir -= UnitDelta;
        if (durationMaintainAir < 0)
            StartDrop();
        return isMaintainAir;
    }

    bool OnDrop()
    {
        // Sink changes velocityDrop too, so a falling unit must not also be dropped here.
        if (isFalling || !isDrop)
            return false;
        velocityDrop -= GRAVITY * UnitDelta;
        float ground = GroundHeight(GetPos);
        float height = Height + velocityDrop * UnitDelta;
        // The step ends in the frame that would reach or pass the ground, and the height is
        // clamped to it. From 0.1 up at a speed of -6 and a delta of 0.05 the result would be
        // -0.2, so the unit lands at 0.
        isDrop = height > ground;
        Height = MathF.Max(height, ground);
        return isDrop;
    }

    /// <summary>
    /// Sets the clip's time from the flight instead of letting it run: the rise covers 0 to 0.125,
    /// so half the jump's duration shows 0.0625, and the drop covers 0.125 to 0.25. Once on the
    /// ground the clip runs on, and Land is called if waitDownEvent is set.
    /// </summary>
    bool OnDown()
    {
        if (!IsClipPlaying)
            EndKnockDown();
        else if (isJump)
            HoldClip(Maths.InverseLerp(0, durationJump, elapsedJump) * LandingTime / 2);
        else if (isDrop)
        {
            waitDownQuake = true;
            HoldClip((1 + FallenShare()) * LandingTime / 2);
        }
        else if (waitDownEvent && ClipTime >= LandingTime)
            Land();
        return true;
    }

    /// <summary>How much of the time from the peak to the ground has passed.</summary>
    float FallenShare()
    {
        float above = MathF.Max(0, Height - GroundHeight(GetPos));
        // Speed grows evenly from zero at the peak, so current speed over impact speed is the
        // share of time passed. With a gravity of 10, a speed of -3 and 0.8 left to fall, the
        // impact speed is 5 and the share 0.6.
        float impactSpeed = MathF.Sqrt(velocityDrop * velocityDrop + 2 * GRAVITY * above);
        return impactSpeed > 0 ? -velocityDrop / impactSpeed : 1;
    }

    void Land()
    {
        ZeroPush();
        CreateEffect(AssetMgr.obj.GetEffect("dustround"));
        if (waitDownQuake && IsViewTarget)
            viewer.AddQuake(0.08f, 0.025f, Transform.LocalPosition);
        PlayNearby("cung", 0.65f);
        if (die)
            renderer.StartParticle(WorldRes.single.particleDeathFire, 1.25f);
        godSection |= isHero;
        // Clearing waitDownEvent keeps OnDown from landing again in the following frames.
        waitDownEvent = waitDownQuake = false;
    }

    void EndKnockDown()
    {
        if (!die)
        {
            animator.Play(AniCat.Stand, 0);
            return;
        }
        // Fades over two seconds of Clock.Delta, not UnitDelta. The clamp makes the value exactly
        // 0, which the test below relies on.
        dissolve = MathF.Max(0, dissolve - 0.5f * Clock.Delta);
        renderer.SetDissolve(dissolve);
        if (dissolve == 0)
            SceneObject.SetActive(false);
    }

    bool OnFalling()
    {
        // A jump finishes its rise before the body starts to sink.
        if (isJump)
            return true;
        // Otherwise OnDown could go on setting the clip's time or call Land over the hole.
        actions.Remove(steps.Down);
        if (animator.cat != AniCat.Down)
        {
            Topple();
            return true;
        }
        if (ClipTime >= LandingTime)
            HoldClip(LandingTime);
        if (Sink() >= -AbyssDepth)
            return true;
        VanishInAbyss();
        return false;
    }

    void Topple()
    {
        if (animator.cat == AniCat.Revive)
        {
            velocityDrop = -8;
            if (IsViewTarget)
            {
                AddTimer(0.04f, 1);
                FocusCamera(1);
            }
        }
        animator.Play(AniCat.Down, 0.25f);
        _PlayDieVoice();
    }

    /// <summary>Lowers the body, and returns its height.</summary>
    float Sink()
    {
        if (!trFalling)
        {
            trFalling = new SceneObject("Falling", Transform).Transform;
            animator.core?.SetParent(trFalling, keepWorld: false);
        }
        // Half of OnDrop's gravity. The speed of an interrupted drop carries over, unless Topple
        // has set its own.
        velocityDrop -= GRAVITY / 2 * UnitDelta;
        trFalling.LocalPosition += Vector3.Up * (velocityDrop * UnitDelta);
        return trFalling.LocalPosition.Y;
    }

    void VanishInAbyss()
    {
        // A unit that died before it fell has this part skipped, so its death is not reported
        // again from here.
        if (!die)
        {
            MarkDead();
            LeaveTheLiving();
            world.ReportUnitDie(this);
        }
        animator.aniState?.Speed = 1;
        animator.animation.Stop();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Undoes Sink: the model returns to the unit without the sunken offset, and trFalling becomes
    /// null so that the next fall builds a new one.
    /// </summary>
    void LiftFromAbyss()
    {
        isFalling = false;
        lastSafeCubePos = NoCube;
        if (!trFalling)
            return;
        foreach (var child in trFalling.Children)
            child.SetParent(Transform, keepWorld: false);
        Destroy(trFalling.SceneObject);
        trFalling = null;
    }
}
