/*
 * Checks the talk page: typing and skipping lines, the speakers' places, the buttons on offer, and
 * missions from the list through to the next one. Open fills the static list PageTalk.scenarioes
 * and then adds the page that plays it, and Greet goes on to set an NPC and a greeting. Tests
 * press buttons by name, let time pass and read back the spoken text and the names of the buttons.
 * Since the lines, the closing callback and the active flag are static, each Open clears the old
 * lines first.
 */
using Mission = Tarnvale.Client.Session.AccountData.Mission;

namespace Tarnvale.Client.Tests;

public sealed class TalkPageTests : StoryTest
{
    const short Maren = 1;
    const short Garrick = 12;

    PageTalk page = null!;

    Text Spoken => page.GetComponentInChildren<TextTyping>(includeInactive: true)!.GetComponent<Text>()!;

    /// <summary>
    /// Sorted by name, so the expected lists do not depend on the layout. Rows of the mission list
    /// start with "obj" and are left out.
    /// </summary>
    string[] Buttons =>
        [
            .. page.GetComponentsInChildren<Button>()
                .Select(button => button.Name)
                .Where(name => name.StartsWith("btn", StringComparison.Ordinal))
                .Order(),
        ];

    [Fact]
    public void APressFinishesALineTheNextAdvancesAndTheLastLineKeepsItsButtons()
    {
        Open(Line("The <color=#ffc24b>bell</color> has been ringing all night long."), Line("Go."));
        Pass(0.6f);
        // After 0.6 seconds some of the line is typed but not yet "night", so the press that
        // follows really cuts the typing short.
        Assert.True(Spoken.Value.Length > 5 && !Spoken.Value.Contains("night"), Spoken.Value);

        Press("btnPanel");
        Assert.EndsWith("night long.", Spoken.Value);
        Press("btnPanel");
        Pass(0.3f);
        Assert.Equal("Go.", Spoken.Value);

        // There is no line after this one, so a further press neither closes the page nor takes
        // the close button away.
        page.OnPanelClick();
        Pass(0.1f);
        Assert.Equal(["btnClose"], Buttons);
    }

    [Fact]
    public void SkippingGoesToTheLastLineAndTheSpeakersTakeTurns()
    {
        var hero = new TalkScenario("PortraitPC_A", "Dova", "Five.", true, missionStat: EScenarioType.MissionAccept);
        // Four lines by Maren and one by the hero: skipping has to pass over the three in between
        // and stop at the fifth, where the speaker changes.
        Open([.. Enumerable.Repeat(Line("One.") with { missionStat = EScenarioType.MissionAccept }, 4), hero]);
        Pass(1);
        Press("btnSkip");
        Pass(1);

        Assert.Equal("Five.", Spoken.Value);
        var poses = page.GetComponentsInChildren<Portrait>()
            .Select(portrait =>
                (MathF.Round(portrait.UIRect.AnchoredPosition.X), portrait.Transform.LocalScale.X, portrait.speaking)
            );
        // Maren waits on the left, shrunk to 0.9, while the hero speaks on the right. His scale of
        // -1 mirrors him so that he faces her.
        Assert.Equal([(-454, 0.9f, false), (454, -1, true)], poses);
    }

    [Fact]
    public void AMissionIsListedBriefedAcceptedAndLeadsIntoTheNext()
    {
        Greet(Maren);
        Assert.Equal(["btnClose", "btnQuest"], Buttons);
        Press("btnQuest");
        Press("objQuestElt");
        ReadOn();
        Assert.Equal(["btnMissionAccept"], Buttons);
        Assert.Equal(3, page.GetComponentsInChildren<UISlot>().Length);
        Assert.Equal(
            1000,
            Sent(EEventID.eGS_MISSION_ACCEPT_REQ, () => Find("btnMissionAccept").OnClick.Invoke()).Get<short>()
        );

        // The account has to hold the reward before the page is told of it, because the next
        // mission on offer follows from what has been rewarded.
        Mission.RewardACK(1000);
        page.OnMissionCompleteACK(1000);
        ReadOn();
        Assert.Equal(["btnBack", "btnMissionAccept"], Buttons);
        Assert.Contains("Tobin", Spoken.Value);

        PressBack();
        Assert.Equal("Hello.", Spoken.Value);
    }

