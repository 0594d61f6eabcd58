using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class TicketRecoveryTests
{
    /// <summary>The client counted a table's 0 as a period of none, which ran out in every frame.</summary>
    [Theory]
    [InlineData(10, 600)]
    [InlineData(1, 60)]
    [InlineData(0, 60)]
    [InlineData(-3, 60)]
    public void ATicketTakesTheTablesMinutesButAtLeastOne(int minutes, int seconds) =>
        Assert.Equal(seconds, TicketRecovery.Seconds(minutes));
}
