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
    private static readonly IPAddress Elsewhere = IPAddress.Parse("127.0.0.2");

    private readonly ManualResetEventSlim serving = new();

    /// <summary>Open unless the test holds a login in its turn, and the gate with it.</summary>
    private readonly ManualResetEventSlim answering = new(initialState: true);
    private readonly ManualResetEventSlim isAnswering = new();

    /// <summary>Set once an event from <see cref="Elsewhere"/> has been read.</summary>
    private readonly ManualResetEventSlim elsewhereArrived = new();
    private int connected;
    private volatile bool holdsAnswerUntilClosed;
    private volatile int elsewhereArrivedOn;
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
            MostLoginsUnderWayPerAddress = 1,
        };
    }

    /// <summary>
    /// Connections that send a heartbeat and nothing else go, each for the next, and no login that has arrived is put
    /// out, not even for a newcomer once every connection of the address has one under way: the newcomer, which may be
    /// a player's login as well as a stranger's, waits until one of them has been answered, and is served.
    /// </summary>
    [Fact]
    public void AStrangersHeartbeatsGoBeforeLoginsUnderWayAndANewcomerWaitsForLoginsThatAllWait()
    {
        var beating = Beating();
        var players = Enumerable.Range(0, Most - 1).Select(_ => LoggingIn()).ToList();
        AwaitHeld(Most - 1, LoginProgress.Arrived);
        for (int opened = 0; opened < Most * 2; opened++)
            beating = PutOut(beating, by: Beating());

        players.Add(LoggingIn());
        RawSockets.AwaitClosed(beating);
        AwaitHeld(Most, LoginProgress.Arrived);
        players.Add(LoggingIn());

        serving.Set();
        Assert.All(players, RawSockets.AwaitAnswer);
    }

    /// <summary>
    /// A newcomer that waits for its address's logins under way holds back no newcomer of another address: a player
    /// there is accepted and answered meanwhile, and the one that waits is answered once its address's are.
    /// </summary>
    [Fact]
    public void ANewcomerThatWaitsForItsAddresssLoginsUnderWayKeepsNoOtherAddressWaiting()
    {
        var strangers = Enumerable.Range(0, Most + 1).Select(_ => LoggingIn()).ToList();
        AwaitHeld(Most, LoginProgress.Arrived);

        RawSockets.AwaitAnswer(Sending(Login(isRefused: false), from: Elsewhere));
        serving.Set();
        Assert.All(strangers, RawSockets.AwaitAnswer);
    }

    /// <summary>
    /// Newcomers past a burst's worth that wait for their address's logins under way wait to be accepted, as a flood's
    /// do, rather than being closed, since a player's login may be among them, and each is answered in its turn.
    /// </summary>
    [Fact]
    public void NewcomersPastAFullLineWaitToBeAcceptedRatherThanBeingClosed()
    {
        var logins = Enumerable.Range(0, Most + NewcomerLines.MostPerAddress + 2).Select(_ => LoggingIn()).ToList();
        AwaitHeld(Most, LoginProgress.Arrived);

        serving.Set();
        Assert.All(logins, RawSockets.AwaitAnswer);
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

    /// <summary>
    /// Logins whose clients hang up while they wait their turn leave at once, their connections with them, rather than
    /// when their turn comes, even those that sent a few bytes more first: a player's login behind them is counted and
    /// served next.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(NetLink.ReceiveSize - 1)]
    public void LoginsWhoseClientsHangUpWhileTheyWaitTheirTurnLeaveAtOnce(int bytesMore)
    {
        serving.Set();
        answering.Reset();
        // Connected first, since the login in its turn holds the gate, whose turn a newcomer's arrival waits for.
        var hangingUp = Enumerable.Range(0, Most - 1).Select(_ => Connect()).ToList();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref connected) == Most - 1, Patience));
        var first = LoggingIn();
        Assert.True(isAnswering.Wait(Patience, TestContext.Current.CancellationToken));
        hangingUp.ForEach(socket => socket.Send(Login(isRefused: false)));
        AwaitHeld(Most, LoginProgress.Arrived);

        hangingUp.ForEach(socket => socket.Send(new byte[bytesMore]));
        hangingUp.ForEach(socket => socket.Close());
        Assert.True(
            SpinWait.SpinUntil(() => listener.Peers.Count == 1, Patience),
            "The listener still holds logins whose clients have hung up."
        );
        var player = LoggingIn();
        answering.Set();
        RawSockets.AwaitAnswer(first);
        RawSockets.AwaitAnswer(player);
    }

    /// <summary>
    /// While a login in its turn holds the gate, a flood of connections that each send a login, more than the address may
    /// hold and its line may keep, and then hang up, leaves at once: their reading waits for no gate, so neither does
    /// their leaving, and accepting goes on. A player on another address is accepted and its login read meanwhile.
    /// </summary>
    [Fact]
    public void AFloodThatHangsUpWhileTheGateIsHeldKeepsNoNewcomerOfAnotherAddressFromBeingRead()
    {
        serving.Set();
        answering.Reset();
        var first = LoggingIn();
        Assert.True(isAnswering.Wait(Patience, TestContext.Current.CancellationToken));

        var hangingUp = Enumerable.Range(0, Most + NewcomerLines.MostPerAddress + 1).Select(_ => LoggingIn()).ToList();
        Assert.True(SpinWait.SpinUntil(() => listener.Peers.Count == Most, Patience), "The flood was not counted.");
        hangingUp.ForEach(socket => socket.Close());
        var player = Sending(Login(isRefused: false), from: Elsewhere);

        Assert.True(
            elsewhereArrived.Wait(Patience, TestContext.Current.CancellationToken),
            "The player's login was not read while the gate was held."
        );
        answering.Set();
        RawSockets.AwaitAnswer(first);
        RawSockets.AwaitAnswer(player);
    }

    /// <summary>
    /// A client that resets its connection just after its login's answer, while the login's serving, which waited its
    /// turn behind another's, is not over yet, takes its line of the log as a reset later does: the watch for a hang-up
    /// during that wait took the reset for one and closed the connection without a word.
    /// </summary>
    [Fact]
    public void AResetJustAfterALoginsAnswerThatWaitedItsTurnTakesItsLine()
    {
        serving.Set();
        answering.Reset();
        var first = LoggingIn();
        Assert.True(isAnswering.Wait(Patience, TestContext.Current.CancellationToken));
        var player = Sending(Login(isRefused: false), from: Elsewhere);
        Assert.True(elsewhereArrived.Wait(Patience, TestContext.Current.CancellationToken));

        holdsAnswerUntilClosed = true;
        answering.Set();
        RawSockets.AwaitAnswer(player);
        player.LingerState = new LingerOption(true, 0);
        player.Close();

        Assert.True(
            SpinWait.SpinUntil(
                () =>
                    log.Any(line => line.Contains($"Client {Elsewhere}:") && line.Contains("Connection reset by peer")),
                Patience
            ),
            "The player's reset took no line."
        );
        RawSockets.AwaitAnswer(first);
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

    void IPeerHandler.OnConnected(NetPeer peer) => Interlocked.Increment(ref connected);

    /// <summary>Holds back the logins from the usual address until the test serves them.</summary>
    void IPeerHandler.OnArriving(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID != EEventID.eEIT_HEARTBIT_NOT && peer.RemoteEndPoint.Address.Equals(IPAddress.Loopback))
            serving.Wait();
        if (peer.RemoteEndPoint.Address.Equals(Elsewhere))
        {
            elsewhereArrivedOn = Environment.CurrentManagedThreadId;
            elsewhereArrived.Set();
        }
    }

    /// <summary>
    /// Answers a login; one that says so is refused, and its connection left open. One from <see cref="Elsewhere"/> may
    /// stay in its serving once answered, until its connection has closed, unless it is served on the thread that read
    /// it, which would then read nothing more.
    /// </summary>
    void IPeerHandler.OnEvent(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID != EEventID.eAccountLogin_REQ)
            return;
        isAnswering.Set();
        answering.Wait();
        if (evt.Read().Get<bool>())
            peer.RefuseLogin();
        else
            peer.Session = evt;
        peer.Send(new VEvent(EEventID.eAccountLogin_ACK));
        if (
            holdsAnswerUntilClosed
            && peer.RemoteEndPoint.Address.Equals(Elsewhere)
            && Environment.CurrentManagedThreadId != elsewhereArrivedOn
        )
            SpinWait.SpinUntil(() => peer.IsClosed, Patience);
    }

    void IPeerHandler.OnClosed(NetPeer peer) { }

    public void Dispose()
    {
        serving.Set();
        answering.Set();
        sockets.ForEach(socket => socket.Dispose());
        listener.Dispose();
    }

    private Socket Connect(IPAddress? from = null)
    {
        var socket = RawSockets.Connect(listener.EndPoint, Patience, from);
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

    private Socket Sending(byte[] frame, IPAddress? from = null)
    {
        var socket = Connect(from);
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

    /// <summary>
    /// Waits until the listener holds that many connections so far toward their login, each read whole: one in the
    /// moment between its frame's taking and the end of its reading is still kept as unread.
    /// </summary>
    private void AwaitHeld(int count, LoginProgress progress) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                    listener.Peers.Count(peer => !peer.IsClosed && !peer.HasUnread && peer.Progress == progress)
                    == count,
                Patience
            ),
            $"The listener never held {count} connections whose login progress is {progress}."
        );
}
