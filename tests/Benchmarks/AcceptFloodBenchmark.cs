using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Benchmarks;

/// <summary>
/// How long players wait to sign in while a stranger on one address opens connections to the game server without
/// pause, each sending a new guest's sign-up: a player on another address, and one on the stranger's own.
/// </summary>
sealed class AcceptFloodBenchmark : Benchmark
{
    const int Flooders = 4;
    const int SignIns = 20;

    /// <summary>How many of its connections each of the stranger's threads keeps open, closing its oldest for each new one.</summary>
    const int HeldByEach = 200;

    static readonly TimeSpan gap = TimeSpan.FromMilliseconds(500);
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);
    static readonly IPAddress stranger = IPAddress.Loopback;
    static readonly IPAddress elsewhere = IPAddress.Parse("127.0.0.2");

    public override void Run(Player player)
    {
        player.MountAllContent();
        player.Sandbox.Start();
        VUtil.SetKey(player.Sandbox.CipherKey);
        int port = player.Sandbox.Options.Ports.Game;
        SignIn(port, elsewhere, "elsewhere");
        SignIn(port, stranger, "beside");

        using var stop = new CancellationTokenSource();
        long opened = 0;
        List<Thread> flood =
        [
            .. Enumerable
                .Range(0, Flooders)
                .Select(thread => new Thread(() => Flood(port, thread, ref opened, stop.Token))),
        ];
        flood.ForEach(thread => thread.Start());
        var clock = Stopwatch.StartNew();
        List<(double, double)?> fromElsewhere = [];
        List<(double, double)?> fromBeside = [];
        var players = new[]
        {
            new Thread(() => fromElsewhere = SignInsInTurn(port, elsewhere, "elsewhere")),
            new Thread(() => fromBeside = SignInsInTurn(port, stranger, "beside")),
        };
        foreach (var thread in players)
            thread.Start();
        foreach (var thread in players)
            thread.Join();
        double seconds = clock.Elapsed.TotalSeconds;
        stop.Cancel();
        flood.ForEach(thread => thread.Join());

        Report("flood_connections_per_s", Interlocked.Read(ref opened) / seconds);
        ReportWaits("elsewhere", fromElsewhere);
        ReportWaits("beside", fromBeside);
    }

    static void ReportWaits(string who, List<(double Connected, double Answered)?> waits)
    {
        var answered = waits.OfType<(double Connected, double Answered)>().ToList();
        Report($"{who}_signed_in", answered.Count);
        if (answered.Count == 0)
            return;
        var connected = answered.Select(wait => wait.Connected).Order().ToList();
        var total = answered.Select(wait => wait.Answered).Order().ToList();
        Report($"{who}_connect_median_s", connected[connected.Count / 2]);
        Report($"{who}_median_s", total[total.Count / 2]);
        Report($"{who}_max_s", total[^1]);
    }

    /// <summary>Signs in every half second, each time on a new connection.</summary>
    /// <returns>
    /// The seconds that each sign-in took to connect and to be answered, none where it was closed or not answered.
    /// </returns>
    static List<(double Connected, double Answered)?> SignInsInTurn(int port, IPAddress from, string guestId)
    {
        List<(double, double)?> waits = [];
        for (int signIn = 0; signIn < SignIns; signIn++)
        {
            waits.Add(TimedSignIn(port, from, guestId));
            Thread.Sleep(gap);
        }
        return waits;
    }

    static (double Connected, double Answered)? TimedSignIn(int port, IPAddress from, string guestId)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            using var socket = Connect(port, from, guestId);
            double connected = Stopwatch.GetElapsedTime(start).TotalSeconds;
            return AwaitsAnswer(socket) ? (connected, Stopwatch.GetElapsedTime(start).TotalSeconds) : null;
        }
        catch (SocketException)
        {
            return null;
        }
    }

    static void Flood(int port, int thread, ref long opened, CancellationToken stop)
    {
        var held = new Queue<Socket>();
        for (int count = 0; !stop.IsCancellationRequested; count++)
        {
            try
            {
                held.Enqueue(Connect(port, stranger, $"flood {thread} {count}"));
                Interlocked.Increment(ref opened);
            }
            catch (SocketException)
            {
                // Refused while the server is short of room: the next try goes on.
            }
            if (held.Count > HeldByEach)
                held.Dequeue().Dispose();
        }
        while (held.TryDequeue(out var socket))
            socket.Dispose();
    }

    /// <summary>Whether a sign-in on a new connection is answered, rather than closed or left waiting.</summary>
    static bool SignIn(int port, IPAddress from, string guestId)
    {
        try
        {
            using var socket = Connect(port, from, guestId);
            return AwaitsAnswer(socket);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>A new connection that has sent a guest's sign-in, as the client writes it.</summary>
    static Socket Connect(int port, IPAddress from, string guestId)
    {
        var socket = SourceBoundSockets.Bound(from);
        socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
        socket.Connect(IPAddress.Loopback, port);
        var login = new VEvent(EEventID.eAccountLogin_REQ);
        login.Write().Put((short)1).Put(guestId).Put((byte)3).Put("");
        login.Write().Put("").Put(0UL).Put("").Put("").Put(new VPellmarchLoginInfo());
        socket.Send(Packets.BuildFrame(login, WireEnd.Client, Packets.Unnumbered));
        return socket;
    }

    static bool AwaitsAnswer(Socket socket)
    {
        var frames = new FrameAssembler();
        var received = new byte[1 << 16];
        while (true)
        {
            int count = socket.Receive(received);
            if (count == 0)
                return false;
            frames.Append(received.AsSpan(0, count));
            while (frames.TryTake(out _, out var payload))
                if (Packets.ReadEvent(payload, WireEnd.Server).m_eEventID == EEventID.eAccountLogin_ACK)
                    return true;
        }
    }
}
