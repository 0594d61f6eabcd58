using System.Collections.Concurrent;
using System.Diagnostics;
using Tarnvale.Engine.Platform;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A sandbox in a process of its own with few file descriptors, against a stranger who opens idle connections from
/// many addresses to every server until none is left.
/// </summary>
public sealed class DescriptorTests() : SandboxFixture(PreparedAccount.MidGame)
{
    /// <summary>
    /// Room for a few hundred connections, fewer than the stranger opens: the idle process itself holds close to 200
    /// descriptors, two for each assembly that it has loaded among them.
    /// </summary>
    const int DescriptorLimit = 512;
    const int StrangersConnections = 600;
    const int ConnectionsPerAddress = 8;

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly ConcurrentQueue<string> printed = [];

    [Fact]
    public async Task TheProcessOutlivesAFullTableAndAcceptsAgainOnceTheStrangerLeaves()
    {
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        using var present = new ScriptedPlayer(ports, "present").Join();

        var stranger = FillTheTable(ports);
        Thread.Sleep(TimeSpan.FromSeconds(2));
        present.Game.Ask(eGS_POST_LIST_REQ);
        stranger.ForEach(connection => connection.Dispose());

        AwaitAccepting(ports.Game);
        using var newcomer = new ScriptedPlayer(ports, "newcomer").LogIn();
        using (var download = HttpFetch.Get($"http://{ProtocolServer.Host}:{ports.Web}/AppCheck/CheckAppState.aspx"))
        {
            await download.Completion;
            Assert.Null(download.Error);
        }
        present.Game.Ask(eGS_POST_LIST_REQ);
        Assert.Empty(sandbox.Complaints);
        Assert.Single(printed, line => line.Contains("short of file descriptors"));
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    SandboxProcess StartWithFewDescriptors(SandboxPorts ports)
    {
        File.WriteAllText(Path.Combine(folder, "cipher.key"), CipherKey);
        var launcher = Path.Combine(
            Workspace.Artifacts,
            "bin",
            "Launcher",
            new DirectoryInfo(AppContext.BaseDirectory).Name,
            "Tarnvale.Launcher.dll"
        );
        var limited = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", $"ulimit -n {DescriptorLimit} && exec \"$@\"", "sh", "dotnet", launcher },
        };
        var sandbox = new SandboxProcess(
            new SandboxOptions(folder, Workspace.Content.Root, ports) { NewAccounts = PreparedAccount.MidGame },
            printed.Enqueue,
            limited
        );
        sandbox.WaitUntilReady();
        return sandbox;
    }

    /// <summary>
    /// Until the server has seen the stranger's connections end, it may still close a new one as soon as it accepts it,
    /// as it does while it is short of descriptors; an answer shows that it accepts again.
    /// </summary>
    static void AwaitAccepting(int port)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            using var probe = new WireClient(port);
            probe.Send(eGS_DATA_UPDATE_REQ);
            if (probe.AwaitAnswerOrClose(eGS_DATA_UPDATE_ACK) || waited.Elapsed > TimeSpan.FromSeconds(20))
                return;
            Thread.Sleep(TimeSpan.FromMilliseconds(100));
        }
    }

    /// <summary>Connections round every port, a few from each address, so that no bound of an address stops them.</summary>
    static List<WireClient> FillTheTable(SandboxPorts ports)
    {
        int[] servers = [ports.Game, ports.Battle, ports.Chat, ports.Town, ports.Web];
        return
        [
            .. Enumerable
                .Range(0, StrangersConnections)
                .Select(i => new WireClient(
                    servers[i % servers.Length],
                    $"127.11.{i / ConnectionsPerAddress / 250}.{i / ConnectionsPerAddress % 250 + 1}"
                )),
        ];
    }
}
