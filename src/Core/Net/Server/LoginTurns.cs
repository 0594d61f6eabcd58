using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The logins of each address that a server serves at once; the others wait their turn, in the order in which they
/// asked, and each is served once one before it has been answered. A crowd behind one address, such as a school's or
/// the load test's, signing up at once is so served a few at a time rather than closed, and the logins of a stranger
/// who holds hundreds of connections take no more of the server's turns at once than that many, so that players on
/// other addresses are served beside them. A login whose connection closes while it waits gives its place up at once, so
/// that a stranger who leaves its logins waiting keeps no one behind them waiting. It may be used from any thread.
/// </summary>
internal sealed class LoginTurns(int mostPerAddress)
{
    private readonly Dictionary<IPAddress, Turns> byAddress = [];

    public int MostPerAddress => mostPerAddress;

    /// <summary>
    /// Completes once a login from the address may be served; <see cref="Leave"/> must follow it, unless it is
    /// cancelled, which gives its place in the line up.
    /// </summary>
    /// <param name="closing">Cancelled once the login's connection has closed.</param>
    public Task EnterAsync(IPAddress from, CancellationToken closing = default)
    {
        if (TakeOrWait(from) is not { } place)
            return Task.CompletedTask;
        var leaving = closing.Register(() => GiveUp(place));
        lock (byAddress)
            if (place.List is not null)
            {
                place.Value.Leaving = leaving;
                return place.Value.Turn.Task;
            }
        // Given its turn or given up already.
        leaving.Unregister();
        return place.Value.Turn.Task;
    }

    /// <returns>The login's place in the line, or none when it may be served at once.</returns>
    private LinkedListNode<Waiting>? TakeOrWait(IPAddress from)
    {
        lock (byAddress)
        {
            if (!byAddress.TryGetValue(from, out var turns))
                byAddress[from] = turns = new();
            if (turns.Serving < mostPerAddress)
            {
                turns.Serving++;
                return null;
            }
            return turns.Waiting.AddLast(new Waiting());
        }
    }

    /// <summary>Takes a login that has not been given its turn out of the line.</summary>
    private void GiveUp(LinkedListNode<Waiting> place)
    {
        lock (byAddress)
        {
            if (place.List is not { } waiting)
                return;
            waiting.Remove(place);
        }
        place.Value.Turn.TrySetCanceled();
    }

    /// <summary>Ends a login's turn, once it has been answered or will never be, and gives it to the next.</summary>
    public void Leave(IPAddress from)
    {
        Waiting? next;
        CancellationTokenRegistration leaving = default;
        lock (byAddress)
        {
            var turns = byAddress[from];
            next = turns.Waiting.First?.Value;
            if (next is not null)
            {
                turns.Waiting.RemoveFirst();
                leaving = next.Leaving;
            }
            else if (--turns.Serving == 0)
                byAddress.Remove(from);
        }
        leaving.Unregister();
        next?.Turn.SetResult();
    }

    private sealed class Waiting
    {
        public readonly TaskCompletionSource Turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public CancellationTokenRegistration Leaving;
    }

    private sealed class Turns
    {
        public int Serving;
        public readonly LinkedList<Waiting> Waiting = [];
    }
}
