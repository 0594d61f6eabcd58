/*
 * Checks PageSellShop.IsChosen, which decides from an item's facts, the ticked grades, the ticked
 * categories and a bit mask of further filters. The case table feeds it facts made by hand and
 * needs no game tables. The second test gets its facts from real items through FactsOf, so it
 * loads the tables first.
 */
namespace Tarnvale.Client.Tests;

/// <summary>Which items the sell shop's automatic selection takes.</summary>
public sealed class AutoSaleTests
{
    /// <summary>
    /// The option's number is a bit position. A set bit in the mask keeps items of that kind out of
    /// the sale.
    /// </summary>
    const int Upgrade = 1 << (int)AutoRegisterOption.OptKey.ETC_Upgrade;
    const int LevelUp = 1 << (int)AutoRegisterOption.OptKey.ETC_LevelUp;
    /// <summary>
    /// Grade 7 and category 0 are the unticked places that the last two cases use. Plain's numbers,
    /// 2 and 1, are ticked in both lists.
    /// </summary>
    static readonly bool[] AllGrades = [true, true, true, true, true, true, true, false];
    static readonly bool[] AllCategories = [false, true, true, true];
    static readonly PageSellShop.SaleFacts Plain = new(2, 1, false, false, false, false, false, false);

    /// <summary>
    /// Worn, lent and socketed items are refused even with a mask of 0, so no filter is needed to
    /// keep them. A levelled item under the upgrade bit alone is chosen, since a bit holds back
    /// only its own kind.
    /// </summary>
    public static TheoryData<string, PageSellShop.SaleFacts, int, bool> Cases =>
        new()
        {
            { "plain", Plain, 0, true },
            { "worn", Plain with { Worn = true }, 0, false },
            { "lent", Plain with { Rental = true }, 0, false },
            { "holding stones", Plain with { Socketed = true }, 0, false },
            { "upgraded, filtered", Plain with { Upgraded = true }, Upgrade, false },
            { "levelled, filtered", Plain with { Levelled = true }, LevelUp, false },
            { "levelled, not filtered", Plain with { Levelled = true }, Upgrade, true },
            { "of an unticked grade", Plain with { Grade = 7 }, 0, false },
            { "of an unticked category", Plain with { Category = 0 }, 0, false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFiltersChoose(string what, PageSellShop.SaleFacts facts, int etc, bool chosen) =>
        Assert.True(chosen == PageSellShop.IsChosen(facts, AllGrades, AllCategories, etc), what);

    /// <summary>They have no upgrade step, and count as upgraded: the upgrade filter keeps them all, the others do not.</summary>
    [Fact]
    public void TheUpgradeFilterKeepsEveryBroachAndSoulStone()
    {
        GameTables.Load();
        var broach = new VBroachInfo { m_sID = DictBroach.GetAll().Skip(1).First().id };
        var stone = new VSoulStoneInfo { m_sID = DictSoulStone.GetAll().First().id };
        foreach (var item in (VItemUIDInfo[])[broach, stone])
        {
            var facts = PageSellShop.FactsOf(item)!.Value;
            // Eight ticks cover every grade and category index used here, so only the mask can
            // refuse the item.
            bool[] all = [.. Enumerable.Repeat(true, 8)];
            Assert.Equal((false, true), (Chosen(Upgrade), Chosen(LevelUp)));

            bool Chosen(int etc) => PageSellShop.IsChosen(facts, all, all, etc);
        }
    }
}
