using Kestrano;

namespace Tarnvale.Benchmarks;

/// <summary>The player whose logins the benchmarks of a crowd on the sandbox time.</summary>
static class Bystander
{
    /// <summary>Starts a sandbox whose new sign-ins find rich prepared accounts, and signs the bystander up there.</summary>
    public static SandboxPorts StartRichSandbox(Player player)
    {
        var sandbox = player.Sandbox;
        sandbox.Prepare(PreparedAccount.Rich);
        player.MountAllContent();
        sandbox.Start();
        VUtil.SetKey(sandbox.CipherKey);
        LogIn(sandbox.Options.Ports);
        return sandbox.Options.Ports;
    }

    /// <summary>
    /// Runs each of the crowd on a thread of its own and, once they have had the time to get going, logs the bystander
    /// in that many times; the crowd is then told to stop, and waited for until every one of it has ended.
    /// </summary>
    /// <returns>The seconds of each login, shortest first.</returns>
    public static List<double> LogInAmid(
        SandboxPorts ports,
        IEnumerable<Action<CancellationToken>> crowd,
        int logins = 1,
        TimeSpan settling = default
    )
    {
        using var stop = new CancellationTokenSource();
        List<Thread> threads = [.. crowd.Select(member => new Thread(() => member(stop.Token)))];
        threads.ForEach(thread => thread.Start());
        Thread.Sleep(settling);
        var seconds = Enumerable
            .Range(0, logins)
            .Select(_ => Benchmark.Time(() => LogIn(ports)).TotalSeconds)
            .Order()
            .ToList();
        stop.Cancel();
        threads.ForEach(thread => thread.Join());
        return seconds;
    }

    public static void LogIn(SandboxPorts ports) => new ScriptedPlayer(ports, "bystander").LogIn().Dispose();
}
