/*
 * Sends friend, application and gift requests and passes the answers to the friend page, if it is
 * open. HandleFriends pairs the answers with handlers; those that differ only in a list kind or an
 * action share ListPlayers and UpdatePlayer, with the lambda supplying the difference. Lists and
 * single-row changes live in the page alone, so they are dropped when it is closed. Received gifts
 * also change AccountData and are shown as a reward, whether or not the page is open.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Friends, applications to become one, and gifts between them.
partial class VGameClient
{
    /// <summary>
    /// Looked up anew at each use, and null while the page is not open. Where the body is read
    /// inside a call after the null check, a closed page means that the body is not read at all, so
    /// a value needed elsewhere must be read beforehand.
    /// </summary>
    static PageFriend? FriendPage => Page.Obj<PageFriend>();

    public void OnGS_FRIEND_LIST_REQ() => Send(eGS_FRIEND_LIST_REQ);

    public void OnGS_FRIEND_RECOMMEND_LIST_REQ() => Send(eGS_FRIEND_RECOMMEND_LIST_REQ);

    public void OnGS_FRIEND_MY_APPLY_LIST_REQ() => Send(eGS_FRIEND_MY_APPLY_LIST_REQ);

    public void OnGS_FRIEND_OTHER_APPLY_LIST_REQ() => Send(eGS_FRIEND_OTHER_APPLY_LIST_REQ);

    public void OnGS_FRIEND_SEARCH_REQ(string strTargetNick) => Send(eGS_FRIEND_SEARCH_REQ, Body().Put(strTargetNick));

    public void OnGS_FRIEND_APPLY_REQ(long nTargetAccountUID) =>
        Send(eGS_FRIEND_APPLY_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_FRIEND_APPLY_CANCEL_REQ(long nTargetAccountUID) =>
        Send(eGS_FRIEND_APPLY_CANCEL_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_FRIEND_APPLY_ACCEPT_REQ(long nTargetAccountUID) =>
        Send(eGS_FRIEND_APPLY_ACCEPT_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_FRIEND_APPLY_REJECT_REQ(long nTargetAccountUID) =>
        Send(eGS_FRIEND_APPLY_REJECT_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_FRIEND_DELETE_REQ(long nTargetAccountUID) =>
        Send(eGS_FRIEND_DELETE_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_FRIEND_GIFT_SEND_REQ(long nTargetAccountUID) =>
        Send(eGS_FRIEND_GIFT_SEND_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_FRIEND_GIFT_RECEIVE_REQ(long nTargetAccountUID) =>
        Send(eGS_FRIEND_GIFT_RECEIVE_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_FRIEND_GIFT_SEND_ALL_REQ() => Send(eGS_FRIEND_GIFT_SEND_ALL_REQ);

    public void OnGS_FRIEND_GIFT_RECEIVE_ALL_REQ() => Send(eGS_FRIEND_GIFT_RECEIVE_ALL_REQ);

    void HandleFriends()
    {
        Handle(eGS_FRIEND_LIST_ACK, OnGS_FRIEND_LIST_ACK);
        // The three player lists arrive in the same form and carry no kind that is read here, so
        // the event itself decides which view they fill.
        Handle(eGS_FRIEND_RECOMMEND_LIST_ACK, body => ListPlayers(body, FriendElt.EFriendType.eRecommend));
        Handle(eGS_FRIEND_MY_APPLY_LIST_ACK, body => ListPlayers(body, FriendElt.EFriendType.eMYApply));
        Handle(eGS_FRIEND_OTHER_APPLY_LIST_ACK, body => ListPlayers(body, FriendElt.EFriendType.eOtherApply));
        Handle(eGS_FRIEND_SEARCH_ACK, OnGS_FRIEND_SEARCH_ACK);
        // These answers are read as an account uid alone; the action passed on tells the page how
        // to change that player's row.
        Handle(eGS_FRIEND_APPLY_ACK, body => UpdatePlayer(body, PageFriend.EFriendACK.eApply));
        Handle(eGS_FRIEND_APPLY_CANCEL_ACK, body => UpdatePlayer(body, PageFriend.EFriendACK.eApplyCancel));
        Handle(eGS_FRIEND_APPLY_ACCEPT_ACK, body => UpdatePlayer(body, PageFriend.EFriendACK.eApplyAccept));
        Handle(eGS_FRIEND_APPLY_REJECT_ACK, body => UpdatePlayer(body, PageFriend.EFriendACK.eApplyReject));
        Handle(eGS_FRIEND_DELETE_ACK, body => UpdatePlayer(body, PageFriend.EFriendACK.eDelete));
        Handle(eGS_FRIEND_GIFT_SEND_ACK, body => UpdatePlayer(body, PageFriend.EFriendACK.eGiftSend));
        Handle(eGS_FRIEND_GIFT_RECEIVE_ACK, OnGS_FRIEND_GIFT_RECEIVE_ACK);
        Handle(eGS_FRIEND_GIFT_SEND_ALL_ACK, OnGS_FRIEND_GIFT_SEND_ALL_ACK);
        Handle(eGS_FRIEND_GIFT_RECEIVE_ALL_ACK, OnGS_FRIEND_GIFT_RECEIVE_ALL_ACK);
    }

    static void OnGS_FRIEND_LIST_ACK(VEventBuff body) => FriendPage?.SetFriendList(body.Get<List<VFriendInfo>>());

    static void OnGS_FRIEND_SEARCH_ACK(VEventBuff body)
    {
        // The nick comes first in the body and the list after it. Both are read before the page is
        // looked up.
        var found = body.Get(out string nick).Get<List<VFriendBaseInfo>>();
        FriendPage?.SetSearchResult(nick, found);
    }

    static void OnGS_FRIEND_GIFT_RECEIVE_ACK(VEventBuff body)
    {
        // Reads the account uid and marks the row; the rest of the method works from the account's
        // own numbers.
        UpdatePlayer(body, PageFriend.EFriendACK.eGiftReceive);

        // The answer names no amount: a gift is always worth the same.
        int held = AccountData.GetItemCount(EItemType.FriendPoint);
        // The value is the new total and m_nPrevValue the old one. With 40 points held and a gift
        // worth 10, this makes a value of 50 with a previous value of 40. The held count has to be
        // read before the insert below, or the gift would be counted twice.
        var points = new VItemInfo((byte)EItemType.FriendPoint, 0, held + DictStatic.friendGiftReceivePoint)
        {
            m_nPrevValue = held,
        };
        // Insert is given the total, not the gain.
        AccountData.Insert(EItemType.FriendPoint, points.m_nValue);
        ShowReward(new VItemList { m_listMoneyInfo = [points] }, RewardTitle.Received);
    }

    static void OnGS_FRIEND_GIFT_SEND_ALL_ACK() => FriendPage?.SetGiftSendAll();

    static void OnGS_FRIEND_GIFT_RECEIVE_ALL_ACK(VEventBuff body)
    {
        // Read outside the page call, because the items must reach the account even when the
        // friend page is closed.
        var gifts = body.Get<VItemList>();
        FriendPage?.SetGiftReceiveAll();
        AccountData.Insert(gifts);
        ShowReward(gifts, RewardTitle.Received);
        // Everything waiting has been collected, so the alarm goes off. Receiving a single gift
        // leaves it as it is, since others may still wait.
        AccountData.SetAlarm(AlarmType.FriendGift, false);
    }

    static void ListPlayers(VEventBuff body, FriendElt.EFriendType view) =>
        FriendPage?.SetFriendList(body.Get<List<VFriendBaseInfo>>(), view);

    /// <summary>
    /// Changes one row in place rather than asking for the whole list again.
    /// </summary>
    static void UpdatePlayer(VEventBuff body, PageFriend.EFriendACK action)
    {
        body.Get(out long accountUid);
        FriendPage?.SetACKChangeElt(accountUid, action);
    }
}
