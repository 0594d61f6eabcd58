namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A crowd of sign-ups sent at once from the players' own address, past the bound on the accounts that an address makes
/// in an hour: no more are made than the bound, those refused keep nothing and are refused again, the burst takes one
/// line of the log, and the accounts already made on that address, and others' addresses, still sign in.
/// </summary>
public sealed class HostileSignUpTests()
    : SandboxFixture(PreparedAccount.New, options => options with { MostSignUpsPerAddressHourly = 4 })
{
    const int Crowd = 16;

    [Fact]
    public void ACrowdOfSignUpsAtOnceMakesNoMoreAccountsThanTheBound()
    {
        var guests = Enumerable.Range(0, Crowd).Select(guest => $"crowd {guest}").ToList();
        var answers = SignInAtOnce(guests);
        var made = guests.Where((_, guest) => answers[guest] == eFRET_OK).ToList();
        var refused = guests.Except(made).ToList();

        Assert.Equal(Options.MostSignUpsPerAddressHourly, made.Count);
        Assert.All(refused.Select(guest => answers[guests.IndexOf(guest)]), code => Assert.Equal(eFRET_FAILED, code));
        Assert.All(SignInAtOnce(refused), code => Assert.Equal(eFRET_FAILED, code));
        Assert.All(SignInAtOnce(made), code => Assert.Equal(eFRET_OK, code));
        Assert.Equal(eFRET_OK, SignIn(new WireClient(Options.Ports.Game, "127.0.0.9"), "elsewhere"));
        Assert.Single(SandboxLog, logged => logged.Contains("further sign-ups are refused"));
        Assert.DoesNotContain(SandboxLog, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>A refused sign-up leaves its link open, on which more are refused alike and log nothing more.</summary>
    [Fact]
    public void SignUpsAgainOnARefusedLinkAreRefusedAlike()
    {
        SignInAtOnce([.. Enumerable.Range(0, Options.MostSignUpsPerAddressHourly).Select(guest => $"made {guest}")]);
        using var link = new WireClient(Options.Ports.Game);
        for (int again = 0; again < Crowd; again++)
        {
            link.Send(eAccountLogin_REQ, WireClient.GuestLogin($"again {again}"));
            Assert.Equal(eFRET_FAILED, link.Await(eAccountLogin_ACK).m_eRetValue);
        }
        Assert.Equal(eFRET_OK, SignIn(new WireClient(Options.Ports.Game), "made 0"));
        Assert.Single(SandboxLog, logged => logged.Contains("further sign-ups are refused"));
    }

    /// <summary>Sends each guest's sign-in on a link of its own, all before the first answer is read.</summary>
    List<VError> SignInAtOnce(List<string> guests)
    {
        var links = guests.Select(_ => new WireClient(Options.Ports.Game)).ToList();
        for (int guest = 0; guest < guests.Count; guest++)
            links[guest].Send(eAccountLogin_REQ, WireClient.GuestLogin(guests[guest]));
        var answers = links.Select(link => link.Await(eAccountLogin_ACK).m_eRetValue).ToList();
        links.ForEach(link => link.Dispose());
        return answers;
    }

    static VError SignIn(WireClient link, string guestId)
    {
        using (link)
        {
            link.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
            return link.Await(eAccountLogin_ACK).m_eRetValue;
        }
    }
}
