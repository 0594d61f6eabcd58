using System.Diagnostics;

namespace Tarnvale.Core.Net;

/// <summary>Real time in seconds since start-up, for heartbeats and the countdowns that records carry.</summary>
public static class NetClock
{
    private static readonly long Start = Stopwatch.GetTimestamp();

    /// <summary>Where the time comes from; the client puts its engine's clock here.</summary>
    public static Func<float> Source { get; set; } = () => (float)Stopwatch.GetElapsedTime(Start).TotalSeconds;

    public static float Now => Source();
}
