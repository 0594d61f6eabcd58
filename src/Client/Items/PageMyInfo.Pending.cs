/*
 * An inert page: SetMyInfo accepts unit details and ignores them.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class PageMyInfo : Page
{
    public void SetMyInfo(VUnitDetailInfo info) { }
}
