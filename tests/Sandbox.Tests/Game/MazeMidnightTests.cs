/*
 * Runs weekly maze steps across the turn of a day and of a week by moving the stepped clock
 * between the start and the finish request. Each test sets the clock before it joins, because the
 * ladder it plays is the weekly day of the joined account. The second test measures pay as the
 * change in the stored free cubics.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A maze run across midnight, on a clock that the test moves: a busy machine that took the few seconds before midnight
/// over the login started the run on the next day's ladder. A run across Monday's midnight ends in a week whose clears
/// begin afresh.
/// </summary>
public sealed class MazeMidnightTests() : SandboxFixture(PreparedAccount.MidGame, isClockStepped: true)
{
    [Fact]
    public void AMazeRunThatEndsAfterMidnightIsPaidForTheLadderItWasStartedOn()
    {
        var clock = SteppedClock!;
        clock.Now = clock.Now.UtcDateTime.Date.AddDays(1) - TimeSpan.FromSeconds(6);
        var me = Scripted("me").Join();
        byte startedOn = me.Account.m_byWeeklyDay;
        short first = DictWeeklyDungeonDrop.Get(startedOn, 1)!.dunId;
        me.Game.Ask(eGS_WEEKLY_DUN_START_REQ, body => body.Put(first));
        // Six seconds before midnight plus eight lands at 00:00:02, so the finish arrives on the
        // day after the start.
        clock.Advance(TimeSpan.FromSeconds(8));

        var cleared = me
            .Game.Ask(eGS_WEEKLY_DUN_FINISH_REQ, body => body.Put(first).Put((byte)3))
            .Get<VDunWeeklyInfo>();
        Assert.Equal(startedOn, cleared.m_byWeeklyDay);
    }

    [Fact]
    public void ARunOfSundaysLadderThatEndsInTheNewWeekLeavesNextSundayToBeClearedAndPaidAgain()
    {
        var clock = SteppedClock!;
        var today = DateOnly.FromDateTime(clock.Now.UtcDateTime);
        // This is strictly after today: a Sunday (0) gives 7 - 6 = 1 day, a Monday (1) gives 7 - 0
        // = 7.
        var nextMonday = today.AddDays(7 - ((int)today.DayOfWeek + 6) % 7);
        clock.Now = nextMonday.ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc) - TimeSpan.FromSeconds(6);
        var me = Scripted("me").Join();
        Assert.Equal(7, me.Account.m_byWeeklyDay);
        short first = DictWeeklyDungeonDrop.Get(7, 1)!.dunId;
        short second = DictWeeklyDungeonDrop.Get(7, 2)!.dunId;
        int bonus = DictDungeon.Get(first)!.rewardBonusInfo.m_nValue;

        Assert.Equal(bonus, CubicsOfAThreeStarRun(me, first, afterStart: () => clock.Advance(TimeSpan.FromSeconds(8))));
        clock.Advance(TimeSpan.FromDays(6));
        var again = Scripted("me").Join();
        Assert.Equal(7, again.Account.m_byWeeklyDay);
        // The second step needs the first cleared in the current week, so this refusal shows that
        // last Sunday's clear was not carried over.
        AssertRefused(again, eGS_WEEKLY_DUN_START_REQ, body => body.Put(second), eFRET_PREV_DUN_NOT);
        Assert.Equal(bonus, CubicsOfAThreeStarRun(again, first, afterStart: () => { }));
    }

    /// <summary>
    /// The caller's action runs while the run is open, which lets a test turn the week in between.
    /// </summary>
    int CubicsOfAThreeStarRun(ScriptedPlayer player, short dungeon, Action afterStart)
    {
        int before = Stored(player.Account.m_nAccountUID).Count(EItemType.CubicFree);
        player.Game.Ask(eGS_WEEKLY_DUN_START_REQ, body => body.Put(dungeon));
        afterStart();
        player.Game.Ask(eGS_WEEKLY_DUN_FINISH_REQ, body => body.Put(dungeon).Put((byte)3));
        return Stored(player.Account.m_nAccountUID).Count(EItemType.CubicFree) - before;
    }
}
