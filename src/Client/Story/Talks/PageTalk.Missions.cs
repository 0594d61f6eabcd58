/*
 * Takes one mission through its talk: _SetMissionTalk loads the lines for a mission and a state,
 * points the accept, cancel and complete buttons at that mission, and starts the lines. The
 * buttons send a request to VGameClient and leave the talk where it is; the matching ACK method
 * moves it on, refreshing the NPC's lists before it picks the next lines or closes the page. Story
 * and daily missions share this path, and IsDaily picks the request, lines and effect.
 */
namespace Tarnvale.Client.Story;

// The talk about one mission, from its briefing to its reward.
partial class PageTalk
{
    [Authored]
    TalkMissionRewards missionRewards;

    public static EScenarioType GetScenarioType(EMissionState state) =>
        state switch
        {
            EMissionState.Briefing => EScenarioType.MissionBreifing,
            EMissionState.OnGoing => EScenarioType.MissionGoing,
            EMissionState.Complete => EScenarioType.MissionComplete,
            _ => EScenarioType.Normal,
        };

    public void OnMissionSelect(short missionID) =>
        _SetMissionTalk(missionID, GetScenarioType(AccountData.Mission.GetStateNpc(missionID, nowNpc)));

    public void OnMissionAccept(short missionID)
    {
        Sound.PlayFX("skillbuff", 1.5f);
        // A daily mission is not in DictMission, so the lookup gives null, the comparison is false
        // and no level is demanded.
        if (DictMission.Get(missionID)?.reqlevel > AccountData.currentUnitLv)
        {
            SystemMsg.Add(STR.Get("eFRET_NOT_ENOUGHT_LEVEL"));
            return;
        }
        Sparkle(btnMissionAccept, missionID);
        if (IsDaily(missionID))
            VGameClient.Obj.OnGS_MISSION_DAILY_ACCEPT_REQ(missionID);
        else
            VGameClient.Obj.OnGS_MISSION_ACCEPT_REQ(missionID);
    }

    public void OnMissionCancel(short missionID) => VGameClient.Obj.OnGS_MISSION_CANCEL_REQ(missionID);

    public void OnMissionComplete(short missionID)
    {
        Sparkle(btnMissionComplete, missionID);
        if (IsDaily(missionID))
            VGameClient.Obj.OnGS_MISSION_DAILY_REWARD_RECEIPT_REQ(missionID);
        else
            VGameClient.Obj.OnGS_MISSION_REWARD_REQ(missionID);
    }

    public void OnMissionAcceptACK(short missionID)
    {
        NoteMissionChange();
        _SetMissionTalk(missionID, EScenarioType.MissionAccept);
    }

    public void OnMissionCancelACK()
    {
        NoteMissionChange();
        OnCloseClick();
    }

    public void OnMissionCompleteACK(short missionID)
    {
        NoteMissionChange();
        // Tests and binds in one step: 0 means that no mission follows, and any other ID opens
        // that mission's talk on the same page.
        if (AccountData.Mission.GetEnableAutoNext(missionID) is not 0 and var next)
            OnMissionSelect(next);
        else
            OnCloseClick();
    }

    /// <summary>
    /// An ID that DictMission lacks counts as daily even if DictMissionDaily lacks it too; LinesOf
    /// then falls back to DictScenario.
    /// </summary>
    static bool IsDaily(short missionID) => DictMission.Get(missionID) is null;

    static List<TalkScenario> LinesOf(short missionID, EScenarioType type) =>
        IsDaily(missionID) && DictMissionDaily.Get(missionID) is { } daily
            ? [TalkScenario.Of(daily, type)]
            : DictScenario.Get(AccountData.currentUnitID, missionID, type).ConvertAll(row => new TalkScenario(row));

    static void Bind(Button button, Action action)
    {
        // The same buttons serve one mission after another, so without this a click would also
        // send the earlier mission's request.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    void _SetMissionTalk(short missionID, EScenarioType type)
    {
        var lines = LinesOf(missionID, type);
        if (lines.Count == 0)
        {
            // With no lines to play, an accepted mission ends the talk, while other states return
            // to the NPC's greeting.
            if (type == EScenarioType.MissionAccept)
                OnCloseClick();
            else
                OnQuestClose();
            return;
        }
        ShowMissionList(false);
        speak.text = "";
        scenarioes.Clear();
        scenarioes.AddRange(lines);
        Bind(btnMissionAccept, () => OnMissionAccept(missionID));
        Bind(btnMissionCancel, () => OnMissionCancel(missionID));
        Bind(btnMissionComplete, () => OnMissionComplete(missionID));
        // The rewards panel looks its contents up by this ID, so it is stored before the lines
        // start.
        missionRewards.SetMission(missionID);
        PlayLines();
    }

    void NoteMissionChange()
    {
        missionRewards.SetActive(false);
        _updateNpcMission();
    }

    void Sparkle(Button button, short missionID) =>
        PrefabGenerator.Generate(button, Transform, TalkMissionElt.EffectOf(IsDaily(missionID)));
}
