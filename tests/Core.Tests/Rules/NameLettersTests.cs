using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

/// <summary>
/// What a nickname or a guild name may hold. The server once took any letter or number, so that a lone Hangul letter,
/// the fillers that show as nothing, a modifier letter or a fraction passed there and not on the name page.
/// </summary>
public sealed class NameLettersTests
{
    [Theory]
    [InlineData("Wren3", null)]
    [InlineData("가나다", null)]
    [InlineData("Éloïse", null)]
    [InlineData("Ⅻ٣", null)]
    [InlineData("가ㄱ나", "UI0923")]
    [InlineData("\u3164\u3164\u3164", "UI0923")]
    [InlineData("\u115F\u1160\uFFA0", "UI0923")]
    [InlineData("ʰWren", "UI0924")]
    [InlineData("Wren½", "UI0924")]
    [InlineData("ǅWren", "UI0924")]
    [InlineData("Wr en", "UI0924")]
    [InlineData("Wren\uFFFF", "UI0924")]
    [InlineData("a_bㄱ", "UI0924")]
    [InlineData("aㄱ_b", "UI0923")]
    public void ANameIsJudgedByItsFirstRefusedCharacter(string name, string? key) =>
        Assert.Equal(key, NameLetters.FirstRefused(name));

    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("abcdefghijklmnop", true)]
    [InlineData("abcdefghijklmnopq", false)]
    [InlineData("가", false)]
    [InlineData("가나", true)]
    [InlineData("가나다라마바사아", true)]
    [InlineData("가나다라마바사아자", false)]
    [InlineData("\u3164\u3164", false)]
    public void ANicknameCountsAWideCharacterAsTwo(string name, bool wellFormed) =>
        Assert.Equal(wellFormed, Nickname.IsWellFormed(name));
}
