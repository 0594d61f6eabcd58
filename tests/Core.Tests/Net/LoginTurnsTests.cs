using System.Net;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

public sealed class LoginTurnsTests
{
    private static readonly IPAddress crowd = IPAddress.Loopback;

    /// <summary>
    /// Past the bound an address's logins wait, each given its turn as one before it leaves and in the order in which
    /// they asked, while another address's go at once; once all have left the address starts afresh.
    /// </summary>
    [Fact]
    public void PastTheBoundLoginsWaitTheirTurnInOrderAndAnotherAddressDoesNot()
    {
        var turns = new LoginTurns(2);
        var asked = Enumerable
            .Range(0, 4)
            .Select(_ => turns.EnterAsync(crowd, TestContext.Current.CancellationToken))
            .ToList();
        Assert.Equal([true, true, false, false], asked.Select(turn => turn.IsCompleted));
        Assert.True(turns.EnterAsync(IPAddress.Parse("127.0.0.2"), TestContext.Current.CancellationToken).IsCompleted);

        turns.Leave(crowd);
        Assert.Equal([true, true, true, false], asked.Select(turn => turn.IsCompleted));
        turns.Leave(crowd);
        Assert.True(asked[3].IsCompleted);

        asked.Skip(2).ToList().ForEach(_ => turns.Leave(crowd));
        Assert.Equal(
            [true, true, false],
            Enumerable
                .Range(0, 3)
                .Select(_ => turns.EnterAsync(crowd, TestContext.Current.CancellationToken).IsCompleted)
        );
    }

    /// <summary>
    /// Past the bound, those that wait go by how many tries of their claim were there when they asked, then those that
    /// name what was there before, then in the order in which they asked: the player's login passes a stranger's
    /// later tries of one claim, and a known one passes sign-ups, while a stranger's later login of the same kind as the
    /// player's never passes it.
    /// </summary>
    [Theory]
    [InlineData("one known account again", "player", true, 1)]
    [InlineData("one known account again", "first sign-up", false, 1)]
    [InlineData("fresh sign-ups", "player", true, 0)]
    [InlineData("fresh sign-ups", "first sign-up", false, 8)]
    [InlineData("known accounts", "player", true, 8)]
    public void WaitingLoginsGoByTheirClaimsTriesThenByWhatTheyName(
        string strangersTries,
        string player,
        bool isPlayersKnown,
        int strangersBefore
    )
    {
        const int Tries = 8;
        var turns = new LoginTurns(1);
        var waiting = new List<(string Who, LoginClaim Claim, Task Turn)>();
        Assert.True(turns.EnterAsync(crowd, TestContext.Current.CancellationToken).IsCompleted);
        for (int tried = 0; tried < Tries; tried++)
            Enter(
                "stranger",
                strangersTries switch
                {
                    "one known account again" => new LoginClaim("stranger", IsKnown: true),
                    "fresh sign-ups" => new LoginClaim($"stranger {tried}", IsKnown: false),
                    _ => new LoginClaim($"stranger {tried}", IsKnown: true),
                }
            );
        Enter("player", new LoginClaim(player, isPlayersKnown));
        Enter("stranger later", new LoginClaim("stranger later", isPlayersKnown));

        var served = new List<string>();
        var leaving = default(LoginClaim);
        while (waiting.Count > 0)
        {
            turns.Leave(crowd, leaving);
            var next = Assert.Single(waiting, login => login.Turn.IsCompleted);
            waiting.Remove(next);
            served.Add(next.Who);
            leaving = next.Claim;
        }
        Assert.Equal(strangersBefore, served.IndexOf("player"));
        Assert.True(served.IndexOf("player") < served.IndexOf("stranger later"));

        void Enter(string who, LoginClaim claim) =>
            waiting.Add((who, claim, turns.EnterAsync(crowd, TestContext.Current.CancellationToken, claim)));
    }

    /// <summary>
    /// A login whose connection closes while it waits gives its place up at once: the one behind it is next, and the
    /// turn that it would have taken is never given nor has to be left.
    /// </summary>
    [Fact]
    public void ALoginThatClosesWhileItWaitsGivesItsPlaceToTheNext()
    {
        var turns = new LoginTurns(1);
        using var closing = new CancellationTokenSource();
        Assert.True(turns.EnterAsync(crowd, TestContext.Current.CancellationToken).IsCompleted);
        var closed = turns.EnterAsync(crowd, closing.Token);
        var next = turns.EnterAsync(crowd, TestContext.Current.CancellationToken);

        closing.Cancel();
        Assert.True(closed.IsCanceled);
        turns.Leave(crowd);
        Assert.True(next.IsCompleted);
        turns.Leave(crowd);
        Assert.True(turns.EnterAsync(crowd, TestContext.Current.CancellationToken).IsCompleted);
    }
}
