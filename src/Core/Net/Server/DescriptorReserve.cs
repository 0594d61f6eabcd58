using VirtualQorin;

namespace Tarnvale.Core.Net;

/// <summary>
/// The file descriptors that all the servers of the process keep free together, since the runtime cannot start a
/// thread without them. A server closes a connection accepted into the reserve and pauses accepting until a client of
/// any server leaves, or a while has passed, since something else may free descriptors too. The clients who connect
/// meanwhile wait to be accepted; those connected stay.
/// </summary>
public static class DescriptorReserve
{
    /// <summary>How long accepting pauses, at most, while the process is short of descriptors.</summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

    /// <summary>Descriptors belong to the process, so a refusal for want of them is news once for every server.</summary>
    private static readonly RefusalBursts shortOfDescriptors = new();

    /// <summary>Completed whenever a client of any server leaves, which frees a descriptor.</summary>
    private static TaskCompletionSource freed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether a descriptor just accepted lies in the reserve, and is to be closed at once.</summary>
    public static bool Holds(nint descriptor) => DescriptorLimit.LeavesTooFew(descriptor);

    /// <summary>Waits, after closing a connection that the reserve held, until accepting may go on.</summary>
    /// <param name="port">The port that pauses, for the log.</param>
    public static async Task AwaitFreeAsync(int port)
    {
        if (shortOfDescriptors.Begins())
            VirtualLog.Warning(
                $"Port {port} accepts no clients while the process is short of file descriptors "
                    + $"({DescriptorLimit.Current} allowed); it goes on once one is free"
            );
        await Task.WhenAny(freed.Task, Task.Delay(Wait)).ConfigureAwait(false);
    }

    /// <summary>Tells the servers that pause that a client has left.</summary>
    public static void Free() =>
        Interlocked.Exchange(ref freed, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();
}
