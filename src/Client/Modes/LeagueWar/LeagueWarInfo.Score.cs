/*
 * Takes in the result of a bout and leads the panel back to the line-up. OnBattleResult updates
 * the war's data first, then the hearts, the list of bouts and the score panel, which read that
 * data. Unless the line-up is already back, it then announces the result and starts
 * _ActivateSelectLineUpUI, which changes the state after a pause. _RefreshScore slides the score
 * panel to suit the state and keeps its routine in animatingScore, so that a newer slide replaces
 * an older one.
 */
namespace Tarnvale.Client.Modes;

// Each bout's result: the scores, the chain of wins, the hearts, and the way back to the line-up.
partial class LeagueWarInfo
{
    const float SCORE_DURATION = 0.5f;
    const float SCORE_SHOW = 10;
    const float SCORE_HIDE = -430;
    const float SCORE_EMPTY_HEIGHT = 52;
    const float SCORE_EXIST_HEIGHT = 4;
    const float SCORE_HEIGHT_PER = 40;
    const float OffScreen = -320;

    [Authored]
    UIRect trScore;

    [Authored]
    Transform trResults;

    [Authored]
    LeagueWarResultElt resultSample;

    [Authored]
    Text ourLeagueName;

    [Authored]
    Text oppLeagueName;

    [Authored]
    Text textScore;

    [Authored]
    SceneObject scoreUpEffGenerator;

    public void OnBattleResult(
        long ourFighterUid,
        sbyte ourVictoryCnt,
        VLeagueWarBattleResult scoreResult,
        byte ourScore,
        byte oppScore
    )
    {
        var war = info!;
        // An ourFighterUid of -1 means no fighter of ours, so the lookup, which would log an
        // error, is skipped.
        var fighter = ourFighterUid != -1 ? _FindMemberElt(ourFighterUid) : null;
        fighter?.OnChangeVictory(ourVictoryCnt, true);
        war.remainSecRealTime = DictStatic.leagueWarWaitingSec;
        ApplyResult(war, scoreResult, ourScore, oppScore);
        GiveHearts(ourFighterUid, scoreResult);
        // Only a winner who is still connected is marked to be lined up again; a loss, a draw or a
        // lost connection clears the mark.
        if (fighter is not null)
            fighter.info.isAutoLineUp =
                scoreResult.ourPvpResult == (byte)ELeagueWarPvpResult.eWin && fighter.info.isConnected;
        _AddScore(scoreResult);
        _RefreshScore();
        _ResetPrepareUI();
        // Reopens the line-up for the next bout: while this flag is set, LeagueWarMemberDrag does
        // not lock a row.
        if (war.determineLineUp)
        {
            war.determineLineUp = false;
            _ResetDetermineLineUp();
        }
        Music.Play("sportsfreak", false);
        if (war.inSelectLineUp)
            return;
        AnnounceResult((ELeagueWarPvpResult)scoreResult.ourPvpResult);
        StartRoutine(_ActivateSelectLineUpUI(war));
    }

    /// <summary>The scores and the list of bouts; a regular or unearned loss keeps the opposing winner on.</summary>
    public static void ApplyResult(VLeagueWarInfo war, VLeagueWarBattleResult result, byte ourScore, byte oppScore)
    {
        (war.scoreInfo.ourScore, war.scoreInfo.oppScore) = (ourScore, oppScore);
        // Must come before _RefreshScore, which takes the panel's height from the number of
        // results.
        war.scoreInfo.results.Add(result);
        var type = (ELeagueWarResultType)result.type;
        bool keptOn =
            result.ourPvpResult == (byte)ELeagueWarPvpResult.eLose
            && type is ELeagueWarResultType.eReqular or ELeagueWarResultType.eUnearned;
        war.nextFixedOppenent = keptOn ? result.oppFighterName : "";
    }

    void GiveHearts(long ourFighterUid, VLeagueWarBattleResult result)
    {
        int bonus = LeagueWarHearts.Bonus((ELeagueWarResultType)result.type);
        foreach (var row in memberElts.Values.Where(row => LeagueWarHearts.Earns(row.info, ourFighterUid)))
        {
            row.AddHeart(bonus);
            // The player's hearts also stand in a label outside the list, which is copied from the
            // row after each change.
            if (row == myElt)
                myHeartCnt.Value = row.heartText;
        }
    }

