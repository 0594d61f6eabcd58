using System.Collections.Concurrent;
using System.Net;

namespace Tarnvale.Core.Net;

/// <summary>
/// The file descriptors that the servers of a realm keep free together, since the runtime cannot start a thread
/// without them. A connection accepted into the reserve is closed at once, unless others go before it, and puts out
/// others of any of the servers to make room, the web server's too, since every open connection holds a descriptor:
/// first those that wait for their login or their request, then the logged-in ones whose clients have shown no key that
/// the servers gave out, then those that have, and of each of the two those that have said nothing since their login or
/// lately first, each kind from the address that holds the most of it, so that each address keeps a fair share, and of
/// one address the logged-in ones that have been silent longest first, so that idle connections cannot keep a player
/// out for longer than a try. Accepting pauses until a client of any of the servers leaves, or a
/// while has passed, since something else may free descriptors too; the clients who connect meanwhile wait to be
/// accepted.
/// </summary>
/// <param name="log">Takes one line for each burst of shortages.</param>
public sealed class DescriptorReserve(TextWriter log, TimeProvider clock)
{
    /// <summary>How long accepting pauses, at most, while the process is short of descriptors.</summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How lately a logged-in client must have been heard from to be spared until the silent go: longer than the ten
    /// minutes between the heartbeats of a client whose player is quiet.
    /// </summary>
    private static readonly TimeSpan HeardLately = TimeSpan.FromMinutes(15);

    /// <summary>Descriptors belong to the process, so a refusal for want of them is news once for all the servers.</summary>
    private readonly RefusalBursts shortOfDescriptors = new(clock);

    /// <summary>The open connections of each server, which may be put out to make room.</summary>
    private readonly ConcurrentDictionary<object, Func<IEnumerable<IReservedConnection>>> servers = [];

    /// <summary>Completed whenever a client of any of the servers leaves, which frees a descriptor.</summary>
    private TaskCompletionSource freed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Whether a descriptor just accepted lies in the reserve.</summary>
    public static bool Holds(nint descriptor) => DescriptorLimit.LeavesTooFew(descriptor);

    /// <summary>
    /// Whether a connection just accepted may stay: if it lies in the reserve, only in its lower half, and only when
    /// others go before it, weighed as the first of its address to go, so that a newcomer of an address that holds
    /// few, a player's sign-in beside a stranger who fills the table, stays and the stranger's goes. The least wanted
    /// connections are put out then, an eighth of the reserve's worth, so that the next newcomers find room once they
    /// have gone; those closed already and not gone yet count among them, since a busy machine frees their descriptors
    /// some while after, and a newcomer each while would otherwise put out an eighth more, until the players' own went
    /// too. A newcomer that goes is not kept in their place: a closed socket frees its descriptor only once the work
    /// pending on it has ended, and the runtime, without descriptors, ends the process.
    /// </summary>
    /// <param name="from">Its address, whose share it counts in.</param>
    /// <param name="port">The port that accepted it, for the log.</param>
    public bool Admits(nint descriptor, IPAddress from, int port)
    {
        if (!Holds(descriptor))
            return true;
        int share = Math.Max(DescriptorLimit.KeptFree / 8, 1) - Closing;
        // Those closing may make up the share already; the newcomer still stays only if one goes before it.
        int beforeIt = Math.Max(share, 1);
        var newcomer = new Newcomer(from, clock.GetTimestamp());
        var toGo = LeastWanted(newcomer).Take(beforeIt + 1).ToList();
        PutOut([.. toGo.Where(connection => connection != newcomer).Take(share)], port);
        int rank = toGo.IndexOf(newcomer);
        return DescriptorLimit.LeavesHalfOfTheReserve(descriptor) && (rank < 0 || rank >= beforeIt);
    }

    private void PutOut(List<IReservedConnection> putOut, int port)
    {
        if (putOut.Count > 0 && shortOfDescriptors.Begins())
            log.WriteLine(
                $"Port {port} finds the process short of file descriptors ({DescriptorLimit.Current} allowed); "
                    + $"it closes {putOut.Count} connections of the addresses that hold the most, those that wait "
                    + "for their login first and then those silent longest"
            );
        putOut.ForEach(connection => connection.Close());
    }

    /// <summary>Waits, after closing a connection that the reserve held, until accepting may go on.</summary>
    /// <param name="port">The port that pauses, for the log.</param>
    public async Task AwaitFreeAsync(int port)
    {
        if (shortOfDescriptors.Begins())
            log.WriteLine(
                $"Port {port} accepts no clients while the process is short of file descriptors "
                    + $"({DescriptorLimit.Current} allowed); it goes on once one is free"
            );
        await Task.WhenAny(freed.Task, Task.Delay(Wait, clock)).ConfigureAwait(false);
    }

