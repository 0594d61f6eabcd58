using System.Globalization;
using System.Net;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

public sealed class FairSharesTests
{
    /// <summary>
    /// Held: "A50" is 50 held from address A. The order in which they go, the largest of an address first, from the
    /// address that holds the most once what went before is taken.
    /// </summary>
    [Theory]
    [InlineData("A50 A50 A50 B120 C10", "A50 B120 A50 A50 C10")]
    [InlineData("B17 A100 A100 A100", "A100 A100 A100 B17")] // a player's small frame beside a stranger's many
    [InlineData("A60 B100 C90", "B100 C90 A60")]
    [InlineData("A30 A30 B40 B5", "A30 B40 A30 B5")]
    [InlineData("", "")]
    public void EachGoesFromTheAddressThatHoldsTheMostAtThatMoment(string held, string order)
    {
        var parts = held.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => (Address: part[0], Bytes: int.Parse(part[1..], CultureInfo.InvariantCulture)))
            .ToList();

        var inOrder = FairShares.FromTheFullest(
            parts,
            part => new IPAddress([127, 0, 0, (byte)part.Address]),
            part => part.Bytes,
            ofAddress => ofAddress.OrderByDescending(part => part.Bytes)
        );

        Assert.Equal(order, string.Join(' ', inOrder.Select(part => $"{part.Address}{part.Bytes}")));
    }
}
