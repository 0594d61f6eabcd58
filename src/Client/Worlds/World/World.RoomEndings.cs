namespace Tarnvale.Client.Worlds;

// The ends of duels, of practice bouts and of raids.
partial class World
{
    const float VoiceAfterBanner = 0.7f;
    const float PracticeBannerDelay = 1.4f;
    const float RaidResultDelay = 0.5f;

    /// <summary>
    /// Real seconds for which a raid's result waits for my hero to finish its move. The room ends the move, and it
    /// stops speaking a few seconds after the decision: a move whose end it never tells must not hold the result back.
    /// </summary>
    const float LongestLastMove = 4;

    /// <summary>The duel was decided before the face-off ended; its result waits in <see cref="eSavePVPResult"/>.</summary>
    bool isFinishBeforeStartPVP;
    EDunResult eSavePVPResult;

    /// <summary>The room has told its result, which stands and is paid: leaving now gives nothing up.</summary>
    public bool roomResultHeard;

    /// <summary>The rival's hero left the duel; it may come back while the room waits for it.</summary>
    bool rivalLeft;

    /// <summary>The string key of why the room decided the duel, where no hero fell; null when one did.</summary>
    string? duelEnd;

    public void FinishResultPVP(EDunResult eResult)
    {
        duelEnd = WhyTheDuelEnded(eResult);
        HearRoomResult();
        StopPlayClock();
        StartRoutine(_FinishResultPVP(eResult));
    }

    /// <summary>Ends a practice bout and stands both sides up again where they began.</summary>
    public void AllPVPUnitsRevive(UnitAction dieUnit, bool win) =>
        StartRoutine(_DelayedAllPVPUnitsRevive(dieUnit, win));

    /// <summary>
    /// A unit that the room takes away in the middle of a duel is the rival's hero, whose player has closed the game or
    /// lost the connection: the room decides the bout once it has waited for the rival's return, and meanwhile the
    /// player is told why the rival is gone.
    /// </summary>
    public static void OnUnitLeaving(UnitAction unit)
    {
        if (!playing || !unit.isHero || UnitManager.myUnit is not { } me || unit == me)
            return;
        if (InPvp && unit.friendly != me.friendly)
        {
            single.rivalLeft = true;
            SystemMsg.Add(STR.Get("TEXT_PVP_RIVAL_LEFT"));
        }
        else if (InRaid && unit.friendly == me.friendly)
            TellOfALeavingMate(unit);
    }

    /// <summary>
    /// Once the room has told its result, the heroes beside the result stay where they pose: a mate or a rival whose
    /// player leaves for town would otherwise vanish from the picture while the others still look at it.
    /// </summary>
    public static bool StaysForTheResult(UnitAction unit) =>
        single && single.roomResultHeard && unit.isHero && unit != UnitManager.myUnit;

    /// <summary>
    /// A raid mate's hero goes when its player closes the game or loses the connection: the others are told, and the
    /// party list no longer shows it as fighting beside them.
    /// </summary>
    static void TellOfALeavingMate(UnitAction mate)
    {
        SystemMsg.Add(STR.Get("TEXT_RAID_MATE_LEFT", mate.animator.nickname));
        if (single.raidbossInfo && mate.RaidBoardLine >= 0)
            single.raidbossInfo.MarkLeft(mate.RaidBoardLine, mate.animator.nickname);
    }

    /// <summary>
    /// The room ends a duel when a hero falls, when a player has stayed away for its wait, or when the time runs out.
    /// A fall shows for itself; the other two are told on the result page.
    /// </summary>
    static string? WhyTheDuelEnded(EDunResult eResult)
    {
        bool mySide = MySide,
            rivalHere = false;
        foreach (var unit in UnitManager.GetAll().Values)
        {
            if (!unit.isHero)
                continue;
            if (unit.die)
                return null;
            rivalHere |= unit.friendly != mySide;
        }
        if (!rivalHere)
            return single.rivalLeft ? "RESULT_PVP_RIVAL_GONE" : null;
        return eResult == EDunResult.eDraw ? "RESULT_PVP_TIME_UP_EVEN" : "RESULT_PVP_TIME_UP";
    }

