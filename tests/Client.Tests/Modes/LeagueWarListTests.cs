using Tarnvale.Client.Modes;
using static Tarnvale.Client.Tests.WarRoom;

namespace Tarnvale.Client.Tests;

/// <summary>The war's panel on its real template, with members as the room describes them.</summary>
static class WarRoom
{
    public static VLeagueWarMemberInfo Member(
        long uid,
        sbyte wins = -1,
        byte hearts = 0,
        bool connected = true,
        bool auto = false
    ) =>
        new()
        {
            uid = uid,
            unitId = 1,
            nickname = $"Member{uid}",
            lv = 5,
            pvpRate = 50,
            heartCnt = hearts,
            isConnected = connected,
            victoryCount = wins,
            isAutoLineUp = auto,
        };

    public static LeagueWarInfo Panel(VLeagueWarInfo war)
    {
        var panel = UIAssets.Create("leaguewar", PageMgr.focused?.Transform)!.GetComponent<LeagueWarInfo>()!;
        panel.Initialize(war);
        return panel;
    }

    public static LeagueWarMemberElt Row(LeagueWarInfo panel, long uid) =>
        panel.Transform.FindDeep($"Member(Member{uid})")!.GetComponent<LeagueWarMemberElt>()!;
}

/// <summary>The war's member list on its real template: the commander's drag, the server's moves, wins and hearts.</summary>
public sealed class LeagueWarListTests : ItemTest
{
    public LeagueWarListTests() => STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)]);

    LeagueWarInfo Panel()
    {
        var panel = WarRoom.Panel(
            new VLeagueWarInfo
            {
                commanderUid = AccountData.AccountUID,
                remainSec = 600,
                members = [Member(AccountData.AccountUID), Member(2), Member(3), Member(4)],
            }
        );
        Pass(0.1f);
        return panel;
    }

    [Fact]
    public void ADropOnItsOwnSlotSendsNothingAndFreesTheLockAtOnce()
    {
        var panel = Panel();
        var row = Row(panel, 3);
        panel.LockMember(row);
        Assert.Equal(LeagueWarInfo.MemberLockState.Dragging, panel.memberLockState);

        panel.ReleaseMember(row);

        Assert.Equal(LeagueWarInfo.MemberLockState.Free, panel.memberLockState);
    }

    /// <summary>The line-up as it shows in the war, with a world for its music.</summary>
    LeagueWarInfo ShownPanel(params VLeagueWarMemberInfo[] members)
    {
        new SceneObject("World").AddComponent<World>().Enabled = false;
        var panel = WarRoom.Panel(
            new VLeagueWarInfo
            {
                commanderUid = AccountData.AccountUID,
                remainSec = 600,
                members = [.. members],
            }
        );
        panel.Transform.FindDeep("grpLineUp")!.SceneObject.SetActive(true);
        Pass(0.1f);
        return panel;
    }

    static void DragBy(LeagueWarInfo panel, LeagueWarMemberElt row, float slots)
    {
        panel.LockMember(row);
        panel.DragMember(row, slots * LeagueWarMemberElt.MEMBER_GAP * Screen.Height / panel.UIRect.Height);
        Pass(0.05f);
    }

    [Fact]
    public void ADropElsewhereWaitsForTheServerAndLetsGoAfterSixSeconds()
    {
        long me = AccountData.AccountUID;
        var panel = ShownPanel(Member(me), Member(2), Member(3), Member(4));
        var row = Row(panel, 3);
        DragBy(panel, row, 1);
        Assert.Equal([0, 2, 1, 3], new long[] { me, 2, 3, 4 }.Select(uid => Row(panel, uid).preferredIdx));

        panel.ReleaseMember(row);
        Assert.Equal(LeagueWarInfo.MemberLockState.Waiting, panel.memberLockState);
        Pass(5.5f);
        Assert.Equal(LeagueWarInfo.MemberLockState.Waiting, panel.memberLockState);
        Pass(1);

        Assert.Equal(LeagueWarInfo.MemberLockState.Free, panel.memberLockState);
        Assert.Equal(2, row.preferredIdx);
    }

    [Theory]
    [InlineData(false, 5, 1)]
    [InlineData(true, 5, 2)]
    [InlineData(false, -5, 3)]
    public void ADragStopsAtThoseWhoFoughtAboveAndTheLastWhoIsHereBelow(bool confirmed, float slots, int slot)
    {
        long me = AccountData.AccountUID;
        var fought = Member(2);
        fought.victoryCount = 1;
        var away = Member(5);
        away.isConnected = false;
        var panel = ShownPanel(fought, Member(me), Member(3), Member(4), away);
        LeagueWarInfo.info!.determineLineUp = confirmed;
        var row = Row(panel, 3);

        DragBy(panel, row, slots);

        Assert.Equal(slot, row.preferredIdx);
    }

    [Fact]
    public void AMoveFromTheServerEndsTheCommandersOwnDrag()
    {
        var panel = Panel();
        panel.LockMember(Row(panel, 2));

        panel.OnMoveMember(4, 1);

        Assert.Equal(LeagueWarInfo.MemberLockState.Free, panel.memberLockState);
        Assert.Equal(
            [0, 2, 3, 1],
            new long[] { AccountData.AccountUID, 2, 3, 4 }.Select(uid => Row(panel, uid).idxInData)
        );
    }

    [Fact]
    public void AFirstWinWaitsForTheRowToComeToRestButAWinThatDidNotRiseShowsAtOnce()
    {
        var panel = Panel();
        var row = Row(panel, 2);
        var wins = row.Transform.FindDeep("resultDesc")!.GetComponent<Text>()!;

        row.OnChangeVictory(1, withEff: true);
        Assert.Equal(STR.Get("UI1074", "0"), wins.Value);

        row.OnChangeVictory(1, withEff: true);
        Assert.Equal(STR.Get("UI1074", "1"), wins.Value);
        row.OnChangeVictory(2, withEff: false);
        Assert.Equal(STR.Get("UI1074", "2"), wins.Value);
    }

    /// <summary>A member holds ten hearts at most.</summary>
    [Fact]
    public void HeartsStayBetweenNoneAndTheMost()
    {
        var row = Row(Panel(), 2);

        row.AddHeart(15);
        Assert.Equal("10", row.heartText);
        row.UseHeart(15);
        Assert.Equal("0", row.heartText);
    }
}

