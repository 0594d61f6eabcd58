using System.Buffers;
using System.Net;
using System.Net.Sockets;
using VirtualQorin;

namespace Tarnvale.Core.Net;

/// <summary>
/// One end of one established TCP connection, with its partial frame, packet numbers and held events. Every connect
/// makes a new link, so nothing of a lost connection can reach the next one.
/// </summary>
internal sealed class NetLink
{
    public const int ReceiveSize = 8192;

    /// <summary>
    /// The most bytes of frames that wait for the other end to make room for them, beyond what the system's own buffer
    /// holds. An end that reads nothing while it is sent to would otherwise have every frame kept for it.
    /// </summary>
    public const int MostUnsent = 4 << 20;

    private readonly Socket socket;
    private readonly TimeProvider clock;
    private readonly WireEnd end;
    private readonly string logName;
    private readonly EventSequencer sequencer;
    private readonly FrameAssembler frames = new();
    private readonly byte[] m_arReveiceBuff = new byte[ReceiveSize];

    private readonly Lock sendLock = new();
    private readonly Lock m_lockPacketNum = new();
    private int m_nPacketNum = 1;
    private volatile bool isClosed;
    private long unsent;
    private long unreadSince;
    private long lastHeard;
    private int framesTaken;
    private volatile bool isTrusted;
    private volatile bool isReading;

    /// <summary>How many bytes the watch for a hang-up has taken into the receive buffer, which the next read takes.</summary>
    private int readAhead;
    private bool holdsPart;
    private CancellationTokenSource? frameDeadline;
    private readonly CancellationTokenSource closing = new();

    /// <param name="clock">Times the silence of the other end and the frames that it has begun.</param>
    /// <param name="deliver">Takes the received events in order, on a pool thread.</param>
    public NetLink(
        Socket socket,
        IPAddress remoteAddress,
        WireEnd end,
        string logName,
        TimeProvider clock,
        Action<NetLink, VEvent> deliver
    )
    {
        this.socket = socket;
        this.clock = clock;
        lastHeard = clock.GetTimestamp();
        RemoteAddress = remoteAddress;
        this.end = end;
        this.logName = logName;
        // A server holds nothing out of order for a client that has not shown who it is, since strangers may be many.
        sequencer =
            end == WireEnd.Server
                ? new EventSequencer(Deliver, mostHeld: 0, mostHeldBytes: 0)
                : new EventSequencer(Deliver, Packets.MostHeldFromServer, Packets.MostHeldBytesFromServer);

        void Deliver(VEvent evt) => deliver(this, evt);
    }

    /// <summary>How long a frame may take to arrive whole once its first byte has come; infinite by default.</summary>
    public TimeSpan FrameTime { get; init; } = Timeout.InfiniteTimeSpan;

    /// <summary>
    /// Takes a datagram whose packed body does not unpack, with the reason, in place of a line of the log for each, so
    /// that the datagrams of a stranger who has guessed the security number are dealt with as other unreadable ones.
    /// </summary>
    public Action<VEvent, string>? RejectDatagram { get; init; }

    /// <summary>
    /// Takes the warnings of the server's end, each its reason and its line; the client's end logs errors of
    /// <see cref="VirtualLog"/>.
    /// </summary>
    public Action<string, string>? Warn { get; init; }

    /// <summary>
    /// Awaited before each receive to serve what the last one brought, so that an end is read no further while its
    /// events wait to be served.
    /// </summary>
    public Func<Task>? ServeReceived { get; init; }

    /// <summary>Where the frames that this end has begun to receive count toward a bound for many links, if anywhere.</summary>
    public HalfSentFrames? HalfSent { get; init; }

    /// <summary>Where the frames that wait for the other end to read them count toward a bound for many links, if anywhere.</summary>
    public UnsentFrames? Unsent { get; init; }

    /// <summary>Told of each numbered frame's number and payload, still ciphered, before the frame is read.</summary>
    public ReadOnlySpanAction<byte, int>? NumberedFrameArrived { get; init; }

    public IPAddress RemoteAddress { get; }

    /// <summary>When the other end last sent anything, as a timestamp of the link's clock; at first, when it connected.</summary>
    public long LastHeard => Interlocked.Read(ref lastHeard);

