namespace Tarnvale.Client.Units;

/// <summary>The panel that offers a talk with the NPC whom my hero stands by, and the greeting that follows.</summary>
public sealed class Meeting : Component
{
    const float FADE_SPD = 2;
    const float STAN_POS_X = -550;
    const float MATCHING_POS_X = -652;
    const float SlideDistance = 24;

    /// <summary>The NPC that should be shown; null hides the panel.</summary>
    public DictNPC? reservedNpc;

    /// <summary>The HUD layout that the panel should be shown for. A change fades it out and in again.</summary>
    public bool withBattleUI;

    [Authored]
    UIRect rtPanel;

    [Authored]
    CanvasGroup cgPanel;

    [Authored]
    PortraitRounded portrait;

    [Authored]
    Text textName;

    DictNPC? nowNpc;
    bool nowBattleUI;
    bool mustCheckMission;
    float showRate;

    public static void OnGreeting(DictNPC npc)
    {
        var hero = UnitManager.myUnit;
        if (hero?.unitPath?.FindEvent(hero.zone, FieldEventType.NPC, npc.id) is { } place)
            hero.Transform.LocalRotation = Quaternion.Euler(0, place.pitch + 180, 0);
        if (World.single && World.single.meeting)
            World.single.meeting.Hide();

        // The server's answer to a mission update drives what follows.
        if (AccountData.Mission.UpdateREQ(DictMission.ActType.TalkNpc, npc.id, 1))
            return;
        if (hero && hero.guideDir && hero.guideDir.tarNpc == npc.id)
            hero.RemoveGuideDir();
        if (!PageMgr.Obj<PageTalk>())
            OpenTalk(npc);
    }

    public static void AddTalk(short npcid, int lastGreeting)
    {
        var talk = PageMgr.Add<PageTalk>();
        talk.SetNpc(npcid);
        talk.SetGreeting(lastGreeting);
    }

    /// <param name="battleUI">Whether my hero's weapon is drawn.</param>
    public void Show(short id, bool battleUI)
    {
        RefreshPos();
        (reservedNpc, withBattleUI) = (DictNPC.Get(id), battleUI);
        if (!SceneObject.ActiveSelf)
            nowBattleUI = battleUI;
        if (reservedNpc is not null)
            SceneObject.SetActive(true);
    }

    public void Hide() => reservedNpc = null;

    public void OnClick()
    {
        Hide();
        if (nowNpc is not null)
            OnGreeting(nowNpc);
    }

    /// <summary>Makes room for the matching panel while there is one.</summary>
    public void RefreshPos()
    {
        var rectTransform = (UIRect)Transform;
        float x = Matching.state == Matching.State.Free ? STAN_POS_X : MATCHING_POS_X;
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { X = x };
    }

    protected override void OnEnabled() => mustCheckMission = true;

    protected override void OnFrame()
    {
        // A talk that opens by itself, such as a tip, has the middle of the screen: the panel waits until it ends. The
        // chat's lines stand where the panel does, so it waits while they are open too. It belongs with the town's
        // buttons, and waits while a page such as the bag has put them away.
        bool shown =
            nowNpc is not null
            && nowNpc == reservedNpc
            && nowBattleUI == withBattleUI
            && !PageTalk.active
            && !ChatLinesOpen
            && TownHudShown;
        Fade(shown ? 1 : 0);
        if (mustCheckMission && showRate == 1 && nowBattleUI == withBattleUI && TutorialMgr.noRun())
        {
            mustCheckMission = false;
            TutorialMgr.Check(new TutorialType(TutorialType.Unit.TalkNpc));
        }
        if (!shown && showRate == 0)
            SwitchToReserved();
    }

    static bool ChatLinesOpen => Chat.single is { } chat && (chat.IsMidium || chat.IsLarge);

    static bool TownHudShown => !World.single || World.single.ShowsTownHud;

    static void OpenTalk(DictNPC npc)
    {
        PageTalk.scenarioes.Clear();
        foreach (var line in DictGreeting.Get(npc.groupid) ?? [])
            PageTalk.scenarioes.Add(
                new TalkScenario(npc.portraitRes, npc.name, line.speak, false, line.emotion, EScenarioType.Normal)
            );
        if (PageTalk.scenarioes.Count == 0)
            return;

        int lastGreeting = PageTalk.scenarioes.Count - 1;
        PageTalk.autoStartTalkMissionID = AccountData.Mission.GetAutoStartMissionID(npc.id);
        PageMgr.CloseAllPage(() => AddTalk(npc.id, lastGreeting));
    }

    void Fade(float target)
    {
        showRate = Maths.MoveTowards(showRate, target, FADE_SPD * Clock.UnscaledDelta);
        rtPanel.AnchoredPosition = rtPanel.AnchoredPosition with { X = SlideDistance * (1 - showRate) };
        cgPanel.Alpha = showRate;
    }

    void SwitchToReserved()
    {
        (nowNpc, nowBattleUI) = (reservedNpc, withBattleUI);
        if (nowNpc is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        portrait.Set(nowNpc);
        textName.Value = STR.Get("TEXT_WITH", $"'{nowNpc.name}'");
    }
}
