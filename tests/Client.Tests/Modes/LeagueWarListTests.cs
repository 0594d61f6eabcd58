/*
 * Plays the commander's drag and the server's notices against the member rows of a war panel. A
 * drag runs LockMember, DragMember, ReleaseMember, and memberLockState goes from Free to Dragging,
 * then to Waiting if the row was dropped on a new slot. While a drag is open, preferredIdx holds
 * the slot a row would take; idxInData is checked after a move that the server has ordered.
 * ShownPanel, unlike Panel, also adds a World and shows grpLineUp, which the tests that really
 * move a row use.
 */
using Tarnvale.Client.Modes;
using static Tarnvale.Client.Tests.WarRoom;

namespace Tarnvale.Client.Tests;

/// <summary>The war's member list on its real template: the commander's drag, the server's moves, wins and hearts.</summary>
public sealed class LeagueWarListTests : ItemTest
{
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

        // The row was never moved, so there is no request to wait for and the lock skips Waiting.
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

    /// <summary>
    /// Locks the row and moves it by a number of slots, leaving it unreleased. The gap is in panel
    /// units, so it is scaled to screen pixels: on a screen twice as high as the panel, one slot is
    /// two gaps. A positive number moves the row up, towards index 0.
    /// </summary>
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
        // Row 3 went up one slot from 2 to 1, and row 2 made way by taking 2; the others stay.
        Assert.Equal([0, 2, 1, 3], new long[] { me, 2, 3, 4 }.Select(uid => Row(panel, uid).preferredIdx));

        panel.ReleaseMember(row);
        Assert.Equal(LeagueWarInfo.MemberLockState.Waiting, panel.memberLockState);
        // 5.5 seconds is still inside the six-second wait, and one more second passes it. With no
        // answer by then, the row goes back to its old slot 2.
        Pass(5.5f);
        Assert.Equal(LeagueWarInfo.MemberLockState.Waiting, panel.memberLockState);
        Pass(1);

        Assert.Equal(LeagueWarInfo.MemberLockState.Free, panel.memberLockState);
        Assert.Equal(2, row.preferredIdx);
    }

    /// <summary>
    /// A drop that the room refuses lets go at the refusal, whose text the commander reads, rather than six seconds
    /// later; nothing is left waiting.
    /// </summary>
    [Fact]
    public void ADropThatTheRoomRefusesLetsGoAtTheRefusal()
    {
        using var room = new ScriptedServer();
        room.Answer(EEventID.eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, result: VError.eFRET_ROOM_USER_NOT_EXISTS);
        Connect(VBattleClient.Obj, room);
        VNetClient.SharedHost = new SessionHost();
        try
        {
            long me = AccountData.AccountUID;
            var panel = ShownPanel(Member(me), Member(2), Member(3), Member(4));
            World.single.leagueWarInfo = panel;
            var row = Row(panel, 3);
            DragBy(panel, row, 1);

            panel.ReleaseMember(row);
            Assert.True(Page.Obj<PageWaiting>());
            Assert.True(
                SpinWait.SpinUntil(
                    () =>
                    {
                        // Answers take effect only when dispatched, so the loop pumps the client
                        // itself. It gives up after 5 seconds, before the six-second release could
                        // free the lock and hide a refusal that did nothing.
                        VBattleClient.Obj.Dispatch();
                        return panel.memberLockState == LeagueWarInfo.MemberLockState.Free;
                    },
                    5000
                )
            );

            Assert.Equal(2, row.preferredIdx);
            // Holds both when no waiting page is left and when the one found is already closing.
            Assert.False(Page.Obj<PageWaiting>() is { IsClosing: false });
            Assert.Contains("That player is no longer in the battle.", Messages);
        }
        finally
        {
            // The client is a shared static, so it is shut down even when an assertion fails, or
            // its connection would reach into later tests.
            VBattleClient.Obj.Shutdown();
        }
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
        // Slots run fought 0, me 1, row 3 at 2, row 4 at 3, away 4. Five slots up stops at 1,
        // below the one who fought; with the line-up confirmed it stops at 2, since the next
        // fighter at 1 is fixed; five down stops at 3, above the absent member.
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

        // Member 4 goes from 3 to 1 and pushes 2 and 3 down by one. The drag ends although it held
        // another row, because the slots it was measured against have changed.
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

        // The effect holds the first win back, so the text still reads 0. The second call brings
        // the same count, which is no rise, and shows 1 at once.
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

        // Both steps overshoot on purpose: 0 plus 15 stops at 10, and 10 less 15 stops at 0.
        row.AddHeart(15);
        Assert.Equal("10", row.heartText);
        row.UseHeart(15);
        Assert.Equal("0", row.heartText);
    }
}
