/*
 * The methods return at once and leave the lists they are given untouched. EFriendACK counts from
 * eDelete at 0 to eApplyReject at 6, so inserting a member renumbers those after it.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageFriend : Page
{
    public enum EFriendACK
    {
        eDelete,
        eGiftSend,
        eGiftReceive,
        eApply,
        eApplyCancel,
        eApplyAccept,
        eApplyReject,
    }

    public void SetFriendList(List<VFriendInfo> list) { }

    public void SetFriendList(List<VFriendBaseInfo> list, FriendElt.EFriendType type) { }

    public void SetACKChangeElt(long accountUid, EFriendACK action) { }

    public void SetGiftSendAll() { }

    public void SetGiftReceiveAll() { }
}
