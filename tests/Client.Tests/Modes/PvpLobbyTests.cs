/*
 * Opens the PvP lobby with a chosen ladder record and checks its tier display, series marks,
 * reward button, matchmaking guards, code entry and ticket sales. Nearly every test goes through
 * Open, which fills the page with SetInfo and runs a few frames, and then finds objects by name or
 * reads all texts. Matching and PVPInfo hold the running search in static state, so tests that
 * start one reset it in a finally block. The late-start test builds its page by hand, because Open
 * would already run the first frames.
 */
using Tarnvale.Client.Modes;
using Tarnvale.Driver;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

public sealed class PvpLobbyTests : ItemTest
{
    static int Max => DictStatic.pvpNormalTierStepMaxPoint;

    /// <summary>
    /// The score decides between points and a series. A full score at step 1 gives a promotion
    /// series, here from tier 1 to silver, and 0 at step 3 of tier 2 a relegation series towards
    /// bronze. Tiers 7 and 8 show points without a maximum. A score of -1 is replaced by Max in the
    /// test.
    /// </summary>
    public static TheoryData<byte, byte, int, string, string, string> Ladder =>
        new()
        {
            // tier, step, score: the score line (or the series title), the next tier's description, its name
            { 8, 1, 12, "12 points", "You stand at the top of the ladder.", "TIER_CHAMPION" },
            { 7, 1, 12, "12 points", "Next tier", "TIER_CHAMPION" },
            { 1, 3, 12, "12/max points", "Next tier", "TIER_BRONZE" },
            { 2, 3, 0, "Relegation series", "Next tier", "TIER_BRONZE" },
            { 1, 1, -1, "Promotion series", "Next tier", "TIER_SILVER" },
        };

    [Theory]
    [MemberData(nameof(Ladder))]
    public void TheLadderShowsTheScoreOrTheSeriesAndTheTierItLeadsTo(
        byte tier,
        byte step,
        int score,
        string line,
        string next,
        string nextName
    )
    {
        var lobby = Open(
            new VPVPNormalInfo
            {
                m_byTier = tier,
                m_byTierStep = step,
                m_nTierScore = score < 0 ? Max : score,
            }
        );

        var texts = AllTexts(lobby);
        // Puts the real maximum into the expected line; only the "12/max points" row contains the
        // word.
        line = line.Replace("max", $"{Max}");
        Assert.Contains(line, texts);
        Assert.Contains(next, texts);
        Assert.Contains(STR.Get(nextName), texts);
        bool series = line.EndsWith("series", StringComparison.Ordinal);
        // Round0 sits two levels below the group that holds the series, and that group must be
        // active only when a series is on.
        Assert.Equal(series, Named(lobby, "Round0").Transform.Parent!.Parent!.SceneObject.ActiveSelf);
        lobby.OnSelectMode(0);
        Pass(1.5f);
        // A line with a slash fills the gauge to 12 out of Max; a tier without a maximum fills the
        // whole track. The series rows are skipped below.
        float share = line.Contains('/') ? 12f / Max : 1;
        if (!series)
            Assert.Equal(share * GaugeTrack(lobby), Named(lobby, "rtNomalScoreGauge").GetComponent<UIRect>()!.Width, 1);
    }

