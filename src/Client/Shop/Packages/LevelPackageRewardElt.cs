/*
 * Fills one goal line; PackageLook.ListLevelSteps makes a copy for each step and calls Set on it.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One level goal of the level-up package and its reward.</summary>
public sealed class LevelPackageRewardElt : Component
{
    [Authored]
    Text textGoal;

    [Authored]
    Text textVal;

    [Authored]
    RewardSlot rewardSlot;

    public void Set(int goalVal, VItemInfo itemInfo)
    {
        textGoal.Value = STR.Get("UI0872", goalVal);
        rewardSlot.Initialize(itemInfo, null);
        // The invariant culture fixes the separator, so 1500 reads "x 1,500" in any language.
        textVal.Value = "x " + itemInfo.m_nValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