    [Fact]
    public void TheKeysThatGoOnPressTheOnlyChoiceAndNoneAmongSeveral()
    {
        Greet(Maren);
        Press("btnQuest");
        Press("objQuestElt");
        ReadOn();
        // Accepting is the only button left after the briefing, so Enter presses it and the
        // request goes out with the mission's id.
        Assert.Equal(1000, Sent(EEventID.eGS_MISSION_ACCEPT_REQ, () => Strike(Key.Enter)).Get<short>());

        Mission.AcceptACK(1000);
        page.OnQuestClose();
        Press("btnQuest");
        Strike(Key.Space);
        Assert.Equal(["btnBack"], Buttons);
        PressBack();
        Assert.Equal(["btnClose", "btnQuest"], Buttons);
        // The greeting offers both closing and the missions, so Space must choose neither and the
        // page stays as it is.
        Strike(Key.Space);
        Pass(1);
        Assert.True(PageTalk.active);
        Assert.Equal(["btnClose", "btnQuest"], Buttons);
    }

    [Fact]
    public void AClosingPageOffersNothingAndReportsItsEndOnce()
    {
        int closes = 0;
        Greet(Garrick);
        Assert.Equal(["btnClose", "btnJobAbility"], Buttons);

        PageTalk.onTalkClose = () => closes++;
        page.OnCloseClick();
        // The second click comes while the page is already closing and must not report the end
        // again, hence the count of 1.
        page.OnCloseClick();
        Assert.Empty(Buttons);
        Pass(1);
        // The callback is static and would otherwise go on counting when a later test closes its
        // page.
        PageTalk.onTalkClose = null;
        Assert.Equal((1, false), (closes, PageTalk.active));
    }

    [Fact]
    public void ADailyMissionHasOneLineAndCannotBeGivenUp()
    {
        var daily = DictMissionDaily.GetAll().Values.First();
        Mission.InitDailyMissions([
            new()
            {
                // Progress stands at 0 of 5, so the mission is accepted but unfinished, the state
                // in which an ordinary one might be given up.
                m_sMissionDailyID = daily.id,
                m_bProgress = true,
                m_nGoalCount = 5,
            },
        ]);
        Greet(daily.startNpc);
        page.OnMissionSelect(daily.id);
        ReadOn();

        Assert.Equal(daily.acceptTalk, Spoken.Value);
        Assert.DoesNotContain("btnMissionCancel", Buttons);
        Assert.NotEmpty(page.GetComponentsInChildren<UISlot>());
    }

    static TalkScenario Line(string text) => new("PortraitMaren", "Maren", text);

    void Open(params TalkScenario[] lines)
    {
        PageTalk.scenarioes.Clear();
        PageTalk.scenarioes.AddRange(lines);
        page = PageMgr.Add<PageTalk>();
    }

    void Greet(short npc)
    {
        Open(Line("Hello."));
        page.SetNpc(npc);
        // The NPC is set first, since the buttons of the greeting depend on who is being spoken
        // to.
        page.SetGreeting(0);
        Pass(1);
    }

    void ReadOn()
    {
        // Skipping only jumps to the last line, and the five seconds let it type out and its
        // buttons appear.
        page.OnSkipClick();
        Pass(5);
    }

    /// <summary>
    /// A prefix is enough, as for the rows of the mission list. Single throws when none or several
    /// match, so a press cannot land on an arbitrary button.
    /// </summary>
    Button Find(string name) =>
        page.GetComponentsInChildren<Button>().Single(button => button.Name.StartsWith(name, StringComparison.Ordinal));

    void Press(string name)
    {
        Tap(Find(name));
        Pass(0.03f);
    }
}
