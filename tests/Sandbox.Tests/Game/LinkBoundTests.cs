namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What a stranger on the players' own address can make the servers keep once it has signed in, or by many frames
/// half-sent: accounts without end, and memory for frames that never finish.
/// </summary>
public sealed class LinkBoundTests()
    : SandboxFixture(
        PreparedAccount.MidGame,
        options => options with { MostSignUpsPerAddressHourly = 4, MostLoggedInPerAddress = 3 }
    )
{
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

    /// <summary>
    /// A stranger on the players' own address keeps as many signed in as the address may; a player's login past them
    /// puts out the connection that has been silent longest, and the others, the player's among them, are served.
    /// </summary>
    [Fact]
    public void ALoginPastWhatAnAddressMayHoldPutsOutItsConnectionSilentLongest()
    {
        var stranger = Enumerable
            .Range(0, Options.MostLoggedInPerAddress)
            .Select(i => SignedIn($"stranger {i}"))
            .ToList();
        Asks(stranger[0]);

        using var player = SignedIn("player");
        Assert.InRange(stranger[1].AwaitClosed(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Asks(player);
        Asks(stranger[0]);
        Asks(stranger[2]);
        stranger.ForEach(connection => connection.Dispose());
        Assert.Single(
            SandboxLog,
            logged => logged.Contains("that were silent longest: 3 of its connections are logged in")
        );
    }

    /// <summary>
    /// A player signed in to its known account says nothing for a while, while a stranger on its address signs in fresh
    /// guests and asks on each: the stranger's login past what the address may hold puts out its own oldest, since its
    /// fresh sign-ins have shown no key of the servers', and the quiet player is still served.
    /// </summary>
    [Fact]
    public void ALoginPastWhatAnAddressMayHoldPutsOutAFreshSignInBeforeAQuietPlayersKnownOne()
    {
        SignedIn("player").Dispose();
        using var player = SignedIn("player");
        var stranger = Enumerable
            .Range(0, Options.MostLoggedInPerAddress)
            .Select(i =>
            {
                var signedIn = SignedIn($"stranger {i}");
                // Answered before the next signs in, so that each is heard after the one before it.
                Asks(signedIn);
                return signedIn;
            })
            .ToList();

        Assert.InRange(stranger[0].AwaitClosed(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Asks(player);
        stranger.ForEach(connection => connection.Dispose());
    }

    static void Asks(WireClient client)
    {
        client.Send(eGS_POST_LIST_REQ);
        client.Await(eGS_POST_LIST_ACK);
    }

    /// <summary>
    /// Strangers on many addresses keep half-sent frames of the largest size coming on dozens of connections each, past
    /// the bound for them all: their own connections go, while a player on a slow or lossy link, whose
    /// small and larger frames arrive in halves far apart, is answered every time, on an address of its own or on one
    /// of theirs.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.2")]
    [InlineData("127.6.0.1")]
    public void HalfSentFramesPastTheBoundCloseTheStrangersAndNotAPlayersSlowFrames(string playerAddress)
    {
        using var flood = new HalfSentFlood(Options.Ports.Game, perAddress: 32);
        using var player = new WireClient(Options.Ports.Game, playerAddress);
        player.Send(eAccountLogin_REQ, WireClient.GuestLogin("player"));
        Assert.True(player.Await(eAccountLogin_ACK).IsOK());

        foreach (var (gap, padding) in new[] { (0.3, 0), (1, 0), (0.3, 60 << 10) })
        {
            byte[] request = Packets.BuildFrame(
                WireClient.Event(eGS_GUILD_LIST_REQ, body => Pad(body, padding)),
                WireEnd.Client,
                Packets.Unnumbered
            );
            player.SendRaw(request.AsSpan(0, request.Length / 2));
            // Every stranger's connection is put out and replaced meanwhile, whatever the machine's pace.
            flood.AwaitClosed(flood.Connections * 3 / 2);
            Thread.Sleep(TimeSpan.FromSeconds(gap));
            player.SendRaw(request.AsSpan(request.Length / 2));
            Assert.True(player.AwaitAnswerOrClose(eGS_GUILD_LIST_ACK), $"{request.Length} bytes {gap} s apart");
        }
        Assert.Contains(
            SandboxLog,
            logged => logged.Contains($"whose half-sent frames held more than {Options.MostHalfSentBytes} bytes")
        );
    }

    /// <summary>Words that do not compress, which the request's handler reads none of.</summary>
    static void Pad(VEventBuff body, int bytes)
    {
        var random = new Random(bytes);
        for (int word = 0; word < bytes / sizeof(long); word++)
            body.Put(random.NextInt64());
    }

    WireClient SignedIn(string guestId)
    {
        var client = new WireClient(Options.Ports.Game);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        Assert.True(client.Await(eAccountLogin_ACK).IsOK());
        return client;
    }

    VError SignIn(string guestId, string from = "127.0.0.1")
    {
        using var client = new WireClient(Options.Ports.Game, from);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        return client.Await(eAccountLogin_ACK).m_eRetValue;
    }
}
