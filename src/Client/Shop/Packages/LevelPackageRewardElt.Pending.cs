namespace Tarnvale.Client.Shop;

/// <summary>One reward step of the level-up package.</summary>
[Pending]
public partial class LevelPackageRewardElt : Component
{
    public void Set(int goalVal, VItemInfo itemInfo) { }
}
