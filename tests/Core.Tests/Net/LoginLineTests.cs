using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>
/// A stranger on the player's own address whose logins wait their turn behind one being served, and the player's login
/// after them all, each naming whose it is in its body.
/// </summary>
public sealed class LoginLineTests : IPeerHandler, IDisposable
{
    private const int StrangersTries = 16;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Open unless the test holds the login in its turn.</summary>
    private readonly ManualResetEventSlim answering = new();
    private readonly ManualResetEventSlim isAnswering = new();
    private readonly ConcurrentQueue<string> served = [];
    private readonly List<Socket> sockets = [];
    private readonly NetListener listener;
    private int connected;
    private int claimed;

    public LoginLineTests()
    {
        TestKey.Install();
        listener = new NetListener(new IPEndPoint(IPAddress.Loopback, 0), this, TextWriter.Null, TimeProvider.System)
        {
            MostBeforeLoginPerAddress = 4 * StrangersTries,
            MostLoginsUnderWayPerAddress = 1,
        };
    }

    /// <summary>
    /// Once the login in its turn is answered, the player's is served next: a known account's passes the stranger's
    /// sign-ups, and any passes the stranger's tries of one account after its first.
    /// </summary>
    [Theory]
    [InlineData("sign-ups", true)]
    [InlineData("one account", true)]
    [InlineData("one account", false)]
    public void APlayersLoginPassesTheStrangersThatWaitBeforeIt(string strangersTries, bool isPlayersKnown)
    {
        var stranger = Enumerable.Range(0, StrangersTries + 1).Select(_ => Connect()).ToList();
        var player = Connect();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref connected) == StrangersTries + 2, Patience));

        stranger[0].Send(Login("stranger in its turn", isKnown: true));
        Assert.True(isAnswering.Wait(Patience, TestContext.Current.CancellationToken));
        for (int tried = 1; tried <= StrangersTries; tried++)
            stranger[tried]
                .Send(
                    strangersTries == "sign-ups"
                        ? Login($"stranger's sign-up {tried}", isKnown: false)
                        : Login("stranger", isKnown: true)
                );
        AwaitClaimed(StrangersTries + 1);
        player.Send(Login("player", isPlayersKnown));
        AwaitClaimed(StrangersTries + 2);

        answering.Set();
        RawSockets.AwaitAnswer(player);
        var order = served.ToList();
        Assert.InRange(order.IndexOf("player"), 1, strangersTries == "one account" ? 2 : 1);
    }

    void IPeerHandler.OnConnected(NetPeer peer) => Interlocked.Increment(ref connected);

    LoginClaim IPeerHandler.ClaimOf(NetPeer peer, VEvent evt)
    {
        evt.Read().Get(out string whose).Get(out bool isKnown);
        Interlocked.Increment(ref claimed);
        return new(whose, isKnown);
    }

    /// <summary>Answers a login, once the test lets it.</summary>
    void IPeerHandler.OnEvent(NetPeer peer, VEvent evt)
    {
        isAnswering.Set();
        answering.Wait();
        served.Enqueue(evt.Read().Get<string>());
        peer.Session = evt;
        peer.Send(new VEvent(EEventID.eAccountLogin_ACK));
    }

    void IPeerHandler.OnClosed(NetPeer peer) { }

    public void Dispose()
    {
        answering.Set();
        sockets.ForEach(socket => socket.Dispose());
        listener.Dispose();
    }

    /// <summary>
    /// Until that many logins have told whose they are, which each does just before it takes its place in the line.
    /// </summary>
    private void AwaitClaimed(int count) =>
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref claimed) >= count, Patience));

    private Socket Connect()
    {
        var socket = RawSockets.Connect(listener.EndPoint, Patience);
        sockets.Add(socket);
        return socket;
    }

    private static byte[] Login(string whose, bool isKnown)
    {
        var login = new VEvent(EEventID.eAccountLogin_REQ);
        login.Write().Put(whose).Put(isKnown);
        return Packets.BuildFrame(login, WireEnd.Client, Packets.Unnumbered);
    }
}
