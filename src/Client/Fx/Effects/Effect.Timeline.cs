namespace Tarnvale.Client.Fx;

public sealed partial class Effect
{
    /// <summary>The slowest of the running timers, 1 without any.</summary>
    public float timeScale = 1;

    /// <summary>Groups still to be switched on, by ascending start.</summary>
    readonly Queue<Animators> standby = [];

    /// <summary>Groups that are on, by ascending end.</summary>
    readonly List<Animators> activated = [];
    readonly List<(float Scale, double Expiry)> limitedTimer = new(4);

    /// <summary>Every group, by ascending start.</summary>
    Animators[] groups = [];
    bool ready;
    float timeStart;

    /// <summary>Puts off the start of a real-time or ownerless effect that has not started yet.</summary>
    public void Delay(float delay)
    {
        if (!ready)
            timeStart += delay;
    }

    /// <summary>Skips a real-time or ownerless effect ahead.</summary>
    public void ShortenStartTime(float timeStart) => this.timeStart -= timeStart;

    /// <summary>Slows the effect, or stops it, for some real seconds.</summary>
    public void AddTimer(float timeScale, float lengthRealtime)
    {
        limitedTimer.Add((timeScale, Clock.PreciseRealTime + lengthRealtime));
        TakeSlowestTimer();
    }

    protected override void OnStarted()
    {
        timeStart += isRealTime ? Clock.UnscaledTime : Clock.SceneTime;
        ready = true;
    }

    protected override void OnLateFrame()
    {
        if (ownerExist && !owner)
        {
            End();
            return;
        }
        AdvanceClock();
        Simulation();
        if (inheritTime > 0 && inheritTime <= elapsed)
            _Inherit();
        if (estimatedTime > 0 && estimatedTime <= elapsed)
            End();
    }

    void GroupAnimators()
    {
        var sorted = ListPool<Animators>.Take();
        foreach (var animator in animators)
            if (!HasGroup(sorted, animator.SceneObject))
                InsertByStart(sorted, new Animators(animator.SceneObject, AnimatorsOf(animator.SceneObject)));
        groups = [.. sorted];
        activated.EnsureCapacity(groups.Length);
        ListPool<Animators>.Give(sorted);
        QueueGroups();
    }

    /// <summary>Animated parts stay off until their time comes, however the template has them.</summary>
    void QueueGroups()
    {
        foreach (var group in groups)
        {
            standby.Enqueue(group);
            Switch(group, on: false);
        }
    }

    static bool HasGroup(List<Animators> groups, SceneObject part)
    {
        foreach (var group in groups)
            if (group.gameObject == part)
                return true;
        return false;
    }

    /// <summary>After every group that starts no later, so that parts which start together keep the template's order.</summary>
    static void InsertByStart(List<Animators> groups, Animators group)
    {
        int place = groups.Count;
        while (place > 0 && groups[place - 1].startTime > group.startTime)
            place--;
        groups.Insert(place, group);
    }

    EffectAnimator[] AnimatorsOf(SceneObject part)
    {
        int count = 0;
        foreach (var animator in animators)
            if (animator.SceneObject == part)
                count++;
        var members = new EffectAnimator[count];
        count = 0;
        foreach (var animator in animators)
            if (animator.SceneObject == part)
                members[count++] = animator;
        return members;
    }

    void AdvanceClock()
    {
        if (isRealTime)
            (delta, elapsed) = (Clock.UnscaledDelta, Clock.UnscaledTime - timeStart);
        else if (!owner)
            (delta, elapsed) = (Clock.Delta, Clock.SceneTime - timeStart);
        else
        {
            if (!destroyWhenPain)
                _refresh_timer();
            delta = Clock.Delta * (destroyWhenPain ? owner.timeScale : timeScale);
            elapsed += delta;
        }
    }

    void Simulation()
    {
        while (standby.TryPeek(out var next) && elapsed >= next.startTime)
            AddActivated(standby.Dequeue());
        while (activated.Count > 0 && elapsed > activated[0].endTime)
        {
            Switch(activated[0], on: false);
            activated.RemoveAt(0);
        }
        foreach (var group in activated)
            group.Simulation();
    }

    void AddActivated(Animators group)
    {
        Switch(group, on: true);
        int place = 0;
        while (place < activated.Count && activated[place].endTime < group.endTime)
            place++;
        activated.Insert(place, group);
    }

    /// <summary>The root stays on, or the timeline would stop with it.</summary>
    void Switch(Animators group, bool on)
    {
        if (group.gameObject && group.gameObject != SceneObject)
            group.gameObject.SetActive(on);
    }

    void _refresh_timer()
    {
        if (limitedTimer.RemoveAll(static timer => Clock.PreciseRealTime >= timer.Expiry) > 0)
            TakeSlowestTimer();
    }

    void TakeSlowestTimer()
    {
        timeScale = 1;
        foreach (var timer in limitedTimer)
            timeScale = MathF.Min(timeScale, timer.Scale);
    }
}
