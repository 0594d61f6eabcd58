/*
 * Creates the war panel from its template and feeds it the notices a room sends: moves, joins,
 * departures and bout results. Panel gives each test the same four members, with member 4
 * disconnected, and lets the test choose the commander. Initialize fills the static
 * LeagueWarInfo.info, through which the tests read the member order and the commander. Notices
 * that name an unknown uid are checked through the errors they log, which the test then clears.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The guild war's panel on its real template, with notices as the room sends them.</summary>
public sealed class LeagueWarPanelTests : ItemTest
{
    static VLeagueWarMemberInfo Member(long uid, bool connected = true) => WarRoom.Member(uid, connected: connected);

    static LeagueWarInfo Panel(long commander)
    {
        var panel = UIAssets.Create("leaguewar", PageMgr.focused?.Transform)!.GetComponent<LeagueWarInfo>()!;
        panel.Initialize(
            new VLeagueWarInfo
            {
                ourLeagueName = "Otters",
                oppLeagueName = "Pikes",
                commanderUid = commander,
                members = [Member(AccountData.AccountUID), Member(2), Member(3), Member(4, connected: false)],
            }
        );
        return panel;
    }

    /// <summary>
    /// Gives the uids in list order as one string, so a whole line-up can be compared at once.
    /// </summary>
    static string Order() => string.Join(" ", LeagueWarInfo.info!.members.Select(member => member.uid));

    [Fact]
    public void AMoveOutsideTheListKeepsTheMemberInsideIt()
    {
        var panel = Panel(commander: AccountData.AccountUID);
        long me = AccountData.AccountUID;
        (int Index, string Order)[] moves = [(2, $"{me} 3 2 4"), (40, $"{me} 3 4 2"), (-5, $"2 {me} 3 4")];
        // The moves build on each other, starting from me 2 3 4. Index 2 gives me 3 2 4, then 40
        // is held to the last place and gives me 3 4 2, and -5 is held to the first.
        foreach (var (index, order) in moves)
        {
            panel.OnMoveMember(2, index);
            // The index stands on both sides only so that a failure message names the move that
            // broke.
            Assert.Equal((index, order), (index, Order()));
        }
        // A uid outside the war must log one error and leave the order of the last move as it was.
        panel.OnMoveMember(99, 0);
        Assert.Equal($"2 {me} 3 4", Order());
        Assert.Equal(["Can not found VLeagueWarMemberInfo (Uid:99)"], errors);
        errors.Clear();
    }

    [Fact]
    public void TheCountdownStaysReadableAfterItsWarning()
    {
        var panel = Panel(commander: AccountData.AccountUID);
        var number = panel.Transform.FindDeep("remainSec")!.GetComponent<Text>()!;
        var box = panel.Transform.FindDeep("rtTimeBox")!.GetComponent<Graphic>()!;
        // The warning colours the box, so after a second the box must be white again and the
        // number must not share that colour, or it could not be read.
        panel.WarningRemainTime();
        Pass(1);
        Assert.Equal(Color.White, box.Color);
        Assert.NotEqual(box.Color, number.Color);
    }

    /// <summary>The chat is made when it first shows, and begins with each line that came before, every one of them.</summary>
    [Fact]
    public void TheChatBeginsWithEachMemberWhoJoinedBeforeItShowed()
    {
        var panel = Panel(commander: AccountData.AccountUID);
        long[] joined = [AccountData.AccountUID, 2, 3];
        // These notices come while the chat has not been shown yet, so their lines have to be kept
        // somewhere until it is.
        foreach (long uid in joined)
            panel.OnConnectMember(uid, 0, 1, 5, 50, thisIsCommander: false);

        // The chat is still inactive here, and a search without includeInactive would miss it.
        var chat = panel.GetComponentInChildren<LeagueWarChat>(includeInactive: true)!;
        chat.Show();
        Pass(0.1f);

        var lines = TextsOf(chat).ToList();
        Assert.All(joined, uid => Assert.Contains(STR.Get("UI1101", $"Member{uid}"), lines));
    }

    [Fact]
    public void CommandHandedToAStrangerIsKeptWithoutAMarkerOrName()
    {
        var panel = Panel(commander: 2);
        Assert.False(panel.iAmCommander);

        // Uid 77 is in no member row. The panel still stores it as commander, logs one error and
        // goes on to mark the leaver 2 as disconnected, so the bad uid must not cut the handling
        // short.
        panel.OnDisconnectMember(2, 3, newCommanderUid: 77);
        Assert.Equal(77, LeagueWarInfo.info!.commanderUid);
        Assert.Equal(["The new commander 77 is not a member of the war"], errors);
        errors.Clear();
        Assert.False(LeagueWarInfo.info.members.Find(member => member.uid == 2)!.isConnected);

        // A later handover to a real member must still work after the failed one.
        panel.OnDisconnectMember(3, 3, newCommanderUid: AccountData.AccountUID);
        Assert.True(panel.iAmCommander);
    }

    [Fact]
    public void AResultKeepsTheOpposingWinnerOnOnlyAfterARegularOrUnearnedLoss()
    {
        // One war takes all five results. The third case must therefore clear the name that the
        // second left behind, and the results must add up to five.
        var war = new VLeagueWarInfo();
        (ELeagueWarPvpResult Outcome, ELeagueWarResultType Type, string Kept)[] cases =
        [
            (ELeagueWarPvpResult.eLose, ELeagueWarResultType.eReqular, "Rook"),
            (ELeagueWarPvpResult.eLose, ELeagueWarResultType.eUnearned, "Rook"),
            (ELeagueWarPvpResult.eLose, ELeagueWarResultType.eWinnerOut, ""),
            (ELeagueWarPvpResult.eDraw, ELeagueWarResultType.eReqular, ""),
            (ELeagueWarPvpResult.eWin, ELeagueWarResultType.eReqular, ""),
        ];
        foreach (var (outcome, type, kept) in cases)
        {
            var result = new VLeagueWarBattleResult
            {
                oppFighterName = "Rook",
                ourPvpResult = (byte)outcome,
                type = (byte)type,
            };
            LeagueWarInfo.ApplyResult(war, result, 1, 2);
            Assert.Equal((outcome, type, kept), (outcome, type, war.nextFixedOppenent));
        }
        // The score is set to the 1 and 2 passed in, not added to, so five calls still leave 1 to
        // 2, while each call adds one entry to the results.
        Assert.Equal((1, 2, 5), (war.scoreInfo.ourScore, war.scoreInfo.oppScore, war.scoreInfo.results.Count));
    }

    [Fact]
    public void TheResultPagesArrowAndBackKeyLeadToTownAsItsButtonDoes()
    {
        var page = PageMgr.Add<PageLeagueWarResult>();
        Pass(0.5f);
        Sent(EEventID.eGS_TOWN_CHANGE_REQ, () => Tap(page.Transform.FindDeep("BtnBack")!.GetComponent<Button>()!));
        // The first request got no answer that changes the town, so the page is still open and the
        // back key can send the same request again.
        Sent(EEventID.eGS_TOWN_CHANGE_REQ, PressBack);
        Assert.True(Page.Obj<PageLeagueWarResult>(), "the page stays until the town is entered");
    }

    [Fact]
    public void AFoughtMembersWinsStandClearOfItsHearts()
    {
        var panel = Panel(commander: AccountData.AccountUID);
        var row = panel.Transform.FindDeep("Member(Member2)")!.GetComponent<LeagueWarMemberElt>()!;
        // Zero wins is the count of a member who has fought and won nothing, so the wins pill has
        // something to show beside the hearts.
        row.OnChangeVictory(0, withEff: false);
        Pass(0.1f);
        Rect Of(string name) => row.Transform.FindDeep(name)!.GetComponent<UIRect>()!.ScreenRect;
        var (wins, hearts) = (Of("objResult"), Of("heartCnt"));
        // The pill lies to the right of the hearts, so its left edge may touch their right edge
        // but not come before it.
        Assert.True(wins.X >= hearts.XMax, $"the wins pill from x {wins.X} covers the hearts up to {hearts.XMax}");
    }
}
