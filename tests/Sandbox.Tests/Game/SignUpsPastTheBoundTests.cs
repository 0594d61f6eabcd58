namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// Sign-ups from an address that has made as many accounts as it may this hour, each of which would otherwise have a
/// whole prepared account and its neighbours copied for it before it is refused.
/// </summary>
public sealed class SignUpsPastTheBoundTests()
    : SandboxFixture(PreparedAccount.MidGame, options => options with { MostSignUpsPerAddressHourly = 1 })
{
    const int Refused = 8;

    /// <summary>
    /// Nothing is made ahead for a sign-up that the bound refuses: the account made next, on another address, follows
    /// the last one made as closely as one made just after it, rather than past what each refused one had reserved.
    /// </summary>
    [Fact]
    public void ASignUpPastTheHourlyBoundHasNothingMadeAheadForIt()
    {
        long first = SignUp("127.0.0.1", "first");
        long second = SignUp("127.0.0.2", "second");
        for (int refused = 0; refused < Refused; refused++)
            Assert.Equal(eFRET_FAILED, SignUpRefused("127.0.0.1", $"refused {refused}"));
        long third = SignUp("127.0.0.3", "third");

        Assert.Equal(second - first, third - second);
    }

    long SignUp(string from, string guestId)
    {
        var answer = Answer(from, guestId);
        Assert.True(answer.IsOK());
        return answer.Read().Get<VAccountInfo>().m_nAccountUID;
    }

    VError SignUpRefused(string from, string guestId) => Answer(from, guestId).m_eRetValue;

    VEvent Answer(string from, string guestId)
    {
        using var link = new WireClient(Options.Ports.Game, from);
        link.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        return link.Await(eAccountLogin_ACK);
    }
}
