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
    public void TheProcessOutlivesAFullTableAndAcceptsAgainOnceTheStrangerLeaves()
    {
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        using var present = new ScriptedPlayer(ports, "present").Join();

        var stranger = FillTheTable(ports.Game, ports.Battle, ports.Chat, ports.Town, ports.Web);
        AwaitShort();
        present.Game.Ask(eGS_POST_LIST_REQ);
        stranger.ForEach(connection => connection.Dispose());

        Assert.True(Eventually(() => SignsIn(ports.Game, "newcomer")));
        Assert.True(
            Eventually(() => Downloads($"http://{ProtocolServer.Host}:{ports.Web}/AppCheck/CheckAppState.aspx"))
        );
        present.Game.Ask(eGS_POST_LIST_REQ);
        Assert.Empty(sandbox.Complaints);
        Assert.Single(printed, line => line.Contains("short of file descriptors"));
    }

    /// <summary>
    /// A stranger fills the table with idle connections to the web port alone, a few from each of many addresses: they
    /// hold descriptors as the game's servers' connections do, so they go, and a quiet player's connections stay.
    /// </summary>
    [Fact]
    public void AStrangersIdleWebConnectionsGoBeforeAQuietPlayersOwn()
    {
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        using var present = new ScriptedPlayer(ports, "present").Join();

        var stranger = FillTheTable(ports.Web);
        AwaitShort();
        present.Game.Ask(eGS_POST_LIST_REQ);
        present.Say("still here");
        stranger.ForEach(connection => connection.Dispose());
        Assert.True(
            Eventually(() => Downloads($"http://{ProtocolServer.Host}:{ports.Web}/AppCheck/CheckAppState.aspx"))
        );
        Assert.Empty(sandbox.Complaints);
    }

    /// <summary>
    /// A stranger on the players' own address signs in fresh guests and keeps their connections without a word until
    /// the table is full; the newcomer's try puts out those silent longest, and its next try is served.
    /// </summary>
    [Fact]
    public void SignedInConnectionsThatNeverSpeakGiveWayToANewcomer()
    {
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        var stranger = SignInUntilShort(ports.Game);

        Assert.True(Eventually(() => SignsIn(ports.Game, "newcomer")));
        Assert.InRange(stranger[0].AwaitClosed(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        stranger.ForEach(connection => connection.Dispose());
        Assert.Empty(sandbox.Complaints);
    }

    /// <summary>
    /// A stranger on an address of its own signs in fresh guests and keeps them without a word until the table is full;
    /// its connections go, since its address holds the most, and a quiet player's on another address stay.
    /// </summary>
    [Fact]
    public void AQuietPlayerKeepsItsConnectionsWhileTheStrangerWhoHoldsTheMostLosesItsOwn()
    {
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        using var present = new ScriptedPlayer(ports, "present").Join();

        var stranger = SignInUntilShort(ports.Game, from: "127.0.0.9");
        Assert.InRange(stranger[0].AwaitClosed(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        present.Game.Ask(eGS_POST_LIST_REQ);
        present.Say("still here");
        stranger.ForEach(connection => connection.Dispose());
        Assert.Empty(sandbox.Complaints);
    }

    /// <summary>
    /// A stranger on an address of its own signs in fresh guests until the table is full and beats on each, so that
    /// each is heard since its login, while a quiet player has said nothing on its chat connection since it logged in
    /// there: the stranger's fresh sign-ins have shown no key of the servers' and go, and the player's chat stays.
    /// </summary>
    [Fact]
    public void AQuietPlayersChatConnectionOutlastsAStrangersBeatingSignIns()
    {
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        using var present = new ScriptedPlayer(ports, "present").Join();

        var stranger = SignInUntilShort(ports.Game, from: "127.0.0.9", beats: true);
        Assert.InRange(stranger[0].AwaitClosed(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        present.Say("still here");
        present.Game.Ask(eGS_POST_LIST_REQ);
        stranger.ForEach(connection => connection.Dispose());
        Assert.Empty(sandbox.Complaints);
    }

    /// <summary>
    /// A stranger on an address of its own churns connections without a login past the table, as fast as it can: the
    /// connections that the servers have accepted and not yet begun to serve hold descriptors too, and go first with the
    /// stranger's others, so that a quiet player's connections stay.
    /// </summary>
    [Fact]
    public void AQuietPlayerKeepsItsConnectionsWhileAStrangerChurnsPastTheTable()
    {
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        using var present = new ScriptedPlayer(ports, "present").Join();

        using (
            new ConnectionChurn(
                ports.Game,
                threadCount: 4,
                goingPast: StrangersConnections * 8,
                from: "127.0.0.9",
                send: (connection, _) =>
                {
                    // A resumption of nobody, and another behind it that waits for its answer to be read.
                    for (int sent = 0; sent < 2; sent++)
                        connection.Send(eGS_RECONNECTION_CHECK_REQ, body => body.Put(1).Put(-1L));
                }
            )
        )
            AwaitShort();
        present.Game.Ask(eGS_POST_LIST_REQ);
        present.Say("still here");
        Assert.Empty(sandbox.Complaints);
    }

    /// <summary>
    /// A stranger on an address of its own churns connections past the table as fast as it can while a player on
    /// another signs in again and again: a sign-in whose descriptor falls in the reserve stays, since the stranger's
    /// connections go before it, and each is answered at its first try.
    /// </summary>
    [Fact]
    public void APlayerSignsInAtEachTryWhileAStrangerChurnsPastTheTable()
    {
        const int SignIns = 40;
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        Assert.True(SignsIn(ports.Game, "player"));

        int signedIn;
        using (
            new ConnectionChurn(
                ports.Game,
                threadCount: 4,
                goingPast: StrangersConnections,
                from: "127.0.0.9",
                send: (_, _) => { }
            )
        )
        {
            AwaitShort();
            signedIn = Enumerable.Range(0, SignIns).Count(_ => SignsIn(ports.Game, "player"));
        }
        Assert.Equal(SignIns, signedIn);
        Assert.Empty(sandbox.Complaints);
    }

    /// <summary>
    /// Many players signed in behind one address, each heard since its login, beside a stranger who signs in idle
    /// guests in turn from a few addresses of its own, far past the table: the stranger's sign-ins, which say nothing
    /// after their login, go before any player's connection, however few each of its addresses holds.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void ManyPlayersBehindOneAddressKeepTheirConnectionsBesideAStrangersIdleSignIns(int strangersAddresses)
    {
        const int Players = 60;
        const int StrangersSignIns = 450;
        var ports = SandboxPorts.FindFree();
        using var sandbox = StartWithFewDescriptors(ports);
        var players = Enumerable.Range(0, Players).Select(player => new WireClient(ports.Game)).ToList();
        for (int player = 0; player < Players; player++)
        {
            players[player].Send(eAccountLogin_REQ, WireClient.GuestLogin($"player {player}"));
            Assert.True(players[player].AwaitAnswerOrClose(eAccountLogin_ACK));
            Assert.True(AsksForMail(players[player]));
        }

        var stranger = Enumerable
            .Range(0, StrangersSignIns)
            .Select(signIn =>
            {
                var client = new WireClient(ports.Game, $"127.0.0.{20 + signIn % strangersAddresses}");
                client.Send(eAccountLogin_REQ, WireClient.GuestLogin($"stranger {signIn}"));
                client.AwaitAnswerOrClose(eAccountLogin_ACK);
                return client;
            })
            .ToList();

        Assert.Contains(printed, line => line.Contains("short of file descriptors"));
        Assert.Equal(Players, players.Count(AsksForMail));
        stranger.ForEach(connection => connection.Dispose());
        players.ForEach(connection => connection.Dispose());
        Assert.Empty(sandbox.Complaints);
    }

    static bool AsksForMail(WireClient player) =>
        player.Send(eGS_POST_LIST_REQ) && player.AwaitAnswerOrClose(eGS_POST_LIST_ACK);

    /// <summary>Fresh guests, each kept signed in, until the sandbox says that it is short of descriptors.</summary>
    /// <param name="beats">Sends a heartbeat on each once it is signed in, as a client that is heard from does.</param>
    List<WireClient> SignInUntilShort(int port, string from = "127.0.0.1", bool beats = false)
    {
        List<WireClient> signedIn = [];
        while (
            !printed.Any(line => line.Contains("short of file descriptors")) && signedIn.Count < StrangersConnections
        )
        {
            var client = new WireClient(port, from);
            client.Send(eAccountLogin_REQ, WireClient.GuestLogin($"stranger {signedIn.Count}"));
            signedIn.Add(client);
            if (!client.AwaitAnswerOrClose(eAccountLogin_ACK))
                break;
            if (beats)
                client.Send(eEIT_HEARTBIT_NOT);
        }
        return signedIn;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    SandboxProcess StartWithFewDescriptors(SandboxPorts ports)
    {
        File.WriteAllText(Path.Combine(folder, "cipher.key"), CipherKey);
        var limited = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", $"ulimit -n {DescriptorLimit} && exec \"$@\"", "sh", "dotnet", Launcher.Assembly },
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
    /// Until the servers have seen the stranger's connections end, and taken in those that waited to be accepted, they
    /// may still close a new one as soon as they accept it, as they do while short of descriptors; so a client tries
    /// again, as the game's does, until it is served.
    /// </summary>
    static bool Eventually(Func<bool> attempt)
    {
        var waited = Stopwatch.StartNew();
        while (!attempt())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(20))
                return false;
            Thread.Sleep(TimeSpan.FromMilliseconds(100));
        }
        return true;
    }

    static bool SignsIn(int port, string guestId)
    {
        using var player = new WireClient(port);
        player.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        return player.AwaitAnswerOrClose(eAccountLogin_ACK);
    }

    static bool Downloads(string url)
    {
        using var download = HttpFetch.Get(url);
        download.Completion.Wait();
        return download.Error is null;
    }

    /// <summary>Until the servers have found the process short of descriptors and put connections out.</summary>
    void AwaitShort() =>
        Assert.True(
            SpinWait.SpinUntil(
                () => printed.Any(line => line.Contains("short of file descriptors")),
                TimeSpan.FromSeconds(60)
            ),
            "The sandbox never found itself short of file descriptors."
        );

    /// <summary>Connections round the ports, a few from each address, so that no bound of an address stops them.</summary>
    static List<WireClient> FillTheTable(params int[] servers) =>
        [
            .. Enumerable
                .Range(0, StrangersConnections)
                .Select(i => new WireClient(
                    servers[i % servers.Length],
                    $"127.11.{i / ConnectionsPerAddress / 250}.{i / ConnectionsPerAddress % 250 + 1}"
                )),
        ];
}
