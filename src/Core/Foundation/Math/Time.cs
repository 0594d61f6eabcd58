namespace VirtualQorin;

/// <summary>
/// The clock of one room, sampled once per step. Its times are kept in 1,024ths of a second, which are exact in binary,
/// as is a span added to one, so a span lasts as many steps whenever it starts: in milliseconds, seconds such as 7.317
/// and 7.817 are rounded, and half a second after the one ended a step early or late by where it fell. A step's
/// length is the true span since the step before, to the clock's tick, so that what moves by it covers the distance
/// that the time asks: in 1,024ths, a step of a tenth of a second would last 0.099609375 s.
/// </summary>
public sealed class Time(TimeProvider? clock = null)
{
    const int UnitsPerSecond = 1024;

    readonly TimeProvider clock = clock ?? TimeProvider.System;
    long dStart;
    long previousTicks;
    bool firstRefresh = true;

    public int frameCount { get; private set; }

    /// <summary>Seconds since the first refresh, as of the latest step, in 1,024ths.</summary>
    public double timeSinceLevelLoad { get; private set; }

    /// <summary>Seconds between the latest step and the one before, unrounded.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Seconds since the first refresh, read now rather than at the latest step, in 1,024ths.</summary>
    public double realtimeSinceStartup => (double)UnitsOf(ElapsedTicks) / UnitsPerSecond;

    long ElapsedTicks => firstRefresh ? 0 : clock.GetElapsedTime(dStart).Ticks;

    static long UnitsOf(long ticks) => ticks * UnitsPerSecond / TimeSpan.TicksPerSecond;

    public void Refresh()
    {
        if (firstRefresh)
        {
            firstRefresh = false;
            dStart = clock.GetTimestamp();
        }
        frameCount++;
        long ticks = ElapsedTicks;
        timeSinceLevelLoad = (double)UnitsOf(ticks) / UnitsPerSecond;
        deltaTime = (float)((double)(ticks - previousTicks) / TimeSpan.TicksPerSecond);
        previousTicks = ticks;
    }
}
