using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>
/// Clients that log in and then read nothing while the server writes to every client, as with notices or chat lines,
/// beside a player who reads: what waits for them all together stays within the process's bound.
/// </summary>
public sealed class UnsentFramesTests : IPeerHandler, IDisposable
{
    private const int MostBytes = 6 << 20;
    private const int Unread = 8;
    private const int NoticeBytes = 32 << 10;

    /// <summary>
    /// What each client is sent: on loopback the system's buffers take 2 to 4 MiB of it, so that what waits for each
    /// client that reads nothing is less than its link may hold, and than three quarters of the bound, but those of all
    /// the strangers together pass the bound.
    /// </summary>
    private const int Notices = (5 << 20) / NoticeBytes;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly ConcurrentQueue<string> log = [];
    private readonly List<Socket> sockets = [];
    private readonly UnsentFrames unsent;
    private readonly NetListener listener;

    public UnsentFramesTests()
    {
        TestKey.Install();
        var lines = new LineWriter(log.Enqueue);
        unsent = new UnsentFrames(MostBytes, lines, TimeProvider.System);
        listener = new NetListener(new IPEndPoint(IPAddress.Loopback, 0), this, lines, TimeProvider.System)
        {
            Unsent = unsent,
        };
    }

    /// <summary>
    /// The unproven clients that read nothing are closed once their frames pass the bound together, as many as keep what
    /// waits within it, while a proven one that reads nothing but holds less than the bound stays, and the player who
    /// reads, unproven too, gets every notice.
    /// </summary>
    [Fact]
    public void ClientsThatReadNothingGoUnprovenFirstAndThePlayerWhoReadsGetsEverything()
    {
        for (int stranger = 0; stranger < Unread; stranger++)
            LoggedIn(isProven: false);
        var quiet = LoggedIn(isProven: true);
        var player = LoggedIn(isProven: false);
        int playerNotices = 0;
        var reading = new Thread(() => playerNotices = ReadNotices(player));
        reading.Start();
        AwaitLoggedIn(Unread + 2);

        for (int sent = 0; sent < Notices; sent++)
            foreach (var peer in listener.Peers)
                peer.Send(Notice(sent));
        listener.Peers.Single(IsPlayers(player)).Send(new VEvent(EEventID.eGS_POST_READ_ACK));

        Assert.True(reading.Join(Patience), "The player was not sent the last.");
        Assert.Equal(Notices, playerNotices);
        Assert.True(
            SpinWait.SpinUntil(() => Waiting() <= MostBytes && unsent.Held <= MostBytes, Patience),
            $"{Waiting()} bytes wait for the clients, more than {MostBytes}."
        );
        Assert.False(listener.Peers.Single(IsPlayers(quiet)).IsClosed);
        Assert.False(listener.Peers.Single(IsPlayers(player)).IsClosed);
        Assert.Single(log, line => line.Contains($"more than {MostBytes} bytes waited"));
    }

    void IPeerHandler.OnConnected(NetPeer peer) { }

    void IPeerHandler.OnArriving(NetPeer peer, VEvent evt) { }

    /// <summary>Logs a client in, proven if its login says so.</summary>
    void IPeerHandler.OnEvent(NetPeer peer, VEvent evt)
    {
        if (evt.m_eEventID != EEventID.eAccountLogin_REQ)
            return;
        if (evt.Read().Get<bool>())
            peer.NoteProven();
        peer.Session = evt;
    }

    void IPeerHandler.OnClosed(NetPeer peer) { }

    public void Dispose()
    {
        sockets.ForEach(socket => socket.Dispose());
        listener.Dispose();
    }

    /// <summary>A client whose socket takes little at a time, so that what it does not read waits at the server.</summary>
    private Socket LoggedIn(bool isProven)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = 4096,
            ReceiveTimeout = (int)Patience.TotalMilliseconds,
        };
        socket.Connect(listener.EndPoint);
        sockets.Add(socket);
        var login = new VEvent(EEventID.eAccountLogin_REQ);
        login.Write().Put(isProven);
        socket.Send(Packets.BuildFrame(login, WireEnd.Client, Packets.Unnumbered));
        return socket;
    }

    private void AwaitLoggedIn(int count) =>
        Assert.True(
            SpinWait.SpinUntil(() => listener.Peers.Count(peer => peer.IsLoggedIn) == count, Patience),
            $"The listener never held {count} logged-in connections."
        );

    /// <summary>The bytes that wait for the clients of the connections still open.</summary>
    private long Waiting() => listener.Peers.Where(peer => !peer.IsClosed).Sum(peer => peer.Unsent);

    private static Func<NetPeer, bool> IsPlayers(Socket socket) =>
        peer => peer.RemoteEndPoint.Equals(socket.LocalEndPoint);

    private static VEvent Notice(int number)
    {
        var notice = new VEvent(TestClient.Notice);
        var body = new byte[NoticeBytes];
        new Random(number).NextBytes(body);
        notice.Write().Put(number).PutRaw(body);
        return notice;
    }

    /// <summary>Reads until the last event, counting the notices before it.</summary>
    private static int ReadNotices(Socket socket)
    {
        var frames = new FrameAssembler();
        var buffer = new byte[1 << 16];
        int notices = 0;
        while (true)
        {
            int count = socket.Receive(buffer);
            if (count == 0)
                return -1;
            frames.Append(buffer.AsSpan(0, count));
            while (frames.TryTake(out _, out var payload))
                if (Packets.ReadEvent(payload, WireEnd.Server).m_eEventID == TestClient.Notice)
                    notices++;
                else
                    return notices;
        }
    }
}