/// <summary>Cheering on the war's real template: the choices that the hearts pay for, and the league's cool-down.</summary>
public sealed class LeagueWarCheerTests : ItemTest
{
    public LeagueWarCheerTests() => STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)]);

    LeagueWarInfo Panel(byte myHearts)
    {
        var panel = WarRoom.Panel(
            new VLeagueWarInfo
            {
                commanderUid = 2,
                members = [Member(AccountData.AccountUID, hearts: myHearts), Member(2, hearts: 40)],
            }
        );
        panel.Transform.FindDeep("grpObserve")!.SceneObject.SetActive(true);
        Pass(0.1f);
        return panel;
    }

    static SceneObject Find(LeagueWarInfo panel, string name) => panel.Transform.FindDeep(name)!.SceneObject;

    [Theory]
    [InlineData(25, new[] { 10, 20 })]
    [InlineData(50, new[] { 10, 20, 30, 40, 50 })]
    public void OnlyTheChoicesThatTheHeartsPayForOpen(byte hearts, int[] shown)
    {
        var panel = Panel(hearts);

        panel.OnOpenCheer();

        Assert.True(Find(panel, "cheerGroup").ActiveSelf);
        int[] open = [.. new[] { 10, 20, 30, 40, 50 }.Where(amount => Find(panel, $"Cheer{amount}").ActiveSelf)];
        Assert.Equal(shown, open);
    }

    [Fact]
    public void FewerThanTenHeartsOpenNoChoices()
    {
        var panel = Panel(9);

        panel.OnOpenCheer();

        Assert.False(Find(panel, "cheerGroup").ActiveSelf);
        Assert.Contains(STR.Get("UI1045"), Messages);
    }

    [Fact]
    public void AnotherMembersCheerCoolsTheLeagueDownButTheOpponentsDoesNot()
    {
        var panel = Panel(30);
        var wren = Row(panel, 2);

        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: false);
        Pass(0.1f);
        Assert.Equal("40", wren.heartText);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);

        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: true);
        Pass(0.1f);
        Assert.Equal("20", wren.heartText);
        Assert.True(Find(panel, "unableCheers").ActiveSelf);
        Pass(DictStatic.leagueWarSendHeartCoolTime);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);
    }

    [Fact]
    public void TheCheerStaysUnlitOnceTheHeartsAreSpentUntilMoreAreEarned()
    {
        var panel = Panel(10);
        var me = Row(panel, AccountData.AccountUID);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);

        panel.OnHeartsFly(AccountData.AccountUID, "Me", 1, 999, 10, 10, isOurs: true);
        Pass(DictStatic.leagueWarSendHeartCoolTime + 0.1f);
        Assert.Equal("0", me.heartText);
        Assert.True(Find(panel, "unableCheers").ActiveSelf);

        me.AddHeart(10);
        Pass(0.1f);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);
    }

    [Fact]
    public void OurCardSlidesRightAndTheirsLeftThenBothRiseAndGo()
    {
        var panel = Panel(30);
        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: true);
        panel.OnHeartsFly(7, "Rook", 1, 999, 40, 20, isOurs: false);
        Pass(0.4f);

        float X(string card) =>
            panel.Transform.FindDeep(card)!.FindDeep("rtMoving")!.GetComponent<UIRect>()!.AnchoredPosition.X;
        Assert.Equal((80, -80), (X("CheerUp(Our)"), X("CheerUp(Opp)")));

        Pass(DictStatic.leagueWarSendHeartCoolTime + 1.6f);
        Assert.Null(panel.Transform.FindDeep("CheerUp(Our)"));
        Assert.Null(panel.Transform.FindDeep("CheerUp(Opp)"));
    }

    /// <summary>
    /// The fighters walk anywhere under the watchers' panel, its choices and the cheers' cards, which keep their name
    /// tapes out from under them, as the score box does, even while a card slides in.
    /// </summary>
    [Fact]
    public void TheWatchersPanelItsChoicesAndTheCheersCardsKeepTheFightersNamesClear()
    {
        var panel = Panel(30);
        panel.OnOpenCheer();
        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: true);
        panel.OnHeartsFly(7, "Rook", 1, 999, 40, 20, isOurs: false);
        Pass(0.1f);

        string[] covers = ["trObserve", "cheerGroup", "CheerUp(Our)", "CheerUp(Opp)"];
        Assert.All(
            covers,
            cover =>
            {
                var shown = panel.Transform.FindDeep(cover)!;
                var box = (shown.FindDeep("rtMoving") ?? shown).GetComponent<UIRect>()!.ScreenRect;
                var tape = new Rect(box.Center - new Vector2(20, 5), new(40, 10));
                Assert.True(ClearOfNameTapes.Meets(tape), $"a tape at the middle of {cover} moves out from under it");
            }
        );
    }
}

