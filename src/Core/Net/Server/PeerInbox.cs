namespace Tarnvale.Core.Net;

/// <summary>
/// The events of one client that wait for the server, served one at a time and in order. The client's stream is read
/// no further until what it brought has been served, so a client that sends without waiting for its answers has at
/// most one receive's worth waiting here, and the rest waits in its own socket.
/// </summary>
/// <param name="serve">Serves one event, given when it arrived, as a timestamp of the clock.</param>
internal sealed class PeerInbox(Func<VEvent, long, Task> serve, TimeProvider clock)
{
    private readonly Queue<(VEvent Event, long ArrivedAt)> events = [];
    private readonly Lock sync = new();
    private TaskCompletionSource? serving;

    /// <summary>How many events wait to be served.</summary>
    public int Count
    {
        get
        {
            lock (sync)
                return events.Count;
        }
    }

    /// <summary>Takes an event, on whichever thread received it; <see cref="ServeAsync"/> must follow.</summary>
    public void Add(VEvent evt)
    {
        lock (sync)
            events.Enqueue((evt, clock.GetTimestamp()));
    }

    /// <summary>
    /// Serves what waits, on the caller's thread as far as it can, unless another call already does; either way it
    /// completes once all is served.
    /// </summary>
    public Task ServeAsync()
    {
        TaskCompletionSource mine;
        lock (sync)
        {
            if (serving is not null)
                return serving.Task;
            if (events.Count == 0)
                return Task.CompletedTask;
            serving = mine = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        return ServeAllAsync(mine);
    }

    private async Task ServeAllAsync(TaskCompletionSource done)
    {
        while (TakeNext() is var (evt, arrivedAt))
            await serve(evt, arrivedAt).ConfigureAwait(false);
        done.SetResult();
    }

    /// <returns>None once nothing waits, which ends the serving.</returns>
    private (VEvent Event, long ArrivedAt)? TakeNext()
    {
        lock (sync)
        {
            if (events.TryDequeue(out var next))
                return next;
            serving = null;
            return null;
        }
    }
}
