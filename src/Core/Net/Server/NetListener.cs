using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using VirtualQorin;

namespace Tarnvale.Core.Net;

/// <summary>The server's end of the protocol: accepts clients on one port and passes their events to a handler.</summary>
public sealed class NetListener : IDisposable
{
    private static readonly TimeSpan AcceptRetryDelay = TimeSpan.FromMilliseconds(100);

    /// <summary>The longest while between two looks for connections that have been silent too long.</summary>
    private static readonly TimeSpan SilenceCheckGap = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The clients of all listeners that share a gate take their turns at it in one queue, fairly between the accounts
    /// and the connections before their login that they count as.
    /// </summary>
    private static readonly ConditionalWeakTable<Lock, TurnQueue> turnsAtGates = [];

    private readonly TcpListener listener;
    private readonly IPeerHandler handler;
    private readonly Lock gate;
    private readonly TurnQueue turns;
    private readonly SideChannelHub? sideChannels;
    private readonly ConcurrentDictionary<NetPeer, bool> peers = [];
    private readonly Strangers<NetPeer>? strangers;

    /// <summary>The connections that left without a login, whose departures wait to be told of together.</summary>
    private readonly ConcurrentQueue<NetPeer> strangersGone = [];
    private int isStrangersGoneAsked;

    /// <summary>The connections on trial for their address's new connections, until their login arrives.</summary>
    private readonly Strangers<NetPeer>? onTrial;

    /// <summary>The newcomers that wait to be counted among their address's connections before their login.</summary>
    private readonly NewcomerLines? newcomers;
    private readonly TextWriter log;
    private readonly TimeProvider clock;
    private readonly DescriptorReserve descriptors;
    private readonly RefusalBursts strangersPutOut;
    private readonly RefusalBursts silentClosed;
    private readonly RefusalBursts newcomersClosed;
    private readonly RefusalBursts silentPutOut;

    /// <summary>The lines that warn of what connections before their login do, by address and what they did.</summary>
    private readonly WarningLines warnings;
    private HalfSentFrames? halfSent;
    private ArrivalPace? arrivals;
    private LoginTurns? loginTurns;
    private LoggedInLinks? loggedIn;
    private volatile bool isDisposed;

