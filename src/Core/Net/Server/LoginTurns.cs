using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The logins of each address that a server serves at once; the others wait their turn, and each is served once one
/// before it has been answered. A crowd behind one address, such as a school's or the load test's, signing up at once
/// is so served a few at a time rather than closed, and the logins of a stranger who holds hundreds of connections take
/// no more of the server's turns at once than that many, so that players on other addresses are served beside them. A
/// login whose connection closes while it waits gives its place up at once, so that a stranger who leaves its logins
/// waiting keeps no one behind them waiting. It may be used from any thread.
/// </summary>
/// <remarks>
/// Those that wait go by how many tries of the same claim (see <see cref="LoginClaim"/>) were there when they asked,
/// then those that name what was there before ahead of those that do not, then in the order in which they asked: a
/// player's login of its account, or a first sign-up, passes a stranger's hundredth try of one account, and a known
/// account's passes a flood of sign-ups, while a stranger who names accounts that it made itself has each of its
/// tries of one count against the next.
/// </remarks>
internal sealed class LoginTurns(int mostPerAddress)
{
    private readonly Dictionary<IPAddress, Turns> byAddress = [];
    private long asked;

    public int MostPerAddress => mostPerAddress;

    /// <summary>
    /// Completes once a login from the address may be served; <see cref="Leave"/> must follow it, with the same claim,
    /// unless it is cancelled, which gives its place in the line up.
    /// </summary>
    /// <param name="closing">Cancelled once the login's connection has closed.</param>
    /// <param name="claim">Whose login it is, which orders it among those that wait.</param>
    public Task EnterAsync(IPAddress from, CancellationToken closing = default, LoginClaim claim = default)
    {
        if (TakeOrWait(from, claim) is not { } waiting)
            return Task.CompletedTask;
        var leaving = closing.Register(() => GiveUp(from, waiting));
        lock (byAddress)
            if (!waiting.IsDone)
            {
                waiting.Leaving = leaving;
                return waiting.Turn.Task;
            }
        // Given its turn or given up already.
        leaving.Unregister();
        return waiting.Turn.Task;
    }

    /// <returns>The login's place in the line, or none when it may be served at once.</returns>
    private Waiting? TakeOrWait(IPAddress from, LoginClaim claim)
    {
        lock (byAddress)
        {
            if (!byAddress.TryGetValue(from, out var turns))
                byAddress[from] = turns = new();
            int tries = turns.Try(claim.Whose);
            if (turns.Serving < mostPerAddress)
            {
                turns.Serving++;
                return null;
            }
            var waiting = new Waiting(claim.Whose, tries, claim.IsKnown, asked++);
            turns.Waiting.Add(waiting);
            return waiting;
        }
    }

    /// <summary>Takes a login that has not been given its turn out of the line.</summary>
    private void GiveUp(IPAddress from, Waiting waiting)
    {
        lock (byAddress)
        {
            if (waiting.IsDone)
                return;
            waiting.IsDone = true;
            var turns = byAddress[from];
            turns.Waiting.Remove(waiting);
            turns.Untry(waiting.Whose);
        }
        waiting.Turn.TrySetCanceled();
    }

    /// <summary>Ends a login's turn, once it has been answered or will never be, and gives it to the next.</summary>
    /// <param name="claim">The claim that it entered with.</param>
    public void Leave(IPAddress from, LoginClaim claim = default)
    {
        Waiting? next;
        lock (byAddress)
        {
            var turns = byAddress[from];
            turns.Untry(claim.Whose);
            next = turns.Waiting.Min;
            if (next is not null)
            {
                turns.Waiting.Remove(next);
                next.IsDone = true;
            }
            else if (--turns.Serving == 0)
                byAddress.Remove(from);
        }
        next?.Leaving.Unregister();
        next?.Turn.SetResult();
    }

    /// <param name="tries">How many tries of its claim were there, served or waiting, when it asked.</param>
    /// <param name="asked">When it asked, as a count of those that asked before it.</param>
    private sealed class Waiting(object? whose, int tries, bool isKnown, long asked) : IComparable<Waiting>
    {
        public object? Whose => whose;
        public readonly TaskCompletionSource Turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public CancellationTokenRegistration Leaving;

        /// <summary>Given its turn or given up, and out of the line either way.</summary>
        public bool IsDone;

        public int CompareTo(Waiting? other) =>
            other is null ? 1
            : tries != other.Tries ? tries.CompareTo(other.Tries)
            : isKnown != other.IsKnown ? other.IsKnown.CompareTo(isKnown)
            : asked.CompareTo(other.Asked);

        private int Tries => tries;

        private bool IsKnown => isKnown;

        private long Asked => asked;
    }

    private sealed class Turns
    {
        /// <summary>What names nothing known counts as the address's own.</summary>
        private static readonly object Nobody = new();

        private readonly Dictionary<object, int> tries = [];
        public int Serving;
        public readonly SortedSet<Waiting> Waiting = [];

        /// <returns>How many tries of the claim were there before this one.</returns>
        public int Try(object? whose)
        {
            whose ??= Nobody;
            int before = tries.GetValueOrDefault(whose);
            tries[whose] = before + 1;
            return before;
        }

        public void Untry(object? whose)
        {
            whose ??= Nobody;
            if (tries.TryGetValue(whose, out int count) && count > 1)
                tries[whose] = count - 1;
            else
                tries.Remove(whose);
        }
    }
}
