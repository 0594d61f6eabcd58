using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox;

/// <summary>A server of the game's protocol. Every request gets an answer, if only a refusal.</summary>
abstract class ProtocolServer(Realm realm, int port, bool offersUdp = false) : ISandboxServer, IPeerHandler
{
    /// <summary>The address that clients are given for every server.</summary>
    public static readonly string Host = IPAddress.Loopback.ToString();

    /// <summary>
    /// Long enough for a refused client to show why before its connection ends: a client drops what it has received and
    /// not handled yet once its connection closes, so that a refusal closed at once would go unread.
    /// </summary>
    public static readonly TimeSpan RefusedLoginGrace = TimeSpan.FromSeconds(1);

    /// <summary>Connections whose login was refused: they are not heard again, and close shortly.</summary>
    readonly HashSet<NetPeer> ending = [];

    /// <summary>
    /// The connections that wait for their login, each with the end of its wait, which comes with the connection's end
    /// so that the wait keeps nothing of a closed connection alive. A connection comes outside the gate.
    /// </summary>
    readonly ConcurrentDictionary<NetPeer, CancellationTokenSource> awaitingLogin = [];

    /// <summary>The events of the last period, from arrival to answer, which the log shows.</summary>
    readonly AnswerTimes timings = new();

    static readonly TimeSpan timingsPeriod = TimeSpan.FromSeconds(10);
    DateTimeOffset nextTimings;

    /// <summary>
    /// The refusals of each account, or each address before the login: a client that sends one refused request without
    /// end takes a line of the log for its burst rather than a line each, and a stranger's flood leaves room for
    /// everyone else's.
    /// </summary>
    readonly RefusalLog refusals = new(realm.Clock, realm.Log);
    NetListener? listener;
    bool isStopped;

    protected Realm Realm { get; } = realm;

    public virtual Task StartAsync()
    {
        try
        {
            listener = new NetListener(
                new IPEndPoint(IPAddress.Loopback, port),
                this,
                Realm.Log,
                Realm.Clock,
                Realm.Gate,
                offersUdp,
                Realm.Descriptors
            )
            {
                Answered = Note,
                TookItsPlace = (peer, evt) => Realm.TookItsPlace?.Invoke(peer, evt),
                FrameTime = Realm.Options.FrameTime,
                MostBeforeLoginPerAddress = Realm.Options.MostConnectionsBeforeLogin,
                MostLoginsUnderWayPerAddress = Realm.Options.MostLoginsUnderWayPerAddress,
                MostNewPerAddressEachSecond = Realm.Options.MostNewConnectionsPerSecond,
                MostLoggedInPerAddress = Realm.Options.MostLoggedInPerAddress,
                MostHalfSentBytes = Realm.Options.MostHalfSentBytes,
                Unsent = Realm.Unsent,
                SilenceTime = Realm.Options.SilenceTime,
                IsLogin = IsLogin,
            };
            return Task.CompletedTask;
        }
        catch (SocketException fault)
        {
            throw new SandboxException($"Port {port} cannot be used: {fault.Message}");
        }
    }

    /// <summary>Runs the server's own work under the gate before the next turn of any client.</summary>
    protected Task RunFirstAsync(Action work) => listener!.RunFirstAsync(work);

    public virtual ValueTask DisposeAsync()
    {
        lock (Realm.Gate)
        {
            isStopped = true;
            listener?.Dispose();
        }
        return ValueTask.CompletedTask;
    }

    public void OnConnected(NetPeer peer)
    {
        var wait = new CancellationTokenSource();
        awaitingLogin[peer] = wait;
        _ = CloseUnlessLoggedInAsync(peer, wait.Token);
    }

    public void OnArriving(NetPeer peer, VEvent evt)
    {
        Realm.Arrived?.Invoke(peer, evt);
        Prepare(peer, evt);
    }

    /// <summary>
    /// Runs outside the gate, before <see cref="OnEvent"/>, so it may use only what the gate does not guard: the
    /// options, the tables, and the database's <see cref="Database.Knows"/> and <see cref="Database.ReserveUid"/>.
    /// </summary>
    protected virtual void Prepare(NetPeer peer, VEvent evt) { }

    LoginClaim IPeerHandler.ClaimOf(NetPeer peer, VEvent evt) => IsLogin(evt.m_eEventID) ? Claim(evt) : default;

    /// <summary>
    /// Whose login a login is, outside the gate after <see cref="Prepare"/>: at the chat, a town or a room, the account
    /// that it names, if a uid that was given out.
    /// </summary>
    protected virtual LoginClaim Claim(VEvent login) => ClaimOfAccount(login.Read().Get<long>());

    /// <summary>An account's uid, if it was given out; a made-up one names nothing, and counts with its address's.</summary>
    protected LoginClaim ClaimOfAccount(long uid) =>
        Realm.Database.HasGivenOut(uid) ? new(uid, IsKnown: true) : default;

