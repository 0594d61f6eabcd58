using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;
using static Kestrano.EEventID;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A client of the tests' own: it speaks the frames and datagrams of the wire but none of the rules, and sends
/// whatever it is given, from whichever loopback address it is told.
/// </summary>
public sealed class WireClient : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    readonly Socket socket;
    readonly FrameAssembler frames = new();
    readonly byte[] received = new byte[1 << 16];

    public WireClient(int port, string from = "127.0.0.1")
    {
        socket = SourceBoundSockets.Bound(IPAddress.Parse(from));
        socket.Connect(IPAddress.Loopback, port);
        socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
    }

    /// <summary>Sends bytes as they are. A connection that the server has closed takes nothing, and says so.</summary>
    public bool SendRaw(ReadOnlySpan<byte> bytes)
    {
        try
        {
            socket.Send(bytes);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public bool Send(EEventID id, Action<VEventBuff>? write = null, int number = Packets.Unnumbered) =>
        SendRaw(Packets.BuildFrame(Event(id, write), WireEnd.Client, number));

    /// <summary>The body of a guest's login, as the client writes it.</summary>
    public static Action<VEventBuff> GuestLogin(string guestId) =>
        body =>
        {
            body.Put((short)1).Put(guestId).Put((byte)3).Put("");
            body.Put("").Put(0UL).Put("").Put("").Put(new VPellmarchLoginInfo());
        };

    public static VEvent Event(EEventID id, Action<VEventBuff>? write = null)
    {
        var evt = new VEvent(id);
        write?.Invoke(evt.Write());
        return evt;
    }

    /// <summary>Waits for the event with that id, passing over others.</summary>
    public VEvent Await(EEventID id)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < patience)
        {
            if (TakeArrived(id) is { } evt)
                return evt;
            ReceiveBefore(id);
        }
        throw new TimeoutException($"Waited in vain for {id}.");
    }

    /// <summary>Waits a while for the event with that id, passing over others.</summary>
    /// <returns>Null when it has not come within that time.</returns>
    public VEvent? AwaitWithin(EEventID id, TimeSpan within)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (TakeArrived(id) is { } evt)
                return evt;
            var left = within - waited.Elapsed;
            if (left <= TimeSpan.Zero || !socket.Poll(left, SelectMode.SelectRead))
                return null;
            ReceiveBefore(id);
        }
    }

    /// <summary>The first event with that id of the frames received so far, passing over those before it.</summary>
    VEvent? TakeArrived(EEventID id)
    {
        while (frames.TryTake(out _, out var payload))
            if (Packets.ReadEvent(payload, WireEnd.Server) is var evt && evt.m_eEventID == id)
            {
                evt.m_vBuff.Decompress();
                return evt;
            }
        return null;
    }

    void ReceiveBefore(EEventID id)
    {
        int count = socket.Receive(received);
        if (count == 0)
            throw new InvalidOperationException($"The server closed the connection before {id}.");
        frames.Append(received.AsSpan(0, count));
    }

    /// <summary>Waits for the event with that id, or for the server to close the connection before it.</summary>
    /// <returns>Whether the event came.</returns>
    public bool AwaitAnswerOrClose(EEventID id)
    {
        try
        {
            Await(id);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or SocketException)
        {
            return false;
        }
    }

    /// <summary>What the next receive brings, as ASCII text; empty once the server has closed the connection.</summary>
    public string ReceiveText() => System.Text.Encoding.ASCII.GetString(received, 0, socket.Receive(received));

    /// <summary>Whether the server has not closed the connection, as far as has arrived.</summary>
    public bool IsOpen => !socket.Poll(0, SelectMode.SelectRead) || socket.Available > 0;

    /// <summary>How long the server took to close the connection, reading whatever it sent until then.</summary>
    public TimeSpan AwaitClosed()
    {
        var waited = Stopwatch.StartNew();
        try
        {
            while (socket.Receive(received) > 0) { }
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Closed with data unread.
        }
        return waited.Elapsed;
    }

    /// <summary>Ends the connection at once, as a client that fails does: the server's next read meets a reset.</summary>
    public void Reset()
    {
        socket.LingerState = new LingerOption(true, 0);
        socket.Close();
    }

    /// <summary>Where the connection comes from, as the server sees it.</summary>
    public IPEndPoint LocalEndPoint => (IPEndPoint)socket.LocalEndPoint!;

    public void Dispose() => socket.Dispose();
}
