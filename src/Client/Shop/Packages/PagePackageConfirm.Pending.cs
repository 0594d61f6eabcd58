/*
 * Declares SetPackage and OnBuy with empty bodies, so calling either changes nothing.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PagePackageConfirm : Page
{
    public void SetPackage(byte id) { }

    public void OnBuy() { }
}
