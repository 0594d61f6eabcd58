/*
 * Checks which automatic registration options the setup page offers for each group of items, and
 * that ticks are stored separately for each set. A helper opens the page for a type and group and
 * returns its toggles by option key, so a test can tap them or compare them with the expected
 * keys.
 */
using static Tarnvale.Client.Items.AutoRegisterOption;
using static Tarnvale.Client.Pages.PageAutoRegisterSetup;

namespace Tarnvale.Client.Tests;

public sealed class AutoRegisterSetupTests : ItemTest
{
    [Theory]
    [InlineData(OptItemGroup.Common, null, true)]
    [InlineData(OptItemGroup.Lab_LevelUp_Equipment, OptKeyGroup.Mat, true)]
    [InlineData(OptItemGroup.Lab_LevelUp_Broach, OptKeyGroup.Mat, false)]
    [InlineData(OptItemGroup.Lab_LevelUp_SoulStone, OptKeyGroup.Mat, false)]
    [InlineData(OptItemGroup.Sell_Equipment, OptKeyGroup.Category_Equipment, true)]
    [InlineData(OptItemGroup.Sell_Broach, OptKeyGroup.Category_Broach, true)]
    [InlineData(OptItemGroup.Sell_SoulStone, OptKeyGroup.Category_SoulStone, true)]
    public void OnlyTheOptionsThatApplyAreOffered(OptItemGroup items, OptKeyGroup? own, bool upgradable)
    {
        // Grade and ETC options always belong. A null group matches no key, so Common gets nothing
        // further, and items that cannot be upgraded lose ETC_Upgrade.
        var expected = Enum.GetValues<OptKey>()
            .Where(key => GetKeyGroup(key) is OptKeyGroup.Grade or OptKeyGroup.ETC || GetKeyGroup(key) == own)
            .Where(key => upgradable || key != OptKey.ETC_Upgrade);

        Assert.Equal(expected, Open(OptType.SellShop, items).Keys);
    }

    [Fact]
    public void TicksAreKeptForTheirOwnSetAndOneWayWithMaterialsExcludesTheOthers()
    {
        var ticks = Open(OptType.Laboratory, OptItemGroup.Lab_LevelUp_Equipment);
        Tap(ticks[OptKey.Grade_Rare]);
        Tap(ticks[OptKey.Mat_Only]);
        // The page is closed so that the ticks read below come from what was kept, not from live
        // toggles.
        PageMgr.CloseAllPage();
        Pass(1);

        // The shop's set shows only its default tick, untouched by the laboratory's.
        Assert.Equal([OptKey.Grade_Normal], Ticked(OptType.SellShop, OptItemGroup.Common));
        Assert.Equal(
            [OptKey.Grade_Normal, OptKey.Grade_Rare, OptKey.Mat_Only],
            Ticked(OptType.Laboratory, OptItemGroup.Lab_LevelUp_Equipment)
        );
        // Each option is one bit at its key's position; Mat_Only must be the only material bit
        // left.
        Assert.Equal(1 << (int)OptKey.Mat_Only, GetMatFlag());
    }

    static IEnumerable<OptKey> Ticked(OptType type, OptItemGroup items) =>
        Open(type, items).Where(tick => tick.Value.IsOn).Select(tick => tick.Key);

    static Dictionary<OptKey, Toggle> Open(OptType type, OptItemGroup items)
    {
        var page = PageMgr.Add<PageAutoRegisterSetup>();
        page.Set(type, items);
        Pass(1);
        return page.GetComponentsInChildren<AutoRegisterOption>().ToDictionary(box => box.key, box => box.tg);
    }
}
