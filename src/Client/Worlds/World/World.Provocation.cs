/*
 * Runs the face-off that opens a duel as a chain of nested coroutines. _ActivatePVPUI waits on
 * _ActivateProvocationUI, which waits for the units, raises provocation, has the two fighters
 * taunt, calls the fight and lets BeginDuel lower the flag. The timed waits count real or unscaled
 * time, so a changed time scale does not stretch them. A result that arrives during the face-off
 * is kept in eSavePVPResult, and _ActivatePVPUI shows it afterwards.
 */
namespace Tarnvale.Client.Worlds;

// The face-off before a duel, in real time: both taunt, and then the fight is called.
partial class World
{
    const float PROVOCATION_TIME = 4;
    const float PROVOCATION_WAIT_PREPARE = 1.2f;
    const float PROVOCATION_FIGHT_AFTER_PREPARE = 0.7f;
    const float PROVOCATION_LAST = 1;
    const float PROVOCATION_EXTRA = 0.4f;
    const float FaceOffLookHeight = 0.25f;
    const float AnnouncerVolume = 2;

    [Authored]
    public Template prefabProvocation;

    /// <summary>The face-off is running: nobody moves or thinks.</summary>
    public bool provocation;

    /// <summary>
    /// Also false when there is no touchToSkip at all: the taunt waits then end at once and only
    /// the first taunt is played.
    /// </summary>
    bool PromptRuns => touchToSkip && !touchToSkip.skipped;

    IEnumerator _ActivatePVPUI()
    {
        yield return _ActivateProvocationUI();
        if (timeLimit && !GamePlayInfo.isPVPPractice)
            timeLimit.RemainTime(BoutLength.Seconds);
        // _FinishResultPVP raised this flag and only stored the result, so it is played from here,
        // one real second after the face-off.
        if (!isFinishBeforeStartPVP)
            yield break;
        yield return Wait.RealSeconds(1);
        _RealFinishResultPVP(eSavePVPResult);
    }

    IEnumerator _ActivateProvocationUI()
    {
        // The room's start notice may have queued the opponent only just now.
        while (IsCreatingUnits || UnitManager.GetStandby().Any(unit => !unit.ready))
            yield return null;
        // The duel was decided before the face-off began: provocation is never raised and
        // BeginDuel never runs, but the caller still shows the stored result.
        if (isFinishBeforeStartPVP)
            yield break;

        provocation = true;
        PrepareFaceOffHud();
        // Needs at least two activated units and takes the first two. With fewer there are no
        // taunts, yet the duel still begins.
        if (UnitManager.GetActivated() is [var first, var second, ..])
        {
            // Puts the friendly unit in a, which taunts first; if neither is friendly, the order
            // stays as it was.
            var (a, b) = second.friendly ? (second, first) : (first, second);
            FaceEachOther(a, b);
            yield return Taunt(a, b);
            CallTheFight(a, b);
            yield return Wait.RealSeconds(PROVOCATION_LAST);
        }
        else
        {
            ShowDuelHud();
        }
        BeginDuel();
        yield return Wait.RealSeconds(PROVOCATION_EXTRA);
        OnToggleUI(UIMaskUtility.UI_BATTLE_PVP);
    }

    void PrepareFaceOffHud()
    {
        if (MenuButton is { } menu)
        {
            menu.ChangeFinalPos(MenuBesideOnePanel);
            menu.showDelay = 0;
        }
        if (touchToSkip)
        {
            // Uses |= so that a doNotWait already raised by an early result survives outside
            // practice.
            touchToSkip.doNotWait |= GamePlayInfo.isPVPPractice;
            touchToSkip.Show();
        }
        if (UnitManager.myUnit is { } me && UnitManager.GetOpponent(me.friendly) is [var opponent, ..])
            SetOppPortrait(opponent);
        Music.Play("higher", true);
    }

