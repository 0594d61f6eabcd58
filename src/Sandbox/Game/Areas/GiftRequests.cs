/*
 * Sends and collects friend gifts, singly or for all friends at once. A gift lives as the HasGift
 * flag on the receiver's side of the friendship, while the sender's GiftDays remembers the day it
 * was sent. Points are earned only when the receiver collects.
 */
namespace Tarnvale.Sandbox;

/// <summary>The gift of friend points that one may send each friend once a day.</summary>
static class GiftRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(
            eGS_FRIEND_GIFT_SEND_REQ,
            request => Send(request.Account, FriendRequests.ReadOther(request), request.Now.GameDay)
        );
        routes.Add(eGS_FRIEND_GIFT_SEND_ALL_REQ, SendAll);
        routes.Add(eGS_FRIEND_GIFT_RECEIVE_REQ, request => Receive(request, FriendRequests.ReadOther(request).Uid));
        routes.Add(eGS_FRIEND_GIFT_RECEIVE_ALL_REQ, ReceiveAll);
    }

    public static void Send(Account sender, Account friend, DateOnly today)
    {
        Refusal.Unless(sender.Friends.CanSendGift(friend.Uid, today), eFRET_FRIEND_GIFT_SEND_NOT);
        sender.Friends.GiftDays[friend.Uid] = today;
        sender.Friends.Accepted[friend.Uid].Deepen(DictStatic.friendRelationGift);
        // The flag holds one gift at most, so a second one sent before the first is collected adds
        // nothing to collect.
        friend.Friends.Accepted[sender.Uid].HasGift = true;
    }

    static void SendAll(Request request)
    {
        var (friends, today) = (request.Account.Friends, request.Now.GameDay);
        // The filter runs while Send is already writing, which works because Send adds no key to
        // Accepted and removes none.
        foreach (long uid in friends.Accepted.Keys.Where(uid => friends.CanSendGift(uid, today)))
            Send(request.Account, request.Store.Find(uid)!, today);
    }

    static void Receive(Request request, long sender)
    {
        var friendship = request.Account.Friends.Accepted.GetValueOrDefault(sender);
        Refusal.Unless(friendship is { HasGift: true }, eFRET_FRIEND_GIFT_RECIEVE_NOT);
        // The flag is cleared here, so the same gift cannot be collected again.
        friendship.HasGift = false;
        friendship.Deepen(DictStatic.friendRelationGiftRecive);
        request.Inventory.Earn(EItemType.FriendPoint, DictStatic.friendGiftReceivePoint);
        Deeds.Record(request, DictMission.ActType.FriendPointGet, DictStatic.friendGiftReceivePoint);
    }

    static void ReceiveAll(Request request)
    {
        var senders = request.Account.Friends.Accepted.Where(friend => friend.Value.HasGift).ToList();
        // Collecting with nothing waiting is refused, whereas SendAll with nobody to send to
        // simply does nothing.
        Refusal.Unless(senders.Count > 0, eFRET_FRIEND_GIFT_RECIEVE_NOT);
        foreach (var (sender, _) in senders)
            Receive(request, sender);
        request.Answer.Put(request.Inventory.Changes);
    }
}
