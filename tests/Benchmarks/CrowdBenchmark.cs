using Kestrano;
using Tarnvale.Sandbox.Tests;
using static Kestrano.EEventID;

namespace Tarnvale.Benchmarks;

/// <summary>
/// How long an honest player's requests take on the game server while a hundred hostile clients, each signed in to a
/// mid-game account of its own, five to an address, send every request of the game server with random bodies without
/// pause, and sign in again whenever the server closes them. The player asks at a player's pace: each of them is
/// answered five times between two of its requests.
/// </summary>
sealed class CrowdBenchmark : Benchmark
{
    const int Crowd = 100;
    const int Rounds = 12;

    int crowdAnswered;

    public override void Run(Player player)
    {
        var sandbox = player.Sandbox;
        sandbox.Prepare(PreparedAccount.MidGame);
        player.MountAllContent();
        sandbox.Start();
        VUtil.SetKey(sandbox.CipherKey);
        var ports = sandbox.Options.Ports;

        using var stop = new CancellationTokenSource();
        using var signedIn = new CountdownEvent(Crowd);
        List<Thread> crowd =
        [
            .. Enumerable
                .Range(0, Crowd)
                .Select(hostile => new Thread(() => Pester(ports, hostile, signedIn, stop.Token))),
        ];
        crowd.ForEach(hostile => hostile.Start());
        signedIn.Wait(TimeSpan.FromMinutes(2));

        int answeredBefore = Volatile.Read(ref crowdAnswered);
        Dictionary<string, List<double>> times = [];
        var played = Time(() => PlayRounds(ports, times));
        int answers = Volatile.Read(ref crowdAnswered) - answeredBefore;
        stop.Cancel();
        crowd.ForEach(hostile => hostile.Join());

        foreach (var (request, taken) in times)
        {
            taken.Sort();
            Report($"honest_{request}_median_ms", taken[taken.Count / 2]);
            Report($"honest_{request}_max_ms", taken[^1]);
        }
        Report("crowd_answers_per_s", answers / played.TotalSeconds);
    }

    /// <summary>Signs in and plays a round of ordinary requests, each timed from its sending to its answer.</summary>
    void PlayRounds(SandboxPorts ports, Dictionary<string, List<double>> times)
    {
        for (int round = 0; round < Rounds; round++)
        {
            ScriptedPlayer? signedIn = null;
            Timed(times, "login", () => signedIn = new ScriptedPlayer(ports, "honest").LogIn());
            using var honest = signedIn!;
            Timed(times, "select", () => honest.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(honest.Hero.idUnit)));
            Timed(times, "mail", () => honest.Game.Ask(eGS_POST_LIST_REQ));
            Timed(times, "guilds", () => honest.Game.Ask(eGS_GUILD_LIST_REQ));
            Timed(times, "ranking", () => honest.Game.Ask(eGS_PVP_RANK_LIST_REQ));
            Timed(times, "friends", () => honest.Game.Ask(eGS_FRIEND_LIST_REQ));
        }
    }

    /// <summary>Times the request, and then waits until each of the crowd has been answered five times.</summary>
    void Timed(Dictionary<string, List<double>> times, string request, Action ask)
    {
        if (!times.TryGetValue(request, out var taken))
            times[request] = taken = [];
        taken.Add(Time(ask).TotalMilliseconds);
        int before = Volatile.Read(ref crowdAnswered);
        SpinWait.SpinUntil(() => Volatile.Read(ref crowdAnswered) >= before + 5 * Crowd, TimeSpan.FromSeconds(30));
    }

    void Pester(SandboxPorts ports, int hostile, CountdownEvent signedIn, CancellationToken stop)
    {
        var pest = GamePest.OfASignedInCrowd(
            ports.Game,
            hostile,
            Crowd,
            hostile,
            signedIn,
            () => Interlocked.Increment(ref crowdAnswered)
        );
        try
        {
            pest.Run(stop);
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            Console.Error.WriteLine($"hostile {hostile}: {e.Message}");
        }
    }
}
