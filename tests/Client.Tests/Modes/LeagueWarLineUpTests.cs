/*
 * Builds a war panel through WarRoom for a chosen commander and member order, then checks the
 * prepare frame, the countdown and the commander's marker by finding scene objects by name. The
 * order of the members matters, because the first one who has yet to fight is the next fighter.
 * Building the panel also sets the static LeagueWarInfo.info, which tests read or change only
 * afterwards. Tests that show grpLineUp first add a World with its component disabled, then let
 * time run with Pass.
 */
using Tarnvale.Client.Modes;
using static Tarnvale.Client.Tests.WarRoom;

namespace Tarnvale.Client.Tests;

/// <summary>The prepare frame beside the next fighter, and the confirmation and command as members come and go.</summary>
public sealed class LeagueWarLineUpTests : ItemTest
{
    static LeagueWarInfo Panel(long commander, params VLeagueWarMemberInfo[] members)
    {
        var panel = WarRoom.Panel(new VLeagueWarInfo { commanderUid = commander, members = [.. members] });
        return panel;
    }

    static SceneObject Find(LeagueWarInfo panel, string name) => panel.Transform.FindDeep(name)!.SceneObject;

    /// <summary>
    /// The box's offset from its anchor tells the layouts apart: -90 with nobody left to fight, -37
    /// beside a lone automatic mark, and -218 at rest during the countdown.
    /// </summary>
    static float BoxX(LeagueWarInfo panel) => Find(panel, "rtTimeBox").GetComponent<UIRect>()!.AnchoredPosition.X;

    [Fact]
    public void WithNobodyLeftToFightTheFrameSaysSoAndTheBoxStandsAside()
    {
        // Wins of 0 or more mean that a member has fought, while -1 means it has not, so neither
        // of these two is left to fight.
        var panel = Panel(2, Member(AccountData.AccountUID, wins: 0), Member(2, wins: 1));

        Assert.Equal(STR.Get("UI1099"), Find(panel, "prepareDesc").GetComponent<Text>()!.Value);
        Assert.Equal(-90, BoxX(panel));
        Assert.False(Find(panel, "grpAutoLineUp").ActiveSelf);
    }

    [Fact]
    public void AStandingWinnerWhoIsHereShowsOnlyTheAutomaticMark()
    {
        var panel = Panel(2, Member(AccountData.AccountUID, wins: 2, auto: true), Member(2));

        Assert.True(Find(panel, "grpAutoLineUp").ActiveSelf);
        Assert.False(Find(panel, "grpDetermineLineUp").ActiveSelf);
        Assert.False(Find(panel, "grpPrepareDesc").ActiveSelf);
        Assert.Equal(-37, BoxX(panel));
    }

    [Theory]
    [InlineData(true, "grpAutoLineUp")]
    [InlineData(false, "grpDetermineLineUp")]
    public void TheMarkOfTheNextFighterStandsInTheMiddleOfItsFrame(bool auto, string mark)
    {
        new SceneObject("World").AddComponent<World>().Enabled = false;
        var panel = Panel(2, Member(AccountData.AccountUID, wins: (sbyte)(auto ? 1 : -1), auto: auto), Member(2));
        Find(panel, "grpLineUp").SetActive(true);
        Pass(0.1f);

        var (frame, shown) = (ScreenRect(panel, "prepareFrm"), ScreenRect(panel, mark));
        Assert.Equal(frame.Center.X, shown.Center.X, 0.5f);
    }

    static Rect ScreenRect(LeagueWarInfo panel, string name) => Find(panel, name).GetComponent<UIRect>()!.ScreenRect;

