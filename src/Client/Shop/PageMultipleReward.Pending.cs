/*
 * Declares a virtual SetReward with an empty body that a subclass can override.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageMultipleReward : Page
{
    public virtual void SetReward(VItemList item, string titleText, bool isMustNotImportant) { }
}
