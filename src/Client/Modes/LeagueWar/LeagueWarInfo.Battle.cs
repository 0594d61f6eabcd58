/*
 * OnStartBattle records the two fighters, resets the step and starts the camera routine;
 * _UpdateBattle then compares the time left with the schedule and takes each step that is due. The
 * first update after a start takes the overdue steps silently, and later ones announce theirs.
 * Whatever needs a unit goes through WithFighter, which polls until the unit is ready or until
 * inSelectLineUp is set again. That flag is therefore what ends the waiting routines of a bout.
 */
namespace Tarnvale.Client.Modes;

// A bout opens in steps, timed by the room's clock so that one who joins late catches up.
partial class LeagueWarInfo
{
    // Seconds into the bout.
    const float timeToPrepareVoice = 0.6f;
    const float timeToShowFight = 1.8f;
    const float timeToMovingBtn = 2.8f;
    const float timeToAtkBtn = 3.2f;

    const float FightVoiceDelay = 0.7f;
    const float AnnouncerVolume = 2;
    /// <summary>
    /// A marker and not a time: it tells OnStartBattle to leave the remaining seconds as they are.
    /// </summary>
    const float KeepRemainingTime = -1;

    /// <summary>The step that is awaited next.</summary>
    BattleStep battleStep = BattleStep.Unknown;

    /// <summary>
    /// The values must stay consecutive and in the order of the checks in TakeDueSteps, since a
    /// step is left by adding one.
    /// </summary>
    enum BattleStep
    {
        Unknown = -1,
        Ready,
        Fight,
        MovingBtn,
        AtkBtn,
        Fighting,
    }

    static float battleTotalSec => BoutLength.Seconds;

    public void OnStartBattle(bool isMyFight, int ourUnitUid, int oppUnitUid, float remainSec)
    {
        if (info is not { } war)
            return;
        if (remainSec != KeepRemainingTime)
            war.remainSecRealTime = remainSec;
        (war.inSelectLineUp, war.ourUnitUidInBattle, war.oppUnitUidInBattle) = (false, ourUnitUid, oppUnitUid);
        // Unknown makes the next _UpdateBattle fast-forward. The line-up flag has to be cleared
        // before the camera routine starts below, or its waits would end at once.
        battleStep = BattleStep.Unknown;
        state = StateInBattle(isMyFight);
        world.OnToggleUI(UIMaskUtility.UI_LEAGUE_WAR);
        Music.Play("higher", true);
        StartRoutine(_AutomaticBattleCamera(war));
    }

    /// <summary>One who enters during a bout watches it.</summary>
    public void OnContinueBattle()
    {
        firstToggleUi = false;
        if (info is { } war)
            OnStartBattle(false, war.ourUnitUidInBattle, war.oppUnitUidInBattle, KeepRemainingTime);
    }

    void _UpdateBattle(VLeagueWarInfo war)
    {
        if (battleStep == BattleStep.Unknown)
            _QuickForwardBattleStep(war);
        TakeDueSteps(war, announced: true);
    }

    void _QuickForwardBattleStep(VLeagueWarInfo war)
    {
        battleStep = BattleStep.Ready;
        TakeDueSteps(war, announced: false);
        // The step is compared after the catch-up. One second into the bout the awaited step is
        // Fight, so the start is not immediate; at two seconds it is MovingBtn, so it is.
        world.viewer.StartLeagueWarBattle(immediate: battleStep > BattleStep.Fight);
        Log.Info(STR.ORANGE($"Quick Battle Step {battleStep}"));
    }

    /// <summary>
    /// One call can take several steps, because each check sees the step that the one before moved
    /// on to. At 3.0 seconds a newcomer passes Ready, Fight and MovingBtn in one go and is left
    /// awaiting AtkBtn, due at 3.2.
    /// </summary>
    void TakeDueSteps(VLeagueWarInfo war, bool announced)
    {
        float elapsedBattle = battleTotalSec - war.remainSecRealTime;
        if (Passes(BattleStep.Ready, timeToPrepareVoice))
            StartClock(war, announced);
        if (Passes(BattleStep.Fight, timeToShowFight))
            CallTheFight(war, announced);
        if (Passes(BattleStep.MovingBtn, timeToMovingBtn))
            GiveControls(war, UIMaskUtility.UI_BATTLE_PVP_ONLY_MOVING);
        if (Passes(BattleStep.AtkBtn, timeToAtkBtn))
            GiveControls(war, UIMaskUtility.UI_BATTLE_PVP);

        // Moves on only from the awaited step, so each step is taken once in a bout however often
        // this is asked.
        bool Passes(BattleStep step, float time)
        {
            if (battleStep != step || elapsedBattle < time)
                return false;
            battleStep++;
            Log.Info(STR.YELLOW($"Battle Step {battleStep}"));
            return true;
        }
    }

    static void StartClock(VLeagueWarInfo war, bool announced)
    {
        if (announced)
            Sound.PlayVoice($"prepare{Rng.Range(0, 2)}", AnnouncerVolume);
        // The clock is set even in a silent catch-up, and from the time left now, so a latecomer
        // sees the true remainder.
        world.timeLimit?.RemainTime(war.remainSecRealTime);
    }

