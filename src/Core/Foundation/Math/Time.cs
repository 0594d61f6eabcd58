namespace VirtualQorin;

/// <summary>The clock of one room, sampled once per step in whole milliseconds.</summary>
public sealed class Time(TimeProvider? clock = null)
{
    readonly TimeProvider clock = clock ?? TimeProvider.System;
    long dStart;
    long prevousMilliseconds;
    bool firstRefresh = true;

    public int frameCount { get; private set; }
    public float timeSinceLevelLoad { get; private set; }
    public float deltaTime { get; private set; }

    /// <summary>Seconds since the first refresh, read now rather than at the latest step.</summary>
    public float realtimeSinceStartup => ElapsedMilliseconds * 0.001f;

    long ElapsedMilliseconds => firstRefresh ? 0 : clock.GetElapsedTime(dStart).Ticks / TimeSpan.TicksPerMillisecond;

    public void Refresh()
    {
        if (firstRefresh)
        {
            firstRefresh = false;
            dStart = clock.GetTimestamp();
        }
        frameCount++;
        long milliseconds = ElapsedMilliseconds;
        timeSinceLevelLoad = milliseconds * 0.001f;
        deltaTime = (milliseconds - prevousMilliseconds) * 0.001f;
        prevousMilliseconds = milliseconds;
    }
}