    /// <summary>
    /// The result page stands beside a hero that poses: mine after a loss on time or a draw, or the rival who felled
    /// mine. A won duel has the victory pose of its own.
    /// </summary>
    static void PoseForTheDuelsEnd(EDunResult eResult)
    {
        if (UnitManager.myUnit is { die: false } me)
            me.PoseForResult(eResult == EDunResult.eLose ? AniCat.Sad : AniCat.Normal);
        else if (eResult == EDunResult.eLose && StandingRival() is { } rival)
            rival.PoseForResult(AniCat.VictoryA);
    }

    static bool MySide => UnitManager.myUnit?.friendly ?? GamePlayInfo.myTeam;

    static UnitAction? StandingRival()
    {
        foreach (var unit in UnitManager.GetOpponent(MySide))
            if (unit.isHero && !unit.die)
                return unit;
        return null;
    }

    /// <param name="byRank">The server's rank, 1 being the best.</param>
    public void FinishResultRaid(EDunResult eResult, VItemList? vCurItemList, byte byRank)
    {
        HearRoomResult();
        PageReviveBox.OnRaidDecided();
        StartRoutine(_DelayedFinishResultRaid(eResult, vCurItemList, byRank));
    }

    void HearRoomResult()
    {
        roomResultHeard = true;
        PageBattle.RewordLeaveQuestion();
    }

    IEnumerator _FinishResultPVP(EDunResult eResult)
    {
        yield return Wait.Until(() => enableReady);
        if (!provocation && play && ready)
        {
            _RealFinishResultPVP(eResult);
        }
        else
        {
            ready = isFinishBeforeStartPVP = true;
            touchToSkip?.doNotWait = true;
            eSavePVPResult = eResult;
        }
        play = false;
    }

    void _RealFinishResultPVP(EDunResult eResult)
    {
        timeLimit?.Stop();
        StartRoutine(_DelayedFinishResultPVP(eResult));
    }

    IEnumerator _DelayedFinishResultPVP(EDunResult eResult)
    {
        yield return WaitForFinishBlur();
        bool perfect = UnitManager.GetAll().Values.Any(unit => unit.hp && unit.hp.GetRate() == 1);
        Sound.PlayVoice(perfect ? "perfect" : $"finish{Rng.Range(0, 2)}", AnnouncerVolume);
        AnnounceOutcome(eResult, ResultBannerDelay);
        OnRecvPlayResult(RandomVictoryPose(), null, eResult, 0);
        DisableOppInfo();
    }

    IEnumerator _DelayedAllPVPUnitsRevive(UnitAction dieUnit, bool win)
    {
        FinishDisplay();
        yield return WaitForFinishBlur();
        AnnounceOutcome(win ? EDunResult.eWin : EDunResult.eLose, PracticeBannerDelay);
        yield return Wait.While(() => dieUnit && dieUnit.SceneObject.ActiveSelf);

        foreach (var unit in UnitManager.GetAll().Values.ToList())
        {
            unit.Transform.LocalPosition = unit.baseStartPos;
            unit.Transform.LocalEulerAngles = unit.baseStartRot;
            unit.Revive();
        }
        Music.Play("higher", true);
    }

    IEnumerator _DelayedFinishResultRaid(EDunResult eResult, VItemList? items, byte byRank)
    {
        FinishDisplay();
        yield return Wait.Seconds(RaidResultDelay);
        yield return WaitForFinishBlur();
        yield return WaitForMyLastMove();
        byte stars = byRank switch
        {
            1 => 3,
            2 => 2,
            _ => 1,
        };
        OnRecvPlayResult(RandomVictoryPose(), items, eResult, stars);
    }

    static IEnumerator WaitForMyLastMove()
    {
        double givesUpAt = Clock.PreciseRealTime + LongestLastMove;
        return Wait.While(() => MyUnitIsInMidMove() && Clock.PreciseRealTime < givesUpAt);
    }

    IEnumerator WaitForFinishBlur() => Wait.While(() => viewer.coolBlur && viewer.coolBlur.Enabled);

    void AnnounceOutcome(EDunResult eResult, float delay)
    {
        var (banner, voice) = eResult switch
        {
            EDunResult.eWin => (TitleMsg.Win, "win"),
            EDunResult.eLose => (TitleMsg.Lose, "lose"),
            _ => (TitleMsg.Draw, "draw"),
        };
        ShowTitleMsg(banner, delay, true);
        Sound.PlayVoiceDelayed(delay + VoiceAfterBanner, voice, AnnouncerVolume);
    }
}
