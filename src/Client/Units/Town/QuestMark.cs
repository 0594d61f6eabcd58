namespace Tarnvale.Client.Units;

/// <summary>What the marker above an NPC says of the player's missions with it. The story comes first.</summary>
public readonly record struct QuestMark(EMissionState State, DictMission.Attr Kind)
{
    const int TalkNpc = (int)DictMission.ActType.TalkNpc;

    /// <summary>Null when there is nothing to mark.</summary>
    public string? EffectName
    {
        get
        {
            if (State is not (EMissionState.Briefing or EMissionState.OnGoing or EMissionState.Complete))
                return null;
            QUEST_EFF.Init(Kind);
            if (State == EMissionState.Briefing)
                QUEST_EFF.Briefing();
            else if (State == EMissionState.OnGoing)
                QUEST_EFF.OnGoing();
            else
                QUEST_EFF.Complete();
            return QUEST_EFF.NAME;
        }
    }

    public static QuestMark Of(short npcId)
    {
        var story = StoryState(npcId);
        return story is EMissionState.Briefing or EMissionState.Complete
            ? new(story, DictMission.Attr.Story)
            : new(DailyState(npcId, story), DictMission.Attr.Daily);
    }

    /// <summary>The missions of the next level count while there are none of this one.</summary>
    static EMissionState StoryState(short npcId)
    {
        var missions = AccountData.Mission.GetNpcMissions(npcId, AccountData.currentUnitLv);
        if (missions.Count == 0)
            missions = AccountData.Mission.GetNpcMissions(npcId, (short)(AccountData.currentUnitLv + 1));

        var state = EMissionState.None;
        foreach (var mission in missions)
        {
            state = StateAt(npcId, mission.id, mission.actType == TalkNpc && mission.finishNpc == npcId);
            if (state is EMissionState.Briefing or EMissionState.Complete)
                break;
        }
        return state;
    }

    static EMissionState DailyState(short npcId, EMissionState state)
    {
        bool offered = false;
        foreach (var mission in AccountData.Mission.GetNpcDailyMissions(npcId))
        {
            state = StateAt(npcId, mission.id, mission.actType == TalkNpc && mission.startNpc == npcId);
            if (state == EMissionState.Complete)
                break;
            offered |= state == EMissionState.Briefing;
        }
        return offered && state == EMissionState.OnGoing ? EMissionState.Briefing : state;
    }

    /// <summary>A running mission that a talk with this NPC ends is as good as complete.</summary>
    static EMissionState StateAt(short npcId, short missionId, bool endsByTalk)
    {
        var state = AccountData.Mission.GetStateNpc(missionId, npcId);
        return state == EMissionState.OnGoing && endsByTalk ? EMissionState.Complete : state;
    }
}
