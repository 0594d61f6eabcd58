namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A stranger who opens connections without pause, on a clock that the test moves: past so many a second from its
/// address to each server, a connection must log in at once or is closed, and other addresses are not slowed.
/// </summary>
public sealed class NewConnectionPaceTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options => options with { MostNewConnectionsPerSecond = 4 },
        isClockStepped: true
    )
{
    [Fact]
    public void PastItsNewConnectionsAnAddressIsServedOnlyALoginThatComesFirst()
    {
        int most = Options.MostNewConnectionsPerSecond;
        Assert.All(Enumerable.Range(0, most), i => Assert.True(BeatsThenSignsIn($"guest {i}")));

        Assert.False(BeatsThenSignsIn("one too many"));
        Assert.True(SignsIn("at once"));
        Assert.True(BeatsThenSignsIn("elsewhere", from: "127.0.0.7"));
        SteppedClock!.Advance(TimeSpan.FromSeconds(1) / most);
        Assert.True(BeatsThenSignsIn("a moment later"));
        Assert.False(BeatsThenSignsIn("again too soon"));
        Assert.Single(
            SandboxLog,
            logged => logged.Contains($"Port {Options.Ports.Game} closes new connections from 127.0.0.1")
        );
    }

    bool SignsIn(string guestId, string from = "127.0.0.1") => SignsIn(guestId, from, beatsFirst: false);

    bool BeatsThenSignsIn(string guestId, string from = "127.0.0.1") => SignsIn(guestId, from, beatsFirst: true);

    bool SignsIn(string guestId, string from, bool beatsFirst)
    {
        using var client = new WireClient(Options.Ports.Game, from);
        if (beatsFirst)
            client.Send(eEIT_HEARTBIT_NOT);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        return client.AwaitAnswerOrClose(eAccountLogin_ACK);
    }
}
