using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What a script's connection makes of a server that ends it: it keeps what came before the end, and waits for
/// nothing after it. And players scripted at once, on threads of their own, are each their own player.
/// </summary>
public sealed class ScriptedConnectionTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void AnAnswerThatCameBeforeTheCloseIsKeptAndAWaitAfterItEndsAtOnceSayingWhy()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        int port = ((IPEndPoint)server.LocalEndpoint).Port;
        using var connection = new ScriptedConnection(port);
        using (var accepted = server.AcceptSocket())
            accepted.Send(Packets.BuildFrame(new VEvent(eGS_POST_LIST_ACK), WireEnd.Server, Packets.Unnumbered));

        connection.Await(eGS_POST_LIST_ACK);
        var waited = Assert.Throws<InvalidOperationException>(() => connection.Await(eGS_GUILD_LIST_ACK));
        Assert.Equal(
            $"The scripted player waited in vain for eGS_GUILD_LIST_ACK: the server closed its connection to port {port}.",
            waited.Message
        );
    }

    [Fact]
    public void PlayersScriptedAtOnceAreEachTheirOwn()
    {
        const int AtOnce = 32;
        using var start = new Barrier(AtOnce);
        var scripted = new ScriptedPlayer[AtOnce];
        var threads = Enumerable
            .Range(0, AtOnce)
            .Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                scripted[i] = Scripted($"player {i}");
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal(AtOnce, scripted.Distinct().Count());
    }
}
