namespace Tarnvale.Client.Fx;

public sealed partial class Effect
{
    /// <summary>Spawned effects that have ended, by template, ready to be set back and played again.</summary>
    static readonly Dictionary<Template, Stack<Effect>> kept = [];

    /// <summary>Spawned effects that end once the time comes, at the end of a frame as a destroyed object would.</summary>
    static readonly List<Effect> ending = [];

    /// <summary>Templates whose prototypes are to be built ahead of their first spawn, one a frame.</summary>
    static readonly Queue<Template> unbuilt = [];
    static readonly HashSet<Template> foreseen = [];

    /// <summary>Templates whose kept effects ran out, once for each spare to be built ahead, one a frame.</summary>
    static readonly Queue<Template> sparesOwed = [];

    /// <summary>How many copies of each template there are, in use or kept.</summary>
    static readonly Dictionary<Template, int> copies = [];
    static int copiesInAll;

    /// <summary>How many copies of each template the units of this scene have had built ahead, up to the most.</summary>
    static readonly Dictionary<Template, int> copiesForeseen = [];
    const int MostCopiesForeseen = 8;
    const int FewestSparesAtOnce = 4,
        MostSparesAtOnce = 32;
    static bool tended;

    /// <summary>The template of a spawned effect, to which it goes back when it ends; null for one that is destroyed.</summary>
    Template? keptFor;

    float endsAt = float.MaxValue;
    bool isKept;

    /// <summary>Ends it when the delay has passed: a spawned effect is kept for its template, any other destroyed.</summary>
    void End(float delay = 0)
    {
        if (keptFor is null || !effActivated)
        {
            Destroy(SceneObject, delay);
            return;
        }
        if (endsAt == float.MaxValue)
            ending.Add(this);
        endsAt = MathF.Min(endsAt, Clock.Time + delay);
        Tend();
    }

    /// <summary>
    /// Builds, one a frame, the prototypes of what these events create and of the effects that follow from those, so
    /// that the first spawn of each in a fight costs no more than the others.
    /// </summary>
    public static void PrepareAhead(IEnumerable<OneEvent> events)
    {
        foreach (var evt in events)
        foreach (var template in evt.resources ?? [])
            Foresee(template);
        Tend();
    }

    /// <summary>A crowd of one kind strikes with the same effects at once: each unit that foresees one owes it a copy.</summary>
    static void Foresee(Template? template)
    {
        if (template is null)
            return;
        if (foreseen.Add(template))
            unbuilt.Enqueue(template);
        int ahead = copiesForeseen.GetValueOrDefault(template);
        if (ahead >= MostCopiesForeseen)
            return;
        copiesForeseen[template] = ahead + 1;
        sparesOwed.Enqueue(template);
    }

    /// <summary>Readies copies of an effect that no event names, such as a hit's spark, as a unit's events do theirs.</summary>
    public static void PrepareAhead(Template? template)
    {
        Foresee(template);
        Tend();
    }

    static void Tend()
    {
        if (!tended)
        {
            FrameLoop.Subscribe(FramePhase.AfterLate, TendEnded);
            SceneLoader.Loaded += ForgetCopies;
        }
        tended = true;
    }

    /// <summary>A new scene has none of the old one's copies: those kept went with it.</summary>
    static void ForgetCopies(SceneLoad load)
    {
        if (load.IsAdditive)
            return;
        kept.Clear();
        copies.Clear();
        copiesInAll = 0;
        copiesForeseen.Clear();
        sparesOwed.Clear();
    }

    static void TendEnded()
    {
        KeepEnded();
        if (unbuilt.TryDequeue(out var template))
            ForeseeFollowUps(template.Root);
        if (sparesOwed.TryDequeue(out var owed))
            BuildSpare(owed);
    }

