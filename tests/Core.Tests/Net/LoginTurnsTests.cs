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
