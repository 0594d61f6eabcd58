/*
 * Covers the survival lobby and the arena's exit page: the turning hall of fame, the countdown
 * back to town and the buying of lives. Page time is advanced by Pass, whereas requests reach the
 * test server in real time. Tests that count requests therefore wait on the real clock as well and
 * dispose of the server at the end.
 */
using Tarnvale.Client.Modes;
using Tarnvale.Driver;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

public sealed class SurvivalLobbyTests : ItemTest
{
    [Fact]
    public void TwoPastSeasonsMakeThreePagesThatTurnEveryEightSecondsAndComeRound()
    {
        var lobby = PageMgr.Add<PageSurvival>();
        lobby.info = new VSurvivalInfo
        {
            m_nSeason = 3,
            m_dictSurvivalLastRank = { [2] = [Ranker("Marren")], [1] = [Ranker("Tamsin")] },
        };
        Pass(0.1f);
        var pages = lobby.GetComponentInChildren<TouchScrollSection>(includeInactive: true)!;
        // The index starts at 0, so the present season and two past ones end at 2.
        Assert.Equal(2, pages.maxIndex);

        List<int> seen = [pages.index];
        List<float> turnedAt = [Clock.RealTime];
        while (seen.Count < 4)
        {
            Pass(0.1f);
            if (pages.index != seen[^1])
                (seen, turnedAt) = ([.. seen, pages.index], [.. turnedAt, Clock.RealTime]);
        }

        // The first entry is the moment watching began, not a turn, so the interval after it is
        // skipped. Sampling every 0.1 seconds can notice a turn late, hence the margin above 8.
        Assert.All(turnedAt.Skip(2).Zip(turnedAt.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 8, 8.3f));
        Assert.Equal([0, 1, 2, 0], seen);
        Assert.Contains("Hall of fame · this season, days 1 to " + DictStatic.survivalSeasonDays, Texts(lobby));
    }

    [Fact]
    public void TheArenaExitSaysWhyAndGoesBackToTownOnceThoughThePlayerAlsoPressed()
    {
        var server = Connect(VGameClient.Obj, new());
        var exit = PageMgr.Add<PageSurvivalExit>();
        exit.exitReason = (byte)ESurvivalExit.eTimeExpire;
        Pass(0.1f);
        Assert.Contains("The arena's time is up.\nYou will be taken back to town in", Texts(exit));
        Assert.Contains("5", Texts(exit));

        // The press and the expiring countdown both lead to town; only one request may come of
        // them.
        exit.OnExitToTown();
        Pass(5.5f);

        Assert.Contains("0", Texts(exit));
        Assert.True(SpinWait.SpinUntil(() => server.Count(eGS_TOWN_CHANGE_REQ) > 0, 5000));
        // Leaves time for a second request to arrive, since counting at once could miss it.
        Thread.Sleep(200);
        Assert.Equal(1, server.Count(eGS_TOWN_CHANGE_REQ));
        server.Dispose();
    }

    /// <summary>A bout has three lives, and two more may be bought.</summary>
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(2, 0, 5)]
    public void TheBoughtLivesGoIntoTheBoutAndNoneIsAskedForPastTheMost(byte bought, int asked, int lives)
    {
        var server = Connect(VGameClient.Obj, new());
        var lobby = PageMgr.Add<PageSurvival>();
        lobby.info = new VSurvivalInfo { m_byLife = bought };
        Pass(0.1f);

        lobby.OnTryAddLife();
        // A request that is sent at all is sent at once, and comes in its own time.
        SpinWait.SpinUntil(() => server.Count(eGS_SURVIVAL_LIFE_POINT_BUY_REQ) >= asked, TimeSpan.FromSeconds(20));
        lobby.ClosePage();
        Pass(1);

        // A destroyed page converts to false, which shows that the closing has finished.
        Assert.False(lobby);
        Assert.Equal((asked, lives), (server.Count(eGS_SURVIVAL_LIFE_POINT_BUY_REQ), PageSurvival.myLifeCount));
        server.Dispose();
    }

    static VSurvivalRankInfo Ranker(string nick) => new() { m_nRank = 1, m_strNick = nick };

    static List<string> Texts(Component page) =>
        [.. page.GetComponentsInChildren<Text>(includeInactive: true).Select(text => text.Value)];
}
