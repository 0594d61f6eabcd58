using System.Net.Sockets;
using Kestrano;
using Tarnvale.Core.Net;
using static Kestrano.EEventID;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A hostile client of the game server: it sends every request in turn with random, cut-short and oversized bodies,
/// signed in to an account of its own or not, until stopped, and comes back on a new connection whenever it is closed.
/// </summary>
/// <param name="first">The index in <see cref="Requests"/> of the request that it sends first.</param>
sealed class GamePest(int port, string address, string? guestId, int seed, int first)
{
    /// <summary>How many of a signed-in crowd's clients share an address.</summary>
    public const int CrowdPerAddress = 5;

    /// <summary>Every request that the game server has a route for.</summary>
    public static EEventID[] Requests =>
        [.. GameServer.CollectRoutes().Keys.Where(id => id.ToString().EndsWith("_REQ", StringComparison.Ordinal))];

    /// <summary>Told of each request before it is sent.</summary>
    public Action<EEventID>? Sending { get; init; }

    /// <summary>Told of each answer to a request that it sent.</summary>
    public Action? Answered { get; init; }

    /// <summary>Told each time that it has signed in and selected its hero.</summary>
    public Action? SignedIn { get; init; }

    /// <summary>
    /// One of a crowd of that size, each signed in to an account of its own, <see cref="CrowdPerAddress"/> to an address,
    /// and each starting from its own place in <see cref="Requests"/>. It counts itself down once, the first time that it
    /// has signed in and selected its hero, and not again when it comes back on a new connection.
    /// </summary>
    /// <param name="hostile">Its number in the crowd, which names its account and address.</param>
    public static GamePest OfASignedInCrowd(
        int port,
        int hostile,
        int crowd,
        int seed,
        CountdownEvent signedIn,
        Action answered
    )
    {
        bool counted = false;
        int place = hostile / CrowdPerAddress;
        return new GamePest(
            port,
            $"127.16.{place / 250}.{place % 250 + 1}",
            $"hostile {hostile}",
            seed,
            hostile * Requests.Length / crowd
        )
        {
            SignedIn = () =>
            {
                if (!counted)
                    signedIn.Signal();
                counted = true;
            },
            Answered = answered,
        };
    }

    public void Run(CancellationToken stop)
    {
        var random = new Random(seed);
        var requests = Requests;
        for (int next = first; !stop.IsCancellationRequested; )
        {
            using var client = new WireClient(port, address);
            if (guestId is not null && !LogIn(client, guestId))
                continue;
            while (!stop.IsCancellationRequested)
            {
                var request = requests[next];
                next = (next + 1) % requests.Length;
                Sending?.Invoke(request);
                if (!client.Send(request, body => body.PutRaw(Body(random))) || !AnsweredOrClosed(client, request))
                    break;
                Answered?.Invoke();
            }
        }
    }

    bool LogIn(WireClient client, string guestId)
    {
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        if (!AnsweredOrClosed(client, eAccountLogin_REQ))
            return false;
        client.Send(eGS_UNIT_SELECT_REQ, body => body.Put((short)1));
        if (!AnsweredOrClosed(client, eGS_UNIT_SELECT_REQ))
            return false;
        SignedIn?.Invoke();
        return true;
    }

    /// <summary>Whether the request was answered; false when the server closed the connection first.</summary>
    /// <exception cref="SocketException">No answer came in time.</exception>
    static bool AnsweredOrClosed(WireClient client, EEventID request)
    {
        try
        {
            client.Await(request + 1);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        catch (SocketException e) when (e.SocketErrorCode is SocketError.ConnectionReset)
        {
            return false;
        }
    }

    /// <summary>Random bytes, short or cut off, as large as a body may be, or packed to unpack past it.</summary>
    static byte[] Body(Random random) =>
        random.Next(8) switch
        {
            0 => [],
            < 5 => Random(random, random.Next(1, 24)),
            < 7 => Random(random, random.Next(24, 256)),
            7 when random.Next(2) == 0 => Random(random, Packets.MaxUnpackedFromClient - 1024),
            _ => new byte[Packets.MaxUnpackedFromClient + 1024],
        };

    static byte[] Random(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
