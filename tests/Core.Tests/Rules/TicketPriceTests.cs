/*
 * Checks the price, the permission and the new count for a ticket that grows dearer with each one
 * bought.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class TicketPriceTests
{
    static readonly TicketPrice tower = new(First: 30, Rise: 15, Most: 3);

    /// <summary>
    /// The price is 30 + 15 × bought and keeps rising past the most, while the count after buying
    /// stays at 3, even from 7.
    /// </summary>
    [Theory]
    [InlineData(0, 30, true, 1)]
    [InlineData(1, 45, true, 2)]
    [InlineData(2, 60, true, 3)]
    [InlineData(3, 75, false, 3)]
    [InlineData(7, 135, false, 3)]
    public void EachTicketCostsOneStepMoreUpToTheMost(int bought, int next, bool mayBuy, int countAfter) =>
        Assert.Equal(
            (next, mayBuy, countAfter),
            (tower.Next(bought), tower.MayBuy(bought), tower.CountAfterOne(bought))
        );

    /// <summary>
    /// A most of 0 refuses even the first ticket; it does not mean unlimited.
    /// </summary>
    [Fact]
    public void ATicketWithoutAMostIsNeverSold() => Assert.False(new TicketPrice(20, 10, 0).MayBuy(0));
}