    void CallTheFight(VLeagueWarInfo war, bool announced)
    {
        // Both panels are filled even when nothing is announced; only the voice and the title are
        // left out for a latecomer.
        StartRoutine(_ActivateUnitUI(war, isOurLeague: true));
        StartRoutine(_ActivateUnitUI(war, isOurLeague: false));
        if (!announced)
            return;
        Sound.PlayVoiceDelayed(FightVoiceDelay, "fight", AnnouncerVolume);
        world.ShowTitleMsg(TitleMsg.Fight, 0, true);
    }

    void GiveControls(VLeagueWarInfo war, int mask)
    {
        // Watchers pass through the same steps but get no controls.
        if (state != LeagueWarState.BattleAsFighter)
            return;
        StartRoutine(mask == UIMaskUtility.UI_BATTLE_PVP ? _ActivateBattleAtkUI(war) : _ActivateBattleMovingUI(war));
    }

    /// <summary>The fighter moves once its unit stands in the arena.</summary>
    IEnumerator _ActivateBattleMovingUI(VLeagueWarInfo war) =>
        WithFighter(war, war.ourUnitUidInBattle, _ => ToggleIfFighting(UIMaskUtility.UI_BATTLE_PVP_ONLY_MOVING));

    /// <summary>The fighter attacks once its pad is shown.</summary>
    IEnumerator _ActivateBattleAtkUI(VLeagueWarInfo war)
    {
        // The pad may not exist yet or may still be hidden, so both are tested, and the wait is
        // given up when line-up selection begins.
        while (!war.inSelectLineUp && !(world.pad && world.pad.SceneObject.ActiveInHierarchy))
            yield return null;
        if (!war.inSelectLineUp)
            ToggleIfFighting(UIMaskUtility.UI_BATTLE_PVP);
    }

    void ToggleIfFighting(int mask)
    {
        // The state is tested again because it may have changed while the routine was waiting.
        if (state == LeagueWarState.BattleAsFighter)
            world.OnToggleUI(mask);
    }

    /// <summary>
    /// This is no iterator itself: the log line and the reading of the uid happen at the call, and
    /// only the returned routine waits.
    /// </summary>
    static IEnumerator _ActivateUnitUI(VLeagueWarInfo war, bool isOurLeague)
    {
        string side = isOurLeague ? "Ours)" : "Opps)";
        Log.Info(STR.YELLOW("ActivateUnitUI Started (" + side));
        int uid = isOurLeague ? war.ourUnitUidInBattle : war.oppUnitUidInBattle;
        return WithFighter(
            war,
            uid,
            unit =>
            {
                Log.Info(STR.YELLOW("ActivateUnitUI Found Unit (" + side));
                if (isOurLeague)
                    ShowOurFighter(unit);
                else
                    ShowTheirFighter(unit);
            }
        );
    }

    static IEnumerator _AutomaticBattleCamera(VLeagueWarInfo war)
    {
        Log.Info(STR.YELLOW("Automatic LeagueWar Battle Camera"));
        // The waits run one after the other, so the opponent is added to the view only after our
        // fighter has become the main target.
        yield return WithFighter(war, war.ourUnitUidInBattle, Follow);
        yield return WithFighter(war, war.oppUnitUidInBattle, KeepInView);

        static void Follow(UnitAction ours)
        {
            if (ours.nickTape)
                ours.nickTape.ChangeAsMyLeague();
            Log.Info("Viewer found Primary Target");
            world.viewer.viewTarget = ours.Transform;
        }

        static void KeepInView(UnitAction theirs)
        {
            Log.Info("Viewer found Extra Target");
            world.lockExtraTarget = true;
            world.viewer.SetExtraTarget(theirs.Transform);
        }
    }

    /// <summary>Waits for a fighter to stand in the arena, unless the bout ends first.</summary>
    static IEnumerator WithFighter(VLeagueWarInfo war, int uid, Action<UnitAction> then)
    {
        while (!war.inSelectLineUp)
        {
            // A unit that is already ready is handed over in the first pass, without waiting a
            // frame.
            if (UnitManager.Find(uid) is { ready: true, die: false } fighter)
            {
                then(fighter);
                yield break;
            }
            yield return null;
        }
    }

    static void ShowOurFighter(UnitAction unit) =>
        ShowFighter(unit, world.myInfo, world.mainPortrait, world.mainHp, world.mainMp);

    static void ShowTheirFighter(UnitAction unit) =>
        ShowFighter(unit, PageBattle.Current.oppInfo!, world.oppPortrait!, world.oppHp!, world.oppMp!);

    /// <summary>The winner of the last bout goes on with the HP that it kept.</summary>
    static void ShowFighter(UnitAction unit, BattleUI panel, PortraitRounded portrait, MainHP hp, MainMP sg)
    {
        panel.Enabled = true;
        portrait.Set(unit.stat);
        portrait.SceneObject.SetActive(true);
        hp.SetOwner(unit, 0);
        hp.SceneObject.SetActive(true);
        // The bar starts from the kept share of the full HP: a rate of 0.4 with a maximum of 5000
        // gives 2000.
        hp.Reset(unit.previousHpRate * unit.stat.buffStat.finalMaxHP);
        sg.Reset(unit);
    }
}
