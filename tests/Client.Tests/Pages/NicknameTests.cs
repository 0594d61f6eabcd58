using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class NicknameTests : AppTest
{
    [Fact]
    public void AfterANameIsRefusedTheFieldKeepsTheKeyboardAndANewNameReplacesIt()
    {
        assets.Add("PageNickname.xml", File.ReadAllText(Path.Combine(Workspace.Sources, "ui/heroes/PageNickname.xml")));
        var page = PageMgr.Add<PageNickname>();
        Pass(0.1f);
        var field = page.GetComponentInChildren<InputField>()!;
        Assert.True(field.IsFocused);

        InputQueue.Type("ab");
        Strike(Key.Enter);

        Assert.True(field.IsFocused);
        Assert.Equal("ab", field.Value);
        InputQueue.Type("Lark");
        Pass(0.1f);
        Assert.Equal("Lark", field.Value);
        // The test mounts the page's template without the pictures of its field.
        errors.RemoveAll(error => error.Contains("no Sprite"));
    }

    [Theory]
    [InlineData("", "TEXT_EMPTY_NICKNAME")]
    [InlineData("ab", "TEXT_NOT_FORMAT_NICKNAME")]
    [InlineData("ab3", null)]
    [InlineData("abcdefghijklmnop", null)]
    [InlineData("abcdefghijklmnopq", "TEXT_NOT_FORMAT_NICKNAME")]
    [InlineData("가", "TEXT_NOT_FORMAT_NICKNAME")]
    [InlineData("가나다라마바사아", null)]
    [InlineData("가나다라마바사아자", "TEXT_NOT_FORMAT_NICKNAME")]
    [InlineData("Éloïse", null)]
    [InlineData("a_bㄱ", "UI0924")]
    [InlineData("aㄱ b", "UI0923")]
    [InlineData("abª", "UI0924")]
    [InlineData("a×b", "UI0924")]
    [InlineData("\u3164\u3164\u3164", "UI0923")]
    [InlineData("가\uFFA0\uFFA0", "UI0923")]
    public void ANameIsJudgedByItsWidthAndItsFirstBadCharacter(string name, string? refusal) =>
        Assert.Equal(refusal is null ? null : STR.Get(refusal), PageNickname.RefusalOf(name));
}
