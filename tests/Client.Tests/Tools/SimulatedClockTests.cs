/*
 * Checks the simulated clock by feeding it seconds and spent keys, then reading its total, its
 * seconds of the day and its keys. The recovery period and the ticket maximum are static, so the
 * constructor resets them before each test and a test may then change the period.
 */
using TarvSimulator;

namespace Tarnvale.Client.Tests;

/// <summary>The simulated play clock: play days, skipped hours and the dungeon keys that time brings back.</summary>
public sealed class SimulatedClockTests
{
    public SimulatedClockTests() => (DictStatic.dunNormalTicketRecoverMin, DictStatic.dungeonTicketMax) = (10, 40);

    /// <summary>
    /// Two play hours are 7200 s. Exactly 7200 leaves the day open; 50 more open the next day, so
    /// the total is 86400 + 50 and the spent key is back. With 0 hours no day ends.
    /// </summary>
    [Theory]
    [InlineData(2, 7200, 7200, 7200, 29)]
    [InlineData(2, 7250, 86450, 50, 30)]
    [InlineData(0, 86450, 86450, 50, 29)]
    [InlineData(24, 86450, 86450, 50, 30)]
    public void APlayDayEndsAfterItsHoursAndSkipsTheRest(int hours, int played, int total, int daily, int keys)
    {
        // A period this long keeps keys from returning by time, so only a new day can restore one.
        DictStatic.dunNormalTicketRecoverMin = 10_000;
        var clock = new PlayTime();
        clock.SetPlayHour(hours);
        clock.UseKey();
        for (int left = played; left > 0; left -= Math.Min(left, 50))
            clock.Add(Math.Min(left, 50));
        Assert.Equal((total, daily), (clock.m_playSec, clock.m_playSecDaily));
        Assert.Equal(keys, clock.m_keyCount);
    }

    [Fact]
    public void ALongStepRegainsAKeyForEveryPeriodSoTheClockNeverRunsBackwards()
    {
        DictStatic.dunNormalTicketRecoverMin = 1;
        var clock = new PlayTime { m_keyCount = 0 };
        clock.Add(200);
        // 200 s hold three periods of 60 s and leave 20.
        Assert.Equal((3, 20), (clock.m_keyCount, clock.m_keyRecovSec));

        int before = clock.m_playSec;
        for (int run = 0; run < 50; run++)
        {
            clock.UseKey();
            clock.Add(SimulateUnit.PLAY_SECOND_DUNGEON);
            Assert.True(clock.m_playSec > before, $"run {run} moved the clock from {before} to {clock.m_playSec}");
            before = clock.m_playSec;
        }
    }

    [Fact]
    public void AKeySpentWithNoneLeftWaitsForTheNext()
    {
        var clock = new PlayTime { m_keyCount = 0, m_keyRecovSec = 100 };
        clock.UseKey();
        // The period is 600 s and 100 have passed, so the clock jumps 500 and the regained key is
        // spent at once.
        Assert.Equal((500, 0, 0), (clock.m_playSec, clock.m_keyCount, clock.m_keyRecovSec));
    }
}
