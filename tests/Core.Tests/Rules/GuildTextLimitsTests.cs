/*
 * Pins the length limits of guild names and mails at their edges: five Hangul syllables fill a
 * name's ten units, and a sixth is refused.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class GuildTextLimitsTests
{
    /// <summary>A name holds 2 to 10 units, a character beyond ASCII counting as two.</summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData("Ab", true)]
    [InlineData("가", true)]
    [InlineData("Lakewardens", false)]
    [InlineData("Lakewarden", true)]
    [InlineData("호수의수호자", false)]
    [InlineData("호수수호자", true)]
    public void AGuildsNameIsNeitherTooShortNorTooLong(string name, bool fits) =>
        Assert.Equal(fits, GuildTextLimits.FitsName(name));

    /// <summary>
    /// LongestMail is inclusive, so 50 letters pass and 51 fail.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void ATextFitsUpToItsMost(int length, bool fits) =>
        Assert.Equal(fits, GuildTextLimits.Fits(new string('a', length), GuildTextLimits.LongestMail));
}
