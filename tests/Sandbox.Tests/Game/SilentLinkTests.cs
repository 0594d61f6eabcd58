namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Signed-in connections that never speak, which would otherwise fill the process's table of descriptors, on a clock
/// that the test moves.
/// </summary>
public sealed class SilentLinkTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options => options with { SilenceTime = TimeSpan.FromSeconds(2) },
        isClockStepped: true
    )
{
    [Fact]
    public void ASignedInConnectionThatSendsNothingIsClosedAndOneThatBeatsStays()
    {
        using var silent = SignedIn("silent");
        using var beating = SignedIn("beating");
        for (var beat = TimeSpan.Zero; beat < Options.SilenceTime * 3; beat += Options.SilenceTime / 4)
        {
            int answered = EventsAnswered;
            Assert.True(beating.Send(eEIT_HEARTBIT_NOT));
            Assert.True(SpinWait.SpinUntil(() => EventsAnswered > answered, TimeSpan.FromSeconds(30)));
            SteppedClock!.Advance(Options.SilenceTime / 4);
        }

        // While the clock stands still nothing but its silence closes it, however late the look for silence runs.
        silent.AwaitClosed();
        beating.Send(eGS_POST_LIST_REQ);
        beating.Await(eGS_POST_LIST_ACK);
        Assert.Single(SandboxLog, logged => logged.Contains("logged-in connections that sent nothing for 2 s"));
    }

    /// <summary>
    /// A player in the town whose link carries nothing while it speaks over its side channel is heard all the same,
    /// and its link stays past the silence time.
    /// </summary>
    [Fact]
    public void APlayerHeardOnlyOverItsSideChannelStaysPastTheSilenceTime()
    {
        var player = Scripted("speaker").Join();
        player.EnterTown();
        // The ping's two copies vouch for the side channel.
        Assert.True(player.Town.Try(ePing_REQ, body => body.Put(0f)).IsOK());
        for (var beat = TimeSpan.Zero; beat < Options.SilenceTime * 3; beat += Options.SilenceTime / 4)
        {
            int answered = EventsAnswered;
            player.Game.Send(eEIT_HEARTBIT_NOT);
            Assert.True(player.Town.SendByDatagram(eAreaChat_NOT, body => body.Put("still here")));
            Assert.True(SpinWait.SpinUntil(() => EventsAnswered > answered + 1, TimeSpan.FromSeconds(30)));
            SteppedClock!.Advance(Options.SilenceTime / 4);
        }

        Assert.True(player.Town.Try(ePing_REQ, body => body.Put(0f)).IsOK());
        Assert.DoesNotContain(SandboxLog, logged => logged.Contains($"Port {Options.Ports.Town} closes"));
    }

    WireClient SignedIn(string guestId)
    {
        var client = new WireClient(Options.Ports.Game);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        Assert.True(client.Await(eAccountLogin_ACK).IsOK());
        return client;
    }
}
