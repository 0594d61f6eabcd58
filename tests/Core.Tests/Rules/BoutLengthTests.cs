/*
 * Pins the conversion of a bout's length from the table's minutes to seconds, zero included.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class BoutLengthTests
{
    [Theory]
    [InlineData(3, 180)]
    [InlineData(1, 60)]
    [InlineData(0, 0)]
    public void ABoutLastsTheTablesMinutes(int minutes, int seconds) =>
        Assert.Equal(seconds, BoutLength.SecondsOf(minutes));
}
