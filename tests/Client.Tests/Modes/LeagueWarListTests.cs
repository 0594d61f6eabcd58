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
