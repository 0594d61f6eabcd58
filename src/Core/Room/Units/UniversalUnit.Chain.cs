/*
 * Runs a unit's behaviour as a list of steps. Each category has its default list in
 * defaultActions, while actions holds the running one, a copy that steps may leave. Update calls
 * RunChainAndEvents once per tick; it walks the running list, then the events, and does both once
 * more if stopActionLoop was raised. The constructor must set data and steps before
 * BuildDefaultChains fills the defaults, and _RefreshBasicAction later rewrites those for
 * standing, running and idling.
 */
using Tarnvale.Core.Room;

namespace Universal;

// The behaviour chain: the steps that each category starts with, and the walk over them.
public sealed partial class UniversalUnit
{
    private const int CategoryCount = 48;

    private static readonly AniCat[] IdleCategories = [AniCat.IdleA, AniCat.IdleB];

    private readonly Steps steps;
    private readonly List<OnAction> actions = [];
    private readonly List<OnAction>[] defaultActions =
    [
        .. Enumerable.Range(0, CategoryCount).Select(_ => new List<OnAction>()),
    ];

    /// <summary>The chain was replaced while it was being walked.</summary>
    private bool stopActionLoop;

    /// <summary>A play gives the new chain its first turn in the same tick; a second play has to wait for the next.</summary>
    private void RunChainAndEvents()
    {
        if (RunPass())
            RunPass();
    }

    /// <returns>Whether a step or an event replaced the chain.</returns>
    private bool RunPass()
    {
        stopActionLoop = false;
        WalkChain();
        OnEventRunner();
        return stopActionLoop;
    }

    private void WalkChain()
    {
        int i = 0;
        while (i < actions.Count)
        {
            var step = actions[i];
            bool stays = step();
            // The list may already hold a new chain, so the step's answer is dropped: acting on it
            // could take the same step out of the new chain.
            if (stopActionLoop)
                return;
            // Removal leaves i alone, as the next step slides into the slot: when B leaves [A, B,
            // C] at i = 1, C is next at 1. It goes by delegate, not by index, because a step may
            // edit the list while it runs, as OnFalling does with Down.
            if (stays)
                i++;
            else
                actions.Remove(step);
        }
    }

    private void AddIfMissing(OnAction step)
    {
        if (!actions.Contains(step))
            actions.Add(step);
    }

    /// <summary>
    /// Copies the steps, so that one which leaves the running chain is still there when the
    /// category's defaults are loaded again.
    /// </summary>
    private void LoadDefaultChain()
    {
        actions.Clear();
        actions.AddRange(defaultActions[intCat]);
    }

    private void _ClearAction(AniCat category) => defaultActions[(int)category].Clear();

    private void _AddDefaultAction(AniCat category, params ReadOnlySpan<OnAction> added) =>
        defaultActions[(int)category].AddRange(added);

    /// <summary>
    /// Clears first, because appending alone would double the steps when _RefreshBasicAction runs
    /// again.
    /// </summary>
    private void SetDefaultActions(AniCat category, params ReadOnlySpan<OnAction> chain)
    {
        _ClearAction(category);
        _AddDefaultAction(category, chain);
    }

    private void _AddDefaultRecoverAction(OnAction step)
    {
        foreach (var chain in defaultActions.Where(chain => chain.Count == 0))
            chain.Add(step);
    }

    private void BuildDefaultChains()
    {
        _AddDefaultAction(AniCat.Normal, steps.WaitRun, steps.WaitAction);
        _AddDefaultAction(AniCat.Run, steps.Run, steps.WaitAction);
        _AddDefaultAction(AniCat.DefSuccess, steps.Defence);
        _AddDefaultAction(AniCat.Dance, steps.WaitRun, steps.WaitAction);
        foreach (var gesture in (AniCat[])[AniCat.Hello, AniCat.Laugh, AniCat.Cheer, AniCat.Sad, .. IdleCategories])
            _AddDefaultAction(gesture, steps.WaitRun, steps.WaitAction, steps.RecoverFromAnimOver);
        BuildReactionChains();
        BuildNormalAttackChains();
        // Must come last: it fills only the chains that are still empty, such as Pain without
        // structMove.
        _AddDefaultRecoverAction(steps.RecoverFromAnimOver);
    }

    private void BuildReactionChains()
    {
        if (data.hasDown)
            _AddDefaultAction(AniCat.Down, steps.Down);
        if (data.hasDown && data.hasUrgencyRoll)
            _AddDefaultAction(AniCat.Down, steps.WaitUrgencyRoll);
        if (data.hasDie)
            _AddDefaultAction(AniCat.Die, steps.Down);
        if (data.structMove)
        {
            _AddDefaultAction(AniCat.Pain, steps.StructMove, steps.RecoverFromAnimOver);
            _AddDefaultAction(AniCat.Agony, steps.StructMove, steps.RecoverFromAnimOver);
        }
    }

    private void BuildNormalAttackChains()
    {
        if (AniOf(AniCat.Action0).clipUsage == ClipUsage.MovingAtk)
            _AddDefaultAction(AniCat.Action0, steps.MovingAtk);
        else if (data.hasRoll)
        {
            // With numOfNorAtk at 3 this fills Action0, Action0 + 1 and Action0 + 2.
            for (int i = 0; i < data.numOfNorAtk; i++)
                _AddDefaultAction(AniCat.Action0 + i, steps.WaitImmediateRoll, steps.RecoverFromAnimOver);
        }
    }

    /// <summary>Rebuilds the chains of standing, idling and running for whoever controls the unit now.</summary>
    private void _RefreshBasicAction()
    {
        if (ai)
            BuildAiChains();
        else
            BuildManualChains();
        if (data.hasIdle)
            _AddDefaultAction(AniCat.Normal, steps.WaitIdle);

        // The running chain is a copy that would keep the former controller's steps, so it is
        // reloaded; a run returns to Normal instead, and other categories keep theirs.
        if (cat is AniCat.Normal or AniCat.IdleA or AniCat.IdleB)
            LoadDefaultChain();
        else if (cat == AniCat.Run)
            Play(AniCat.Normal);
    }

    private void BuildAiChains()
    {
        // With both hybridAuto and hasDef, Normal becomes WaitRun, WaitAction, AIThink,
        // AIDefOrRoll, in that running order.
        ReadOnlySpan<OnAction> listen = hybridAuto ? [steps.WaitRun, steps.WaitAction] : [];
        ReadOnlySpan<OnAction> defend = data.hasDef ? [steps.AIDefOrRoll] : [];
        SetDefaultActions(AniCat.Normal, [.. listen, steps.AIThink, .. defend]);
        SetDefaultActions(AniCat.Run, [.. listen, steps.AIMoving, .. defend]);
        if (data.hasIdle)
            SetIdleActions([.. data.hasDef ? listen : [], .. defend, steps.AIThink, steps.RecoverFromAnimOver]);
    }

    private void BuildManualChains()
    {
        ReadOnlySpan<OnAction> resumeAuto = hybridAuto ? [steps.RecoverMustHybridAuto] : [];
        SetDefaultActions(AniCat.Normal, [steps.WaitRun, steps.WaitAction, .. resumeAuto]);
        SetDefaultActions(AniCat.Run, steps.Run, steps.WaitAction);
        if (data.hasIdle)
            SetIdleActions([steps.WaitRun, steps.WaitAction, steps.RecoverFromAnimOver, .. resumeAuto]);
    }

    private void SetIdleActions(ReadOnlySpan<OnAction> chain)
    {
        foreach (var idle in IdleCategories)
            SetDefaultActions(idle, chain);
    }
}
