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
        var asked = Enumerable.Range(0, 4).Select(_ => turns.EnterAsync(crowd)).ToList();
        Assert.Equal([true, true, false, false], asked.Select(turn => turn.IsCompleted));
        Assert.True(turns.EnterAsync(IPAddress.Parse("127.0.0.2")).IsCompleted);

        turns.Leave(crowd);
        Assert.Equal([true, true, true, false], asked.Select(turn => turn.IsCompleted));
        turns.Leave(crowd);
        Assert.True(asked[3].IsCompleted);

        asked.Skip(2).ToList().ForEach(_ => turns.Leave(crowd));
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => turns.EnterAsync(crowd).IsCompleted));
    }
}
