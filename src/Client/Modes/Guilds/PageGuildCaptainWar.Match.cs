namespace Tarnvale.Client.Modes;

// The half of the lobby that changes with the war's state: the hours and the application, or the opponent.
partial class PageGuildCaptainWar
{
    [Authored]
    SceneObject objMatchReady;

    [Authored]
    SceneObject objMatchInfo;

    /// <summary>By hour, as <see cref="TIMES"/>.</summary>
    [Authored]
    SceneObject[] objCheckTimes;

    [Authored]
    ButtonHelper[] btnCheckTimes;

    [Authored]
    Text[] txtCheckTimes;

    [Authored]
    SceneObject objMatchReadyDesc;

    [Authored]
    SceneObject objMatchSearching;

    [Authored]
    GuildCWarResultElt objMatchScrollElt;

    [Authored]
    Transform rtMatchScroll;

    [Authored]
    Text txtMatchLeague;

    [Authored]
    Text txtMatchResult;

    [Authored]
    Text txtMatchAce;

    [Authored]
    Text txtMatchBtn;

    [Authored]
    TimeExpress remainMatchTime;

    [Authored]
    ButtonHelper btnMatch;

    public void OnCheckTime(int idx)
    {
        bool on = objCheckTimes[idx].ActiveSelf;
        if (!on && TickedHours().Count >= 2)
            return;
        objCheckTimes[idx].SetActive(!on);
    }

    public void OnMatckBtnClick()
    {
        switch (eState)
        {
            case EGuildWarState.eGuildWarPlaying:
                VGameClient.Obj.OnGS_GUILD_WAR_ENTER_REQ();
                break;
            case EGuildWarState.eMatching:
                VGameClient.Obj.OnGS_GUILD_WAR_MATCH_CANCEL_REQ();
                break;
            case EGuildWarState.eMatchEnable:
                Apply();
                break;
        }
    }

    void Apply()
    {
        var hours = TickedHours();
        if (!AccountData.IsGuildManager)
            SystemMsg.Add(STR.Get("UI1010"));
        else if (hours.Count < 2)
            SystemMsg.Add(STR.Get("UI1025"));
        else
            VGameClient.Obj.OnGS_GUILD_WAR_MATCH_REQ(hours[0], hours[1]);
    }

    /// <summary>The ticked hours, the earlier first.</summary>
    List<short> TickedHours() => [.. TIMES.Where((_, i) => objCheckTimes[i].ActiveSelf)];

    void ShowMatch()
    {
        RefreshCountdown();
        bool found = eState >= EGuildWarState.eMatchSuccess;
        if (found)
        {
            int seconds = eState == EGuildWarState.eMatchSuccess ? War.vOtherInfo.m_nRemainSec : 0;
            RemainTime.Set(RemainTime.EType.eGuildWarRemain, seconds);
            BroadCaster.OnRefreshEventIcons();
            ShowOpponent(War.vOtherInfo);
        }
        else
        {
            if (EventIcons.IsActivate(EventIconType.LeagueWar))
                EventIcons.Remove(EventIconType.LeagueWar);
            ShowHours(War.vTimeInfo);
        }
        objMatchReady.SetActive(!found);
        objMatchInfo.SetActive(found);
        RefreshRights();
    }

    /// <summary>Greys the match button and the hours for whoever may not use them in this state.</summary>
    void RefreshRights()
    {
        bool enabled = eState switch
        {
            EGuildWarState.eGuildWarPlaying => true,
            EGuildWarState.eMatchSuccess => false,
            _ => AccountData.IsGuildManager,
        };
        foreach (var button in (ReadOnlySpan<ButtonHelper>)[btnMatch, .. btnCheckTimes])
            if (enabled)
                button.EnableAndRecover();
            else
                button.DisableAndGreyScale(GreyScaleType.LikeOrange);
    }

    void ShowHours(VLeagueWarMatchTimeInfo time)
    {
        for (int i = 0; i < TIMES.Count; i++)
        {
            objCheckTimes[i].SetActive(TIMES[i] == time.m_sHour1 || TIMES[i] == time.m_sHour2);
            txtCheckTimes[i].Value = $"{TIMES[i]}:00";
        }
    }

    /// <summary>The countdown to the next state, after which the lobby asks for the list again.</summary>
    void RefreshCountdown()
    {
        eState = (EGuildWarState)War.vOurInfo.m_byState;
        // Before a search there is nothing to count down, and a cancelled one would leave its last time standing.
        remainMatchTime.SceneObject.SetActive(eState != EGuildWarState.eMatchEnable);
        remainMatchTime.Stop();
        if (eState == EGuildWarState.eGuildWarPlaying)
            remainMatchTime.text.Value = STR.Get("UI1070");
        if (eState is EGuildWarState.eMatching or EGuildWarState.eMatchSuccess)
            StartCountdown();
        objMatchReadyDesc.SetActive(eState == EGuildWarState.eMatchEnable);
        objMatchSearching.SetActive(eState == EGuildWarState.eMatching);
        txtMatchBtn.Value = STR.Get(
            eState switch
            {
                EGuildWarState.eMatchEnable => "UI0072",
                EGuildWarState.eMatching => "UI0100",
                _ => "UI1008",
            }
        );
    }

    /// <summary>
    /// A state whose time has run out waits the margin too before the list is asked for again, or a server that stays
    /// in it would be asked without end.
    /// </summary>
    void StartCountdown()
    {
        bool searching = eState == EGuildWarState.eMatching;
        int seconds = searching ? War.vTimeInfo.m_nRemainSec : War.vOtherInfo.m_nRemainSec;
        remainMatchTime.encapsulizeStrCode = searching ? "UI1012" : "UI1017";
        remainMatchTime.RemainTime(CountdownSeconds(seconds));
        remainMatchTime.onZero = VGameClient.Obj.OnGS_GUILD_WAR_MATCH_LIST_REQ;
    }

    public static int CountdownSeconds(int remainSec) => Math.Max(remainSec, 0) + CLIENT_MATCH_PENALTY_TIME;

    void ShowOpponent(VLeagueWarMatchOtherInfo other)
    {
        txtMatchLeague.Value = STR.Get("UI1018", other.m_strLeagueName);
        txtMatchAce.Value = other.m_strAceName;
        txtMatchResult.Value =
            $"<size=32>{other.m_nTotWin}</size>{STR.Get("UI0101")} <size=32>{other.m_nTotDraw}</size>{STR.Get("UI0108")} <size=32>{other.m_nTotLose}</size>{STR.Get("UI0102")}";
        matchRows.Start(
            this,
            AddRows(
                rtMatchScroll,
                objMatchScrollElt,
                other.m_listRecord.Take(ShownPastWars),
                (row, record) => row.SetLeague(record)
            )
        );
    }
}