    [Fact]
    public void TheCountdownTakesTheBigFontBelowAHundredSecondsAndShakesFromTwelve()
    {
        new SceneObject("World").AddComponent<World>().Enabled = false;
        var panel = Panel(2, Member(AccountData.AccountUID), Member(2));
        var war = LeagueWarInfo.info!;
        war.remainSecRealTime = 150;
        Find(panel, "grpLineUp").SetActive(true);
        Pass(0.1f);
        var number = Find(panel, "remainSec").GetComponent<Text>()!;
        Assert.Equal(("150", 23), (number.Value, (int)number.FontSize));

        // The number is rounded up and the font follows the number shown: 99.5 less 0.1 still
        // reads 100 in size 23, and after 0.5 more, 98.9 reads 99 in size 28.
        war.remainSecRealTime = 99.5f;
        Pass(0.1f);
        Assert.Equal(("100", 23), (number.Value, (int)number.FontSize));
        Pass(0.5f);
        Assert.Equal(("99", 28), (number.Value, (int)number.FontSize));

        // After 0.6 seconds 11.9 is left, which reads 12 and has the box off its resting place;
        // 0.45 later the number is still 12, but the shake must have ended at exactly -218.
        war.remainSecRealTime = 12.5f;
        Pass(0.6f);
        Assert.NotEqual(-218, BoxX(panel));
        Pass(0.45f);
        Assert.Equal(-218, BoxX(panel));
    }

    [Theory]
    [InlineData(true, 0, LeagueWarState.SelectLineUp)]
    [InlineData(false, 0, LeagueWarState.BattleAsFighter)]
    [InlineData(false, 1, LeagueWarState.BattleAsObserver)]
    public void ARoomEnteredMidWarPutsThePlayerWhereTheFirstWhoFightsNextSays(
        bool lineUp,
        int fought,
        LeagueWarState state
    )
    {
        // Turns the count of bouts fought into wins: 0 gives -1, not fought yet, and 1 gives 0,
        // fought without a win, which makes the player an observer.
        var first = Member(AccountData.AccountUID, wins: (sbyte)(fought - 1));
        var war = new VLeagueWarInfo { inSelectLineUp = lineUp, members = [first, Member(2)] };
        var panel = WarRoom.Panel(war);
        // A second Initialize must change nothing. Its war is in line-up selection, so in the two
        // rows where lineUp is false a wrong takeover would also show in the state.
        panel.Initialize(new VLeagueWarInfo { inSelectLineUp = true });

        Assert.Same(war, LeagueWarInfo.info);
        Assert.Equal(state, panel.state);
    }

    [Fact]
    public void TheConfirmedNextFighterLeavingVoidsTheConfirmation()
    {
        // The player has already fought, so member 3 is the next fighter, and it is 3's leaving
        // that must void the confirmation.
        var panel = Panel(2, Member(AccountData.AccountUID, wins: 0), Member(3), Member(2));
        panel.OnLineUpConfirmFromServer(true);
        Assert.True(Find(panel, "lineUpConfirm").ActiveSelf);

        panel.OnDisconnectMember(3, 2, -1);

        Assert.False(LeagueWarInfo.info!.determineLineUp);
        Assert.False(Find(panel, "lineUpConfirm").ActiveSelf);
    }

    [Fact]
    public void TheCommandPassingToThePlayerGivesItTheHandlesAndTheMarker()
    {
        var panel = Panel(2, Member(AccountData.AccountUID), Member(2), Member(3));
        var row3 = Find(panel, "Member(Member3)");
        Assert.False(row3.Transform.FindDeep("objDrag")!.SceneObject.ActiveSelf);

        // The leaving commander's notice names the player as successor, so the handles must appear
        // on rows that already exist, and trCommander must move under the player's row.
        panel.OnDisconnectMember(2, 2, AccountData.AccountUID);

        Assert.True(panel.iAmCommander);
        Assert.True(row3.Transform.FindDeep("objDrag")!.SceneObject.ActiveSelf);
        Assert.Equal(
            Find(panel, $"Member(Member{AccountData.AccountUID})").Transform,
            Find(panel, "trCommander").Transform.Parent
        );
    }
}
