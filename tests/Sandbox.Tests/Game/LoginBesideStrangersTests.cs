using System.Collections.Concurrent;
using System.Net;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A player signs in to its account again and again beside strangers on its own address: half of them sign in to
/// accounts of their own and send every request with random bodies, signing in again whenever the server closes them,
/// and the other half send such requests without ever signing in.
/// </summary>
public sealed class LoginBesideStrangersTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const int Strangers = 40;
    const int Logins = 8;

    /// <summary>
    /// The most of the address's logins and requests before a login that may be served between the player's login's
    /// arrival and its serving: those that the gate had taken already, and the few of the address that join each round
    /// of turns. It waited in its address's line behind every stranger's sign-in that came before it, and among the turns
    /// at the gate behind the 31 others of the address's logins under way, up to 32 of them.
    /// </summary>
    const int MostAhead = 10;

    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly ConcurrentQueue<string> faults = [];

    /// <summary>
    /// The player, which signed in a while ago, goes ahead of the strangers who sign in again and again, and ahead of
    /// their requests that will be refused.
    /// </summary>
    [Fact]
    public void APlayersLoginGoesAheadOfTheSignInsAndRefusedRequestsOfStrangersOnItsAddress()
    {
        Scripted("honest").LogIn().Dispose();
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
            var ahead = ServedAheadOfSignIn(IPAddress.Loopback, "honest");
            for (int login = 0; login < Logins; login++)
            {
                int before = Volatile.Read(ref answered);
                Assert.True(
                    SpinWait.SpinUntil(() => Volatile.Read(ref answered) >= before + 5 * Strangers, patience),
                    "the strangers are answered meanwhile"
                );
                Scripted("honest").LogIn().Dispose();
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
