/*
 * Drives a unit through a list of steps, each of which returns whether it stays in the list.
 * RunChainAndEvents walks the list and then fires the animator's events; a change of category
 * refills the list from that category's defaults and raises stopActionLoop, which ends the walk.
 * AddDefaultActions supplies the defaults for reactions, attacks and town poses, while
 * _RefreshBasicAction replaces those for standing, running and idling whenever AI play is
 * switched.
 */
namespace Tarnvale.Client.Units;

// The chain of per-frame steps, and what each category starts it with.
public sealed partial class UnitAction
{
    public readonly List<OnAction> actions = [];

    /// <summary>Set when the chain has been replaced, to end the walk over the old one.</summary>
    public bool stopActionLoop;

    /// <summary>Keeps a finished clip from returning to the normal pose.</summary>
    public bool stopRecoverCheck;
    Steps steps = null!;

    /// <summary>Whether the unit accepts a new action.</summary>
    public bool isWaitAction => Has(steps.WaitAction);
    public bool IsWaitRun => Has(steps.WaitRun);
    public bool actionHasFalling => Has(steps.Falling);

    public void ClearAction() => actions.Clear();

    public void Automatic(bool isAi)
    {
        // Without this check, each report that repeats the same mode would restart the current
        // chain.
        if (ai == isAi)
            return;
        ai = isAi;
        _RefreshBasicAction();
    }

    /// <summary>Rebuilds the steps of standing, running and idling for manual or AI play.</summary>
    public void _RefreshBasicAction()
    {
        SetDefaults(AniCat.Normal, StandingSteps());
        SetDefaults(AniCat.Run, RunningSteps());
        if (animator.hasIdle)
        {
            SetDefaults(AniCat.IdleA, IdlingSteps());
            SetDefaults(AniCat.IdleB, IdlingSteps());
        }

        // The defaults are replaced by now, so the current chain can be renewed. A running unit
        // drops to Normal, while a standing or idling one keeps its clip and only gets new steps.
        if (animator.cat == AniCat.Run)
            animator.Play(AniCat.Normal, 0);
        else if (animator.cat is AniCat.Normal or AniCat.IdleA or AniCat.IdleB)
            StartChainOf(animator.cat);
    }

    bool Has(OnAction step) => actions.Contains(step);

    void Ensure(OnAction step)
    {
        if (!Has(step))
            actions.Add(step);
    }

    void StartChainOf(AniCat cat)
    {
        actions.Clear();
        // The steps are copied, so removing one from the running chain leaves the category's
        // defaults intact.
        actions.AddRange(animator.anis[(int)cat].defaultActions);
    }

    /// <summary>A change of category earns the new chain one pass in the same frame, and no more.</summary>
    void RunChainAndEvents()
    {
        stopActionLoop = false;
        // The second result is ignored: a change made in the second pass waits for the next call,
        // so two categories that trigger each other cannot loop within a frame.
        if (RunPass())
            RunPass();
    }

    bool RunPass()
    {
        WalkChain();
        bool changed = TakeStopSignal();
        animator.OnEventRunner();
        // Events can change the category too, so the signal is taken again. The call stands first
        // because, behind a true changed, it would be skipped and leave the signal set.
        return TakeStopSignal() || changed;
    }

    void WalkChain()
    {
        for (int i = 0; i < actions.Count; )
        {
            var step = actions[i];
            bool stays = step();
            // The list now belongs to another category, so the step's result must not be applied
            // to it.
            if (stopActionLoop)
                return;

            // A step may have taken others, or itself, out of the chain.
            int place = i < actions.Count && ReferenceEquals(actions[i], step) ? i : actions.IndexOf(step);
            // The step is gone, and i is not advanced because a later step may have moved into its
            // place.
            if (place < 0)
                continue;
            if (!stays)
                actions.RemoveAt(place);
            // With A, B, C and B at 1: if B leaves, C moves to 1 and i stays 1. If B stays but has
            // removed A, B is at 0 and i becomes 1, which is C again.
            i = stays ? place + 1 : place;
        }
    }

