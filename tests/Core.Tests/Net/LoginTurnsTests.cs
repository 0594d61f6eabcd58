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
    /// Among logins alike, the claim given its turn longest ago, or never, goes first: a player who signed in a while
    /// ago passes a stranger who signs in to its own accounts again and again, though it asked after them. The address
    /// remembers while any of its logins is under way, as one of a crowd is.
    /// </summary>
    [Fact]
    public void AClaimGivenItsTurnLongestAgoGoesFirst()
    {
        var turns = new LoginTurns(2);
        Assert.True(turns.EnterAsync(crowd, TestContext.Current.CancellationToken).IsCompleted);
        var player = new LoginClaim("player", IsKnown: true);
        var strangers = Enumerable.Range(0, 3).Select(i => new LoginClaim($"stranger {i}", IsKnown: true)).ToList();
        foreach (var claim in (LoginClaim[])[player, .. strangers])
        {
            Assert.True(turns.EnterAsync(crowd, TestContext.Current.CancellationToken, claim).IsCompleted);
            turns.Leave(crowd, claim);
        }

        Assert.True(turns.EnterAsync(crowd, TestContext.Current.CancellationToken, strangers[0]).IsCompleted);
        var again = strangers
            .Skip(1)
            .Select(claim => turns.EnterAsync(crowd, TestContext.Current.CancellationToken, claim));
        var waiting = again.ToList();
        var players = turns.EnterAsync(crowd, TestContext.Current.CancellationToken, player);
        turns.Leave(crowd, strangers[0]);

        Assert.True(players.IsCompleted);
        Assert.All(waiting, turn => Assert.False(turn.IsCompleted));
    }

    /// <summary>
    /// No more than a few logins of one claim are served at once, such as a stranger's requests that name nothing, even
    /// while places are free, so that a login of another claim finds one; the next of the claim goes once one has left.
    /// </summary>
    [Fact]
    public void OneClaimTakesOnlyAFewPlacesAndLeavesTheRestToOthers()
    {
        var turns = new LoginTurns(LoginTurns.MostOfOneClaim * 4);
        var nothing = Enumerable
            .Range(0, LoginTurns.MostOfOneClaim + 2)
            .Select(_ => turns.EnterAsync(crowd, TestContext.Current.CancellationToken))
            .ToList();
        Assert.Equal(LoginTurns.MostOfOneClaim, nothing.Count(turn => turn.IsCompleted));
        Assert.True(
            turns
                .EnterAsync(crowd, TestContext.Current.CancellationToken, new LoginClaim("player", IsKnown: true))
                .IsCompleted
        );

        turns.Leave(crowd);
        Assert.Equal(LoginTurns.MostOfOneClaim + 1, nothing.Count(turn => turn.IsCompleted));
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
