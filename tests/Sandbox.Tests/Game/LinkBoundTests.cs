namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What a stranger on the players' own address can make the servers keep once it has signed in, or by many frames
/// half-sent: accounts without end, and memory for frames that never finish.
/// </summary>
public sealed class LinkBoundTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options => options with { MostSignUpsPerAddressHourly = 4, MostHalfSentBytes = 1 << 20 }
    )
{
    /// <summary>Most of a frame of the largest size, whose last bytes never come.</summary>
    static readonly byte[] halfSent = [.. BitConverter.GetBytes(Packets.MaxSize), .. new byte[Packets.MaxSize - 1024]];

    /// <summary>Known sign-ins, and those of other addresses, still sign in once the address has made its accounts.</summary>
    [Fact]
    public void AnAddressMakesSoManyAccountsAnHourAndKnownOnesStillSignIn()
    {
        var made = Enumerable.Range(0, Options.MostSignUpsPerAddressHourly).Select(i => $"newcomer {i}").ToList();
        made.ForEach(guest => Assert.Equal(eFRET_OK, SignIn(guest)));

        Assert.Equal(eFRET_FAILED, SignIn("one too many"));
        Assert.Equal(eFRET_FAILED, SignIn("and another"));
        Assert.Equal(eFRET_OK, SignIn(made[0]));
        Assert.Equal(eFRET_OK, SignIn("elsewhere", from: "127.0.0.7"));
        Assert.Single(SandboxLog, logged => logged.Contains("further sign-ups are refused"));
    }

    /// <summary>Within their frame time, strangers' half-sent frames together may hold no more than the bound.</summary>
    [Fact]
    public void HalfSentFramesTogetherAreBoundedAndThoseBegunFirstAreClosed()
    {
        var strangers = Enumerable
            .Range(0, 20)
            .Select(i => new WireClient(Options.Ports.Game, $"127.16.0.{i + 1}"))
            .ToList();
        strangers.ForEach(stranger => stranger.SendRaw(halfSent));

        Assert.InRange(strangers[0].AwaitClosed(), TimeSpan.Zero, Options.FrameTime / 4);
        Assert.Equal(eFRET_OK, SignIn("player"));
        strangers.ForEach(stranger => stranger.Dispose());
        Assert.Single(SandboxLog, logged => logged.Contains("whose half-sent frames held more than 1048576 bytes"));
    }

    VError SignIn(string guestId, string from = "127.0.0.1")
    {
        using var client = new WireClient(Options.Ports.Game, from);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        return client.Await(eAccountLogin_ACK).m_eRetValue;
    }
}
