namespace Tarnvale.Client.Units;

// The playing clip and the unit's own clock.
public sealed partial class UnitAction
{
    /// <summary>
    /// Time-scale requests: the scale, and the real time at which it ends. A unit struck by a flurry holds a few
    /// hit-stops at once, for which the list has room from the start.
    /// </summary>
    public readonly List<(float Scale, double End)> limitedTimer = new(4);
    public bool paused;

    /// <summary>A step drives the clip's time in this frame.</summary>
    bool clipHeld;

    bool IsClipPlaying => animator.aniState is { Enabled: true };
    bool IsSlowed => animator.timeScale <= 0.9f;

    float ClipTime
    {
        get => animator.aniState?.Time ?? 0;
        set => animator.aniState?.Time = value;
    }

    public void AddTimer(float timeScale, float lengthRealtime)
    {
        limitedTimer.Add((timeScale, Clock.PreciseRealTime + lengthRealtime));
        _refresh_timer();
    }

    public void ClearTimer()
    {
        limitedTimer.Clear();
        animator.timeScale = 1;
    }

    public void Pause(bool pause)
    {
        paused = pause;
        _refresh_timer();
    }

    void _refresh_timer()
    {
        float scale = paused ? 0 : 1;
        foreach (var timer in limitedTimer)
            scale = MathF.Min(scale, timer.Scale);
        animator.timeScale = scale;
    }

    void OnTimeScale()
    {
        int ended = limitedTimer.FindIndex(static timer => Clock.PreciseRealTime >= timer.End);
        if (ended >= 0)
        {
            limitedTimer.RemoveAt(ended);
            _refresh_timer();
        }
        float stride = animator.cat == AniCat.Run && stat.pureMoveSpd > 0 ? stat.moveSpd / stat.pureMoveSpd : 1;
        animator.aniState?.Speed = clipHeld ? 0 : animator.timeScale * stride;
        clipHeld = false;
    }

    /// <summary>Keeps the clip at a time for this frame.</summary>
    void HoldClip(float time) => (ClipTime, clipHeld) = (time, true);

    static bool IsAttack(AniCat cat) => cat is >= AniCat.Action0 and <= AniCat.Action15;

    bool IsNormalAttack(AniCat cat) => cat >= AniCat.Action0 && cat <= LastNormalAttack;

    AniCat LastNormalAttack => AniCat.Action0 + animator.numOfNorAtk - 1;

    bool IsMovingAtk(AniCat cat) => InfoOf(cat)?.clipUsage == ClipUsage.MovingAtk;

    bool IsAirClip(AniCat cat) => InfoOf(cat)?.clipUsage == ClipUsage.InAir;

    AniInfo? InfoOf(AniCat cat) => (uint)cat < animator.anis.Length ? animator.anis[(int)cat] : null;

    ClipState? StateOf(AnimationClip? clip) => clip is null ? null : animator.animation[clip.Name];

    ClipState? MainState(AniCat cat) => StateOf(InfoOf(cat)?.clip);

    ClipState? ExtraState(int index) =>
        InfoOf(animator.cat)?.extraClips is { } clips && index < clips.Count ? StateOf(clips[index]) : null;

    /// <summary>Plays another clip from its start, with its events, while the category stays.</summary>
    void SwitchClip(ClipState state)
    {
        animator.animation.Play(state.Name);
        state.Time = 0;
        animator.aniState = state;
        animator.eventIndexer = -1;
    }

    /// <summary>Switches to the category's first extra clip and its second event list.</summary>
    bool SwitchToVariant()
    {
        if (ExtraState(0) is not { } variant)
            return false;
        SwitchClip(variant);
        animator.eventRunner = InfoOf(animator.cat)?.eventRunnerEx;
        return true;
    }

    void ResumeClip(float time)
    {
        if (animator.aniState is { } state)
            animator.animation.Play(state.Name);
        ClipTime = time;
    }

    /// <summary>Ends the effects that last only while their owner is not interrupted.</summary>
    void InterruptEffects() => Effect.OnAnimationChanged(animator, AniCat.Pain);
}