    /// <summary>
    /// True while bytes have come that the link has not read yet, or has taken from the socket and not read whole, until
    /// it is trusted; a server's end so tells a client whose login has come from one that has sent nothing.
    /// </summary>
    public bool HasUnread
    {
        get
        {
            try
            {
                // Asked in the order opposite to a read's, which sets it reading before it takes the bytes.
                return !isClosed && (socket.Available > 0 || isReading || Volatile.Read(ref readAhead) > 0);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return false;
            }
        }
    }

    /// <summary>The bytes of frames that wait for the other end to make room for them.</summary>
    public long UnsentBytes => Interlocked.Read(ref unsent);

    /// <summary>
    /// Since when, as a timestamp of the link's clock, the other end has taken none of the frames that wait for it: the
    /// first's sending, or the last that it took. Told only while some wait.
    /// </summary>
    public long UnreadSince => Interlocked.Read(ref unreadSince);

    /// <summary>True once a whole frame has arrived.</summary>
    public bool HasSpoken => Volatile.Read(ref framesTaken) > 0;

    /// <summary>Notes that the other end was heard from now, as by what it sends on another channel.</summary>
    public void Heard() => Interlocked.Exchange(ref lastHeard, clock.GetTimestamp());

    public bool IsClosed => isClosed;

    /// <summary>Cancelled once the link has closed.</summary>
    public CancellationToken Closing => closing.Token;

    private WireEnd OtherEnd => end == WireEnd.Client ? WireEnd.Server : WireEnd.Client;

    private int MostUnpacked => end == WireEnd.Server ? Packets.MaxUnpackedFromClient : BlockFormat.MaxContentSize;

    /// <summary>True once the link trusts its other end, a server's once its client has logged in.</summary>
    public bool IsTrusted => isTrusted;

    /// <summary>
    /// Whether the other end has shown a key that this end gave out earlier, which a server's end asks of its client;
    /// never unless set.
    /// </summary>
    public Func<bool> IsProven { get; init; } = () => false;

    /// <summary>Lets the client's numbered events wait for an earlier number, within the bound for one client.</summary>
    public void Trust()
    {
        isTrusted = true;
        sequencer.Widen(Packets.MostHeldFromClient, Packets.MostHeldBytesFromClient);
    }

    public int TakeNumber()
    {
        lock (m_lockPacketNum)
            return m_nPacketNum++;
    }

    /// <summary>Receives until either end closes or anything fails, and leaves the link closed.</summary>
    public async Task ReceiveAsync()
    {
        try
        {
            int count;
            do
            {
                await AwaitServedAsync().ConfigureAwait(false);
                count = Interlocked.Exchange(ref readAhead, 0) is var ahead and > 0
                    ? ahead
                    : await ReceiveNextAsync().ConfigureAwait(false);
            } while (count > 0 && ProcessBuffer(m_arReveiceBuff.AsSpan(0, count)));
        }
        catch (OperationCanceledException)
        {
            Fail($" sent {frames.PartCount} bytes of a frame, and not the rest within {FrameTime.TotalSeconds} s");
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            FailToReceive(e);
        }
        frameDeadline?.Dispose();
        Close();
        NoteHalfSent();
        // Here rather than in Close: another link's handler may close this one while holding a lock that a datagram
        // of this link, inside the sequencer, waits for.
        sequencer.Clear();
    }

    private async Task<int> ReceiveNextAsync()
    {
        await AwaitBytesAsync().ConfigureAwait(false);
        isReading = !isTrusted && end == WireEnd.Server;
        return await socket
            .ReceiveAsync(m_arReveiceBuff.AsMemory(), SocketFlags.None, frameDeadline?.Token ?? default)
            .ConfigureAwait(false);
    }

    /// <summary>
    /// Waits, on a server's end that does not trust its client yet, until bytes have come, taking none of them, so that
    /// they count as unread until they have been read whole rather than from the moment that the socket gives them up.
    /// </summary>
    private async ValueTask AwaitBytesAsync()
    {
        if (isTrusted || end != WireEnd.Server)
            return;
        await socket
            .ReceiveAsync(Memory<byte>.Empty, SocketFlags.None, frameDeadline?.Token ?? default)
            .ConfigureAwait(false);
    }

