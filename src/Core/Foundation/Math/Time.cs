namespace VirtualQorin;

/// <summary>
/// The clock of one room, sampled once per step in 1,024ths of a second. Its times are exact in binary, as is a
/// span added to one, so a span lasts as many steps whenever it starts: in milliseconds, seconds such as 7.317 and
/// 7.817 are rounded, and half a second after the one ended a step early or late by where it fell.
/// </summary>
public sealed class Time(TimeProvider? clock = null)
{
    const int UnitsPerSecond = 1024;

    readonly TimeProvider clock = clock ?? TimeProvider.System;
    long dStart;
    long previousUnits;
    bool firstRefresh = true;

    public int frameCount { get; private set; }

    /// <summary>Seconds since the first refresh, as of the latest step.</summary>
    public double timeSinceLevelLoad { get; private set; }

    public float deltaTime { get; private set; }

    /// <summary>Seconds since the first refresh, read now rather than at the latest step.</summary>
    public double realtimeSinceStartup => (double)ElapsedUnits / UnitsPerSecond;

    long ElapsedUnits =>
        firstRefresh ? 0 : clock.GetElapsedTime(dStart).Ticks * UnitsPerSecond / TimeSpan.TicksPerSecond;

    public void Refresh()
    {
        if (firstRefresh)
        {
            firstRefresh = false;
            dStart = clock.GetTimestamp();
        }
        frameCount++;
        long units = ElapsedUnits;
        timeSinceLevelLoad = (double)units / UnitsPerSecond;
        deltaTime = (float)(units - previousUnits) / UnitsPerSecond;
        previousUnits = units;
    }
}