    /// <summary>Tells the servers that pause that a client has left.</summary>
    public void Free() =>
        Interlocked.Exchange(ref freed, new(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();

    /// <summary>Lets the reserve put out the connections of a server that keeps it.</summary>
    /// <param name="connections">Those that the server holds open at the moment.</param>
    public void Enlist(object server, Func<IEnumerable<IReservedConnection>> connections) =>
        servers[server] = connections;

    public void Discharge(object server) => servers.TryRemove(server, out _);

    /// <summary>The connections of all the servers, those closed and not gone yet among them.</summary>
    private IEnumerable<IReservedConnection> Held => servers.Values.SelectMany(connections => connections());

    private IEnumerable<IReservedConnection> Open => Held.Where(connection => !connection.IsClosed);

    /// <summary>The connections closed whose servers have not seen them go, which will free their descriptors.</summary>
    private int Closing => Held.Count(connection => connection.IsClosed);

    /// <summary>
    /// Those that have not logged in before any that has, then the logged-in ones that have proved nothing before those
    /// that have, and of each the silent before those heard lately, and of each kind a fair share of each address: one
    /// at a time from the address that holds the most of that kind at the moment, so that a stranger who holds many
    /// connections loses its own before a player on another address loses any, and a stranger's idle connections spread
    /// a few to each of many addresses, or its sign-ins that say nothing, go before the connections of many players
    /// behind one address who play.
    /// </summary>
    private IEnumerable<IReservedConnection> LeastWanted(IReservedConnection newcomer)
    {
        var open = Open.Append(newcomer).ToLookup(KindOf);
        return Enum.GetValues<Kind>().SelectMany(kind => FromTheFullest(open[kind]));
    }

    /// <summary>
    /// A logged-in connection is proven when its client has shown a key that the servers gave out, which a stranger's
    /// fresh sign-ins have not, however they beat, and silent when its client has sent nothing since its login, as a
    /// stranger's idle sign-in has not, or nothing lately: a quiet player's chat connection before its first heartbeat
    /// outlasts them all, and a stranger who proves each of its connections is weighed as the players.
    /// </summary>
    private Kind KindOf(IReservedConnection connection)
    {
        if (!connection.IsLoggedIn)
            return Kind.BeforeLogin;
        bool isHeard = connection.IsHeardSinceLogin && clock.GetElapsedTime(connection.LastHeard) < HeardLately;
        return (connection.IsProven, isHeard) switch
        {
            (false, false) => Kind.Silent,
            (false, true) => Kind.HeardLately,
            (true, false) => Kind.ProvenSilent,
            (true, true) => Kind.ProvenHeardLately,
        };
    }

    private static IEnumerable<IReservedConnection> FromTheFullest(IEnumerable<IReservedConnection> held) =>
        FairShares.FromTheFullest(held, connection => connection.Address, _ => 1, InOrderToGo);

    /// <summary>
    /// Those of one address that have not logged in, a newcomer in the reserve first, since it is the one that would
    /// take the runtime's descriptor, and then in the order of their progress and the oldest first, then those that
    /// have, the longest silent first.
    /// </summary>
    private static IEnumerable<IReservedConnection> InOrderToGo(IEnumerable<IReservedConnection> held) =>
        held.OrderBy(connection => connection is not Newcomer)
            .ThenBy(connection => connection.IsLoggedIn)
            .ThenBy(connection => connection.IsLoggedIn ? LoginProgress.Arrived : connection.Progress)
            .ThenBy(connection => connection.IsLoggedIn ? connection.LastHeard : connection.ConnectedAt);

    /// <summary>The kinds of connection, in the order in which they go.</summary>
    private enum Kind
    {
        BeforeLogin,
        Silent,
        HeardLately,
        ProvenSilent,
        ProvenHeardLately,
    }

    /// <summary>A connection just accepted, as the reserve weighs it: it has sent nothing yet.</summary>
    private sealed class Newcomer(IPAddress address, long connectedAt) : IReservedConnection
    {
        public IPAddress Address => address;

        public bool IsLoggedIn => false;

        public LoginProgress Progress => LoginProgress.None;

        public long ConnectedAt => connectedAt;

        public long LastHeard => connectedAt;

        public bool IsHeardSinceLogin => false;

        public bool IsProven => false;

        public bool IsClosed => false;

        public void Close() { }
    }
}
