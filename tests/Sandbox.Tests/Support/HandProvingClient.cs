using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A room's client whose side channel the test works by hand. It proves its source as the client does, with a numbered
/// event's datagram and then its frame, and lets the test do what it likes in between.
/// </summary>
sealed class HandProvingClient : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(20);

    readonly WireClient link;
    readonly Socket side = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    readonly byte[] received = new byte[1 << 17];
    IPEndPoint? server;
    short securityNumber;
    int lastNumber;

    /// <summary>Connects to the room server and sends the entry, unnumbered as it goes before the offer.</summary>
    public HandProvingClient(int port, EEventID entry, Action<VEventBuff> body)
    {
        link = new WireClient(port);
        side.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        side.ReceiveTimeout = (int)patience.TotalMilliseconds;
        link.Send(entry, body);
    }

    /// <summary>The security number that the server gave, once it offered its side channel.</summary>
    public short SecurityNumber => securityNumber;

    /// <summary>The port of the server's side channel, once offered.</summary>
    public int OfferedUdpPort => server?.Port ?? throw new InvalidOperationException("No side channel was offered.");

    /// <summary>Waits for the offer of the side channel, and then for the event with that id.</summary>
    public VEvent AwaitOfferAnd(EEventID id)
    {
        var offer = link.Await(eStartUDP_NOT).Read();
        server = new IPEndPoint(IPAddress.Loopback, (ushort)offer.Get<short>());
        securityNumber = offer.Get<short>();
        return link.Await(id);
    }

    public VEvent Await(EEventID id) => link.Await(id);

    /// <summary>The next numbered event's datagram; <see cref="SendFrame"/> sends its frame.</summary>
    public VEvent SendCopy(EEventID id, Action<VEventBuff>? write = null)
    {
        var evt = WireClient.Event(id, write);
        side.SendTo(Packets.BuildDatagram(evt, WireEnd.Client, ++lastNumber, securityNumber), server!);
        return evt;
    }

    public void SendFrame(VEvent copied) =>
        Assert.True(link.SendRaw(Packets.BuildFrame(copied, WireEnd.Client, lastNumber)));

    /// <summary>Sends the next numbered event as the client does, its datagram first.</summary>
    public void SendNumbered(EEventID id, Action<VEventBuff>? write = null) => SendFrame(SendCopy(id, write));

    public void SendUnreliable(EEventID id, Action<VEventBuff> write)
    {
        var evt = WireClient.Event(id, write);
        evt.m_bReliable = false;
        side.SendTo(Packets.BuildDatagram(evt, WireEnd.Client, Packets.Unnumbered, securityNumber), server!);
    }

    /// <summary>
    /// Pings, as the client does while it plays, until an answer comes by datagram, which the server sends once a copy
    /// has fixed the client's source: a busy server may read a copy only after it has answered the ping that the copy
    /// came with, and a full socket buffer may drop it.
    /// </summary>
    public void PingUntilAnsweredByDatagram()
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < patience)
        {
            SendNumbered(ePing_REQ, body => body.Put(1f));
            link.Await(ePing_REQ + 1);
            if (HasReceived(ePing_REQ + 1))
                return;
        }
        throw new TimeoutException("No ping was answered by datagram.");
    }

    /// <summary>
    /// Pings by datagram alone until the room answers one of these pings, and tells which of the earlier pings, each
    /// named by its time, the room answered before it: the server reads its datagrams in the order in which they came.
    /// </summary>
    public HashSet<float> PingAnswersBefore(float last)
    {
        var answered = new HashSet<float>();
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < patience)
        {
            SendUnreliable(ePing_REQ, body => body.Put(last));
            while (link.AwaitWithin(ePing_REQ + 1, TimeSpan.FromMilliseconds(200)) is { } answer)
            {
                var ping = new VEventBuff();
                answer.Read().Get(ping);
                if (ping.Get<float>() is var time && time == last)
                    return answered;
                answered.Add(time);
            }
        }
        throw new TimeoutException("No ping by datagram was answered.");
    }

    /// <summary>The number that the next numbered event takes.</summary>
    public int NextNumber => lastNumber + 1;

    /// <summary>Whether a datagram that carries the event has come, reading those that have.</summary>
    bool HasReceived(EEventID id)
    {
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        bool has = false;
        while (side.Available > 0)
        {
            int count = side.ReceiveFrom(received, ref from);
            has |= IsFromServer(from, count, id);
        }
        return has;
    }

    bool IsFromServer(EndPoint from, int count, EEventID id) =>
        from.Equals(server) && count >= Packets.DatagramHeaderSize && IdOf(count) == id;

    /// <summary>Waits for a datagram of the server's port that carries the event, passing over others.</summary>
    public void AwaitDatagram(EEventID id)
    {
        var waited = Stopwatch.StartNew();
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        try
        {
            while (waited.Elapsed < patience)
            {
                int count = side.ReceiveFrom(received, ref from);
                if (IsFromServer(from, count, id))
                    return;
            }
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut) { }
        throw new TimeoutException($"No datagram brought {id}.");
    }

    EEventID IdOf(int datagramLength) =>
        Packets.ReadEvent(received.AsSpan(Packets.DatagramHeaderSize..datagramLength), WireEnd.Server).m_eEventID;

    public void Dispose()
    {
        link.Dispose();
        side.Dispose();
    }
}