    static void AnnounceResult(ELeagueWarPvpResult result)
    {
        world.timeLimit?.Stop();
        world.ShowTitleMsg(
            result switch
            {
                ELeagueWarPvpResult.eWin => TitleMsg.Win,
                ELeagueWarPvpResult.eLose => TitleMsg.Lose,
                _ => TitleMsg.Draw,
            },
            0,
            true
        );
        string voice = result switch
        {
            ELeagueWarPvpResult.eDraw => "finish0",
            ELeagueWarPvpResult.eWin => "win",
            _ => "lose",
        };
        Sound.PlayVoiceDelayed(FightVoiceDelay, voice, AnnouncerVolume);
    }

    /// <summary>The line-up comes back after the result has been seen, and the arena is cleared after it.</summary>
    IEnumerator _ActivateSelectLineUpUI(VLeagueWarInfo war)
    {
        yield return Wait.RealSeconds(2);
        // The line-up may have come back by another way during the two seconds, and then nothing
        // is left to do.
        if (war.inSelectLineUp)
            yield break;
        war.inSelectLineUp = true;
        state = LeagueWarState.SelectLineUp;
        world.OnToggleUI(UIMaskUtility.UI_LEAGUE_WAR);
        yield return Wait.RealSeconds(1.6f);
        // The loop runs over a copy, so units may leave the active set as they die.
        foreach (var unit in UnitManager.GetActivated().ToList())
            if (!unit.die)
                unit.ImmediateDie();
    }

    void _InitScore()
    {
        ourLeagueName.Value = info!.ourLeagueName;
        oppLeagueName.Value = info.oppLeagueName;
        foreach (var result in info.scoreInfo.results)
            _AddScore(result);
        // Written directly, so the first _AnimateScore finds the text unchanged and plays no score
        // effect for a war joined midway.
        textScore.Value = ScoreText(info);
    }

    static string ScoreText(VLeagueWarInfo war) => $"{war.scoreInfo.ourScore}:{war.scoreInfo.oppScore}";

    void _AddScore(VLeagueWarBattleResult result)
    {
        var row = Instantiate(resultSample, trResults);
        row.Set(result);
    }

    void _RefreshScore()
    {
        // A hidden panel starts from beyond the edge; a visible one slides on from where it
        // stands.
        if (!grpScore.ActiveSelf)
            trScore.AnchoredPosition = new Vector2(SCORE_HIDE, trScore.AnchoredPosition.Y);
        // A fighter's panel is not switched on here, but the slide still runs, so that one already
        // showing moves out and is then hidden.
        if (state != LeagueWarState.BattleAsFighter)
            grpScore.SetActive(true);
        StopRoutine(animatingScore);
        animatingScore = StartRoutine(_AnimateScore());
    }

    IEnumerator _AnimateScore()
    {
        bool fighter = state == LeagueWarState.BattleAsFighter;
        float sx = trScore.AnchoredPosition.X;
        float ex = fighter ? SCORE_HIDE : SCORE_SHOW;
        float sh = trScore.Height;
        int results = info!.scoreInfo.results.Count;
        float eh = SCORE_EMPTY_HEIGHT;
        // The panel is tall enough for the bouts only in the line-up: three results give 52 + 4 +
        // 120 = 176, while in a bout it shrinks to 52.
        if (state == LeagueWarState.SelectLineUp)
            eh += (results > 0 ? SCORE_EXIST_HEIGHT : 0) + SCORE_HEIGHT_PER * results;
        // Out of sight the height can jump to its goal, so only the slide is seen when the panel
        // comes in.
        if (sx < OffScreen)
            trScore.Height = sh = eh;
        for (float elapsed = 0; ; )
        {
            elapsed = Math.Min(SCORE_DURATION, elapsed + Clock.UnscaledDelta);
            // The factor 2 stretches the half second of SCORE_DURATION to a rate of 0 to 1, so the
            // two must change together.
            float t = MathV.RATE_DEC(elapsed * 2);
            trScore.AnchoredPosition = new Vector2(sx + (ex - sx) * t, trScore.AnchoredPosition.Y);
            if (!fighter)
                trScore.Height = sh + (eh - sh) * t;
            if (elapsed >= SCORE_DURATION)
                break;
            yield return null;
        }
        animatingScore = null;
        if (fighter)
        {
            grpScore.SetActive(false);
            yield break;
        }
        // The text changes after the slide, so the effect plays on a panel in place. A fighter's
        // routine has ended above, which leaves the new score for the next time the panel is
        // shown.
        string score = ScoreText(info);
        if (textScore.Value == score)
            yield break;
        textScore.Value = score;
        PrefabGenerator.Generate(scoreUpEffGenerator, "uileaguewarscore");
        Sound.PlayFX("padoff", 1.5f);
    }
}
