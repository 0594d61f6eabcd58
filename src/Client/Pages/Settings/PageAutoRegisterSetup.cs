/*
 * Sets up the option page for automatic item selection. Set picks the title by shop type and
 * decides through Shows which option groups are visible, then Bind gives the options in those
 * groups the shop type they act for. The position of an object in objGroups is read as its
 * OptKeyGroup, so the two orders must agree.
 */
using static Tarnvale.Client.Items.AutoRegisterOption;

namespace Tarnvale.Client.Pages;

/// <summary>Lets the player tick which items the workshop's and the sell shop's automatic selection may take.</summary>
public sealed class PageAutoRegisterSetup : Page
{
    /// <summary>The option group that each <see cref="OptItemGroup"/> shows between the grades and the exclusions.</summary>
    static readonly Dictionary<OptItemGroup, OptKeyGroup> itemGroup = new()
    {
        [OptItemGroup.Lab_LevelUp_Equipment] = OptKeyGroup.Mat,
        [OptItemGroup.Lab_LevelUp_Broach] = OptKeyGroup.Mat,
        [OptItemGroup.Lab_LevelUp_SoulStone] = OptKeyGroup.Mat,
        [OptItemGroup.Sell_Equipment] = OptKeyGroup.Category_Equipment,
        [OptItemGroup.Sell_Broach] = OptKeyGroup.Category_Broach,
        [OptItemGroup.Sell_SoulStone] = OptKeyGroup.Category_SoulStone,
    };

    [Authored]
    Text textTitle;

    /// <summary>By <see cref="OptKeyGroup"/>.</summary>
    [Authored]
    SceneObject[] objGroups;

    /// <summary>What is being selected.</summary>
    public enum OptItemGroup
    {
        Common,
        Lab_LevelUp_Equipment,
        Lab_LevelUp_Broach,
        Lab_LevelUp_SoulStone,
        Sell_Equipment,
        Sell_Broach,
        Sell_SoulStone,
    }

    public void Set(OptType type, OptItemGroup group)
    {
        textTitle.Value = STR.Get(type == OptType.SellShop ? "UI1029" : "UI1028");
        foreach (var (index, options) in objGroups.Index())
        {
            options.SetActive(Shows(group, (OptKeyGroup)index));
            if (options.ActiveSelf)
                Bind(options, type, group);
        }
    }

    /// <summary>
    /// Grades and exclusions are shown for each kind of selection, plus the one group from the
    /// table: Sell_Broach adds Category_Broach. Common has no entry, so the lookup gives it the
    /// OptKeyGroup whose value is 0.
    /// </summary>
    static bool Shows(OptItemGroup group, OptKeyGroup options) =>
        options is OptKeyGroup.Grade or OptKeyGroup.ETC || itemGroup.GetValueOrDefault(group) == options;

    static void Bind(SceneObject options, OptType type, OptItemGroup group)
    {
        // False only for broaches and soul stones in the workshop, which hides ETC_Upgrade there;
        // selling them keeps that option.
        bool upgradable = group is not (OptItemGroup.Lab_LevelUp_Broach or OptItemGroup.Lab_LevelUp_SoulStone);
        // Inactive options are included so that one hidden by an earlier Set can be shown again.
        foreach (var option in options.GetComponentsInChildren<AutoRegisterOption>(includeInactive: true))
        {
            option.SceneObject.SetActive(upgradable || option.key != OptKey.ETC_Upgrade);
            if (option.SceneObject.ActiveSelf)
                option.SetType(type);
        }
    }
}
