namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A maze run across midnight, on a clock that the test moves: a busy machine that took the few seconds before midnight
/// over the login started the run on the next day's ladder.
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
        clock.Advance(TimeSpan.FromSeconds(8));

        var cleared = me
            .Game.Ask(eGS_WEEKLY_DUN_FINISH_REQ, body => body.Put(first).Put((byte)3))
            .Get<VDunWeeklyInfo>();
        Assert.Equal(startedOn, cleared.m_byWeeklyDay);
    }
}
