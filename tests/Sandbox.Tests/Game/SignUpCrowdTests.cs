namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A crowd behind one address, such as a school's, signing up at once: far more than the logins that the address may
/// have under way, and than the new connections that it may open in a second, alone or beside a stranger on its
/// address who opens connections without pause.
/// </summary>
public sealed class SignUpCrowdTests() : SandboxFixture(PreparedAccount.New)
{
    const int Crowd = 300;

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void EveryOneOfACrowdSigningUpAtOnceFromOneAddressIsAnswered(int churners)
    {
        using var churn = new ConnectionChurn(Options.Ports.Game, churners, Options.MostNewConnectionsPerSecond * 2);
        var crowd = Enumerable.Range(0, Crowd).Select(SignUp).ToList();

        int answered = crowd.Count(newcomer => newcomer.AwaitAnswerOrClose(eAccountLogin_ACK));
        crowd.ForEach(newcomer => newcomer.Dispose());

        Assert.Equal(Crowd, answered);
    }

    WireClient SignUp(int newcomer)
    {
        var client = new WireClient(Options.Ports.Game);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin($"newcomer {newcomer}"));
        return client;
    }
}
