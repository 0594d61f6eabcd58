/*
 * SetApplyUserList takes the list and does nothing with it.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGuildInfo : Page
{
    public void SetApplyUserList(List<VFriendBaseInfo> list) { }
}