    [Fact]
    public void ASeriesOfTwoWinsAndALossMarksThemAndWaitsForTheFourth()
    {
        var lobby = Open(
            new VPVPNormalInfo
            {
                m_byTier = 1,
                m_byTierStep = 1,
                m_nTierScore = Max,
                m_byWin = 2,
                m_byLose = 1,
            }
        );

        // Takes the name of the first active child of each round as its mark. The record holds
        // only counts, not the order of the bouts, so wins come first, then losses, and the two
        // rounds left of five wait.
        string[] marks =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i => Named(lobby, $"Round{i}"))
                .Select(round => round.Transform.Children.Select(c => c.SceneObject).First(c => c.ActiveSelf).Name),
        ];
        Assert.Equal(["Win", "Win", "Lose", "Wait", "Wait"], marks);
    }

    [Fact]
    public void ALadderTierWithoutARecordClosesTheLobby()
    {
        // No table record has tier 9 and step 9, so the page must close itself instead of showing
        // a broken ladder.
        Open(new VPVPNormalInfo { m_byTier = 9, m_byTierStep = 9 });
        Pass(1);

        // Passes when no lobby is found, and also when one is found that no longer counts as
        // alive.
        Assert.False(Page.Obj<PagePVP>() is { } lobby && lobby);
    }

    [Fact]
    public void TheDailyRewardAnswerGreysTheButtonAndCountsTheWholeDayAgain()
    {
        // 99 bouts are enough to make the reward button active, which the test needs before it can
        // see it go grey.
        var lobby = Open(
            new VPVPNormalInfo
            {
                m_byTier = 1,
                m_byTierStep = 3,
                m_sPVPPlayCnt = 99,
            }
        );
        var reward = Named(lobby, "BtnLadderReward").GetComponent<ButtonHelper>()!;
        Assert.True(reward.Enabled);

        // With 0 passed in, the text must ask for the full pvpNormalRewardPlayCount again, not for
        // what the old 99 would leave.
        lobby.RefreshNormalRewardButton(0);

        Assert.False(reward.Enabled);
        Assert.Contains($"{(int)DictStatic.pvpNormalRewardPlayCount} more bouts today for the reward", AllTexts(lobby));
    }

    [Theory]
    [InlineData(Matching.State.Raid, EPVPType.eNormal)]
    [InlineData(Matching.State.Surviver, EPVPType.ePractice)]
    [InlineData(Matching.State.PvP, EPVPType.eCode)]
    public void NoStartWhileAnyMatchmakingRuns(Matching.State running, EPVPType type)
    {
        // Each row pairs a running search with another kind of start, so the guard has to look at
        // matchmaking as a whole and not just at its own mode.
        var lobby = Open(new VPVPNormalInfo { m_byTier = 1, m_byTierStep = 3 });
        Matching.OnStart(running);
        try
        {
            lobby.MatchingStart((int)type);
            Assert.Contains("You are already looking for a match.", Messages);
        }
        finally
        {
            // The state is static, so a search left running would block the starts of later tests.
            Matching.OnEnd();
        }
    }

    [Fact]
    public void ACodeIsSentAsTypedAndKeptForTheNextLobbyButAnEmptyOneIsNot()
    {
        var lobby = Open(new VPVPNormalInfo { m_byTier = 1, m_byTierStep = 3 });
        var field = Named(lobby, "InputCode").GetComponent<InputField>()!;

        // An empty code is stopped with a message before any request goes out.
        field.Value = "";
        lobby.MatchingStart((int)EPVPType.eCode);
        Assert.Contains("Type a bout code first.", Messages);

        // The leading and the inner space must both reach the server, so the code may be neither
        // trimmed nor joined up.
        field.Value = " ab c";
        var body = Sent(eGS_PVP_CODE_MATCH_REQ, () => lobby.MatchingStart((int)EPVPType.eCode));
        Assert.Equal(" ab c", body.Get<string>());
        lobby.ClosePage();
        Pass(0.1f);

        // A new page is opened after the first was closed, so the code must have been kept outside
        // the page.
        var again = Open(new VPVPNormalInfo { m_byTier = 1, m_byTierStep = 3 });
        Assert.Equal(" ab c", Named(again, "InputCode").GetComponent<InputField>()!.Value);
    }

    [Fact]
    public void ALobbyOpenedDuringARankedSearchShowsItsCancelAndWillNotLeaveTheMode()
    {
        // Both statics are set before the lobby opens, because the test is about what the page
        // finds when it is built.
        Matching.OnStart(Matching.State.PvP);
        PVPInfo.currentType = EPVPType.eRank;
        try
        {
            var lobby = Open(new VPVPNormalInfo { m_byTier = 1, m_byTierStep = 3 });

            Assert.True(Named(lobby, "DetailBoard").ActiveSelf);
            Assert.Equal((false, true), (Named(lobby, "BtnStart1").ActiveSelf, Named(lobby, "BtnCancel1").ActiveSelf));
            Assert.False(Named(lobby, "BtnRanking").ActiveSelf);
            // Mode 0 is the ladder. Leaving the ranked mode would take its cancel button off the
            // screen, so the choice is refused with a message and the board stays.
            lobby.OnSelectMode(0);
            Assert.Contains("You are already looking for a match.", Messages);
            Assert.True(Named(lobby, "DetailBoard").ActiveSelf);
        }
        finally
        {
            (Matching.state, PVPInfo.currentType) = (Matching.State.Free, EPVPType.eNone);
        }
    }

    [Theory]
    [InlineData(true, EItemType.TicketPVPNormal, eGS_PVP_NORMAL_TICKET_BUY_REQ)]
    [InlineData(false, EItemType.TicketPVPRank, eGS_PVP_RANK_TICKET_BUY_REQ)]
    public void ATicketIsOfferedForCubicsAtItsFixedPrice(bool ladder, EItemType ticket, EEventID request)
    {
        var lobby = Open(new VPVPNormalInfo { m_byTier = 1, m_byTierStep = 3 });

        // This only opens the purchase page; the request to be sent on buying is read from
        // evtBuyId.
        lobby.BuyTicket(ladder);

        var purchase = Page.Obj<PagePurchase>()!;
        Assert.Equal(request, purchase.evtBuyId);
        // The casts matter: the info holds bytes and a float, and the two tuples must have the
        // same element types to compare equal.
        Assert.Equal(
            (
                (byte)ticket,
                (byte)EItemType.CubicBoth,
                (float)(ladder ? DictStatic.pvpNormalTicketPrice : DictStatic.pvpRankGameTicketPrice)
            ),
            (purchase.info.byType, purchase.info.byMoneyType, purchase.info.price)
        );
    }

    [Theory]
    [InlineData(EItemType.TicketPVPNormal, "ladderTickets")]
    [InlineData(EItemType.TicketPVPRank, "rankTickets")]
    public void ATicketCountChangedByAnAnswerShowsOnTheOpenLobby(EItemType ticket, string pill)
    {
        // Set before the lobby opens, so the first 4 comes from the account and the later 5 can
        // only come from the answer.
        AccountData.Insert(ticket, 4);
        var lobby = Open(new VPVPNormalInfo { m_byTier = 1, m_byTierStep = 3 });
        var count = Named(lobby, pill).GetComponent<Text>()!;
        Assert.Equal("4", count.Value);

        var bought = new VItemList();
        // The answer carries the new total and not a difference, so 4 becomes 5 and not 9.
        bought.m_listMoneyInfo.Add(new VItemInfo { m_byType = (byte)ticket, m_nValue = 5 });
        AccountData.Insert(bought);
        Pass();

        Assert.Equal("5", count.Value);
    }

    /// <summary>A long load or a stalled window before the lobby's first frame: the records' seconds ran meanwhile.</summary>
    [Fact]
    public void TheModesCountToTheirOpeningsFromTheirRecordsThoughTheLobbyStartsLate()
    {
        var lobby = PageMgr.Add<PagePVP>();
        lobby.SetInfo(
            new VPVPNormalInfo
            {
                m_byTier = 1,
                m_byTierStep = 3,
                m_nPVPStartRemainSec = 1000,
            },
            new VPVPRankInfo { m_nPVPStartRemainSec = 2000 },
            new VPVPCodeInfo(),
            1,
            86400,
            false
        );
        // No Pass comes between SetInfo and this run, so the 100 seconds go by before the lobby's
        // first frame. Counts of 1000 and 2000 must then stand at 900 and 1900; had they begun at
        // the first frame, they would still be near their full values.
        FrameLoop.Run(100);
        Pass(0.1f);

        var counts = lobby.GetComponentsInChildren<TimeExpress>(includeInactive: true).Take(2);
        // The further 0.1 second leaves 899.9 and 1899.9, which rounding up brings to whole
        // seconds.
        Assert.Equal([900, 1900], counts.Select(count => (int)MathF.Ceiling(count.GetRemainTime())));
    }

    PagePVP Open(VPVPNormalInfo ladder)
    {
        var lobby = PageMgr.Add<PagePVP>();
        lobby.SetInfo(ladder, new VPVPRankInfo(), new VPVPCodeInfo(), 1, 86400, false);
        Pass(0.1f);
        return lobby;
    }

    /// <summary>
    /// The track is the parent's width less the gauge's inset on both sides: a parent 300 wide with
    /// an inset of 10 gives 280. The left inset is taken to hold for the right side too.
    /// </summary>
    static float GaugeTrack(PagePVP lobby)
    {
        var gauge = Named(lobby, "rtNomalScoreGauge").GetComponent<UIRect>()!;
        return ((UIRect)gauge.Parent!).Rect.Width - 2 * gauge.AnchoredPosition.X;
    }

    /// <summary>
    /// Inactive texts are included, so finding a line here shows that it was set, not that the
    /// player can see it.
    /// </summary>
    static List<string> AllTexts(PagePVP lobby) =>
        [.. lobby.GetComponentsInChildren<Text>(includeInactive: true).Select(text => text.Value)];

    /// <summary>
    /// Searches inactive objects too, which the checks on hidden buttons need, and throws if the
    /// name is missing.
    /// </summary>
    static SceneObject Named(PagePVP lobby, string name) => lobby.SceneObject.Subtree().First(obj => obj.Name == name);
}
