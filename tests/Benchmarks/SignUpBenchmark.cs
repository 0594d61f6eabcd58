using System.Diagnostics;

namespace Tarnvale.Benchmarks;

/// <summary>How the game server keeps up with a crowd of newcomers who sign up at once, and with a player who logs in meanwhile.</summary>
sealed class SignUpBenchmark : Benchmark
{
    const int Crowd = 300;

    public override void Run(Player player)
    {
        var ports = Bystander.StartRichSandbox(player);

        var watch = Stopwatch.StartNew();
        var bystander = Bystander.LogInAmid(
            ports,
            Enumerable
                .Range(0, Crowd)
                .Select(Action<CancellationToken> (newcomer) => _ => SignUp(ports, $"newcomer {newcomer}"))
        );

        Report("signups_300_s", watch.Elapsed.TotalSeconds);
        Report("bystander_login_s", bystander[0]);
    }

    static void SignUp(SandboxPorts ports, string guestId) => new ScriptedPlayer(ports, guestId).LogIn().Dispose();
}
