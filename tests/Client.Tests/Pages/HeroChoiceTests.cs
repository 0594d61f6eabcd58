/*
 * Picks a class on the selection page that cannot be made and checks that a message says why and
 * that the page stays open.
 */
namespace Tarnvale.Client.Tests;

public sealed class HeroChoiceTests : ItemTest
{
    [Theory]
    [InlineData(7, "UI0058")]
    [InlineData(2, "TEXT_DEVELOP")]
    [InlineData(1, "eFRET_GET_SAME_CHARACTER")]
    public void AClassThatCannotBeMadeIsRefusedInWords(int id, string refusal)
    {
        AccountData.AccountInfo.m_listContentsOpenInfo.Add(
            new VContentsOpenInfo { contentsId = (byte)EContentsOpenType.eConUnitDova, isEnable = true }
        );

        PageMgr.Add<PageSelectJob>().OnSelect(id);
        Pass();

        // If the text came back as its own key, the next check could pass without any wording for
        // the player.
        Assert.NotEqual(refusal, STR.Get(refusal));
        Assert.Contains(STR.Get(refusal), Messages);
        Assert.True(Page.Obj<PageSelectJob>());
    }
}
