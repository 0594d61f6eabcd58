using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>
/// Connections past their address's one new connection a second, on a clock that the test moves: each must send its
/// login first, and those that have not count apart from the others before their login, as many again.
/// </summary>
public sealed class ArrivalTrialTests : IPeerHandler, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(5);

    /// <summary>As many on trial as before their login.</summary>
    private const int MostOnTrial = 2;

    private readonly ManualClock clock = new();
    private readonly List<Socket> sockets = [];

    /// <summary>The connections that came on trial, which the test holds no further.</summary>
    private readonly List<WeakReference<NetPeer>> cameOnTrial = [];

    /// <summary>
    /// Open unless the test holds back the listener's reading, which begins once a connection's arrival is served.
    /// </summary>
    private readonly ManualResetEventSlim arrivalsServed = new(initialState: true);

    /// <summary>Open unless the test holds back the serving of logins, which have arrived and wait meanwhile.</summary>
    private readonly ManualResetEventSlim loginsServed = new(initialState: true);
    private readonly NetListener listener;

    public ArrivalTrialTests()
    {
        TestKey.Install();
        listener = new NetListener(new IPEndPoint(IPAddress.Loopback, 0), this, TextWriter.Null, clock)
        {
            FrameTime = FrameTime,
            MostBeforeLoginPerAddress = MostOnTrial,
            MostNewPerAddressEachSecond = 1,
        };
    }

    /// <summary>
    /// Past the allowance a login that comes first is answered, a heartbeat first closes its connection, and a silent
    /// one is closed at the frame time or put out by a newer one on trial, never the idle ones within the allowance.
    /// </summary>
    [Fact]
    public void OnTrialALoginFirstIsServedAndAnythingElseOrSilenceCloses()
    {
        var idle = Connect();
        RawSockets.AwaitAnswer(Sending(EEventID.eAccountLogin_REQ));
        RawSockets.AwaitClosed(Sending(EEventID.eEIT_HEARTBIT_NOT));
        AwaitOpen(2);

        var silent = Enumerable.Range(0, 3).Select(_ => Connect()).ToList();
        RawSockets.AwaitClosed(silent[0]);
        Assert.True(
            SpinWait.SpinUntil(() => listener.Peers.Count(peer => peer.IsOnTrial && !peer.IsClosed) == 2, Patience)
        );
        clock.Advance(FrameTime);
        silent.Skip(1).ToList().ForEach(RawSockets.AwaitClosed);
        AwaitOpen(2);
        Assert.False(idle.Poll(0, SelectMode.SelectRead), "The idle connection within the allowance was closed.");
    }

    /// <summary>
    /// A server behind in reading, as on a busy machine, holds as many connections on trial as it may, whose heartbeats
    /// it has not read; a player's login that comes past them waits to be accepted until the server has read them, and
    /// is served.
    /// </summary>
    [Fact]
    public void ALoginPastConnectionsOnTrialThatAreNotReadYetIsServedOnceTheyAre()
    {
        arrivalsServed.Reset();
        var withinTheAllowance = Connect();
        var heartbeats = Enumerable.Range(0, MostOnTrial).Select(_ => Sending(EEventID.eEIT_HEARTBIT_NOT)).ToList();
        var login = Sending(EEventID.eAccountLogin_REQ);
        Assert.True(
            SpinWait.SpinUntil(
                () => listener.Peers.Count(peer => peer.IsOnTrial && !peer.IsClosed) == MostOnTrial,
                Patience
            ),
            "The heartbeats never went on trial."
        );

        arrivalsServed.Set();
        heartbeats.ForEach(RawSockets.AwaitClosed);
        RawSockets.AwaitAnswer(login);
        Assert.False(
            withinTheAllowance.Poll(0, SelectMode.SelectRead),
            "The connection within the allowance was closed."
        );
    }

    /// <summary>
    /// A login that arrives on trial while every connection of its address before their login has one under way counts
    /// among them even past their bound, since it was counted on trial until then: it waits its turn and is answered.
    /// </summary>
    [Fact]
    public void ALoginOnTrialWhileAllOthersHaveLoginsUnderWayIsAnswered()
    {
        loginsServed.Reset();
        var logins = Enumerable
            .Range(0, MostOnTrial)
            .Select(_ =>
            {
                clock.Advance(TimeSpan.FromSeconds(1));
                return Sending(EEventID.eAccountLogin_REQ);
            })
            .ToList();
        AwaitArrived(MostOnTrial);
        logins.Add(Sending(EEventID.eAccountLogin_REQ));
        AwaitArrived(MostOnTrial + 1);

        loginsServed.Set();
        Assert.All(logins, RawSockets.AwaitAnswer);
    }

    /// <summary>
    /// A connection on trial that fails lets go of all it holds at once, however much of its frame time is left: a
    /// stranger who churns connections past the allowance would otherwise keep the listener holding each of them for
    /// that time, as many as it can open in it.
    /// </summary>
    [Fact]
    public void AConnectionOnTrialThatHasClosedIsNotHeldForItsFrameTime()
    {
        var withinTheAllowance = Connect();
        var failed = Enumerable.Range(0, MostOnTrial).Select(_ => Sending(EEventID.eEIT_HEARTBIT_NOT)).ToList();
        failed.ForEach(RawSockets.AwaitClosed);
        AwaitOpen(1);

        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    lock (cameOnTrial)
                        return cameOnTrial.Count == MostOnTrial && cameOnTrial.All(peer => !peer.TryGetTarget(out _));
                },
                Patience
            ),
            "A connection that failed its trial is still held."
        );
        Assert.False(
            withinTheAllowance.Poll(0, SelectMode.SelectRead),
            "The connection within the allowance was closed."
        );
    }

    /// <summary>Waits until the listener holds that many open connections whose logins have arrived.</summary>
    private void AwaitArrived(int count) =>
        Assert.True(
            SpinWait.SpinUntil(
                () => listener.Peers.Count(peer => !peer.IsClosed && peer.Progress == LoginProgress.Arrived) == count,
                Patience
            ),
            $"Never {count} logins arrived."
        );

    /// <summary>Waits until the listener holds that many connections, those closed gone.</summary>
    private void AwaitOpen(int count) =>
        Assert.True(SpinWait.SpinUntil(() => listener.Peers.Count == count, Patience), $"Never {count} open.");

    void IPeerHandler.OnConnected(NetPeer peer)
    {
        if (peer.IsOnTrial)
            lock (cameOnTrial)
                cameOnTrial.Add(new(peer));
        Assert.True(arrivalsServed.Wait(Patience));
    }

    void IPeerHandler.OnArriving(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID == EEventID.eAccountLogin_REQ)
            Assert.True(loginsServed.Wait(Patience));
    }

    void IPeerHandler.OnEvent(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID == EEventID.eAccountLogin_REQ)
            peer.Send(new VEvent(EEventID.eAccountLogin_ACK));
    }

    void IPeerHandler.OnClosed(NetPeer peer) { }

    public void Dispose()
    {
        arrivalsServed.Set();
        loginsServed.Set();
        sockets.ForEach(socket => socket.Dispose());
        listener.Dispose();
        arrivalsServed.Dispose();
        loginsServed.Dispose();
    }

    private Socket Connect()
    {
        var socket = RawSockets.Connect(listener.EndPoint, Patience);
        sockets.Add(socket);
        return socket;
    }

    private Socket Sending(EEventID id)
    {
        var socket = Connect();
        socket.Send(Packets.BuildFrame(new VEvent(id), WireEnd.Client, Packets.Unnumbered));
        return socket;
    }
}