    /// <summary>Listens from the moment that it returns.</summary>
    /// <param name="endPoint">Port 0 takes a free one.</param>
    /// <param name="gate">
    /// Held during every call of the handler. Listeners and timers that share one need no other locking, and the
    /// clients of listeners that share one are served in turn.
    /// </param>
    /// <param name="log">
    /// Takes the warnings of what clients do, such as a connection refused or a frame that cannot be read. A fault of the
    /// handler, which no client should be able to cause, is an error of <see cref="VirtualLog"/>.
    /// </param>
    /// <param name="clock">
    /// Times the clients' silence and frames, and the answers, and tells when a burst of refusals has passed, for the log.
    /// </param>
    /// <param name="offersUdp">Also opens a UDP port, for <see cref="NetPeer.OfferSideChannel"/>.</param>
    /// <param name="descriptors">The reserve that it keeps with other servers; one of its own unless given.</param>
    public NetListener(
        IPEndPoint endPoint,
        IPeerHandler handler,
        TextWriter log,
        TimeProvider clock,
        Lock? gate = null,
        bool offersUdp = false,
        DescriptorReserve? descriptors = null
    )
    {
        this.handler = handler;
        this.log = log;
        this.clock = clock;
        this.descriptors = descriptors ?? new DescriptorReserve(log, clock);
        strangersPutOut = new RefusalBursts(clock);
        silentClosed = new RefusalBursts(clock);
        newcomersClosed = new RefusalBursts(clock);
        silentPutOut = new RefusalBursts(clock);
        warnings = new WarningLines(clock, handler.LoggedInAs);
        this.gate = gate ?? new Lock();
        turns = turnsAtGates.GetValue(this.gate, _ => new TurnQueue(clock));
        listener = new TcpListener(endPoint);
        listener.Start();
        EndPoint = (IPEndPoint)listener.LocalEndpoint;
        sideChannels = offersUdp ? new SideChannelHub(endPoint.Address, clock) : null;
        this.descriptors.Enlist(this, () => newcomers is null ? Peers : [.. Peers, .. newcomers.Waiting]);
        _ = AcceptAsync();
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>
    /// How long a client's frame may take to arrive whole once begun; a slower one closes its connection, so that a
    /// half-sent frame cannot hold a connection open for ever.
    /// </summary>
    public TimeSpan FrameTime { get; init; } = Timeout.InfiniteTimeSpan;

    /// <summary>
    /// The most connections that one address may hold open before their login (see <see cref="NetPeer.Session"/>), those
    /// whose logins wait their turn among them (see <see cref="MostLoginsUnderWayPerAddress"/>); a connection past them
    /// puts out the oldest of them, one that has sent only heartbeats or was refused before one that has sent nothing
    /// whole yet, as a player's has not in the moment before its login arrives; a login that has arrived is not put
    /// out, nor one whose bytes are not read yet, such as a login sent at once: a newcomer finding only such waits to
    /// be counted, in the order of their arrival, until one of them has been read, answered or has left, while the
    /// newcomers of other addresses are counted at once, unless a burst's worth of them wait (see
    /// <see cref="NewcomerLines.MostPerAddress"/>), which accepting then waits for. Those on trial for their address's new
    /// connections count apart until their login arrives, as many again (see
    /// <see cref="MostNewPerAddressEachSecond"/>). Unbounded unless set.
    /// </summary>
    public int MostBeforeLoginPerAddress
    {
        get => strangers?.MostPerAddress ?? int.MaxValue;
        init
        {
            if (value == int.MaxValue)
                return;
            strangers = new Strangers<NetPeer>(
                value,
                putOutLater: peer => peer.Progress == LoginProgress.None,
                isKept: IsUnderWay
            );
            onTrial = new Strangers<NetPeer>(value, isKept: IsUnderWay);
            newcomers = new NewcomerLines(TryCount);
        }
    }

    /// <summary>
    /// Whether a connection before its login has one under way, which a newcomer does not put out: one that has arrived,
    /// even on trial in the moment before the connection counts as having passed, or whose bytes are not read yet.
    /// </summary>
    /// <remarks>
    /// Unread is asked first: a connection stays unread until its reading is over, by which time its login has arrived,
    /// so that one read meanwhile counts as one or the other throughout, and is never taken for one that sent nothing.
    /// </remarks>
    private static bool IsUnderWay(NetPeer peer) => peer.HasUnread || peer.Progress == LoginProgress.Arrived;

    /// <summary>
    /// The most logins, or other requests, of connections from one address that have not logged in that are served at
    /// once under the gate; the others wait their turn unanswered, prepared for (see
    /// <see cref="IPeerHandler.OnArriving"/>) but their connections read no further, in the order of their claims
    /// (see <see cref="IPeerHandler.ClaimOf"/>) and then of their arrival, and each is served once one before it has been
    /// answered. So a crowd behind one address signing up at
    /// once is served, a few at a time, and takes no more of the turns of the clients of the listener's gate at once
    /// than that many. Unbounded unless set.
    /// </summary>
    public int MostLoginsUnderWayPerAddress
    {
        get => loginTurns?.MostPerAddress ?? int.MaxValue;
        init => loginTurns = value == int.MaxValue ? null : new LoginTurns(value);
    }

    /// <summary>
    /// The most new connections that one address may open each second, a second's worth of them at once. One past them
    /// is on trial: its first whole frame must be a login (see <see cref="IsLogin"/>), within the
    /// <see cref="FrameTime"/> from its arrival, or it is closed, and until then it counts apart from the others before
    /// their login, as many of them as those (see <see cref="MostBeforeLoginPerAddress"/>), the oldest going for a
    /// newcomer past them unless its bytes are not read yet, which the newcomer waits for. So a stranger who connects
    /// without pause, sending heartbeats or nothing, costs the listener little more than that, and a player beside it
    /// who logs in at once is served, and so is a crowd behind one address that signs up at once. Unbounded unless set.
    /// </summary>
    public int MostNewPerAddressEachSecond
    {
        get => arrivals?.PerSecond ?? int.MaxValue;
        init => arrivals = value == int.MaxValue ? null : new ArrivalPace(value, clock);
    }

    /// <summary>Which events are logins, one of which a connection on trial must send first; any but a heartbeat unless set.</summary>
    public Func<EEventID, bool> IsLogin { get; init; } = id => id != EEventID.eEIT_HEARTBIT_NOT;

    /// <summary>
    /// The most logged-in connections that one address may hold open; a login past them puts out the address's
    /// logged-in connection that has been silent longest. Unbounded unless set.
    /// </summary>
    public int MostLoggedInPerAddress
    {
        get => loggedIn?.MostPerAddress ?? int.MaxValue;
        init => loggedIn = value == int.MaxValue ? null : new LoggedInLinks(value);
    }

    /// <summary>
    /// The most bytes of frames begun and not finished that all the clients together may make the listener hold; past
    /// them the connections of the address that holds the most are closed, those not logged in, then those not proven
    /// (see <see cref="NetPeer.IsProven"/>), and of each the largest frames first. Unbounded unless set.
    /// </summary>
    public long MostHalfSentBytes
    {
        get;
        init
        {
            field = value;
            halfSent = value == long.MaxValue ? null : new HalfSentFrames(value, EndPoint.Port, log, clock);
        }
    } = long.MaxValue;

    /// <summary>
    /// The bound on the bytes of frames that wait for clients to read them, which the listener keeps with the other
    /// servers of the process: past it the connections unproven and unread longest are closed. Unbounded unless set.
    /// </summary>
    public UnsentFrames? Unsent
    {
        get;
        init
        {
            field = value;
            value?.Enlist(this, () => Peers);
        }
    }

    /// <summary>
    /// How long a logged-in client may send nothing, not even a heartbeat, before its connection is closed, so that
    /// connections that nobody uses do not fill the process's table of descriptors. Infinite unless set.
    /// </summary>
    public TimeSpan SilenceTime
    {
        get;
        init
        {
            field = value;
            if (value != Timeout.InfiniteTimeSpan)
                _ = CloseSilentAsync();
        }
    } = Timeout.InfiniteTimeSpan;

    /// <summary>The connections open now.</summary>
    internal ICollection<NetPeer> Peers => peers.Keys;

    /// <summary>Told, in seconds, the time of every event from its arrival to the end of its handler, under the gate.</summary>
    public Action<float>? Answered { get; set; }

    /// <summary>
    /// Told of every event as it takes its place among the turns at the gate, outside the gate and before any turn
    /// served after it: from then on, the turns served before its own are those that the gate chose over it, and not
    /// those served while its own thread was still on its way, as a busy machine may keep it.
    /// </summary>
    public Action<NetPeer, VEvent>? TookItsPlace { get; init; }

    /// <summary>
    /// Runs the server's own work under the gate, such as a tick of its rooms, before the next turn of any client of
    /// the gate, rather than waiting for the gate while the clients' turns go on.
    /// </summary>
    public Task RunFirstAsync(Action work) =>
        turns.RunFirstAsync(() =>
        {
            lock (gate)
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    VirtualLog.Error($"Port {EndPoint.Port} could not do its own work: {e}");
                }
            }
        });

    public void Dispose()
    {
        isDisposed = true;
        descriptors.Discharge(this);
        Unsent?.Discharge(this);
        listener.Dispose();
        sideChannels?.Dispose();
        newcomers?.CloseAll();
        foreach (var peer in peers.Keys)
            peer.Close();
    }

    private async Task AcceptAsync()
    {
        while (!isDisposed)
        {
            try
            {
                var socket = await listener.AcceptSocketAsync().ConfigureAwait(false);
                if (TcpStates.HasHungUp(socket))
                {
                    // Its client left while it waited in the system's queue, and would hear no answer: a flood's
                    // connections that it has left so cost no more than their accepting, and keep nobody waiting.
                    socket.Dispose();
                }
                else if (!descriptors.Admits(socket.Handle, AddressOf(socket), EndPoint.Port))
                {
                    socket.Dispose();
                    await descriptors.AwaitFreeAsync(EndPoint.Port).ConfigureAwait(false);
                }
                else
                {
                    var peer = NewPeer(socket, isOnTrial: !ArrivesInPace(socket));
                    if (newcomers is null)
                        Serve(peer);
                    else
                        await newcomers.AdmitAsync(peer).ConfigureAwait(false);
                }
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.TooManyOpenSockets)
            {
                await descriptors.AwaitFreeAsync(EndPoint.Port).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                if (!isDisposed)
                    log.WriteLine($"Port {EndPoint.Port} could not accept a client: {e.Message}");
                await Task.Delay(AcceptRetryDelay, clock).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Whether the address of a connection just accepted has opened no more than it may this second.</summary>
    private bool ArrivesInPace(Socket socket) => arrivals is null || arrivals.Admits(AddressOf(socket));

    private static IPAddress AddressOf(Socket socket) => ((IPEndPoint)socket.RemoteEndPoint!).Address;

    private NetPeer NewPeer(Socket socket, bool isOnTrial)
    {
        socket.NoDelay = true;
        return new NetPeer(
            socket,
            sideChannels,
            FrameTime,
            strangers,
            DeliverAsync,
            log,
            clock,
            halfSent,
            loggedIn is null ? null : CountLogin,
            isOnTrial ? new ArrivalTrial(IsLogin, PassTrial, FailTrial) : null,
            NoteStrangersMoved,
            warnings,
            Unsent
        );
    }

    /// <summary>
    /// Counts a newcomer among its address's connections before their login, or those on trial, putting out one past
    /// the bound, and serves it; not while none of those that it would count among may go for it, since their logins
    /// have arrived or their bytes are not read yet: it then waits in its address's line until one of them has been
    /// read, answered or has left. A busy machine reads a burst of connections some while after it has accepted them,
    /// and a crowd's logins wait their turn, and a newcomer closed for them would be a player's login sent at once as
    /// often as a stranger's.
    /// </summary>
    private bool TryCount(NetPeer peer)
    {
        bool isOnTrial = peer.IsOnTrial;
        if (!(isOnTrial ? onTrial : strangers)!.TryAdd(peer.RemoteEndPoint.Address, peer, out var putOut))
            return false;
        if (putOut is not null)
            if (isOnTrial)
                FailTrial(putOut);
            else
                PutOut(putOut);
        Serve(peer);
        return true;
    }

    /// <summary>Serves a newcomer that has been counted, one on trial within the frame time.</summary>
    private void Serve(NetPeer peer)
    {
        if (peer.IsOnTrial && FrameTime != Timeout.InfiniteTimeSpan)
            _ = FailTrialUnlessHeardAsync(peer);
        // Held from here, so that the reserve weighs its descriptor while its serving waits for a thread, as it may for
        // long on a busy machine.
        peers[peer] = true;
        _ = Task.Run(() => ServeAsync(peer));
    }

    /// <summary>
    /// A connection on trial whose login has arrived counts as any other whose login has, even past the bound, since
    /// it was counted on trial until now.
    /// </summary>
    private void PassTrial(NetPeer peer)
    {
        onTrial?.Remove(peer);
        if (
            strangers?.TryAdd(peer.RemoteEndPoint.Address, peer, out var putOut, isAdopted: true) == true
            && putOut is not null
        )
            PutOut(putOut);
    }

    /// <summary>
    /// Closes a connection on trial that has sent no whole frame within the frame time of its arrival. The wait ends
    /// with the connection, so that a stranger's churn of connections closed at once keeps none of them for that time.
    /// </summary>
    private async Task FailTrialUnlessHeardAsync(NetPeer peer)
    {
        await Task.Delay(FrameTime, clock, peer.Closing).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (peer.IsOnTrial && !peer.IsClosed)
            FailTrial(peer);
    }

    /// <summary>
    /// Closes a connection past its address's new connections that did not log in at once, with one log line for each
    /// burst of them.
    /// </summary>
    private void FailTrial(NetPeer peer)
    {
        if (newcomersClosed.Begins())
            log.WriteLine(
                $"Port {EndPoint.Port} closes new connections from {peer.RemoteEndPoint.Address}: "
                    + $"it opens more than {arrivals!.PerSecond} a second"
            );
        peer.Close();
    }

    /// <summary>Closes a connection of an address that holds as many before their login as it may.</summary>
    private void PutOut(NetPeer putOut)
    {
        if (strangersPutOut.Begins())
            log.WriteLine(
                $"Port {EndPoint.Port} closes the oldest connections from {putOut.RemoteEndPoint.Address}: "
                    + $"{strangers!.MostPerAddress} of its connections wait for their login"
            );
        putOut.Close();
    }

    /// <summary>Counts a connection that has logged in, putting out its address's silent longest past the bound.</summary>
    private void CountLogin(NetPeer peer)
    {
        if (loggedIn!.Add(peer) is not { } silentLongest)
            return;
        if (silentPutOut.Begins())
            log.WriteLine(
                $"Port {EndPoint.Port} closes the logged-in connections from {peer.RemoteEndPoint.Address} "
                    + $"that were silent longest: {loggedIn.MostPerAddress} of its connections are logged in"
            );
        silentLongest.Close();
    }

    /// <summary>Closes, every while, the logged-in connections that have been silent for longer than they may.</summary>
    private async Task CloseSilentAsync()
    {
        var gap = TimeSpan.FromTicks(
            Math.Clamp(SilenceTime.Ticks / 8, TimeSpan.TicksPerMillisecond, SilenceCheckGap.Ticks)
        );
        using var timer = new PeriodicTimer(gap, clock);
        while (!isDisposed && await timer.WaitForNextTickAsync().ConfigureAwait(false))
        {
            var silent = peers.Keys.Where(IsSilentTooLong).ToList();
            if (silent.Count > 0 && silentClosed.Begins())
                log.WriteLine(
                    $"Port {EndPoint.Port} closes {silent.Count} logged-in connections that sent nothing for "
                        + $"{SilenceTime.TotalSeconds:0.#} s"
                );
            silent.ForEach(peer => peer.Close());
        }
    }

    private bool IsSilentTooLong(NetPeer peer) =>
        peer.IsLoggedIn && !peer.IsClosed && clock.GetElapsedTime(peer.LastHeard) > SilenceTime;

    private async Task ServeAsync(NetPeer peer)
    {
        if (isDisposed)
            peer.Close();

        Arrive(peer);
        // Yielding keeps the farewell out of a handler that is closing this peer.
        await peer.ReceiveAsync().ConfigureAwait(ConfigureAwaitOptions.ForceYielding);

        peer.LeaveStrangers();
        onTrial?.Remove(peer);
        NoteStrangersMoved();
        peers.TryRemove(peer, out _);
        loggedIn?.Remove(peer);
        descriptors.Free();
        await DepartAsync(peer).ConfigureAwait(false);
    }

    /// <summary>
    /// Tells the handler that a connection has gone, in its party's turn; those that never logged in are told of
    /// together, in turns of their own. Each counted as a party of its own, so that a stranger who opened and dropped
    /// connections without end had each of their departures served before a player who asked meanwhile, and every
    /// player of the gate waited behind them for as long as the stranger went on.
    /// </summary>
    private Task DepartAsync(NetPeer peer)
    {
        if (peer.IsLoggedIn)
            return CallInTurnAsync(peer, "its departure", () => handler.OnClosed(peer));
        strangersGone.Enqueue(peer);
        return Interlocked.Exchange(ref isStrangersGoneAsked, 1) == 0
            ? turns.RunAsync(strangersGone, TellOfStrangersGone)
            : Task.CompletedTask;
    }

    /// <summary>
    /// Tells of the connections that left without a login and were there when the turn began; those that leave meanwhile
    /// ask for the next.
    /// </summary>
    private void TellOfStrangersGone()
    {
        Volatile.Write(ref isStrangersGoneAsked, 0);
        for (int due = strangersGone.Count; due > 0 && strangersGone.TryDequeue(out var peer); due--)
            CallHandler(peer, "its departure", () => handler.OnClosed(peer));
    }

    /// <summary>
    /// Tells the handler of a newcomer outside the gate, so that its reading waits for no turn there: while others'
    /// requests hold the gate, a connection that a stranger left at once is seen to have gone, and gives its place among
    /// its address's up to the next newcomer, rather than holding accepting back for everyone, and no newcomer holds a
    /// thread while it waits.
    /// </summary>
    private void Arrive(NetPeer peer)
    {
        try
        {
            handler.OnConnected(peer);
        }
        catch (Exception e)
        {
            VirtualLog.Error($"{peer} could not be served at its arrival: {e}");
            peer.Close();
        }
    }

    private void NoteStrangersMoved() => newcomers?.Moved();

    private Task DeliverAsync(NetPeer peer, VEvent evt, long arrived)
    {
        if (peer.IsClosed || peer.HearsNoMore)
            return Task.CompletedTask;
        Prepare(peer, evt);
        // A stranger's connections each count as a party of their own before their login, and a heartbeat, which asks
        // nothing, would take a turn for each of them, ahead of players who asked meanwhile. Its hearing was counted as
        // it was read.
        if (!peer.IsLoggedIn && evt.m_eEventID == EEventID.eEIT_HEARTBIT_NOT)
            return Task.CompletedTask;
        return peer.IsLoggedIn ? ServeEventAsync(peer, evt, arrived) : ServeBeforeLoginAsync(peer, evt, arrived);
    }

    /// <summary>
    /// Serves a login, or another request before the login, in its address's turn if they are bounded. Once answered,
    /// it has logged in or been refused, and may so let a newcomer of its address that waits to be counted go.
    /// </summary>
    private async Task ServeBeforeLoginAsync(NetPeer peer, VEvent evt, long arrived)
    {
        try
        {
            await (
                loginTurns is null ? ServeEventAsync(peer, evt, arrived) : ServeInLoginTurnAsync(peer, evt, arrived)
            ).ConfigureAwait(false);
        }
        finally
        {
            NoteStrangersMoved();
        }
    }

    /// <summary>
    /// Serves an event of a connection that has not logged in once its address's logins under way allow it. What is
    /// prepared outside the gate is done before, so that the turns of an address's logins that are ready pass quickly.
    /// </summary>
    private async Task ServeInLoginTurnAsync(NetPeer peer, VEvent evt, long arrived)
    {
        var from = peer.RemoteEndPoint.Address;
        var claim = ClaimOf(peer, evt);
        long place;
        try
        {
            place = await loginTurns!.EnterAsync(from, peer.Closing, claim).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Closed while it waited, it has given its place to the next.
            return;
        }
        try
        {
            await ServeEventAsync(peer, evt, arrived, place, claim.Whose is null ? new NamingNothing(from) : null)
                .ConfigureAwait(false);
        }
        finally
        {
            loginTurns.Leave(from, claim);
        }
    }

    /// <summary>
    /// The party at the gate of an address's requests before a login that name nothing: they will be refused, and share
    /// their turns, so that a stranger who sends them on many connections takes no more turns than one would.
    /// </summary>
    private sealed record NamingNothing(IPAddress From);

    /// <summary>Whose login an event before the login claims to be, which orders it among its address's; none if unknown.</summary>
    private LoginClaim ClaimOf(NetPeer peer, VEvent evt)
    {
        try
        {
            return handler.ClaimOf(peer, evt);
        }
        catch (MalformedBodyException)
        {
            // Its serving will say so.
            return default;
        }
        catch (Exception e)
        {
            VirtualLog.Error($"{peer} could not be told apart at {evt.m_eEventID}: {e}");
            return default;
        }
        finally
        {
            evt.m_vBuff.ResetReadIdx();
        }
    }

    /// <param name="lineOrder">For a login, where it stood in its address's line.</param>
    /// <param name="party">Whom its turn counts as, if not the peer's own party.</param>
    private Task ServeEventAsync(NetPeer peer, VEvent evt, long arrived, long lineOrder = 0, object? party = null) =>
        CallInTurnAsync(
            peer,
            evt.m_eEventID,
            () =>
            {
                if (!peer.IsClosed)
                    handler.OnEvent(peer, evt);
            },
            arrived,
            evt,
            lineOrder,
            party
        );

    private void Prepare(NetPeer peer, VEvent evt)
    {
        try
        {
            handler.OnArriving(peer, evt);
        }
        catch (Exception e)
        {
            VirtualLog.Error($"{peer} could not be prepared for at {evt.m_eEventID}: {e}");
        }
        finally
        {
            evt.m_vBuff.ResetReadIdx();
        }
    }

    /// <summary>
    /// Runs the call in the turn of the peer's party, so that other parties are not kept waiting behind it; a player who
    /// has signed in and proven itself passes the strangers' new connections once it has been quiet for a few rounds.
    /// </summary>
    private Task CallInTurnAsync(
        NetPeer peer,
        object occasion,
        Action call,
        long? arrivedAt = null,
        VEvent? evt = null,
        long lineOrder = 0,
        object? party = null
    ) =>
        turns.RunAsync(
            party ?? peer.Party,
            () => CallHandler(peer, occasion, call, arrivedAt, evt),
            isProven: peer.IsLoggedIn && peer.IsProven,
            placed: evt is null || TookItsPlace is not { } tookItsPlace ? null : () => tookItsPlace(peer, evt),
            origin: peer.RemoteEndPoint.Address,
            lineOrder
        );

    private void CallHandler(NetPeer peer, object occasion, Action call, long? arrivedAt = null, VEvent? evt = null)
    {
        long arrived = arrivedAt ?? clock.GetTimestamp();
        lock (gate)
        {
            try
            {
                call();
                Answered?.Invoke((float)clock.GetElapsedTime(arrived).TotalSeconds);
            }
            catch (MalformedBodyException e) when (evt is not null)
            {
                peer.Reject(evt, occasion, e.Message);
            }
            catch (MalformedBodyException e)
            {
                log.WriteLine($"{peer} sent a malformed {occasion}: {e.Message}");
                peer.Close();
            }
            catch (Exception e)
            {
                VirtualLog.Error($"{peer} could not be served at {occasion}: {e}");
                peer.Close();
            }
        }
    }
}
