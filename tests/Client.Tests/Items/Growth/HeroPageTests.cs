/*
 * Checks the pages about the hero: skills, level-up, duel record, the ring of equipment slots and
 * the broach board. A test sets the account's state first, then adds the page or asset, passes
 * time where it has to build or animate, and compares its texts, slots or flags.
 */
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

public sealed class HeroPageTests : ItemTest
{
    /// <summary>
    /// Skills come from unit 1's table whatever unit the account has, and the slot must be one that
    /// holds a skill.
    /// </summary>
    static DictSkill SkillAt(int slot) => DictUnit.Get(1)!.skills[slot]!;

    [Theory]
    [InlineData(2, 5, 1, "UI0265", 8)]
    [InlineData(2, 0, 2, "UI0265", 3)]
    [InlineData(50, 0, 30, "UI0052", 0)]
    public void ASkillThatCannotRiseSaysWhy(int heroLevel, int slot, short level, string reason, int neededLevel)
    {
        // The hero signs in before the page is filled. At hero level 2, slot 5 asks for level 8
        // and slot 0 at skill level 2 asks for 3, while hero level 50 with a skill at 30 gets the
        // other message.
        SampleItems.SignIn(heroLevel);
        var page = PageMgr.Add<PageSkillInfo>();
        page.RefreshInfo(level, SkillAt(slot), isRefresh: true);
        Assert.Contains(STR.Get(reason, neededLevel), TextsOf(page));
    }

    [Fact]
    public void TheSpecialActionShowsNoLevelsOrPrices()
    {
        AccountData.CurrentUnit!.idUnit = 2;
        var page = PageMgr.Add<PageSkillInfo>();
        Pass(1);
        page.RefreshInfo(1, null, isRefresh: false);
        Pass(1);
        // Only active labels count, so txtCurEff may keep its text as long as it is hidden.
        Assert.DoesNotContain(page.txtCurEff.Value, ShownTexts(page));
    }

    static IEnumerable<string> ShownTexts(Component shown) =>
        shown
            .GetComponentsInChildren<Text>()
            .Where(text => text.SceneObject.ActiveInHierarchy)
            .Select(text => text.Value);

    [Fact]
    public void AComboSkillNamesTheSkillThatItFollows()
    {
        var page = PageMgr.Add<PageSkillInfo>();
        page.RefreshInfo(1, SkillAt(3), isRefresh: false);
        Assert.Contains(STR.Get("UI0261", $"{SkillAt(0).name}"), TextsOf(page));
    }

    [Fact]
    public void TwoLevelsMakeOnePageWhichIsNotShownAgain()
    {
        (AccountData.prevLv, AccountData.curLv) = (11, 13);
        var page = PageMgr.Add<PageLevelUp>();
        Pass(0.5f);
        // The gain spans both levels, from 11 straight to 13, which shows that one page sums them
        // up.
        int gain = (int)(DictUnitLevel.Get(13)!.stdHP - DictUnitLevel.Get(11)!.stdHP);
        Assert.Contains(STR.Get("UI0755", gain), TextsOf(page));

        page.ClosePage();
        Pass(1);
        page = PageMgr.Add<PageLevelUp>();
        Pass(1);
        // The test sets no new levels before the second page, which must have gone by now, so the
        // component converts to false.
        Assert.False(page);
    }

    [Theory]
    [InlineData(8, 1, "8 / 1")]
    [InlineData(3, 3, "3 / 3")]
    [InlineData(2, 3, "<color='#ff0000'>2</color> / 3")]
    public void TheSkillStonesRedTheHoldingThatFallsShort(int owned, int needed, string text) =>
        Assert.Equal(text, PageSkillInfo.StonesText(owned, needed));

    /// <summary>
    /// One win in eight duels is 12.5%, shown as 12. With no duels at all the rate is 0% instead of
    /// a failed division.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "3/1 (75%)")]
    [InlineData(0, 0, "0/0 (0%)")]
    [InlineData(1, 7, "1/7 (12%)")]
    public void TheDuelRecordRoundsHalvesToEven(int wins, int losses, string text) =>
        Assert.Equal(text, PageMyInfo.RecordText(wins, losses));

    [Fact]
    public void TheRingSwapsItsSetsAndLeavesForGoodEvenIfItWasHiddenAlready()
    {
        var ring = UIAssets.Create("equipment", PageMgr.focused!.Transform)!.GetComponent<Equipment>()!;
        ring.ChangeState(EquipmentState.ShowArmor, interactive: true, finalHide: false);
        Pass(1);
        Assert.Equal(9, ring.GetComponentsInChildren<UIEquipSlot>().Count());
        Assert.Equal(EEquipPartType.eRing, ring.GetEquipSlot(EEquipPartType.eRing, extraPart: true)!.type);

        ring.ChangeState(EquipmentState.ShowCostume, interactive: true, finalHide: false);
        Pass(1);
        Assert.Empty(ring.GetComponentsInChildren<UIEquipSlot>());

        ring.ChangeState(EquipmentState.Hide, interactive: true, finalHide: false);
        Pass(1);
        Assert.True(ring.SceneObject.ActiveSelf);
        // The state is Hide already, so a ChangeState that ignored an unchanged state would leave
        // the object active here.
        ring.ChangeState(EquipmentState.Hide, interactive: true, finalHide: true);
        Pass(0.1f);
        Assert.False(ring.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBroachBoardsDetailToggleGoesThroughEveryCategoryWhenItTurnsOn()
    {
        var stats = UIAssets.Create("stats", PageMgr.focused!.Transform)!.GetComponent<UnitStatInfo>()!;
        var board = stats.broachStatInfo;
        board.OnChangeTab((int)EBroachCategory.eDEF);

        // Turning details on moves the board from eDEF to eUPG; turning them off further down
        // keeps the eATK tab just chosen.
        board.OnShowDetailStat();
        Assert.Equal((true, (byte)EBroachCategory.eUPG), (board.showDetail, board.byTabType));

        board.OnChangeTab((int)EBroachCategory.eATK);
        board.OnShowDetailStat();
        Assert.Equal((false, (byte)EBroachCategory.eATK), (board.showDetail, board.byTabType));
    }
}
