/*
 * Covers three lobbies: the PvP page's countdowns and practice lists, the raid page's repeat mode,
 * and the survival page's figures and hall of fame. Pure helpers such as WinRate and PlayTime are
 * called directly, while the rest opens a page through PageMgr, gives it its info and runs frames
 * with Pass before reading its components. Repeat mode lives in the static PageRaidBoss.repeating,
 * so it can outlast the page that set it. The matchmaking state is static too.
 */
using Tarnvale.Client.Modes;
using Tarnvale.Driver;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

public sealed class LobbyTests : ItemTest
{
    const int FiveHours = 5 * 3600;

    [Theory]
    [InlineData(0, FiveHours)]
    [InlineData(1, -1)]
    public void AnOpenRankedModeCountsTheLadderFromTheServerUnlessItOpenedOnScreen(int rankedInSeconds, int expected)
    {
        // In the first row the ranked mode is open from the start, so the ladder keeps the
        // server's five hours. In the second it opens after one second on screen, and the ladder
        // then counts from PagePVP.LadderClosedSpan, which -1 selects here.
        var lobby = PageMgr.Add<PagePVP>();
        lobby.SetInfo(
            new VPVPNormalInfo
            {
                m_byTier = 1,
                m_byTierStep = 3,
                m_nPVPStartRemainSec = FiveHours,
            },
            new VPVPRankInfo { m_nPVPStartRemainSec = rankedInSeconds },
            new VPVPCodeInfo(),
            1,
            86400,
            false
        );
        Pass(rankedInSeconds + 1.5f);

        float left = Countdown(lobby, "Clock0").GetRemainTime();
        int wanted = expected < 0 ? PagePVP.LadderClosedSpan : expected;
        // The run lasted rankedInSeconds plus 1.5, so the lower bound leaves a further 1.5 seconds
        // of slack: 17997 to 18000 in the first row.
        Assert.InRange(left, wanted - rankedInSeconds - 3, wanted);
        Assert.False(Start(lobby, 0).Enabled);
        Assert.True(Start(lobby, 1).Enabled);
    }

    [Fact]
    public void LadderFiguresFollowTheTables()
    {
        // With no bouts at all the rate is 0 and not a division by zero.
        Assert.Equal(0, PagePVP.WinRate(0, 0, 0));
        Assert.Equal(50, PagePVP.WinRate(1, 0, 1));
        Assert.Equal("10", PagePVP.BonusPercent(1.1f));
        // Hours past midnight are not wrapped: 22 plus 4 shows as 26.00, not 2.00.
        Assert.Equal("26.00", PagePVP.Hour(22 + 4));
        Assert.Equal("UI0282", PagePVP.LevelKey(AILevel.eHard));
    }

    [Fact]
    public void OpeningOnePracticeListClosesTheOtherWhoseArrowPointsAsAtTheStart()
    {
        var lobby = PageMgr.Add<PagePVP>();
        lobby.SetInfo(new VPVPNormalInfo { m_byTier = 1, m_byTierStep = 3 }, new(), new(), 1, 86400, false);
        Pass(1.5f);
        // OnSelectMode counts modes from 0, one less than the EPVPType value.
        lobby.OnSelectMode((int)EPVPType.ePractice - 1);
        Pass(1.5f);
        var lists = lobby.GetComponentsInChildren<SlideItem>(includeInactive: true);
        var arrow = lists[0].Transform.Find("Header/Arrow")!;
        // Taken before anything slides, as the angle the arrow must come back to.
        var closed = arrow.LocalEulerAngles;
        lists[0].Sliding();
        // Kept far shorter than the half second allowed elsewhere, so the second list opens soon
        // after the first began to slide; the arrow must still end at its starting angle.
        Pass(0.05f);
        lists[1].Sliding();
        Pass(0.5f);
        Assert.Equal((false, true), (lists[0].ItemDroped, lists[1].ItemDroped));
        Assert.DoesNotContain(lists[0].items, item => item.obj.ActiveSelf);
        Assert.Equal(closed, arrow.LocalEulerAngles);

        lists[0].Sliding();
        Pass(0.5f);
        Assert.Equal((true, false), (lists[0].ItemDroped, lists[1].ItemDroped));
    }

    [Fact]
    public void RepeatModeOutlivesTheRaidEntryAndStartsAgainWhenTheLobbyReopens()
    {
        SampleItems.Stack(EConsumeItemID.RaidRevival, 2);
        GamePlayInfo.raidDiff = RaidDiff.Easy;
        PageRaidBoss.repeating = true;
        Matching.OnStart(Matching.State.Raid);
        // Ending the matchmaking for the raid must leave the repeat flag alone, because the
        // reopened lobby relies on it.
        Matching.OnEnd();
        Assert.True(PageRaidBoss.repeating);

        // Opening the lobby is enough to send the match request; no button is pressed. Its body
        // starts with the chosen difficulty as a byte.
        var body = Sent(eGS_RAID_MATCH_REQ, () => OpenRaidLobby());
        Assert.Equal((byte)RaidDiff.Easy, body.Get<byte>());
    }