    public void OnEvent(NetPeer peer, VEvent evt)
    {
        if (isStopped || evt.m_eEventID == eEIT_HEARTBIT_NOT || ending.Contains(peer))
            return;
        ReportTimings();
        try
        {
            Serve(peer, evt);
        }
        catch (Refusal refusal)
        {
            Refuse(peer, evt, refusal);
        }
        Realm.Served?.Invoke(peer, evt);
    }

    public void OnClosed(NetPeer peer)
    {
        ending.Remove(peer);
        if (awaitingLogin.TryRemove(peer, out var wait))
        {
            wait.Cancel();
            wait.Dispose();
        }
        if (!isStopped)
            Forget(peer);
    }

    /// <summary>A connection is logged in once its server keeps a session for it.</summary>
    async Task CloseUnlessLoggedInAsync(NetPeer peer, CancellationToken closed)
    {
        var time = Realm.Options.LoginTime;
        await Task.Delay(time, Realm.Clock, closed)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ForceYielding);
        lock (Realm.Gate)
        {
            if (awaitingLogin.TryRemove(peer, out var wait))
                wait.Dispose();
            if (
                closed.IsCancellationRequested
                || isStopped
                || peer.IsClosed
                || peer.Session is not null
                || ending.Contains(peer)
            )
                return;
            peer.Warn("no login", $"closed {peer}: no login within {time.TotalSeconds:0.#} s");
            peer.Close();
        }
    }

    /// <summary>An answer's id follows its request's.</summary>
    protected static VEvent AnswerTo(EEventID request) => new(request + 1);

    /// <summary>Whether the sender of an event waits for an answer.</summary>
    protected static bool IsRequest(EEventID id) => id.ToString().EndsWith("_REQ", StringComparison.Ordinal);

    /// <summary>Whether the event is one that logs a connection in, which a connection must send first when on trial.</summary>
    protected abstract bool IsLogin(EEventID id);

    /// <exception cref="Refusal">The event is not served, or breaks a rule.</exception>
    protected abstract void Serve(NetPeer peer, VEvent evt);

    protected virtual void Forget(NetPeer peer) { }

    void Note(float seconds)
    {
        timings.Add(seconds);
        Realm.Answers.Add(seconds);
    }

    /// <summary>Every ten seconds in which it had events, a line of how long they waited and took.</summary>
    void ReportTimings()
    {
        var now = Realm.Clock.GetUtcNow();
        if (now < nextTimings)
            return;
        nextTimings = now + timingsPeriod;
        if (timings.Count == 0)
            return;
        Realm.Log.WriteLine(
            $"{GetType().Name}: {timings.Count} events in {timingsPeriod.TotalSeconds:0} s, answered in "
                + $"{timings.Percentile(0.5)} ms at the median, {timings.Percentile(0.99)} ms at the 99th, "
                + $"{timings.Longest} ms at the longest{TimingsOfOwnWork()}"
        );
        timings.Clear();
        if (this is GameServer)
            Realm.Log.WriteLine(
                $"Sandbox: {Realm.Answers.Count} events since the start, answered in {Realm.Answers.Percentile(0.5)} ms "
                    + $"at the median, {Realm.Answers.Percentile(0.99)} ms at the 99th, {Realm.Answers.Longest} ms at the longest"
            );
    }

    /// <summary>What the server does beside its events, for the line of timings; it starts a new period.</summary>
    protected virtual string TimingsOfOwnWork() => "";

    /// <summary>The account of a connection that has logged in.</summary>
    protected virtual long? AccountOf(NetPeer peer) => peer.Session as long?;

    /// <summary>A connection's warnings count to its account, however many connections it logs in on.</summary>
    object? IPeerHandler.LoggedInAs(NetPeer peer) => AccountOf(peer);

    void Refuse(NetPeer peer, VEvent evt, Refusal refusal)
    {
        var id = evt.m_eEventID;
        if (!refusal.IsLoggedByThrower)
            LogRefused(peer, id, refusal.Code);
        // Answered, a request before the login waits for nothing more: it is no login under way to be kept.
        if (peer.Session is null)
            peer.RefuseLogin();
        if (!Enum.IsDefined(id))
        {
            peer.Reject(evt, id, "no event has that id");
            return;
        }
        // Timed before the answer goes, so that a client that has read why finds its connection's end already set.
        if (refusal.EndsConnection)
            EndSoon(peer);
        if (IsRequest(id))
        {
            var answer = AnswerTo(id);
            answer.Write(refusal.Code);
            peer.Send(answer);
        }
    }

    /// <summary>A line that names the account refused, or the address before a login, unless a flood has taken enough.</summary>
    void LogRefused(NetPeer peer, EEventID id, VError code) =>
        refusals.Note(
            AccountOf(peer) is { } account ? new(account, null) : new(null, peer.RemoteEndPoint.Address),
            id,
            code
        );

    void EndSoon(NetPeer peer)
    {
        ending.Add(peer);
        peer.HearNoMore();
        _ = Task.Delay(RefusedLoginGrace, Realm.Clock).ContinueWith(_ => peer.Close(), TaskScheduler.Default);
    }
}
