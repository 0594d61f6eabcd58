using System.Buffers;
using System.Net;
using System.Net.Sockets;
using VirtualQorin;

namespace Tarnvale.Core.Net;

/// <summary>The server's connection to one client. It may be used from any thread.</summary>
public sealed class NetPeer : IReservedConnection
{
    private static readonly SearchValues<char> Figures = SearchValues.Create("0123456789");

    /// <summary>
    /// Past this many events waiting to be served, a datagram is dropped, as the network would drop it: nothing holds
    /// back a client that sends datagrams without pause, as its own socket holds back its frames.
    /// </summary>
    internal const int MostDatagramsWaiting = 256;

    /// <summary>What the warning of a datagram that cannot be read is of.</summary>
    private const string UnreadDatagram = "a datagram that cannot be read";

    private readonly NetLink link;
    private readonly PeerInbox inbox;
    private readonly SideChannelHub? sideChannels;
    private readonly Lock offerLock = new();
    private readonly TextWriter log;
    private readonly Action<NetPeer>? loggedIn;
    private readonly ArrivalTrial? trial;
    private readonly Action? readBeforeLogin;
    private readonly WarningLines? warnings;

    /// <summary>
    /// One line for the first datagram of a run that cannot be read, and then at most one in each quiet time, so that a
    /// stranger who has guessed the security number cannot fill the log.
    /// </summary>
    private readonly RefusalBursts unreadDatagrams;
    private readonly SideChannelProof proof;
    private readonly object ownParty = new();
    private short? securityNumber;

    /// <summary>Whom the client logged in as, whose warnings count together; null before its login.</summary>
    private volatile object? warnedAs;
    private Strangers<NetPeer>? strangers;
    private int hasLoggedIn;
    private long loggedInAt;
    private readonly TimeProvider clock;
    private volatile bool hasAsked;
    private volatile bool isRefused;
    private volatile bool hearsNoMore;
    private volatile bool isProven;

    /// <param name="strangers">Where the connection counts until its login, if anywhere.</param>
    /// <param name="serve">Serves one of its events, given when it arrived, as a timestamp of the clock.</param>
    /// <param name="log">Takes the warnings of what the client sends.</param>
    /// <param name="loggedIn">Told once, when the client logs in.</param>
    /// <param name="trial">What the connection must do at once, if it came past its address's new connections.</param>
    /// <param name="readBeforeLogin">Told whenever what the client sent has been read, until it logs in.</param>
    /// <param name="warnings">Which warnings of the connection take a line of the log, if bounded.</param>
    /// <param name="unsent">Where the frames that wait for the client to read them count with other links', if anywhere.</param>
    internal NetPeer(
        Socket socket,
        SideChannelHub? sideChannels,
        TimeSpan frameTime,
        Strangers<NetPeer>? strangers,
        Func<NetPeer, VEvent, long, Task> serve,
        TextWriter log,
        TimeProvider clock,
        HalfSentFrames? halfSent = null,
        Action<NetPeer>? loggedIn = null,
        ArrivalTrial? trial = null,
        Action? readBeforeLogin = null,
        WarningLines? warnings = null,
        UnsentFrames? unsent = null
    )
    {
        this.clock = clock;
        this.readBeforeLogin = readBeforeLogin;
        this.warnings = warnings;
        this.log = log;
        this.loggedIn = loggedIn;
        this.trial = trial;
        unreadDatagrams = new RefusalBursts(clock) { Repeats = true };
        this.sideChannels = sideChannels;
        proof = sideChannels is null ? new SideChannelProof() : new SideChannelProof(sideChannels.Claims);
        this.strangers = strangers;
        inbox = new PeerInbox((evt, arrivedAt) => serve(this, evt, arrivedAt), clock);
        RemoteEndPoint = (IPEndPoint)socket.RemoteEndPoint!;
        link = new NetLink(socket, RemoteEndPoint.Address, WireEnd.Server, ToString(), clock, (_, evt) => Take(evt))
        {
            FrameTime = frameTime,
            ServeReceived = ServeReceivedAsync,
            Warn = (reason, line) => Warn(KindOf(reason), line),
            RejectDatagram = (evt, reason) => Reject(evt, evt.m_eEventID, reason),
            HalfSent = halfSent,
            IsProven = () => IsProven,
            Unsent = unsent,
            NumberedFrameArrived = sideChannels is null ? null : ProveByFrame,
        };
        ConnectedAt = clock.GetTimestamp();
    }

