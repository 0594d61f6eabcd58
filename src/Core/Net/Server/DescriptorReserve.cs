namespace Tarnvale.Core.Net;

/// <summary>
/// The file descriptors that the servers of a realm keep free together, since the runtime cannot start a thread
/// without them. A server closes a connection accepted into the reserve and pauses accepting until a client of any of
/// the servers leaves, or a while has passed, since something else may free descriptors too. The clients who connect
/// meanwhile wait to be accepted; those connected stay.
/// </summary>
/// <param name="log">Takes one line for each burst of pauses.</param>
public sealed class DescriptorReserve(TextWriter log, TimeProvider clock)
{
    /// <summary>How long accepting pauses, at most, while the process is short of descriptors.</summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

    /// <summary>Descriptors belong to the process, so a refusal for want of them is news once for all the servers.</summary>
    private readonly RefusalBursts shortOfDescriptors = new(clock);

    /// <summary>Completed whenever a client of any of the servers leaves, which frees a descriptor.</summary>
    private TaskCompletionSource freed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether a descriptor just accepted lies in the reserve, and is to be closed at once.</summary>
    public static bool Holds(nint descriptor) => DescriptorLimit.LeavesTooFew(descriptor);

    /// <summary>Waits, after closing a connection that the reserve held, until accepting may go on.</summary>
    /// <param name="port">The port that pauses, for the log.</param>
    public async Task AwaitFreeAsync(int port)
    {
        if (shortOfDescriptors.Begins())
            log.WriteLine(
                $"Port {port} accepts no clients while the process is short of file descriptors "
                    + $"({DescriptorLimit.Current} allowed); it goes on once one is free"
            );
        await Task.WhenAny(freed.Task, Task.Delay(Wait)).ConfigureAwait(false);
    }

    /// <summary>Tells the servers that pause that a client has left.</summary>
    public void Free() =>
        Interlocked.Exchange(ref freed, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();
}
