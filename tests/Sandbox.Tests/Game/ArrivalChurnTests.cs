using System.Net.Sockets;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger on the player's own address who opens connections to the game server without pause, far past the new
/// connections that the address may open each second, each sending a heartbeat or nothing.
/// </summary>
public sealed class ArrivalChurnTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const int Churners = 2;
    const int SignIns = 20;

    [Fact]
    public void APlayerWhoLogsInAtOnceGetsInEveryTimeBesideAStrangersChurnOnItsAddress()
    {
        Assert.True(SignsIn());
        using var stop = new CancellationTokenSource();
        using var going = new CountdownEvent(Churners);
        var churners = Enumerable.Range(0, Churners).Select(_ => new Thread(() => Churn(going, stop.Token))).ToList();
        churners.ForEach(thread => thread.Start());
        going.Wait(TestContext.Current.CancellationToken);

        int signedIn = Enumerable.Range(0, SignIns).Count(_ => SignsIn());
        stop.Cancel();
        churners.ForEach(thread => thread.Join());

        // The player's connection that has sent nothing yet goes after the stranger's heartbeats and older silent
        // connections, and a newcomer that finds only kept ones waits for them rather than put one out.
        Assert.Equal(SignIns, signedIn);
        Assert.Contains(
            SandboxLog,
            logged => logged.Contains($"Port {Options.Ports.Game} closes new connections from 127.0.0.1")
        );
    }

    /// <summary>Signs in to the same guest, known after its first sign-in, on a new connection.</summary>
    bool SignsIn()
    {
        using var client = new WireClient(Options.Ports.Game);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin("player"));
        try
        {
            return client.Await(eAccountLogin_ACK).IsOK();
        }
        catch (Exception e) when (e is InvalidOperationException or SocketException)
        {
            return false;
        }
    }

    void Churn(CountdownEvent going, CancellationToken stop) =>
        ConnectionChurn.Run(Options.Ports.Game, Options.MostNewConnectionsPerSecond * 2, going, stop);
}
