/*
 * Declares OnUse with an empty body, so calling it does nothing.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageCoupon : Page
{
    public void OnUse() { }
}
