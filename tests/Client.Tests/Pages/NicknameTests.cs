/*
 * Checks how the nickname page treats a name it refuses, first by typing into its real template
 * and then by asking RefusalOf directly. The names and their expected refusals come from
 * NicknameCases.
 */
using Tarnvale.ContentBuilder;
using Tarnvale.Core.Tests.Rules;

namespace Tarnvale.Client.Tests;

public sealed class NicknameTests : AppTest
{
    [Fact]
    public void AfterANameIsRefusedTheFieldKeepsTheKeyboardAndANewNameReplacesIt()
    {
        // The template has to be among the assets before the page is added, since the page is
        // built from it.
        assets.Add("PageNickname.xml", File.ReadAllText(Path.Combine(Workspace.Sources, "ui/heroes/PageNickname.xml")));
        var page = PageMgr.Add<PageNickname>();
        Pass(0.1f);
        var field = page.GetComponentInChildren<InputField>()!;
        Assert.True(field.IsFocused);

        InputQueue.Type("ab");
        Strike(Key.Enter);

        Assert.True(field.IsFocused);
        Assert.Equal("ab", field.Value);
        // The refused "ab" stays in the field, but the next typing replaces it, so the field must
        // hold "Lark" and not "abLark".
        InputQueue.Type("Lark");
        Pass(0.1f);
        Assert.Equal("Lark", field.Value);
        // The test mounts the page's template without the pictures of its field.
        errors.RemoveAll(error => error.Contains("no Sprite"));
    }

    [Theory]
    [MemberData(nameof(NicknameCases.Refusals), MemberType = typeof(NicknameCases))]
    public void ANameIsJudgedByItsWidthAndItsFirstBadCharacter(string name, string? refusal) =>
        Assert.Equal(refusal is null ? null : STR.Get(refusal), PageNickname.RefusalOf(name));
}
