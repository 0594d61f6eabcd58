using Tarnvale.Client.Modes;

namespace Tarnvale.Client.Tests;

/// <summary>The war's member list on its real template: the commander's drag, the server's moves, wins and hearts.</summary>
public sealed class LeagueWarListTests : ItemTest
{
    public LeagueWarListTests() => STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)]);

    static VLeagueWarMemberInfo Member(long uid) =>
        new()
        {
            uid = uid,
            unitId = 1,
            nickname = $"Member{uid}",
            lv = 5,
            pvpRate = 50,
            isConnected = true,
            victoryCount = -1,
        };

    LeagueWarInfo Panel()
    {
        var panel = UIAssets.Create("leaguewar", PageMgr.focused?.Transform)!.GetComponent<LeagueWarInfo>()!;
        panel.Initialize(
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

    static LeagueWarMemberElt Row(LeagueWarInfo panel, long uid) =>
        panel.Transform.FindDeep($"Member(Member{uid})")!.GetComponent<LeagueWarMemberElt>()!;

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

    [Fact]
    public void HeartsStayBetweenNoneAndTheMost()
    {
        var row = Row(Panel(), 2);

        row.AddHeart(DictStatic.leagueWarMaxHeart + 5);
        Assert.Equal($"{DictStatic.leagueWarMaxHeart}", row.heartText);
        row.UseHeart(DictStatic.leagueWarMaxHeart + 5);
        Assert.Equal("0", row.heartText);
    }
}

/// <summary>Cheering on the war's real template: the choices that the hearts pay for, and the league's cool-down.</summary>
public sealed class LeagueWarCheerTests : ItemTest
{
    public LeagueWarCheerTests() => STR.Init([new NamedText("strings", GameTables.Text("strings_en")!)]);

    LeagueWarInfo Panel(byte myHearts)
    {
        var panel = UIAssets.Create("leaguewar", PageMgr.focused?.Transform)!.GetComponent<LeagueWarInfo>()!;
        panel.Initialize(
            new VLeagueWarInfo
            {
                commanderUid = 2,
                members =
                [
                    new()
                    {
                        uid = AccountData.AccountUID,
                        nickname = "Me",
                        heartCnt = myHearts,
                        isConnected = true,
                    },
                    new()
                    {
                        uid = 2,
                        nickname = "Wren",
                        heartCnt = 40,
                        isConnected = true,
                    },
                ],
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
        var wren = panel.Transform.FindDeep("Member(Wren)")!.GetComponent<LeagueWarMemberElt>()!;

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
}