/// <summary>A bout's result on the war's panel, its row in the score box, and the war's result page.</summary>
public sealed class LeagueWarResultTests : ItemTest
{
    public LeagueWarResultTests() => STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)]);

    LeagueWarInfo Panel()
    {
        var panel = WarRoom.Panel(
            new VLeagueWarInfo
            {
                commanderUid = 2,
                members =
                [
                    Member(AccountData.AccountUID),
                    Member(2),
                    Member(3, hearts: 9),
                    Member(4, connected: false),
                ],
            }
        );
        Pass(0.1f);
        return panel;
    }

    /// <summary>A regular bout earns two hearts and any other one, up to the most of ten.</summary>
    [Theory]
    [InlineData(ELeagueWarResultType.eReqular, "2")]
    [InlineData(ELeagueWarResultType.eUnearned, "1")]
    public void HeartsGoToEveryConnectedMemberButTheFighterUpToTheMost(ELeagueWarResultType type, string bonus)
    {
        var panel = Panel();

        panel.OnBattleResult(2, 1, new VLeagueWarBattleResult { type = (byte)type, ourPvpResult = 1 }, 1, 0);

        string[] hearts = [.. new long[] { AccountData.AccountUID, 2, 3, 4 }.Select(uid => Row(panel, uid).heartText)];
        Assert.Equal([bonus, "0", "10", "0"], hearts);
    }

    [Fact]
    public void OnlyAWinByAConnectedFighterKeepsItOn()
    {
        var panel = Panel();
        var members = LeagueWarInfo.info!.members;
        (long Fighter, byte Outcome, bool StaysOn)[] cases = [(2, 1, true), (2, 2, false), (2, 1, true), (4, 1, false)];
        foreach (var (fighter, outcome, staysOn) in cases)
        {
            panel.OnBattleResult(fighter, 1, new VLeagueWarBattleResult { ourPvpResult = outcome }, 0, 0);
            Assert.Equal(
                (fighter, outcome, staysOn),
                (fighter, outcome, members.Find(m => m.uid == fighter)!.isAutoLineUp)
            );
        }
    }

    public static TheoryData<byte, byte, string, string, string> Rows =>
        new()
        {
            // outcome, type: our mark, their mark, the line that says why a bout was not fought
            { 0, 0, "L", "L", "" },
            { 1, 0, "V", "L", "" },
            { 2, 1, "L", "V", "UI1049 Rook" },
            { 1, 2, "V", "L", "UI1050 Rook" },
            { 1, 3, "L", "L", "UI1051" },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AResultRowMarksTheWinnerAndSaysWhyABoutWasNotFought(
        byte outcome,
        byte type,
        string ours,
        string theirs,
        string why
    )
    {
        var panel = Panel();
        var result = new VLeagueWarBattleResult
        {
            ourFighterName = "Wren",
            oppFighterName = "Rook",
            ourPvpResult = outcome,
            type = type,
        };

        panel.OnBattleResult(-1, 0, result, 0, 0);

        var row = panel.GetComponentsInChildren<LeagueWarResultElt>(includeInactive: true).Last();
        Text Label(string name) => row.Transform.FindDeep(name)!.GetComponent<Text>()!;
        Assert.Equal((ours, theirs), (Label("ourVorL").Value, Label("oppVorL").Value));
        string[] words = why.Split(' ');
        Assert.Equal(why == "" ? "" : STR.Get(words[0], words.Skip(1).ToArray()), Label("textAbnormalBattle").Value);
        Assert.Equal(type == 0, Label("textVs").Enabled);
    }

    [Fact]
    public void ThePageRanksTheRewardsLargestFirstAndShowsNoLeaguePointsAsPlusNought()
    {
        var page = PageMgr.Add<PageLeagueWarResult>();
        page.Set(
            new VLeagueWarCompleteInfo
            {
                userRewards =
                {
                    [1] = new() { nickname = "Low", rewardCnt = 1.9f },
                    [2] = new() { nickname = "High", rewardCnt = 7 },
                    [3] = new() { nickname = "Mid", rewardCnt = 3 },
                },
            }
        );
        Pass(3);

        var rows = page.GetComponentsInChildren<LeagueWarResultUserRewardElt>()
            .Select(row => row.GetComponentsInChildren<Text>().Select(text => text.Value).ToList())
            .ToList();
        Assert.Equal(["High", "Mid", "Low"], rows.Select(texts => texts[1]));
        Assert.Equal(STR.Get("UI0103", "1"), rows[0][0]);
        Assert.Contains("1", rows[2]);
        Assert.Contains("+0", page.GetComponentsInChildren<Text>().Select(text => text.Value));
    }
}

