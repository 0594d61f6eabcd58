using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

/// <summary>
/// What a nickname or a guild name may hold. The server once took any letter or number, so that a lone Hangul letter,
/// the fillers that show as nothing, a modifier letter or a fraction passed there and not on the name page.
/// </summary>
public sealed class NameLettersTests
{
    [Theory]
    [MemberData(nameof(NicknameCases.Refusals), MemberType = typeof(NicknameCases))]
    public void ANicknameIsWellFormedWhereThePageTakesIt(string name, string? refusal) =>
        Assert.Equal(refusal is null, Nickname.IsWellFormed(name));

    [Theory]
    [MemberData(nameof(NicknameCases.OfAFittingLength), MemberType = typeof(NicknameCases))]
    public void ANameIsJudgedByItsFirstRefusedCharacter(string name, string? refusal) =>
        Assert.Equal(refusal, NameLetters.FirstRefused(name));
}
