/*
 * Takes a list of level-up package records in an empty method, leaving it untouched.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageLevelPackage : Page
{
    public void SetLevelPackage(List<VChargeLevelUpPackageInfo> list) { }
}
