using System.Collections.Concurrent;
using System.Net;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Players sign in to their accounts beside strangers on their own address: half of the strangers sign in to
/// accounts of their own and send every request with random bodies, signing in again whenever the server closes them,
/// and the other half send such requests without ever signing in.
/// </summary>
public sealed class LoginBesideStrangersTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const int Strangers = 60;
    const int Logins = 16;

    /// <summary>
    /// The most of the address's logins and requests before a login that may be served between a player's login's
    /// arrival and its serving: those that the gate had taken already, those of the round being served, and a busy
    /// machine's delays on the login's way to the gate. It waited in its address's line behind every stranger's sign-in
    /// that came before it, and among the turns at the gate behind the others under way, up to 35 of them.
    /// </summary>
    const int MostAhead = 20;

    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly ConcurrentQueue<string> faults = [];

    /// <summary>
    /// Each player, which signed in a while ago, goes ahead of the strangers who sign in again and again, and ahead of
    /// their requests that will be refused.
    /// </summary>
    [Fact]
    public void APlayersLoginGoesAheadOfTheSignInsAndRefusedRequestsOfStrangersOnItsAddress()
    {
        var players = Enumerable.Range(0, Logins).Select(player => $"player {player}").ToList();
        players.ForEach(player => Scripted(player).LogIn().Dispose());
        using var stop = new CancellationTokenSource();
        int answered = 0;
        var threads = Enumerable
            .Range(0, Strangers)
            .Select(stranger => new Thread(() =>
                Pester(stranger, () => Interlocked.Increment(ref answered), stop.Token)
            ))
            .ToList();
        threads.ForEach(thread => thread.Start());
        try
        {
            var ahead = ServedAheadOfSignIns(IPAddress.Loopback, players.ToHashSet());
            foreach (var player in players)
            {
                int before = Volatile.Read(ref answered);
                Assert.True(
                    SpinWait.SpinUntil(() => Volatile.Read(ref answered) >= before + 5 * Strangers, patience),
                    "the strangers are answered meanwhile"
                );
                Scripted(player).LogIn().Dispose();
            }
            Assert.Empty(faults);
            Assert.Equal(Logins, ahead.Count);
            Assert.All(ahead, served => Assert.InRange(served, 0, MostAhead));
        }
        finally
        {
            stop.Cancel();
            threads.ForEach(thread => thread.Join());
        }
    }

    /// <summary>One of the strangers, every other one signed in to an account of its own.</summary>
    void Pester(int stranger, Action answered, CancellationToken stop)
    {
        try
        {
            new GamePest(
                Options.Ports.Game,
                "127.0.0.1",
                stranger % 2 == 0 ? $"stranger {stranger}" : null,
                stranger,
                stranger
            )
            {
                Answered = answered,
            }.Run(stop);
        }
        catch (Exception e)
        {
            faults.Enqueue($"stranger {stranger}: {e.Message}");
        }
    }
}
