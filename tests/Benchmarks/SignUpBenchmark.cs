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
        var crowd = Enumerable
            .Range(0, Crowd)
            .Select(newcomer => new Thread(() => new ScriptedPlayer(ports, $"newcomer {newcomer}").LogIn().Dispose()))
            .ToList();
        crowd.ForEach(thread => thread.Start());
        var bystander = Time(() => Bystander.LogIn(ports));
        crowd.ForEach(thread => thread.Join());

        Report("signups_300_s", watch.Elapsed.TotalSeconds);
        Report("bystander_login_s", bystander.TotalSeconds);
    }
}
