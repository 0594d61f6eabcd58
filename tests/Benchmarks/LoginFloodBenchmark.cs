using Kestrano;
using static Kestrano.EEventID;

namespace Tarnvale.Benchmarks;

/// <summary>
/// How long a player's login waits on the game server while strangers who have not logged in flood it with checks of
/// a reconnection value, and a few signed-in players each keep many guild lists waiting, all on rich accounts.
/// </summary>
sealed class LoginFloodBenchmark : Benchmark
{
    const int Flooders = 16;
    const int Pipeliners = 4;
    const int Logins = 10;

    /// <summary>The requests that each of them sends before it waits for the answers.</summary>
    const int Burst = 32;

    public override void Run(Player player)
    {
        var ports = Bystander.StartRichSandbox(player);
        using var victim = new ScriptedPlayer(ports, "victim").LogIn();

        List<Action<CancellationToken>> crowd =
        [
            .. Enumerable
                .Range(0, Flooders)
                .Select(Action<CancellationToken> (_) => stop => Flood(ports, victim.Account.m_nAccountUID, stop)),
            .. Enumerable
                .Range(0, Pipeliners)
                .Select(
                    Action<CancellationToken> (pipeliner) => stop => Pipeline(ports, $"pipeliner {pipeliner}", stop)
                ),
        ];
        var logins = Bystander.LogInAmid(ports, crowd, Logins, settling: TimeSpan.FromSeconds(1));

        Report("bystander_login_s", logins[^1]);
        Report("bystander_median_login_s", logins[Logins / 2]);
    }

    /// <summary>Checks of made-up values for another's account, on a new connection whenever the server ends one.</summary>
    static void Flood(SandboxPorts ports, long account, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var link = new ScriptedConnection(ports.Game);
            while (link.isConnected && !stop.IsCancellationRequested)
                SendAndAwait(
                    link,
                    eGS_RECONNECTION_CHECK_REQ,
                    body => body.Put(Random.Shared.Next(1, int.MaxValue)).Put(account)
                );
        }
    }

    /// <summary>Guild lists, many at a time, of a player who has logged in.</summary>
    static void Pipeline(SandboxPorts ports, string guestId, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var signedIn = new ScriptedPlayer(ports, guestId).LogIn();
            while (signedIn.Game.isConnected && !stop.IsCancellationRequested)
                SendAndAwait(signedIn.Game, eGS_GUILD_LIST_REQ);
        }
    }

    /// <summary>Sends a burst of the request, and waits until each is answered or the server has ended the connection.</summary>
    static void SendAndAwait(ScriptedConnection link, EEventID request, Action<VEventBuff>? write = null)
    {
        for (int sent = 0; sent < Burst; sent++)
            link.Send(request, write);
        int answered = 0;
        link.WaitUntil(
            () => !link.isConnected || (answered += link.TakeAll(request + 1).Count) >= Burst,
            $"the answers to {request}"
        );
    }
}
