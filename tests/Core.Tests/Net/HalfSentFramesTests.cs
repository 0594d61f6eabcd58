using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>
/// A stranger on the player's own address who holds many small half-sent frames on connections that never logged in,
/// or that signed up afresh, beside a player whose one larger frame comes slowly.
/// </summary>
public sealed class HalfSentFramesTests : IPeerHandler, IDisposable
{
    /// <summary>
    /// Each part small enough to be read whole at once, so that each is held whole: the player's half of 6 KiB beside
    /// ten of the stranger's of 1 KiB, which by themselves stay within the bound.
    /// </summary>
    private const int MostBytes = 16 << 10;

    private const int PlayersFrame = 12 << 10;
    private const int StrangersPart = 1 << 10;
    private const int Strangers = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<Socket> sockets = [];
    private readonly NetListener listener;

    public HalfSentFramesTests()
    {
        TestKey.Install();
        listener = new NetListener(new IPEndPoint(IPAddress.Loopback, 0), this, TextWriter.Null, TimeProvider.System)
        {
            MostHalfSentBytes = MostBytes,
        };
    }

    /// <summary>
    /// Past the bound, the stranger's connections go, however small their frames, and the player's stays: of one
    /// address, those that never logged in go before a logged-in one, those that signed up afresh before one that showed
    /// a key that the server gave out, and only then the largest frames first.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheFramesOfConnectionsThatShowLessGoBeforeAPlayersLargerOne(bool strangersSignUp, bool isPlayerProven)
    {
        var player = LoggedIn(isPlayerProven);
        byte[] request = Frame(EEventID.eGS_GUILD_LIST_REQ, PlayersFrame);
        player.Send(request.AsSpan(0, request.Length / 2));

        var strangers = Enumerable
            .Range(0, Strangers)
            .Select(_ => HalfSending(strangersSignUp ? LoggedIn(isProven: false) : Connect()))
            .ToList();
        Assert.True(
            SpinWait.SpinUntil(() => listener.Peers.Count(peer => !peer.IsClosed) <= strangers.Count, Patience),
            "No connection was closed for the half-sent frames."
        );

        player.Send(request.AsSpan(request.Length / 2));
        RawSockets.AwaitAnswer(player);
    }

    void IPeerHandler.OnConnected(NetPeer peer) { }

    /// <summary>Logs in on a login, proven if it says so, and answers every event.</summary>
    void IPeerHandler.OnEvent(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID == EEventID.eAccountLogin_REQ)
        {
            peer.Session = evt;
            if (evt.Read().Get<bool>())
                peer.NoteProven();
        }
        peer.Send(new VEvent(evt.m_eEventID + 1));
    }

    void IPeerHandler.OnClosed(NetPeer peer) { }

    public void Dispose()
    {
        sockets.ForEach(socket => socket.Dispose());
        listener.Dispose();
    }

    private Socket Connect()
    {
        var socket = RawSockets.Connect(listener.EndPoint, Patience);
        sockets.Add(socket);
        return socket;
    }

    private Socket LoggedIn(bool isProven)
    {
        var socket = Connect();
        var login = new VEvent(EEventID.eAccountLogin_REQ);
        login.Write().Put(isProven);
        socket.Send(Packets.BuildFrame(login, WireEnd.Client, Packets.Unnumbered));
        RawSockets.AwaitAnswer(socket);
        return socket;
    }

    /// <summary>Most of a small frame whose last bytes never come.</summary>
    private static Socket HalfSending(Socket socket)
    {
        byte[] frame = Frame(EEventID.eGS_GUILD_LIST_REQ, StrangersPart);
        socket.Send(frame.AsSpan(0, frame.Length - 1));
        return socket;
    }

    /// <summary>A frame whose body is that many random bytes, which do not compress.</summary>
    private static byte[] Frame(EEventID id, int padding)
    {
        var evt = new VEvent(id);
        var body = evt.Write();
        var random = new Random(padding);
        for (int word = 0; word < padding / sizeof(long); word++)
            body.Put(random.NextInt64());
        return Packets.BuildFrame(evt, WireEnd.Client, Packets.Unnumbered);
    }
}