    [Fact]
    public void RepeatModeEndsWhenMatchmakingDoesNotStart()
    {
        STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)], taBanChat: BannedWord);
        SampleItems.Stack(EConsumeItemID.RaidRevival, 2);
        var lobby = OpenRaidLobby();
        // The introduction holds the banned word given to STR.Init above, so the start is refused
        // before any matchmaking begins.
        lobby.GetComponentsInChildren<InputField>().First(field => field.SceneObject.Name == "Introduce").Value =
            $"what an {BannedWord}";
        lobby.OnStartRepeat();
        Assert.False(PageRaidBoss.repeating);

        // Set again by hand, since the refused start has just cleared it and the second check
        // would otherwise prove nothing.
        PageRaidBoss.repeating = true;
        PageRaidBoss.OnMatchingRefused();
        Assert.False(PageRaidBoss.repeating);
    }

    /// <summary>The gauge is not held inside its frame: past the threshold the page shows the box's button instead.</summary>
    [Theory]
    [InlineData(50, 0.5f)]
    [InlineData(100, 1)]
    [InlineData(250, 2.5f)]
    public void TheSeasonBoxGaugeIsThePointsShareOfTheThreshold(int percent, float fraction) =>
        Assert.Equal(
            fraction,
            PageSurvival.GaugeFraction(percent * DictStatic.survivalPointForReward / 100),
            precision: 2
        );

    /// <summary>
    /// 3599 and 3600 lie on either side of the first full hour; the hour itself is not padded,
    /// unlike the minutes.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    [InlineData(36000, "10:00:00")]
    public void SurvivedTimeShowsHoursOnlyFromTheFirst(int seconds, string shown) =>
        Assert.Equal(shown, PageSurvival.PlayTime(seconds));

    [Fact]
    public void AHallOfFameSeasonStopsAtItsFirstEmptyPlace()
    {
        var lobby = PageMgr.Add<PageSurvival>();
        // Season 2 has ranks 1 and 3 but no 2, so its panel stops after Marren and leaves Oswy
        // out. Both past seasons get a panel, hence the count of two.
        lobby.info = new VSurvivalInfo
        {
            m_nSeason = 3,
            m_dictSurvivalLastRank =
            {
                [2] = [Ranker(1, "Marren"), Ranker(3, "Oswy")],
                [1] = [Ranker(1, "Tamsin"), Ranker(2, "Corvin")],
            },
        };
        Pass(0.1f);

        var panels = lobby.GetComponentsInChildren<SurvivalHeroesElt>().Where(panel => panel.SceneObject.ActiveSelf);
        var last = panels.Single(panel => panel.SceneObject.Name == "Heroes(Season:2)");
        string[] shownNames =
        [
            .. last.GetComponentsInChildren<Text>()
                .Where(text => text.Enabled && text.SceneObject.Name == "names")
                .Select(text => text.Value),
        ];
        Assert.Equal(["Marren"], shownNames);
        Assert.Equal(2, panels.Count());
    }

    /// <summary>
    /// The number holds hours and minutes as digits: 930 is 9 and 30. The end of the day stays
    /// 24:00 and does not wrap to 00:00.
    /// </summary>
    [Theory]
    [InlineData(930, "09:30")]
    [InlineData(2400, "24:00")]
    public void WindowTimesAreHoursAndMinutes(short time, string shown) =>
        Assert.Equal(shown, PageSurvival.TimeOfDay(time));

    static VSurvivalRankInfo Ranker(int rank, string nick) =>
        new()
        {
            m_nRank = rank,
            m_strNick = nick,
            m_nTotPoint = 100,
            m_nTotLifeTimeSec = 4000,
        };

    PageRaidBoss OpenRaidLobby()
    {
        // The info is set before the first Pass, so the page already has it when its frames run.
        var lobby = PageMgr.Add<PageRaidBoss>();
        lobby.info = new VRaidInfo
        {
            m_dictRaidIdDiff = { [1] = 1 },
            m_bRaidOpen = true,
            m_nRaidRemainSec = 3600,
        };
        Pass(0.1f);
        return lobby;
    }

    const string BannedWord = "idiot";

    static TimeExpress Countdown(PagePVP lobby, string hours) =>
        lobby
            .GetComponentsInChildren<TimeExpress>(includeInactive: true)
            .First(countdown => countdown.SceneObject.Name == hours);

    static ButtonHelper Start(PagePVP lobby, int mode) =>
        lobby
            .GetComponentsInChildren<ButtonHelper>(includeInactive: true)
            .First(button => button.SceneObject.Name == $"BtnStart{mode}");
}
