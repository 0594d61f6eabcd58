/*
 * Drives the raid lobby page through its open and closed phases, match requests, saved settings,
 * ticket count and repeat mode. The tests open a lobby through one helper, which hands the page a
 * raid record and lets its first frames run, then act on it and read its texts, input fields or
 * record. Some settings live in statics and others in preferences, so what one lobby leaves behind
 * is visible to the next.
 */
using Tarnvale.Client.Modes;
using Tarnvale.Driver;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

public sealed class RaidLobbyTests : ItemTest
{
    /// <summary>
    /// The test runner builds a new instance for each test, so these statics are reset before each
    /// one and a difficulty or repeat mode cannot carry over.
    /// </summary>
    public RaidLobbyTests()
    {
        GamePlayInfo.raidDiff = RaidDiff.Unknown;
        PageRaidBoss.repeating = false;
    }

    [Fact]
    public void WhenTheOpenPhaseEndsTheLobbyCountsTheClosedHoursToTheNextOpening()
    {
        var lobby = Open(open: true, remain: 1);
        Assert.Contains(AllTexts(lobby), text => text.StartsWith("Closes in ", StringComparison.Ordinal));

        // Long enough to use up the one open second, but too short for a whole second of the
        // closed hour to be counted off.
        Pass(1.5f);

        // The raid is open from 0.00 to 23.00, so it stays closed for an hour.
        Assert.False(lobby.info.m_bRaidOpen);
        Assert.Equal(3600, lobby.info.m_nRaidRemainSec);
        Assert.Contains(AllTexts(lobby), text => text.StartsWith("Opens in ", StringComparison.Ordinal));
    }

    [Fact]
    public void ABlankIntroductionIsSentAsADefaultOneAndTheCodeWithoutItsSpaces()
    {
        var lobby = Open(open: true, remain: 3600);
        Field(lobby, "Introduce").Value = "   ";
        Field(lobby, "PartyCode").Value = " a b  c ";

        var body = Sent(eGS_RAID_CODE_MATCH_REQ, lobby.OnTryMatching);

        // The default introduction is one of eight, so any of them is accepted. The body is read
        // in the order it was written: difficulty, introduction, code.
        string[] defaults = [.. Enumerable.Range(0, 8).Select(PageRaidBoss.DefaultIntroduction)];
        Assert.Equal((byte)RaidDiff.Easy, body.Get<byte>());
        Assert.Contains(body.Get<string>(), defaults);
        Assert.Equal("abc", body.Get<string>());
        lobby.ClosePage();
        Pass(0.5f);
        var again = Open(open: true, remain: 3600);
        Assert.Equal("abc", Field(again, "PartyCode").Value);

        // An empty code selects the other request, without a code, and also clears the code kept
        // for later lobbies.
        Field(again, "PartyCode").Value = "";
        Sent(eGS_RAID_MATCH_REQ, again.OnTryMatching);
        again.ClosePage();
        Pass(0.5f);
        Assert.Equal("", Field(Open(open: true, remain: 3600), "PartyCode").Value);
    }

    [Fact]
    public void AutoCubicIsKeptOnItsOwnForTheNextLobby()
    {
        var lobby = Open(open: true, remain: 3600);
        lobby.OnToggleAutoUseCubic();
        Assert.Equal((1, 0), (Preferences.GetInt("raid_auto_cubic", 0), Preferences.GetInt("raid_auto_revive", 0)));
        lobby.ClosePage();
        Pass(0.5f);
        // Clearing the static leaves the stored preference as the only place the next lobby can
        // get the value from.
        PageRaidBoss.autoUseCubic = false;

        Open(open: true, remain: 3600);

        Assert.True(PageRaidBoss.autoUseCubic);
        Assert.False(PageRaidBoss.autoRevive);
    }

    [Fact]
    public void ATicketBoughtPastTheDailyMostLeavesTheCountAtTheMost()
    {
        byte most = DictStatic.WorldBoss.RaidRewardCountBuyMax;
        var lobby = Open(open: true, remain: 3600, bought: most);

        lobby.RefreshTicket(true);

        Assert.Equal(most, lobby.info.m_byRaidRewardTicketBuyCnt);
        Assert.Contains($"Tickets bought({most}/{most})", AllTexts(lobby));
    }

    [Fact]
    public void RepeatModeWithoutAReviveTicketEndsAndStartsNothing()
    {
        PageRaidBoss.repeating = true;

        Open(open: true, remain: 3600);

        Assert.False(PageRaidBoss.repeating);
        Assert.Equal(Matching.State.Free, Matching.state);
    }

    PageRaidBoss Open(bool open, int remain, byte bought = 0)
    {
        var lobby = PageMgr.Add<PageRaidBoss>();
        // The record is set before any time passes, so the page's first frames already find it.
        lobby.info = new VRaidInfo
        {
            m_dictRaidIdDiff =
            {
                [1] = 1,
                [2] = 2,
                [3] = 3,
            },
            m_byRaidActiveDiff = 3,
            m_bRaidOpen = open,
            m_nRaidRemainSec = remain,
            m_byRaidRewardTicketBuyCnt = bought,
        };
        Pass(0.1f);
        return lobby;
    }

    static InputField Field(PageRaidBoss lobby, string name) =>
        lobby.GetComponentsInChildren<InputField>(includeInactive: true).First(field => field.SceneObject.Name == name);

    static List<string> AllTexts(PageRaidBoss lobby) =>
        [.. lobby.GetComponentsInChildren<Text>(includeInactive: true).Select(text => text.Value)];
}