    static void ForeseeFollowUps(SceneObject prototype)
    {
        if (prototype.GetComponent<Effect>() is { } effect)
            Foresee(effect.inherit);
        var animators = ListPool<EventAnimator>.Take();
        prototype.CollectComponents(animators, includeInactive: true);
        foreach (var animator in animators)
            if (animator.eventRunner is { } runner)
            {
                PrepareAhead(runner.events);
                UnitAnimator.ForeseeSounds(runner.events, speaker: null);
            }
        ListPool<EventAnimator>.Give(animators);
    }

    static Effect Reuse(Template template)
    {
        if (kept.GetValueOrDefault(template) is { } stack)
            while (stack.TryPop(out var effect))
                if (effect)
                    return effect.Replay();
        var made = template.Instantiate<Effect>();
        if (template.CanReset)
        {
            template.PrepareReset();
            made.keptFor = template;
            OweSpares(template);
        }
        return made;
    }

    /// <summary>
    /// A template that has run out of kept effects will likely run out again when the crowd thickens: it gets as many
    /// spares as it has copies, a few at the least and some at the most, so that its copies soon cover the busiest
    /// moment of a fight.
    /// </summary>
    static void OweSpares(Template template)
    {
        int count = AddCopy(template);
        for (int i = 0; i < Math.Clamp(count, FewestSparesAtOnce, MostSparesAtOnce); i++)
            sparesOwed.Enqueue(template);
        Tend();
    }

    static void BuildSpare(Template template)
    {
        if (!template.CanReset || template.Root.GetComponent<Effect>() is null)
            return;
        template.PrepareReset();
        var spare = template.Instantiate<Effect>();
        spare.keptFor = template;
        spare.SceneObject.SetActive(false);
        if (!template.Reset(spare.SceneObject))
        {
            DestroyNow(spare.SceneObject);
            return;
        }
        AddCopy(template);
        spare.isKept = true;
        KeptFor(template).Push(spare);
    }

    /// <summary>Counts a copy, and makes room for it among the ending, where all may be at once.</summary>
    static int AddCopy(Template template)
    {
        int count = copies[template] = copies.GetValueOrDefault(template) + 1;
        ending.EnsureCapacity(++copiesInAll);
        return count;
    }

    static Stack<Effect> KeptFor(Template template)
    {
        if (!kept.TryGetValue(template, out var stack))
            kept[template] = stack = new();
        return stack;
    }

    static void KeepEnded()
    {
        int left = 0;
        for (int i = 0; i < ending.Count; i++)
        {
            var effect = ending[i];
            if (!effect)
                continue;
            if (effect.endsAt > Clock.Time)
                ending[left++] = effect;
            else
                effect.Keep();
        }
        ending.RemoveRange(left, ending.Count - left);
    }

    /// <summary>As destroying it would, short of the destroying; then it is set back, or destroyed after all.</summary>
    void Keep()
    {
        SceneObject.SetActive(false);
        Unregister();
        bool whole = BringPlacersHome();
        if (inheritWhenDestroy && effActivated)
            _Inherit();
        if (whole && Transform.Parent is null && effActivated && keptFor!.Reset(SceneObject))
        {
            isKept = true;
            KeptFor(keptFor).Push(this);
        }
        else
            DestroyNow(SceneObject);
    }

    /// <summary>Linked parts leave the units and bones they hang on; false if one has gone with its unit.</summary>
    bool BringPlacersHome()
    {
        bool whole = true;
        foreach (var placer in relatives)
            whole &= placer && placer.GoHome();
        return whole;
    }

    Effect Replay()
    {
        isKept = false;
        QueueGroups();
        SceneObject.SetActive(true);
        return this;
    }

    /// <summary>Only what the timeline itself has built on creation stays.</summary>
    protected override void OnReused()
    {
        (owner, ownerExist, catWhenCreate, customTextures) = (null, false, -1, null);
        (elapsed, delta, timeScale, timeStart, ready) = (0, 0, 1, 0, false);
        (uid, catChanged, endsAt) = (-1, false, float.MaxValue);
        targets.Clear();
        outterRelatives.Clear();
        standby.Clear();
        activated.Clear();
        limitedTimer.Clear();
    }
}
