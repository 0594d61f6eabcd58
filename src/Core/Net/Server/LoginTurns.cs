using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The logins of each address that a server serves at once; the others wait their turn, in the order in which they
/// asked, and each is served once one before it has been answered. A crowd behind one address, such as a school's or
/// the load test's, signing up at once is so served a few at a time rather than closed, and the logins of a stranger
/// who holds hundreds of connections take no more of the server's turns at once than that many, so that players on
/// other addresses are served beside them. It may be used from any thread.
/// </summary>
internal sealed class LoginTurns(int mostPerAddress)
{
    private readonly Dictionary<IPAddress, Turns> byAddress = [];

    public int MostPerAddress => mostPerAddress;

    /// <summary>Completes once a login from the address may be served; <see cref="Leave"/> must follow it.</summary>
    public Task EnterAsync(IPAddress from)
    {
        lock (byAddress)
        {
            if (!byAddress.TryGetValue(from, out var turns))
                byAddress[from] = turns = new();
            if (turns.Serving < mostPerAddress)
            {
                turns.Serving++;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            turns.Waiting.Enqueue(turn);
            return turn.Task;
        }
    }

    /// <summary>Ends a login's turn, once it has been answered or will never be, and gives it to the next.</summary>
    public void Leave(IPAddress from)
    {
        TaskCompletionSource? next;
        lock (byAddress)
        {
            var turns = byAddress[from];
            if (!turns.Waiting.TryDequeue(out next) && --turns.Serving == 0)
                byAddress.Remove(from);
        }
        next?.SetResult();
    }

    private sealed class Turns
    {
        public int Serving;
        public readonly Queue<TaskCompletionSource> Waiting = [];
    }
}
