namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger who opens connections without pause, on a clock that the test moves: its address opens so many a second
/// to each server, and other addresses are not slowed.
/// </summary>
public sealed class NewConnectionPaceTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options => options with { MostNewConnectionsPerSecond = 4 },
        isClockStepped: true
    )
{
    [Fact]
    public void AnAddressOpensSoManyConnectionsASecondAndOthersAreNotSlowed()
    {
        int most = Options.MostNewConnectionsPerSecond;
        Assert.All(Enumerable.Range(0, most), i => Assert.True(SignsIn($"guest {i}")));

        Assert.False(SignsIn("one too many"));
        Assert.False(SignsIn("and another"));
        Assert.True(SignsIn("elsewhere", from: "127.0.0.7"));
        SteppedClock!.Advance(TimeSpan.FromSeconds(1) / most);
        Assert.True(SignsIn("a moment later"));
        Assert.False(SignsIn("again too soon"));
        Assert.Single(
            SandboxLog,
            logged => logged.Contains($"Port {Options.Ports.Game} closes new connections from 127.0.0.1")
        );
    }

    bool SignsIn(string guestId, string from = "127.0.0.1")
    {
        using var client = new WireClient(Options.Ports.Game, from);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        return client.AwaitAnswerOrClose(eAccountLogin_ACK);
    }
}
