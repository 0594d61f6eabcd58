/*
 * Holds the four entry kinds, numbered from 0 in declared order.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class FriendElt : Component
{
    public enum EFriendType
    {
        eFriend,
        eMYApply,
        eOtherApply,
        eRecommend,
    }
}
