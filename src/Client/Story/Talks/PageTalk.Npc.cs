/*
 * Holds what the talk knows of the current NPC and switches the page between the greeting and the
 * mission list. SetNpc stores the NPC and its addon, labels the service button and fetches the
 * missions; OnQuestClick fills the panel from those stored lists, and OnQuestClose brings the
 * greeting back.
 */
namespace Tarnvale.Client.Story;

// The NPC's greeting, service and list of missions.
partial class PageTalk
{
    [Authored]
    Text txtJobAbility;

    [Authored]
    TalkMissionList missionPanel;

    short nowNpc;
    DictNPC.EAddon addonID;
    /// <summary>
    /// Kept as the line itself and not as an index, because _SetMissionTalk clears and refills
    /// scenarioes.
    /// </summary>
    TalkScenario? tsLastGreet;
    List<DictMission> missions = [];
    List<DictMissionDaily> dailyMissions = [];

    (string Label, Action? Open) Service =>
        addonID switch
        {
            DictNPC.EAddon.Post => ("MENU_MAIL", () => VGameClient.Obj.OnGS_POST_LIST_REQ()),
            DictNPC.EAddon.Sell => ("TEXT_SELL_SHOP", () => PageMgr.Add<PageSellShop>()),
            DictNPC.EAddon.Bank => ("MENU_GOLD_DUNGEON", () => PageMgr.Add<PageGoldDungeon>()),
            DictNPC.EAddon.Maze => ("MENU_WEEKLY_DUNGEON", () => PageMgr.Add<PageWeeklyMaze>()),
            DictNPC.EAddon.Laboratory => ("MENU_LABORATORY", () => PageMgr.Add<PageUpgrade>()),
            _ => ("MENU_SHOP", null),
        };

    /// <summary>
    /// An NPC that DictNPC lacks gets no addon, hence the shop label and no page to open. The addon
    /// is set before the label because Service reads it.
    /// </summary>
    public void SetNpc(short nowNpc)
    {
        (this.nowNpc, addonID) = (nowNpc, DictNPC.Get(nowNpc)?.addon ?? DictNPC.EAddon.None);
        txtJobAbility.Value = STR.Get(Service.Label);
        _updateNpcMission();
    }

    /// <summary>Names the line that the page goes back to from a mission.</summary>
    public void SetGreeting(int idx) => tsLastGreet = scenarioes[idx];

    /// <summary>
    /// The service opens after the fade, once this page has closed; with a null Open the click just
    /// closes the talk.
    /// </summary>
    public void OnJobAbilityClick() => Leave(QuickFadeTime, Service.Open);

    public void OnQuestClick()
    {
        ShowMissionList(true);
        missionPanel.SetMissions(missions, dailyMissions, nowNpc);
        leftPortrait?.SetAnimation(Portrait.Animation.Speak);
        Listen(rightPortrait);
        _ToggleButtonState(EScenarioType.MissionList);
    }

    public void OnQuestClose()
    {
        ShowMissionList(false);
        _BackToGreeting();
        _ToggleButtonState(EScenarioType.Normal);
    }

    void _BackToGreeting()
    {
        if (tsLastGreet is not { } greeting)
            return;
        ShowSpeaker(greeting);
        speak.text = greeting.speak;
    }

    void ShowMissionList(bool shown)
    {
        Show(missionPanel, shown);
        Show(speak, !shown);
        Show(nameLabel, !shown);
    }

    /// <summary>With nothing to offer now, the NPC lists what the next level opens.</summary>
    void _updateNpcMission()
    {
        // At level 9 with no missions, this asks again for level 10. Daily missions do not count
        // towards that test. An entry above the hero's level gets a red note in the list, and
        // OnMissionAccept refuses it.
        missions = AccountData.Mission.GetNpcMissions(nowNpc, AccountData.currentUnitLv);
        if (missions.Count == 0)
            missions = AccountData.Mission.GetNpcMissions(nowNpc, (short)(AccountData.currentUnitLv + 1));
        dailyMissions = AccountData.Mission.GetNpcDailyMissions(nowNpc);
    }
}