/// <summary>The prepare frame beside the next fighter, and the confirmation and command as members come and go.</summary>
public sealed class LeagueWarLineUpTests : ItemTest
{
    public LeagueWarLineUpTests() => STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)]);

    static LeagueWarInfo Panel(long commander, params VLeagueWarMemberInfo[] members)
    {
        var panel = WarRoom.Panel(new VLeagueWarInfo { commanderUid = commander, members = [.. members] });
        return panel;
    }

    static SceneObject Find(LeagueWarInfo panel, string name) => panel.Transform.FindDeep(name)!.SceneObject;

    static float BoxX(LeagueWarInfo panel) => Find(panel, "rtTimeBox").GetComponent<UIRect>()!.AnchoredPosition.X;

    [Fact]
    public void WithNobodyLeftToFightTheFrameSaysSoAndTheBoxStandsAside()
    {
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

        war.remainSecRealTime = 99.5f;
        Pass(0.1f);
        Assert.Equal(("100", 23), (number.Value, (int)number.FontSize));
        Pass(0.5f);
        Assert.Equal(("99", 28), (number.Value, (int)number.FontSize));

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
        var first = Member(AccountData.AccountUID, wins: (sbyte)(fought - 1));
        var war = new VLeagueWarInfo { inSelectLineUp = lineUp, members = [first, Member(2)] };
        var panel = WarRoom.Panel(war);
        panel.Initialize(new VLeagueWarInfo { inSelectLineUp = true });

        Assert.Same(war, LeagueWarInfo.info);
        Assert.Equal(state, panel.state);
    }

    [Fact]
    public void TheConfirmedNextFighterLeavingVoidsTheConfirmation()
    {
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

        panel.OnDisconnectMember(2, 2, AccountData.AccountUID);

        Assert.True(panel.iAmCommander);
        Assert.True(row3.Transform.FindDeep("objDrag")!.SceneObject.ActiveSelf);
        Assert.Equal(
            Find(panel, $"Member(Member{AccountData.AccountUID})").Transform,
            Find(panel, "trCommander").Transform.Parent
        );
    }
}