    /// <summary>When the connection was accepted, as a timestamp of the listener's clock.</summary>
    internal long ConnectedAt { get; }

    /// <summary>When the client last sent anything, as a timestamp of the listener's clock; at first, its arrival.</summary>
    internal long LastHeard => link.LastHeard;

    /// <summary>How far the client has come toward its login, while it has not logged in.</summary>
    internal LoginProgress Progress =>
        isRefused ? LoginProgress.Refused
        : hasAsked ? LoginProgress.Arrived
        : link.HasSpoken ? LoginProgress.Heartbeats
        : LoginProgress.None;

    /// <summary>
    /// True while a connection that came past its address's new connections has not sent its login, and after it sent
    /// something else first, which closes it.
    /// </summary>
    internal bool IsOnTrial => trial is not null && !hasAsked;

    /// <summary>
    /// True while the client has sent bytes that are not read yet, as a login sent at once is in the moment after its
    /// arrival: it has not shown less than it will, and a bound passes it over for those that have.
    /// </summary>
    internal bool HasUnread => link.HasUnread;

    /// <summary>The bytes of frames that wait for the client to read them.</summary>
    internal long Unsent => link.UnsentBytes;

    /// <summary>Since when the client has read none of the frames that wait for it, while some do.</summary>
    internal long UnreadSince => link.UnreadSince;

    public bool IsLoggedIn => Volatile.Read(ref hasLoggedIn) == 1;

    /// <summary>
    /// Whom the client's turns at the gate count as: whom it logged in as, the same on each connection of its account,
    /// and before that the connection alone, so that strangers before their login on a player's address do not take
    /// the turns of the player's own login. The connection stands for itself by a token of its own, which is all that
    /// the queue of turns keeps of it once it has gone.
    /// </summary>
    internal object Party => warnedAs ?? ownParty;

    public IPEndPoint RemoteEndPoint { get; }

    IPAddress IReservedConnection.Address => RemoteEndPoint.Address;

    LoginProgress IReservedConnection.Progress => Progress;

    long IReservedConnection.ConnectedAt => ConnectedAt;

    long IReservedConnection.LastHeard => LastHeard;

    bool IReservedConnection.IsHeardSinceLogin => IsLoggedIn && LastHeard > Interlocked.Read(ref loggedInAt);

    /// <summary>
    /// Whether the client has shown a key that the server gave out earlier, such as the auth code of a game login or a
    /// visit's reconnection value, or signed in to an account that was there before: a stranger's fresh sign-ups and
    /// heartbeats show none, however many it holds, and so go before it when a bound must put connections out.
    /// </summary>
    public bool IsProven => isProven;

    /// <summary>Tells that the client has shown such a key, on this connection or on another of its account's.</summary>
    public void NoteProven() => isProven = true;

    /// <summary>
    /// Whatever the server keeps about this client. The first that it keeps logs the client in: from then on the
    /// bounds for strangers no longer apply to it.
    /// </summary>
    public object? Session
    {
        get;
        set
        {
            field = value;
            if (value is not null && Interlocked.Exchange(ref hasLoggedIn, 1) == 0)
            {
                Interlocked.Exchange(ref loggedInAt, clock.GetTimestamp());
                warnedAs = warnings?.NameOf(this);
                link.Trust();
                LeaveStrangers();
                loggedIn?.Invoke(this);
            }
        }
    }

    public bool IsClosed => link.IsClosed;

    /// <summary>Cancelled once the connection has closed, by either end.</summary>
    internal CancellationToken Closing => link.Closing;

    /// <summary>True once the client's link has vouched for the source of its datagrams, which is where it listens.</summary>
    public bool IsSideChannelUp => proof.Source is not null;

    /// <summary>The source of datagrams that the client's link vouched for, or null while it vouches for none.</summary>
    internal IPEndPoint? ProvenSource => proof.Source;