    void FaceEachOther(UnitAction a, UnitAction b)
    {
        viewer.SetExtraTarget((a.isMyUnit ? b : a).Transform);
        lockExtraTarget = true;
        // One heading serves both: if a must turn to 30 degrees to see b, b gets 210.
        float heading = HeadingBetween(a.GetPos, b.GetPos);
        SetHeading(a, heading);
        SetHeading(b, heading + 180);
        a.ResetControl();
        b.ResetControl();
    }

    IEnumerator Taunt(UnitAction a, UnitAction b)
    {
        PlayTaunt(a);
        yield return WaitUnlessSkipped(PROVOCATION_TIME);
        if (PromptRuns)
            PlayTaunt(b);
        // The second taunt's 4 seconds are split around the announcer: 2.8 seconds, the voice,
        // then 1.2 more. Unskipped, both taunts take 8 seconds.
        yield return WaitUnlessSkipped(PROVOCATION_TIME - PROVOCATION_WAIT_PREPARE);
        if (PromptRuns)
            Sound.PlayVoice($"prepare{Rng.Range(0, 2)}", AnnouncerVolume);
        yield return WaitUnlessSkipped(PROVOCATION_WAIT_PREPARE);
    }

    static void PlayTaunt(UnitAction unit)
    {
        // The unit may have been destroyed during a wait, so it is tested at each taunt.
        if (unit)
            unit.animator.PlayRewind(unit.isHero ? AniCat.Provocation : AniCat.Revive);
    }

    IEnumerator WaitUnlessSkipped(float seconds)
    {
        // The prompt is checked again each frame, so a skip ends the wait on the next one.
        for (float elapsed = 0; PromptRuns && elapsed < seconds; elapsed += Clock.UnscaledDelta)
            yield return null;
    }

    void CallTheFight(UnitAction a, UnitAction b)
    {
        // A player may have left during the taunts.
        foreach (var unit in new[] { a, b }.Where(unit => unit))
            unit.animator.PlayRewind(AniCat.Normal);
        if (a && b && prefabProvocation)
        {
            var middle = (a.Transform.Position + b.Transform.Position) / 2 + Vector3.Up * FaceOffLookHeight;
            var clip = prefabProvocation.Instantiate<CamAnimator>();
            // The look point is midway between the two, raised by 0.25, and is given in a's local
            // space. With a at the origin and b at x = 4, it is (2, 0.25, 0) in the world.
            clip.startLook = a.Transform.InverseTransformPoint(middle);
            viewer.AddAnimator(clip, a.animator);
        }
        Sound.PlayVoiceDelayed(PROVOCATION_FIGHT_AFTER_PREPARE, "fight", AnnouncerVolume);
        ShowDuelHud();
        if (touchToSkip && !touchToSkip.singleSkipped && !GamePlayInfo.isPVPPractice)
            Net.worldClient?.Skip_NOT();
        _ShowTitleMsg(TitleMsg.Fight, true);
    }

    void ShowDuelHud()
    {
        Enable(myInfo);
        if (PageBattle.single)
            Enable(PageBattle.single.oppInfo);
        Show(mainPortrait, true);
        Show(mainHp, true);
        ShowOppInfo(true);
        touchToSkip?.Hide();
    }

    void BeginDuel()
    {
        viewer.RemoveOldAnimator();
        viewer.AnimatorDoNotReadPos();
        // From here on a result is no longer held back by the face-off.
        provocation = false;
        UnitManager.myUnit?.SelfControl();
        if (!GamePlayInfo.isPVPPractice)
            Net.worldClient?.ActivateAi_NOT();
        // Only the moving controls appear at first; the caller switches to the full duel mask 0.4
        // real seconds later.
        OnToggleUI(UIMaskUtility.UI_BATTLE_PVP_ONLY_MOVING);
        timeBattleStart = Clock.SceneTime;
        AccountData.Mission.UpdateREQ(DictMission.ActType.StoryPVPPlay, 0, 1);
    }
}
