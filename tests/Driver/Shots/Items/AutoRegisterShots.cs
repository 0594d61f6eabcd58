/*
 * Shows the setup page for automatic selection, once with the workshop's filters and once with the
 * shop's, each on the stocked account and empty stage that WithItems prepares.
 */
using Tarnvale.Client.Pages;
using Tarnvale.Client.UI;
using static Tarnvale.Client.Items.AutoRegisterOption;
using static Tarnvale.Client.Pages.PageAutoRegisterSetup;

namespace Tarnvale.Driver;

/// <summary>The filters of the automatic selections.</summary>
sealed class AutoRegisterShots : ItemShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            Filters("auto-select-workshop", OptType.Laboratory, OptItemGroup.Lab_LevelUp_Equipment),
            Filters("auto-select-selling", OptType.SellShop, OptItemGroup.Sell_Broach),
        ];

    /// <summary>
    /// The option type and item group must belong together, as both go straight to the page's Set.
    /// </summary>
    static Shot Filters(string name, OptType type, OptItemGroup group) =>
        WithItems(name, _ => PageMgr.Add<PageAutoRegisterSetup>().Set(type, group));
}
