namespace Tarnvale.Client.UI;

/// <summary>A stopwatch on the real-time clock, running from its creation.</summary>
public sealed class TimeStamp
{
    float _startTime = Clock.RealTime;

    public float GetElapsed() => Clock.RealTime - _startTime;

    public void Reset() => _startTime = Clock.RealTime;
}
