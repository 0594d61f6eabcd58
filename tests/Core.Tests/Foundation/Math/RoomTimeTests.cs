using VirtualQorin;

namespace Tarnvale.Core.Tests;

/// <summary>A room's clock: its times in 1,024ths of a second, each step's length as it truly was.</summary>
public sealed class RoomTimeTests
{
    [Theory]
    [InlineData(1_000_000)]
    [InlineData(166_667)]
    [InlineData(70_000)]
    public void AStepLastsItsTrueLengthWhileTheTimesStayInWholeUnits(long stepTicks)
    {
        var clock = new ManualClock();
        var time = new Time(clock);
        time.Refresh();
        for (int step = 1; step <= 50; step++)
        {
            clock.Advance(TimeSpan.FromTicks(stepTicks));
            time.Refresh();
            Assert.Equal((double)stepTicks / TimeSpan.TicksPerSecond, time.deltaTime, 1e-6);
            double units = time.timeSinceLevelLoad * 1024;
            Assert.Equal(Math.Floor(units), units);
            Assert.Equal(Math.Floor(step * stepTicks * 1024.0 / TimeSpan.TicksPerSecond), units);
        }
    }
}
