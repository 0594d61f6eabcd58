using System.Diagnostics;
using Kestrano;

namespace Tarnvale.Benchmarks;

/// <summary>How the game server keeps up with a crowd of newcomers who sign up at once, and with a player who logs in meanwhile.</summary>
sealed class SignUpBenchmark : Benchmark
{
    const int Crowd = 300;

    public override void Run(Player player)
    {
        var sandbox = player.Sandbox;
        sandbox.Prepare(PreparedAccount.Rich);
        player.MountAllContent();
        sandbox.Start();
        VUtil.SetKey(sandbox.CipherKey);
        var ports = sandbox.Options.Ports;
        new ScriptedPlayer(ports, "bystander").LogIn().Dispose();

        var watch = Stopwatch.StartNew();
        var crowd = Enumerable
            .Range(0, Crowd)
            .Select(newcomer => new Thread(() => new ScriptedPlayer(ports, $"newcomer {newcomer}").LogIn().Dispose()))
            .ToList();
        crowd.ForEach(thread => thread.Start());
        var bystander = Time(() => new ScriptedPlayer(ports, "bystander").LogIn().Dispose());
        crowd.ForEach(thread => thread.Join());

        Report("signups_300_s", watch.Elapsed.TotalSeconds);
        Report("bystander_login_s", bystander.TotalSeconds);
    }
}
