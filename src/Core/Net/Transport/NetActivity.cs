namespace Tarnvale.Core.Net;

/// <summary>Shows whether any client connection is busy, for a host that runs faster than real time while none is.</summary>
public static class NetActivity
{
    private static int count;

    /// <summary>Changes with every attempt to connect, and every event sent or received.</summary>
    public static int Count => Volatile.Read(ref count);

    internal static void Note() => Interlocked.Increment(ref count);
}