    /// <summary>Tells the client to open its side channel.</summary>
    public void OfferSideChannel()
    {
        if (sideChannels is null)
            throw new InvalidOperationException("The listener does not offer UDP.");

        var offer = new VEvent(EEventID.eStartUDP_NOT);
        lock (offerLock)
        {
            if (IsClosed)
                return;
            securityNumber ??= sideChannels.Register(this);
            proof.Forget();
            sideChannels.Follow(this);
            offer.Write().Put(sideChannels.Port).Put(securityNumber.Value);
        }
        Send(offer);
    }

    /// <summary>
    /// Sends a reliable event over TCP and the side channel, an unreliable one over the side channel alone. A large
    /// body is compressed in place. A closed peer takes nothing.
    /// </summary>
    public void Send(VEvent evt)
    {
        if (IsClosed)
            return;

        // Numbered even before the side channel is up, so that its first datagram cannot overtake earlier frames.
        int number = evt.m_bReliable && sideChannels is not null ? link.TakeNumber() : Packets.Unnumbered;
        if (proof.Source is { } client)
            sideChannels!.Send(Packets.BuildDatagram(evt, WireEnd.Server, number, securityNumber!.Value), client);
        if (evt.m_bReliable)
            SendFrame(evt, number);
    }

    public void Close() => link.Close();

    /// <summary>
    /// Tells that the client's login, or a request before it, was refused: it no longer has a login under way, and goes
    /// first when its address holds too many connections.
    /// </summary>
    public void RefuseLogin() => isRefused = true;

    /// <summary>
    /// Tells that nothing more that the client sends is to be served, since its connection is to close soon, once the
    /// client has had time to read why: what it sends meanwhile is read and dropped, and takes no place in its address's
    /// line of logins nor a turn at the gate that a player could have had.
    /// </summary>
    public void HearNoMore()
    {
        isRefused = true;
        hearsNoMore = true;
    }

    /// <summary>True once nothing more that the client sends is to be served.</summary>
    public bool HearsNoMore => hearsNoMore;

    public override string ToString() => $"Client {RemoteEndPoint}";

    internal async Task ReceiveAsync()
    {
        await link.ReceiveAsync().ConfigureAwait(false);
        lock (offerLock)
            if (securityNumber is { } number)
                sideChannels!.Unregister(number);
        proof.Forget();
        // What a datagram brought meanwhile is served, if not yet, before the peer is gone.
        await inbox.ServeAsync().ConfigureAwait(false);
    }

    /// <summary>Serves what the last receive brought, telling first, until the login, that it has been read.</summary>
    private Task ServeReceivedAsync()
    {
        if (!IsLoggedIn)
            readBeforeLogin?.Invoke();
        return inbox.ServeAsync();
    }

    /// <summary>
    /// Anything but a heartbeat is a request, the first of which is the login. A connection on trial whose first event
    /// is no login fails it, and is not served.
    /// </summary>
    private void Take(VEvent evt)
    {
        if (IsOnTrial && !trial!.IsLogin(evt.m_eEventID))
        {
            trial.Fail(this);
            return;
        }
        bool passes = IsOnTrial;
        if (evt.m_eEventID != EEventID.eEIT_HEARTBIT_NOT)
            hasAsked = true;
        if (passes)
            trial!.Pass(this);
        inbox.Add(evt);
    }

    /// <summary>Stops counting the connection as one that waits for its login; only the first call counts.</summary>
    internal void LeaveStrangers() => Interlocked.Exchange(ref strangers, null)?.Remove(this);

    /// <summary>Gives back the places of the copies of its frames that came before the timestamp and still wait.</summary>
    internal void ExpireClaims(long before) => proof.Expire(before);

    /// <summary>Holds the datagrams to a numbered frame of the link, and follows what that proves.</summary>
    private void ProveByFrame(ReadOnlySpan<byte> payload, int number)
    {
        proof.Framed(number, payload);
        FollowProof();
    }

    /// <summary>
    /// Follows what the proof proves now, and serves the datagrams that its proven source sent before, which overtook
    /// the frame that proved it.
    /// </summary>
    private void FollowProof()
    {
        sideChannels!.Follow(this);
        foreach (var early in proof.TakeProvenEarly())
            Serve(early);
    }

