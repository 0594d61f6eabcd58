namespace Tarnvale.Client.Story;

/// <summary>
/// The dialogue page. It plays the lines that its opener has put into <see cref="scenarioes"/>, and at an NPC goes on
/// to offer that NPC's missions and service.
/// </summary>
public sealed partial class PageTalk : Page
{
    const float FadeTime = 0.65f;
    const float QuickFadeTime = 0.2f;

    public static readonly List<TalkScenario> scenarioes = [];

    /// <summary>A mission whose talk the next page plays in place of the lines; 0 for none.</summary>
    public static short autoStartTalkMissionID;

    public static Action? onTalkClose;

    static readonly Color NAME_COLOR = Color.FromBytes(15, 126, 159, 128);

    /// <summary>The skip button is offered on every line.</summary>
    public bool ForceViewSkip;

    [Authored]
    CanvasGroup cgPage,
        cgPanel;

    [Authored]
    Text nameLabel;

    [Authored]
    Image imgLeftHead,
        imgRightHead,
        imgLeftLine,
        imgRightLine;

    bool showStoryAtClose;
    bool leaving;
    int? lastUIMask;

    /// <summary>The HUD as this page left it.</summary>
    int talkUIMask;

    /// <summary>
    /// The world's count of masks once this page had set its own. Once something else has set one, even the same as
    /// the talk's (the sell shop hides the whole HUD too), the saved HUD is out of date.
    /// </summary>
    int talkUIMaskChange;
    Routine? fadeIn;

    public static bool active => Obj<PageTalk>();

    static int TalkUIMask =>
        TutorialMgr.isRun(TutorialType.Unit.StoryGuide, TutorialType.Unit.WeaponEquip) && !Obj<PageInventory>()
            ? UIMaskUtility.UI_TUTORIAL_QUICKGUIDE
        : TutorialMgr.isRun(TutorialType.Account.WeaponLevelup) ? UIMaskUtility.UI_TOWN_MENU
        : UIMaskUtility.UI_TALK;

    /// <summary>
    /// A lesson about the mission and guide bubbles, or one that leaves the town's menu in reach, leaves them shown at
    /// the upper left, where a speaker on the left would stand over them; its speakers stand on the right.
    /// </summary>
    bool LeavesGuidesShown => (talkUIMask & UIMaskUtility.UI_TUTORIAL_QUICKGUIDE) != 0 || StoryBubbleInSight;

    static bool StoryBubbleInSight =>
        PageBattle.single && PageBattle.single.quickStory is { } story && story && story.InSight;

    public void ShowStoryAtClose() => showStoryAtClose = true;

    public void OnCloseClick() => Leave(FadeTime);

    public override void ClosePage()
    {
        if (showStoryAtClose && !Obj<PageStory>())
            PageMgr.Add<PageStory>();
        onTalkClose?.Invoke();
        base.ClosePage();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        StopHero();
        PrepareGoOnKeys();
        if (OpensOverPage)
            StandInCorner();
        Fading(0);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (World.single)
        {
            lastUIMask = World.single.currentUIMask;
            World.single.OnToggleUI(TalkUIMask);
            talkUIMask = World.single.currentUIMask;
            talkUIMaskChange = World.single.uiMaskChanges;
        }
        fadeIn = StartRoutine(Ramp.Over(FadeTime, rate => Fading(rate * FadeTime)));

        (short mission, autoStartTalkMissionID) = (autoStartTalkMissionID, 0);
        if (mission != 0)
            _SetMissionTalk(mission, GetScenarioType(AccountData.Mission.GetState(mission)));
        else
            PlayLines();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (World.single)
            World.single.advanceUINoise = true;
        if (nextSign.ActiveSelf)
            MoveNextSigns();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!World.single)
            return;
        // A page beneath that closes during the talk puts up the HUD that its own closing calls for.
        if (lastUIMask is { } mask && World.single.uiMaskChanges == talkUIMaskChange)
            World.single.OnToggleUI(mask);
        World.single.StartCheckMyUnitFreshRun();
    }

    /// <summary>A hero who was being led to an NPC would take the stop for the arrival, and greet from afar.</summary>
    static void StopHero()
    {
        TownPathInfo.autoGreetingNpc = null;
        UnitManager.myUnit?.client?.ChangePad_NOT(0, true);
    }

    /// <summary>The page takes no more presses, so that nothing is asked for twice.</summary>
    void Leave(float seconds, Action? then = null)
    {
        if (leaving)
            return;
        (leaving, cgPage.Interactable) = (true, false);
        fadeIn?.Stop();
        updateScenario?.Stop();
        _ClearButtonState();
        StartRoutine(_ClosePage(seconds, then));
    }

    IEnumerator _ClosePage(float seconds, Action? then)
    {
        leftPortrait?.SetAnimation(Portrait.Animation.Leave);
        rightPortrait?.SetAnimation(Portrait.Animation.Leave);
        yield return Ramp.Over(seconds, rate => Fading((1 - rate) * seconds));
        ClosePage();
        BroadCaster.OnRefreshNpcShowing();
        then?.Invoke();
    }

    /// <summary>The frame's lines are drawn first, then its ends; the panel comes last.</summary>
    void Fading(float time)
    {
        float rate = Math.Min(1, 2 * time);
        float panel = Maths.Clamp01((time - 0.4f) * 4);
        cgPage.Alpha = rate;
        imgLeftLine.FillAmount = imgRightLine.FillAmount = Math.Min(1, rate / 0.4f);
        imgLeftHead.FillAmount = imgRightHead.FillAmount = Maths.Clamp01((rate - 0.4f) / 0.4f);
        cgPanel.Alpha = panel;
        nameLabel.OutlineColor = Color.Lerp(NAME_COLOR, Color.White, MathV.RATE_RET(panel));
    }
}
