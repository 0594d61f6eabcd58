/*
 * Runs a real NetListener on a port that the system picks and hands a test both ends of a
 * connection. Connect starts a TestClient and then takes the NetPeer that OnConnected put into
 * arrivals; later events pass through OnArriving and OnEvent into concurrent queues, which tests
 * poll with Await. The constructor takes over the process-wide log sink and the clients' UDP
 * ports, which Dispose releases, so instances must not overlap.
 */
using System.Collections.Concurrent;
using System.Net;
using Kestrano;
using Tarnvale.Core.Net;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Net;

/// <summary>A listener on a free port that keeps the int32 of every event, with its clients and the log.</summary>
internal sealed class Loopback : IPeerHandler, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the ports from before
    /// they are set to [0], and Dispose can restore them.
    /// </summary>
    private readonly IReadOnlyList<int> usualUdpPorts = VNetClient.LocalUdpPorts;
    private readonly BlockingCollection<NetPeer> arrivals = [];
    private readonly List<TestClient> clients = [];
    private readonly NetListener listener;
    private int heartbeatsArrived;

    public Loopback(IPAddress? address = null)
    {
        TestKey.Install();
        VNetClient.LocalUdpPorts = [0];
        VirtualLog.showMethod = (level, text) =>
        {
            Log.Enqueue(text);
            if (level == VirtualLog.ErrorLevel)
                Errors.Enqueue(text);
        };
        listener = new NetListener(
            new IPEndPoint(address ?? IPAddress.Loopback, 0),
            this,
            new LineWriter(Log.Enqueue),
            TimeProvider.System,
            offersUdp: true
        );
    }

    public IPEndPoint EndPoint => listener.EndPoint;

    /// <summary>The lines of the server's log and of the clients'.</summary>
    public ConcurrentQueue<string> Log { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];
    public ConcurrentQueue<int> Received { get; } = [];
    public ConcurrentQueue<NetPeer> Departed { get; } = [];

    public static void Await(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), "Waited in vain.");

    public TestClient NewClient(ENetType kind = ENetType.eGS)
    {
        clients.Add(new TestClient(kind));
        return clients[^1];
    }

    /// <summary>
    /// The two belong together only while no earlier arrival waits, since NextPeer takes the
    /// oldest; the peer of a client that was connected by hand must be taken first.
    /// </summary>
    public (TestClient Client, NetPeer Peer) Connect(IPEndPoint? through = null, ENetType kind = ENetType.eGS)
    {
        var client = NewClient(kind);
        client.ConnectTo(through ?? EndPoint);
        return (client, NextPeer());
    }

    public NetPeer NextPeer() => arrivals.TryTake(out var peer, Patience) ? peer : throw new TimeoutException();

    public void AwaitLog(string fragment) => Await(() => Log.Any(line => line.Contains(fragment)));

    public void OnConnected(NetPeer peer) => arrivals.Add(peer);

    /// <summary>How many heartbeats have arrived, whether or not they reach <see cref="OnEvent"/>.</summary>
    public int HeartbeatsArrived => Volatile.Read(ref heartbeatsArrived);

    /// <summary>Told of each event's int32 under the gate before it is kept, such as to hold the gate.</summary>
    public Action<int>? Serving { get; set; }

    public void OnArriving(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID == EEventID.eEIT_HEARTBIT_NOT)
            Interlocked.Increment(ref heartbeatsArrived);
    }

    public void OnEvent(NetPeer peer, VEvent evt)
    {
        // A heartbeat is kept as -1 without being read; any other event must begin with an int32.
        int value = evt.m_eEventID == EEventID.eEIT_HEARTBIT_NOT ? -1 : evt.Read().Get<int>();
        Serving?.Invoke(value);
        Received.Enqueue(value);
    }

    public void OnClosed(NetPeer peer) => Departed.Enqueue(peer);

    public void Dispose()
    {
        clients.ForEach(client => client.Shutdown());
        listener.Dispose();
        // The sink goes only after the clients and the listener are down, so what they log while
        // closing still reaches Log.
        VirtualLog.showMethod = null;
        VNetClient.LocalUdpPorts = usualUdpPorts;
    }
}
