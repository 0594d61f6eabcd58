namespace Tarnvale.Sandbox;

/// <summary>Finding other players, and making and ending friendships.</summary>
static class FriendRequests
{
    /// <summary>How many of the newest accounts are looked through for recommendations.</summary>
    const int Candidates = 100;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_FRIEND_LIST_REQ, ListFriends);
        routes.Add(eGS_FRIEND_RECOMMEND_LIST_REQ, Recommend);
        routes.Add(eGS_FRIEND_MY_APPLY_LIST_REQ, request => ListPlayers(request, request.Account.Friends.AppliedTo));
        routes.Add(
            eGS_FRIEND_OTHER_APPLY_LIST_REQ,
            request => ListPlayers(request, request.Account.Friends.Applicants)
        );
        routes.Add(eGS_FRIEND_SEARCH_REQ, Search);
        routes.Add(eGS_FRIEND_APPLY_REQ, Ask);
        routes.Add(eGS_FRIEND_APPLY_CANCEL_REQ, request => Withdraw(request.Account, ReadOther(request)));
        routes.Add(eGS_FRIEND_APPLY_REJECT_REQ, TurnDown);
        routes.Add(eGS_FRIEND_APPLY_ACCEPT_REQ, request => Accept(ReadOther(request), request.Account));
        routes.Add(eGS_FRIEND_DELETE_REQ, Delete);
    }

    /// <summary>Reads the account that a request is about, whose uid is also the whole answer.</summary>
    public static Account ReadOther(Request request)
    {
        var other = request.Store.Find(request.Body.Get<long>());
        Refusal.Unless(other is not null && other != request.Account, eFRET_FAILED);
        request.Answer.Put(other.Uid);
        return other;
    }

    /// <summary>
    /// Applies to the other, unless it turned the applicant down too lately: then the applicant is told that the time
    /// to ask again has not come, which the friends page words as the wait after a refusal.
    /// </summary>
    static void Ask(Request request)
    {
        var target = ReadOther(request);
        Refusal.Unless(!WaitsAfterRejection(request, target), eFRET_TIME_NOT);
        Apply(request.Account, target);
    }

    /// <summary>
    /// Turns an application down, and has the applicant wait before it asks again, so that a crowd of strangers cannot
    /// fill the list anew as fast as the player empties it.
    /// </summary>
    static void TurnDown(Request request)
    {
        var applicant = ReadOther(request);
        Withdraw(applicant, request.Account);
        Rejections.Note(request.Account.Friends.TurnedDown, applicant.Uid, request.Now, ReapplyWait(request));
    }

    static bool WaitsAfterRejection(Request request, Account target) =>
        Rejections.Hold(target.Friends.TurnedDown, request.Account.Uid, request.Now, ReapplyWait(request));

    static TimeSpan ReapplyWait(Request request) => request.Realm.Options.FriendReapplyWait;

    public static void Apply(Account applicant, Account target)
    {
        Refusal.Unless(!applicant.Friends.Knows(target.Uid), eFRET_FAILED);
        RequireRoom(applicant, target);
        Refusal.Unless(applicant.Friends.AppliedTo.Count < DictStatic.friendRequireMax, eFRET_MY_FRIEND_REQUIRE_MAX);
        Refusal.Unless(target.Friends.Applicants.Count < DictStatic.friendRequireMax, eFRET_OTHER_FRIEND_REQUIRE_MAX);
        applicant.Friends.AppliedTo.Add(target.Uid);
        target.Friends.Applicants.Add(applicant.Uid);
    }

    public static void Accept(Account applicant, Account target)
    {
        Withdraw(applicant, target);
        RequireRoom(target, applicant);
        applicant.Friends.Accepted[target.Uid] = new Friendship();
        target.Friends.Accepted[applicant.Uid] = new Friendship();
    }

    static void Withdraw(Account applicant, Account target)
    {
        Refusal.Unless(applicant.Friends.AppliedTo.Remove(target.Uid), eFRET_FAILED);
        target.Friends.Applicants.Remove(applicant.Uid);
    }

    static void RequireRoom(Account asker, Account other)
    {
        Refusal.Unless(asker.Friends.Accepted.Count < DictStatic.friendListMax, eFRET_MY_FRIEND_MAX);
        Refusal.Unless(other.Friends.Accepted.Count < DictStatic.friendListMax, eFRET_OTHER_FRIEND_MAX);
    }

    static void Delete(Request request)
    {
        var (friends, other) = (request.Account.Friends, ReadOther(request));
        Refusal.Unless(friends.Accepted.Remove(other.Uid), eFRET_FAILED);
        other.Friends.Accepted.Remove(request.Account.Uid);
        friends.Deletions.RemoveAll(day => day != request.Now.GameDay);
        Refusal.Unless(friends.Deletions.Count < DictStatic.friendDailyDelete, eFRET_FRIEND_DAILY_DELETE_MAX);
        friends.Deletions.Add(request.Now.GameDay);
    }

    static void ListFriends(Request request) =>
        request.Answer.Put(
            request.Account.Friends.Accepted.Select(friend => Describe(request, friend.Key, friend.Value)).ToList()
        );

    /// <summary>Reads the candidates one by one, so that it stops at the first few strangers among them.</summary>
    static void Recommend(Request request) =>
        ListPlayers(
            request,
            request
                .Store.NamedAccounts(Candidates)
                .Select(uid => request.Store.SpeakerOf(uid)!.Value)
                .Where(speaker => IsStranger(request, speaker))
                .Take(DictStatic.friendRecommendMax)
        );

    static void Search(Request request)
    {
        string nick = request.Body.Get<string>();
        request.Answer.Put(nick);
        ListPlayers(
            request,
            request.Store.SpeakerNamed(nick) is { } found && IsStranger(request, found) ? [found] : []
        );
    }

    /// <summary>Whether that is a player with a hero to whom one could apply.</summary>
    static bool IsStranger(Request request, Speaker player) =>
        player.Uid != request.Account.Uid && !request.Account.Friends.Knows(player.Uid) && player.Hero is not null;

    static void ListPlayers(Request request, IEnumerable<long> uids) =>
        ListPlayers(request, uids.Select(uid => request.Store.SpeakerOf(uid)!.Value));

    static void ListPlayers(Request request, IEnumerable<Speaker> players) =>
        request.Answer.Put(players.Select(player => Fill(new VFriendBaseInfo(), player)).ToList());

    static VFriendInfo Describe(Request request, long uid, Friendship friendship)
    {
        var friend = request.Store.AcquaintanceOf(uid)!.Value;
        bool isOnline = request.Realm.Presence.IsOnline(uid);
        var info = new VFriendInfo
        {
            m_sReliability = friendship.Reliability,
            m_bGiftSend = request.Account.Friends.CanSendGift(uid, request.Now.GameDay),
            m_bGiftReceive = friendship.HasGift,
            m_bConnect = isOnline,
            m_nLastConnectSec = isOnline ? 0 : (int)Math.Max((request.Now - friend.LastSeen).TotalSeconds, 0),
            m_strGuildNick = friend.GuildUid >= 0 ? request.Store.GuildNameOf(friend.GuildUid) ?? "" : "",
        };
        return Fill(info, friend.Speaker);
    }

    /// <summary>A player who has deleted every hero is shown as the first class, since a list needs a portrait.</summary>
    static T Fill<T>(T info, Speaker player)
        where T : VFriendBaseInfo
    {
        (info.m_nAccountUID, info.m_strNick) = (player.Uid, player.Nick);
        info.m_sUnitID = player.Hero ?? DictUnit.GetList()[0].id;
        info.m_nUnitExp = player.HeroExp;
        return info;
    }
}
