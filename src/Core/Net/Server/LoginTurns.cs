using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The logins of each address that a server serves at once; the others wait their turn, and each is served once one
/// before it has been answered. A crowd behind one address, such as a school's or the load test's, signing up at once
/// is so served a few at a time rather than closed, and the logins of a stranger who holds hundreds of connections take
/// no more of the server's turns at once than that many, so that players on other addresses are served beside them. A
/// login whose connection closes while it waits gives its place up at once, so that a stranger who leaves its logins
/// waiting keeps no one behind them waiting. No more than <see cref="MostOfOneClaim"/> logins of one claim are served
/// at once, so that a stranger's tries of one account, or its requests that name nothing, which will be refused, leave
/// the others' places to the logins of everybody else. It may be used from any thread.
/// </summary>
/// <remarks>
/// Those that wait go by how many tries of the same claim (see <see cref="LoginClaim"/>) were there when they asked,
/// then those that name what was there before ahead of those that do not, then the claim whose login of the address
/// was given its turn longest ago, or never, then in the order in which they asked: a player's login of its account,
/// or a first sign-up, passes a stranger's hundredth try of one account, a known account's passes a flood of sign-ups,
/// and a player who signs in now and then passes a stranger who signs in to its own accounts again and again, while a
/// stranger who names accounts that it made itself has each of its tries of one count against the next.
/// </remarks>
internal sealed class LoginTurns(int mostPerAddress)
{
    /// <summary>How many logins of one claim of an address are served at once, as many as a client reconnecting needs.</summary>
    public const int MostOfOneClaim = 4;

    private readonly Dictionary<IPAddress, Turns> byAddress = [];
    private long asked;

    public int MostPerAddress => mostPerAddress;

    /// <summary>
    /// Completes once a login from the address may be served; <see cref="Leave"/> must follow it, with the same claim,
    /// unless it is cancelled, which gives its place in the line up.
    /// </summary>
    /// <param name="closing">Cancelled once the login's connection has closed.</param>
    /// <param name="claim">Whose login it is, which orders it among those that wait.</param>
    /// <returns>
    /// Where it stood among its address's logins, the lowest first, so that the turns at the gate may keep that order
    /// among the logins that they take in one round.
    /// </returns>
    public Task<long> EnterAsync(IPAddress from, CancellationToken closing = default, LoginClaim claim = default)
    {
        var waiting = TakeOrWait(from, claim);
        if (waiting.IsDone)
            return waiting.Turn.Task;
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

    /// <returns>The login's place in the line, given its turn already if it may be served at once.</returns>
    private Waiting TakeOrWait(IPAddress from, LoginClaim claim)
    {
        lock (byAddress)
        {
            if (!byAddress.TryGetValue(from, out var turns))
                byAddress[from] = turns = new();
            int tries = turns.Try(claim.Whose);
            var waiting = new Waiting(claim.Whose, tries, claim.IsKnown, turns.LastTurnOf(claim.Whose), asked++);
            if (turns.Serving < mostPerAddress && turns.MayServe(claim.Whose))
                Give(turns, waiting);
            else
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
        List<Waiting> given = [];
        lock (byAddress)
        {
            var turns = byAddress[from];
            turns.Untry(claim.Whose);
            turns.EndServing(claim.Whose);
            while (turns.Serving < mostPerAddress && turns.Next() is { } next)
            {
                turns.Waiting.Remove(next);
                Give(turns, next);
                given.Add(next);
            }
            if (turns.Serving == 0)
                byAddress.Remove(from);
        }
        foreach (var next in given)
            next.Leaving.Unregister();
    }

    private void Give(Turns turns, Waiting waiting)
    {
        turns.StartServing(waiting.Whose, asked++);
        waiting.IsDone = true;
        waiting.Turn.SetResult(waiting.Place);
    }

    /// <param name="tries">How many tries of its claim were there, served or waiting, when it asked.</param>
    /// <param name="lastTurn">When a login of its claim was last given its turn, when it asked; 0 for never.</param>
    /// <param name="asked">When it asked, as a count of those that asked before it.</param>
    private sealed class Waiting(object? whose, int tries, bool isKnown, long lastTurn, long asked)
        : IComparable<Waiting>
    {
        private const int TriesShift = 47;
        private const long Unknown = 1L << 46;
        private const long MostLastTurn = Unknown - 1;

        public object? Whose => whose;
        public readonly TaskCompletionSource<long> Turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public CancellationTokenRegistration Leaving;

        /// <summary>Given its turn or given up, and out of the line either way.</summary>
        public bool IsDone;

        /// <summary>Its order in the line but for when it asked, in one number, the lowest first.</summary>
        public long Place =>
            ((long)Math.Min(tries, ushort.MaxValue) << TriesShift)
            | (isKnown ? 0 : Unknown)
            | Math.Min(lastTurn, MostLastTurn);

        public int CompareTo(Waiting? other) =>
            other is null ? 1
            : Place != other.Place ? Place.CompareTo(other.Place)
            : asked.CompareTo(other.Asked);

        private long Asked => asked;
    }

    private sealed class Turns
    {
        /// <summary>What names nothing known counts as the address's own.</summary>
        private static readonly object Nobody = new();

        /// <summary>How many claims' last turns are kept before the oldest half is forgotten, as though never given.</summary>
        private const int MostTurnsKept = 1024;

        private readonly Dictionary<object, int> tries = [];

        /// <summary>How many logins of each claim are being served.</summary>
        private readonly Dictionary<object, int> serving = [];

        /// <summary>When a login of each claim was last given its turn, as a count of those that asked before it.</summary>
        private readonly Dictionary<object, long> lastTurns = [];
        public int Serving;
        public readonly SortedSet<Waiting> Waiting = [];

        public long LastTurnOf(object? whose) => lastTurns.GetValueOrDefault(whose ?? Nobody);

        public bool MayServe(object? whose) => serving.GetValueOrDefault(whose ?? Nobody) < MostOfOneClaim;

        /// <summary>The first in the line whose claim may be served.</summary>
        public Waiting? Next()
        {
            foreach (var waiting in Waiting)
                if (MayServe(waiting.Whose))
                    return waiting;
            return null;
        }

        /// <param name="at">A count that grows with each login asked, which none of those kept has reached.</param>
        public void StartServing(object? whose, long at)
        {
            whose ??= Nobody;
            Serving++;
            serving[whose] = serving.GetValueOrDefault(whose) + 1;
            lastTurns[whose] = at + 1;
            if (lastTurns.Count > MostTurnsKept)
                ForgetOldestTurns();
        }

        public void EndServing(object? whose)
        {
            whose ??= Nobody;
            Serving--;
            if (serving.GetValueOrDefault(whose) > 1)
                serving[whose]--;
            else
                serving.Remove(whose);
        }

        /// <summary>
        /// A forgotten claim goes as one never given a turn, ahead of those given one since: a stranger who names ever new
        /// claims so only brings the player's forward.
        /// </summary>
        private void ForgetOldestTurns()
        {
            long median = lastTurns.Values.Order().ElementAt(lastTurns.Count / 2);
            foreach (var (whose, at) in lastTurns)
                if (at < median)
                    lastTurns.Remove(whose);
        }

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