    /// <summary>Starts to send a frame. A failure, now or later, closes the link, and so does an end that reads nothing.</summary>
    public void SendFrame(byte[] frame)
    {
        long waiting = Interlocked.Add(ref unsent, frame.Length);
        if (waiting > MostUnsent)
        {
            Fail($" reads nothing: {waiting} bytes of frames wait for it, more than {MostUnsent}");
            return;
        }
        if (waiting == frame.Length)
            Interlocked.Exchange(ref unreadSince, clock.GetTimestamp());
        Unsent?.Add(frame.Length);
        try
        {
            ValueTask<int> sending;
            lock (sendLock)
                sending = socket.SendAsync(frame.AsMemory());
            _ = FinishSendAsync(sending, frame.Length);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Interlocked.Add(ref unsent, -frame.Length);
            Unsent?.Remove(frame.Length);
            Fail(" BeginSend : " + e.Message);
        }
    }

    /// <summary>
    /// Takes a datagram whose sender has been checked. One that does not decompress is dropped, and so is one that runs
    /// further ahead of the stream than may wait: the stream brings its copy in turn, so only a frame past that bound
    /// shows a peer that skipped a number. A server reads a numbered event from its frame alone: the side channel
    /// proves nothing of its sender, whose copy would otherwise stand in for the client's own, and a message that
    /// cannot be read must end the connection that sent it.
    /// </summary>
    /// <exception cref="MalformedBodyException">The payload is shorter than it says.</exception>
    public void AcceptDatagram(Datagram datagram)
    {
        if (sequencer.HasSeen(datagram.Number))
            return;

        var evt = Packets.ReadEvent(datagram.Payload, OtherEnd);
        evt.m_bReliable = datagram.Number >= 0;
        evt.IsFromSideChannel = true;
        if (!evt.m_vBuff.Decompress(MostUnpacked))
        {
            if (RejectDatagram is { } reject)
                reject(evt, "its packed body does not unpack");
            else
                Report($" UDP Decompress fail : {evt.m_eEventID}");
        }
        else if (end == WireEnd.Client || datagram.Number < 1)
            sequencer.Accept(evt, datagram.Number);
    }

