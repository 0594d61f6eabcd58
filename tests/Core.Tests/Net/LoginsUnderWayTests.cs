using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>
/// A stranger on the players' own address, which may hold so many connections before their login, against players
/// whose logins have arrived and wait, outside the gate, to be served.
/// </summary>
public sealed class LoginsUnderWayTests : IPeerHandler, IDisposable
{
    private const int Most = 4;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ManualResetEventSlim serving = new();
    private readonly ConcurrentQueue<string> log = [];
    private readonly List<Socket> sockets = [];
    private readonly NetListener listener;

    public LoginsUnderWayTests()
    {
        TestKey.Install();
        listener = new NetListener(
            new IPEndPoint(IPAddress.Loopback, 0),
            this,
            new LineWriter(log.Enqueue),
            TimeProvider.System
        )
        {
            MostBeforeLoginPerAddress = Most,
        };
    }

    /// <summary>
    /// Connections that send a heartbeat and nothing else go, each for the next, and no login that has arrived is put
    /// out, not even for a newcomer once every connection of the address has one under way: the newcomer goes.
    /// </summary>
    [Fact]
    public void AStrangersHeartbeatsGoBeforeLoginsUnderWayAndANewcomerBeforeLoginsThatAllWait()
    {
        var beating = Beating();
        var players = Enumerable.Range(0, Most - 1).Select(_ => LoggingIn()).ToList();
        AwaitHeld(Most - 1, LoginProgress.Arrived);
        for (int opened = 0; opened < Most * 2; opened++)
            beating = PutOut(beating, by: Beating());

        players.Add(LoggingIn());
        RawSockets.AwaitClosed(beating);
        AwaitHeld(Most, LoginProgress.Arrived);
        RawSockets.AwaitClosed(Connect());

        serving.Set();
        Assert.All(players, RawSockets.AwaitAnswer);
    }

    /// <summary>
    /// A connection that has sent nothing whole yet, as a player's has not in the moment before its login arrives,
    /// outlasts a stranger's that have sent heartbeats, however many newcomers come: the oldest of theirs go.
    /// </summary>
    [Fact]
    public void AStrangersHeartbeatsGoBeforeAConnectionWhoseLoginIsOnItsWay()
    {
        serving.Set();
        var player = Connect();
        var beating = Enumerable.Range(0, Most - 1).Select(_ => Beating()).ToList();
        AwaitHeld(Most - 1, LoginProgress.Heartbeats);
        for (int opened = 0; opened < Most * 2; opened++)
        {
            beating.Add(Beating());
            RawSockets.AwaitClosed(beating[0]);
            beating.RemoveAt(0);
            AwaitHeld(Most - 1, LoginProgress.Heartbeats);
        }

        player.Send(Login(isRefused: false));
        RawSockets.AwaitAnswer(player);
    }

    /// <summary>A login that was refused is no longer under way: a newcomer puts out the oldest of those.</summary>
    [Fact]
    public void ALoginRefusedGoesForANewcomer()
    {
        serving.Set();
        var refused = Enumerable.Range(0, Most).Select(_ => LoggingIn(isRefused: true)).ToList();
        refused.ForEach(RawSockets.AwaitAnswer);

        var player = LoggingIn();
        RawSockets.AwaitClosed(refused[0]);
        RawSockets.AwaitAnswer(player);
    }

    void IPeerHandler.OnConnected(NetPeer peer) { }

    void IPeerHandler.OnArriving(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID != EEventID.eEIT_HEARTBIT_NOT)
            serving.Wait();
    }

    /// <summary>Answers a login; one that says so is refused, and its connection left open.</summary>
    void IPeerHandler.OnEvent(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID != EEventID.eAccountLogin_REQ)
            return;
        if (evt.Read().Get<bool>())
            peer.RefuseLogin();
        else
            peer.Session = evt;
        peer.Send(new VEvent(EEventID.eAccountLogin_ACK));
    }

    void IPeerHandler.OnClosed(NetPeer peer) { }

    public void Dispose()
    {
        serving.Set();
        sockets.ForEach(socket => socket.Dispose());
        listener.Dispose();
    }

    private Socket Connect()
    {
        var socket = RawSockets.Connect(listener.EndPoint, Patience);
        sockets.Add(socket);
        return socket;
    }

    private Socket LoggingIn(bool isRefused = false) => Sending(Login(isRefused));

    private static byte[] Login(bool isRefused)
    {
        var login = new VEvent(EEventID.eAccountLogin_REQ);
        login.Write().Put(isRefused);
        return Packets.BuildFrame(login, WireEnd.Client, Packets.Unnumbered);
    }

    private Socket Beating() =>
        Sending(Packets.BuildFrame(new VEvent(EEventID.eEIT_HEARTBIT_NOT), WireEnd.Client, Packets.Unnumbered));

    private Socket Sending(byte[] frame)
    {
        var socket = Connect();
        socket.Send(frame);
        return socket;
    }

    /// <summary>The newer one's arrival closes the older, and then only the newer one beats.</summary>
    private Socket PutOut(Socket older, Socket by)
    {
        RawSockets.AwaitClosed(older);
        AwaitHeld(1, LoginProgress.Heartbeats);
        return by;
    }

    private void AwaitHeld(int count, LoginProgress progress) =>
        Assert.True(
            SpinWait.SpinUntil(
                () => listener.Peers.Count(peer => !peer.IsClosed && peer.Progress == progress) == count,
                Patience
            ),
            $"The listener never held {count} connections whose login progress is {progress}."
        );
}
