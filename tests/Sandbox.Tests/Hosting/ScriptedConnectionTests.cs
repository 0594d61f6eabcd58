/*
 * Runs scripted connections against a bare loopback listener, and scripted players against the
 * fixture's sandbox, to check how they behave at a close and under threads. The listener tests
 * play the server themselves: they accept the connection and write hand-built frames to it. The
 * player tests line their threads up on a barrier, so that the calls under test overlap, and join
 * them before looking at the results.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What a script's connection makes of a server that ends it: it keeps what came before the end, and waits for
/// nothing after it. And players scripted at once, on threads of their own, are each their own player, while the
/// threads of one player share its connections and what comes on them.
/// </summary>
public sealed class ScriptedConnectionTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void AnAnswerThatCameBeforeTheCloseIsKeptAndAWaitAfterItEndsAtOnceSayingWhy()
    {
        // Port 0 lets the system choose a free port, which is known only once the listener has
        // started.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        int port = ((IPEndPoint)server.LocalEndpoint).Port;
        using var connection = new ScriptedConnection(port);
        // The socket is disposed right after the send, so the close follows the frame on the wire.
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
        // Nobody passes until all 32 have signalled, so the count must match the number of
        // threads.
        using var start = new Barrier(AtOnce);
        var scripted = new ScriptedPlayer[AtOnce];
        var threads = Enumerable
            .Range(0, AtOnce)
            .Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                // Each thread writes only its own slot, so the array needs no lock.
                scripted[i] = Scripted($"player {i}");
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal(AtOnce, scripted.Distinct().Count());
    }

    [Fact]
    public void APlayersConnectionsAskedForOnThreadsAtOnceAreOneToEachServer()
    {
        const int AtOnce = 16;
        var player = Scripted("player");
        using var start = new Barrier(AtOnce);
        var asked = new ScriptedConnection[AtOnce];
        var threads = Enumerable
            .Range(0, AtOnce)
            .Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                asked[i] = i % 2 == 0 ? player.Game : player.Chat;
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // Distinct keeps first-seen order: slot 0 asked for Game and slot 1 for Chat. A second
        // connection to either server would add a third element.
        Assert.Equal([player.Game, player.Chat], asked.Distinct());
    }

    [Fact]
    public async Task EventsAwaitedOnTwoThreadsAtOnceAreEachTakenOnce()
    {
        const int EachKind = 5000;
        EEventID[] kinds = [eGS_POST_LIST_ACK, eGS_GUILD_LIST_ACK];
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var connection = new ScriptedConnection(((IPEndPoint)server.LocalEndpoint).Port);
        using var accepted = server.AcceptSocket();
        // ToArray starts both waiters now; left lazy, the query would start them only at WhenAll,
        // after the send.
        var waiters = kinds
            .Select(kind =>
                Task.Run(
                    () =>
                    {
                        for (int taken = 0; taken < EachKind; taken++)
                            connection.Await(kind);
                    },
                    TestContext.Current.CancellationToken
                )
            )
            .ToArray();

        var frames = kinds.Select(kind => Packets.BuildFrame(new VEvent(kind), WireEnd.Server, Packets.Unnumbered));
        // One send carries 5000 pairs, the two kinds alternating, so both waiters contend for the
        // same stream.
        accepted.Send([.. Enumerable.Repeat(frames.SelectMany(frame => frame), EachKind).SelectMany(pair => pair)]);

        await Task.WhenAll(waiters);
        // Each waiter took 5000 events; one event handed out twice would leave another behind
        // here.
        Assert.Empty(connection.TakeAll(kinds));
    }
}
