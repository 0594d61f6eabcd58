using System.Diagnostics;

namespace Tarnvale.Core.Net;

/// <summary>
/// The events of one client that wait for the server, in order. Past <see cref="MostWaiting"/> the client is read no
/// further until the server has caught up, so that a client that sends without waiting for its answers holds no more
/// than this, and the rest waits in its own socket.
/// </summary>
internal sealed class PeerInbox
{
    /// <summary>Far more than the real client ever sends ahead of its answers.</summary>
    public const int MostWaiting = 64;

    private readonly Queue<(VEvent Event, long ArrivedAt)> events = [];
    private readonly Lock sync = new();
    private TaskCompletionSource? room;
    private TaskCompletionSource? arrival;
    private bool isComplete;

    /// <summary>Takes an event on the thread that received it; it may pass the bound by what one receive holds.</summary>
    public void Add(VEvent evt)
    {
        lock (sync)
        {
            events.Enqueue((evt, Stopwatch.GetTimestamp()));
            Wake(ref arrival);
        }
    }

    /// <summary>Completes once fewer than <see cref="MostWaiting"/> events wait.</summary>
    public Task WaitForRoomAsync()
    {
        lock (sync)
            return events.Count < MostWaiting || isComplete
                ? Task.CompletedTask
                : (room ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    /// <returns>The next event and when it arrived; none once <see cref="Complete"/> has been called and all are taken.</returns>
    public async Task<(VEvent Event, long ArrivedAt)?> TakeAsync()
    {
        while (true)
        {
            Task next;
            lock (sync)
            {
                if (events.TryDequeue(out var taken))
                {
                    if (events.Count < MostWaiting)
                        Wake(ref room);
                    return taken;
                }
                if (isComplete)
                    return null;
                next = (arrival ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
            }
            await next.ConfigureAwait(false);
        }
    }

    /// <summary>No more events will come.</summary>
    public void Complete()
    {
        lock (sync)
        {
            isComplete = true;
            Wake(ref arrival);
            Wake(ref room);
        }
    }

    private static void Wake(ref TaskCompletionSource? waiter)
    {
        waiter?.SetResult();
        waiter = null;
    }
}