    bool TakeStopSignal()
    {
        bool stopped = stopActionLoop;
        stopActionLoop = false;
        return stopped;
    }

    /// <summary>
    /// Placed ahead of the AI steps, so the player's input is tried before the AI decides.
    /// </summary>
    OnAction[] InputWhileAuto => hybridAuto ? [steps.WaitRun, steps.WaitAction] : [];
    OnAction[] ReturnToAuto => hybridAuto ? [steps.RecoverHybridAuto] : [];
    OnAction[] AiDefence => animator.hasDef ? [steps.AiDefOrRoll] : [];

    OnAction[] StandingSteps()
    {
        OnAction[] idle = animator.hasIdle ? [steps.WaitIdle] : [];
        return ai
            ? [.. InputWhileAuto, onAiThink, .. AiDefence, .. idle]
            : [steps.WaitRun, steps.WaitAction, .. ReturnToAuto, .. idle];
    }

    OnAction[] RunningSteps() => ai ? [.. InputWhileAuto, onAiMoving, .. AiDefence] : [steps.Run, steps.WaitAction];

    OnAction[] IdlingSteps() =>
        !ai ? [steps.WaitRun, steps.WaitAction, steps.Recover, .. ReturnToAuto]
        : animator.hasDef ? [.. InputWhileAuto, steps.AiDefOrRoll, onAiThink, steps.Recover]
        : [onAiThink, steps.Recover];

    void SetDefaults(AniCat cat, OnAction[] defaults)
    {
        // Clearing first keeps the steps of the previous mode from remaining beside the new ones.
        animator.ClearAction(cat);
        animator.AddDefaultAction(cat, defaults);
    }

    void AddDefaults(ReadOnlySpan<AniCat> cats, params OnAction[] defaults)
    {
        foreach (var cat in cats)
            animator.AddDefaultAction(cat, defaults);
    }

    void AddDefaultActions()
    {
        AddReactionDefaults();
        AddAttackDefaults();
        if (InTown)
            AddTownDefaults();
        else
            AddDefaults([AniCat.VictoryA, AniCat.VictoryB], OnShowResultUI);
        animator.AddDefaultRecoverAction(steps.Recover);
    }

    void AddReactionDefaults()
    {
        if (animator.structMove)
            AddDefaults([AniCat.Pain, AniCat.Agony], OnStructMove, steps.Recover);
        if (animator.hasDown)
            AddDefaults([AniCat.Down], animator.hasUrgencyRoll ? [steps.Down, OnWaitUrgencyRoll] : [steps.Down]);
        if (animator.hasDie)
            AddDefaults([AniCat.Die], steps.Down);
        AddDefaults([AniCat.DefSuccess], steps.Defence);
    }

    void AddAttackDefaults()
    {
        // A moving attack needs its step on Action0 alone. Otherwise a unit that can roll gets the
        // roll step on each normal attack: with numOfNorAtk at 3, on Action0 to Action2.
        if (IsMovingAtk(AniCat.Action0))
            AddDefaults([AniCat.Action0], steps.MovingAtk);
        else if (animator.hasRoll)
            for (int i = 0; i < animator.numOfNorAtk; i++)
                AddDefaults([AniCat.Action0 + i], steps.WaitImmediateRoll, steps.Recover);
    }

    void AddTownDefaults()
    {
        AddDefaults(
            [AniCat.Hello, AniCat.Laugh, AniCat.Cheer, AniCat.Sad],
            steps.WaitRun,
            steps.WaitAction,
            steps.Recover
        );
        // Dance takes its own step in place of Recover, just as OnEmotionStarted does for looping
        // emotions.
        AddDefaults([AniCat.Dance], steps.WaitRun, steps.WaitAction, steps.Dance);
        AddDefaults([AniCat.PadStart, AniCat.PadMaintain, AniCat.PadTypingA, AniCat.PadTypingB], OnPad);
    }
}
