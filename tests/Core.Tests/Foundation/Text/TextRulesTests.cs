using Tarnvale.Core.Foundation;

namespace Tarnvale.Core.Tests.Foundation;

public sealed class TextRulesTests
{
    /// <summary>Hangul fillers show as nothing, so a text of them alone, with white space or not, is no text.</summary>
    [Theory]
    [InlineData("\u3164", false, "")]
    [InlineData("\u3164\u3164 \uFFA0", false, "")]
    [InlineData("\u115F\u1160", false, "")]
    [InlineData(" \n\u3164\n ", true, "")]
    [InlineData("\u200b\u3164\u202e", false, "")] // with hidden characters, which go first
    [InlineData("   ", false, "")]
    [InlineData("\u3164Sorrel\u3164", false, "\u3164Sorrel\u3164")]
    [InlineData("Well\u3164met", false, "Well\u3164met")]
    [InlineData(" at dawn \n", true, " at dawn \n")]
    [InlineData("\u1100\u1161", false, "\u1100\u1161")] // a syllable of jamo shows
    public void ATextThatShowsNothingIsEmpty(string typed, bool keepsLineBreaks, string kept) =>
        Assert.Equal(kept, TextRules.WithoutControls(typed, keepsLineBreaks));
}