    public void Close()
    {
        isClosed = true;
        closing.Cancel();
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // It is down already.
        }
        socket.Dispose();
    }

    private bool ProcessBuffer(ReadOnlySpan<byte> received)
    {
        Heard();
        frames.Append(received);
        bool isAnyWhole = false;
        while (!isClosed && frames.TryTake(out int number, out var payload))
        {
            isAnyWhole = true;
            Interlocked.Increment(ref framesTaken);
            AcceptFrame(number, payload);
        }
        isReading = false;

        if (frames.IsBroken)
            Fail($" ProcessBuffer Ex : a frame cannot be {frames.DeclaredLength} bytes long");
        else
        {
            WatchFrame(isAnyWhole);
            NoteHalfSent();
        }
        return !isClosed && !frames.IsBroken;
    }

    /// <summary>Tells the bound for many links how much of a frame this one holds, once it holds any.</summary>
    private void NoteHalfSent()
    {
        int part = isClosed ? 0 : frames.PartCount;
        if (HalfSent is null || (part == 0 && !holdsPart))
            return;
        holdsPart = part > 0;
        HalfSent.Note(this, part);
    }

    /// <summary>
    /// The time spent waiting to be served is not the sender's, so a frame begun before it starts afresh. What came
    /// before the other end was trusted is watched until it has been served, even once its login, served on another
    /// thread, has made it trusted meanwhile.
    /// </summary>
    private async ValueTask AwaitServedAsync()
    {
        if (ServeReceived is null)
            return;
        bool isWatched = !isTrusted && end == WireEnd.Server;
        var serving = ServeReceived();
        if (serving.IsCompletedSuccessfully)
            return;
        await (isWatched ? ServedUnlessHungUpAsync(serving) : serving).ConfigureAwait(false);
        if (frameDeadline is not null)
        {
            frameDeadline.Dispose();
            frameDeadline = new CancellationTokenSource(FrameTime, clock);
        }
    }

    /// <summary>
    /// Waits for what the last receive brought to be served, closing the link meanwhile if the other end hangs up: a
    /// server's end that does not trust its client yet may wait long, as a login does for its turn, and would otherwise
    /// hold a connection that its client has left, and its place, until then. Bytes that come meanwhile are taken into
    /// the receive buffer, read only once the serving is over, so that the watch goes on behind them: a stranger who
    /// sends a byte more and hangs up holds no place. Only one who fills the buffer ends the watch.
    /// </summary>
    private async Task ServedUnlessHungUpAsync(Task serving)
    {
        using var served = new CancellationTokenSource();
        var hangingUp = HasHungUpAsync(served.Token);
        if (await Task.WhenAny(serving, hangingUp).ConfigureAwait(false) == hangingUp && await hangingUp)
            Close();
        served.Cancel();
        // The watch's receive must be over before the next one begins.
        await hangingUp.ConfigureAwait(false);
        await serving.ConfigureAwait(false);
    }

    /// <returns>
    /// True once the other end has hung up, or its connection has failed, which is warned of as a receive's failure is:
    /// a client that resets its connection just after its login's answer, before the serving is over, is as much news
    /// as one that resets it later. False once it has sent more than the receive buffer holds, or the watch is called
    /// off.
    /// </returns>
    private async Task<bool> HasHungUpAsync(CancellationToken calledOff)
    {
        try
        {
            while (readAhead < m_arReveiceBuff.Length)
            {
                int count = await socket
                    .ReceiveAsync(m_arReveiceBuff.AsMemory(readAhead), SocketFlags.None, calledOff)
                    .ConfigureAwait(false);
                if (count == 0)
                    return true;
                Interlocked.Add(ref readAhead, count);
            }
            return false;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            FailToReceive(e);
            return true;
        }
    }

    private void FailToReceive(Exception e) => Fail(" OnReceive EndReceive Ex : " + e.Message);

    /// <summary>Gives a frame that has begun <see cref="FrameTime"/> to arrive whole, from its first byte.</summary>
    private void WatchFrame(bool isAnyWhole)
    {
        if (isAnyWhole || frames.PartCount == 0)
        {
            frameDeadline?.Dispose();
            frameDeadline = null;
        }
        if (frames.PartCount > 0 && FrameTime != Timeout.InfiniteTimeSpan)
            frameDeadline ??= new CancellationTokenSource(FrameTime, clock);
    }

    private void AcceptFrame(int number, Span<byte> payload)
    {
        if (sequencer.HasSeen(number))
            return;
        if (number > 0)
            NumberedFrameArrived?.Invoke(payload, number);

        try
        {
            var evt = Packets.ReadEvent(payload, OtherEnd);
            if (evt.m_vBuff.Decompress(MostUnpacked))
                Sequence(evt, number);
            else
                Fail($" Decompress fail : {evt.m_eEventID}");
        }
        catch (Exception e)
        {
            Fail(" OnReceiveData Ex : " + e.Message);
        }
    }

    private void Sequence(VEvent evt, int number)
    {
        if (!sequencer.Accept(evt, number))
            Fail($" skipped numbers, and event {number} is more than may wait: {sequencer.Describe()}");
    }

    private async Task FinishSendAsync(ValueTask<int> sending, int length)
    {
        try
        {
            if (await sending.ConfigureAwait(false) == 0)
                Close();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Fail(" OnSend EndReceive Ex : " + e.Message);
        }
        finally
        {
            if (Interlocked.Add(ref unsent, -length) > 0)
                Interlocked.Exchange(ref unreadSince, clock.GetTimestamp());
            Unsent?.Remove(length);
        }
    }

    private void Fail(string reason)
    {
        // Operations that a close has cut short are no news.
        if (!isClosed)
            Report(reason);
        Close();
    }

    /// <summary>A client that vanishes or sends what cannot be read is no fault of the server, which only warns.</summary>
    private void Report(string reason)
    {
        if (end == WireEnd.Server)
            Warn?.Invoke(reason, logName + reason);
        else
            VirtualLog.Error(logName + reason);
    }
}
