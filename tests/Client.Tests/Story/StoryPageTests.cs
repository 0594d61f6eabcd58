/*
 * Checks the list of story missions: which row is chosen and in view, which rows can be tapped,
 * whose faces they show and how a finished story is replayed. The constructor adds two missions
 * and three lines of talk to the tables, and Open then adds the page, so saved selections and
 * rewards have to be set before it. The chosen row is kept in the static PageStory.saveSelectedId,
 * which outlives a page and lets the replay return to the same row.
 */
namespace Tarnvale.Client.Tests;

public sealed class StoryPageTests : StoryTest
{
    const short First = 1000;
    const short Dova = 1;
    const short Odda = 13;
    const short Corvin = 14;

    /// <summary>After the table's missions: one that Dova talks through, and one in which she has nothing to say.</summary>
    const short Told = 1100;
    const short Untold = 1101;

    PageStory page = null!;

    public StoryPageTests()
    {
        // The field is static and would carry a choice over from an earlier test. With -1 the page
        // falls back to the first mission.
        PageStory.saveSelectedId = -1;
        TableRows.Add(
            row => new DictMission(row),
            $"ID={Told} Attr=1 Name=MISSION_1000",
            $"ID={Untold} Name=MISSION_1001"
        );
        // The three lines cover the kinds that matter: Odda's briefing, a reminder from Corvin
        // while the mission is under way, and an answer by Dova herself.
        TableRows.Add(
            row => new DictScenario(row),
            Line(EScenarioType.MissionBreifing, Odda, "MISSION_1000_BRIEF_1"),
            Line(EScenarioType.MissionGoing, Corvin, "MISSION_1001_ACCEPT_1"),
            Line(EScenarioType.MissionComplete, npc: 0, "MISSION_1000_BRIEF_2_DOVA")
        );
    }

    StoryElt[] Rows => page.GetComponentsInChildren<StoryElt>();

    StoryElt Row(short mission) => Rows.Single(row => row.GetID() == mission);

    /// <summary>
    /// Returns the ids of all marked rows, so that comparing with a single id also shows that no
    /// second row is marked.
    /// </summary>
    short[] Marked =>
        [.. Rows.Where(row => row.Transform.FindDeep("sel")!.SceneObject.ActiveSelf).Select(row => row.GetID())];

    static RawImage[] Faces(StoryElt row) => row.GetComponentsInChildren<PortraitRounded>().Select(FaceOf).ToArray();

    static RawImage FaceOf(PortraitRounded portrait) => portrait.GetComponent<RawImage>()!;

    [Theory]
    [InlineData(-1, First, 1f)]
    [InlineData(1003, 1003, 0.5f)]
    [InlineData(1010, 1010, 0f)]
    public void TheChosenRowIsMarkedAndTheListFollowsItsEndUntilTwoRowsStandBelowIt(
        short saved,
        short chosen,
        float position
    )
    {
        PageStory.saveSelectedId = saved;
        Open();

        Assert.Equal([chosen], Marked);
        Assert.Equal(chosen, PageStory.saveSelectedId);
        var scroll = page.GetComponentInChildren<ScrollView>()!;
        var view = scroll.Viewport.ScreenRect;
        var shown = ((UIRect)Row(chosen).Transform).ScreenRect;
        Assert.True(shown.Y >= view.Y - 0.5f && shown.YMax <= view.YMax + 0.5f, "the chosen row is in view");
        // Positions 1 and 0 are the two ends of the list and are compared exactly. The 0.5 of the
        // middle case only stands for somewhere between them.
        if (position is 0 or 1)
            Assert.Equal(position, scroll.VerticalPosition, 0.001f);
        else
            Assert.InRange(scroll.VerticalPosition, 0.01f, 0.99f);
    }

    [Fact]
    public void AnUnrewardedRowIsGreyAndTakesNoTapAndItsStoryIsNotReplayed()
    {
        Reward(1001);
        Open();
        Assert.Equal([First], Marked);

        Tap(Row(1002).GetComponent<Button>()!);
        Pass(0.1f);
        Assert.Equal([First], Marked);
        Assert.All(Faces(Row(1002)), face => Assert.NotNull(face.Material));
        // The chosen mission, 1000, has not been rewarded either, so asking for its story opens no
        // talk.
        page.OnView();
        Assert.False(Page.Obj<PageTalk>());

        Tap(Row(1001).GetComponent<Button>()!);
        Pass(0.1f);
        Assert.Equal([1001], Marked);
        Assert.Equal(1001, PageStory.saveSelectedId);
        Assert.All(Faces(Row(1001)), face => Assert.Null(face.Material));
    }

    [Fact]
    public void TheFacesAreTheNpcsWhoSpeakInTheHerosLinesEachOnce()
    {
        Open();

        // Odda and Corvin speak in this mission and get a face each, while Dova's own line adds
        // none.
        Assert.Equal(2, Faces(Row(Told)).Count(face => face.SceneObject.ActiveInHierarchy));
        Assert.DoesNotContain(Faces(Row(Untold)), face => face.SceneObject.ActiveInHierarchy);
        Assert.Equal(
            DictScenario.Get(Dova, First).Where(line => !line.isPC).Select(line => line.npcid).Distinct().Count(),
            Faces(Row(First)).Count(face => face.SceneObject.ActiveInHierarchy)
        );
    }

    [Fact]
    public void TheReplayLeavesOutTheRemindersAndComesBackToTheSameRow()
    {
        Reward(Told);
        Open();
        page.RefreshSelect(Told);
        page.OnView();
        Pass(1);

        var talk = Page.Obj<PageTalk>()!;
        Assert.False(Page.Obj<PageStory>());
        Assert.True(talk.ForceViewSkip);
        // The replay has the whole screen, not the corner of a talk over a page.
        Assert.Equal(920, ((UIRect)talk.Transform.Find("Frame")!).Width);
        // Corvin's reminder is gone, and the two lines left have lost their mission state. Dova
        // stands on the right, and only the last word of each name is compared.
        Assert.Equal(
            [(false, "Odda", EScenarioType.Normal), (true, "Dova", EScenarioType.Normal)],
            PageTalk.scenarioes.Select(line => (line.isRight, line.name.Split(' ')[^1], line.missionStat))
        );

        talk.OnCloseClick();
        Pass(1);
        // The story page was closed for the talk, so the one that came back has to be looked up
        // again before its rows are read.
        page = Page.Obj<PageStory>()!;
        Pass(0.5f);
        Assert.Equal([Told], Marked);
    }

    /// <summary>
    /// An npc of 0 makes the line the hero's own: isPCTalk becomes 1, and otherwise it is 0.
    /// </summary>
    static string Line(EScenarioType state, short npc, string talk) =>
        $"UnitID={Dova} MissionID={Told} MissionState={(int)state} isPCTalk={(npc == 0 ? 1 : 0)} NPCID={npc} Talk={talk}";

    static void Reward(params short[] missions) => AccountData.MissionInfo.rewarded.AddRange(missions);

    void Open()
    {
        page = PageMgr.Add<PageStory>();
        Pass(0.5f);
    }
}