    /// <summary>
    /// Takes a datagram with this peer's security number. A numbered one is a copy of a frame, and only held to it, as
    /// the proof of its source; an unnumbered one counts as the client's only from the source that its link proved,
    /// or proves once its frame comes. Either, from that source, counts as hearing from the client, whose link may
    /// carry nothing while it plays.
    /// </summary>
    internal void AcceptDatagram(Datagram datagram)
    {
        if (!datagram.Sender.Address.Equals(link.RemoteAddress))
            return;
        if (datagram.Sender.Equals(proof.Source))
            link.Heard();
        if (datagram.Number > 0)
        {
            proof.ClaimedBy(datagram.Sender, datagram.Number, datagram.Payload);
            FollowProof();
        }
        else if (proof.Admits(datagram.Sender, datagram.Bytes.Span))
            Serve(datagram);
    }

    /// <summary>Serves a datagram without a number of the client's proven source.</summary>
    private void Serve(Datagram datagram)
    {
        if (inbox.Count >= MostDatagramsWaiting)
            return;

        try
        {
            link.AcceptDatagram(datagram);
            // Served on a thread of its own: serving waits for the gate and may then serve others' requests in a row,
            // while the side channel of every client of the listener would read nothing and lose what came. It runs
            // in the reading's context, as the connection's own serving does, so that the events that it serves in a
            // row, those that came by the connection among them, are logged as the listener's.
            ThreadPool.QueueUserWorkItem(static inbox => _ = inbox.ServeAsync(), inbox, preferLocal: false);
        }
        catch (MalformedBodyException e)
        {
            WarnOfDatagram("", e.Message);
        }
    }

    /// <summary>
    /// Deals with an event that cannot be read: its body, or an id that names no event. Over TCP that ends the
    /// connection. A datagram from the client's proven source is dropped rather than taken for a reason to end the
    /// link, and the source is forgotten until the link vouches for it again.
    /// </summary>
    /// <param name="occasion">What the event was, for the log.</param>
    public void Reject(VEvent evt, object occasion, string reason)
    {
        if (evt.IsFromSideChannel)
        {
            proof.Forget();
            sideChannels!.Follow(this);
            WarnOfDatagram($" as {occasion}", reason);
            return;
        }
        Warn($"{occasion}", $"{this} sent a malformed {occasion}: {reason}");
        Close();
    }

    /// <summary>
    /// Logs a warning of what the client did, as the lines for warnings allow: a stranger who opens connection after
    /// connection and resets each, sends on each what cannot be read or leaves each without a login, takes a few lines
    /// rather than one each, whether or not it logs in on each, and the next line tells how many took none.
    /// </summary>
    /// <param name="kind">What the warning is of, such as an event, each of whose bursts takes a line.</param>
    public void Warn(string kind, string line)
    {
        int passedOver = 0;
        object? name = warnedAs;
        if (warnings?.Takes(this, name, kind, out passedOver) == false)
            return;
        string when = name is null ? " before a login" : "";
        string others = passedOver > 0 ? $" ({passedOver} more warnings{when} took no line since the last)" : "";
        log.WriteLine(line + others);
    }

    /// <summary>What a warning of the link is of: its reason up to its first figure, such as a frame's length.</summary>
    private static string KindOf(string reason) =>
        reason.AsSpan().IndexOfAny(Figures) is var at and >= 0 ? reason[..at] : reason;

    /// <summary>
    /// Logs a datagram that cannot be read: one line for the first of a run on this connection, and as the lines for
    /// warnings allow, so that one who logs in on connection after connection and sends such a datagram on each takes a
    /// few lines rather than one each.
    /// </summary>
    private void WarnOfDatagram(string read, string reason)
    {
        if (!unreadDatagrams.Begins(out int passedOver))
            return;
        if (warnings?.Takes(this, warnedAs, UnreadDatagram, out _) == false)
            return;
        string others = passedOver > 0 ? $" ({passedOver} more were dropped since the last such line)" : "";
        log.WriteLine(
            $"A datagram to the side channel of {this} cannot be read{read}, and is dropped: {reason}{others}"
        );
    }

    private void SendFrame(VEvent evt, int number)
    {
        byte[] frame = Packets.BuildFrame(evt, WireEnd.Server, number);
        if (frame.Length <= Packets.MaxSize)
        {
            link.SendFrame(frame);
            return;
        }

        // The client would hang up on it without a word.
        VirtualLog.Error($"{evt.m_eEventID} for {this} takes {frame.Length} bytes, more than a frame may hold.");
        Close();
    }
}
