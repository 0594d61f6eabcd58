namespace Tarnvale.Client.Pages;

// The search for a player by name, and why it found nobody.
public sealed partial class PageFriend
{
    const int ShortestSearch = 3;

    /// <summary>The name that a search found nobody for, while the page asks whether a request stands between the two.</summary>
    string? unfoundNick;

    /// <summary>The request lists asked for only to tell why a search found nobody, until each answers.</summary>
    readonly HashSet<FriendElt.EFriendType> requestLookups = [];

    public void OnSearchFriend()
    {
        if (inputSearch.Value == "")
            return;
        if (STR.GetStringLengthForUTF16(inputSearch.Value) < ShortestSearch)
        {
            SystemMsg.Add(STR.Get("UI0485"));
            return;
        }
        unfoundNick = null;
        VGameClient.Obj.OnGS_FRIEND_SEARCH_REQ(inputSearch.Value);
        Panel.textEmpty.Value = STR.Get("UI0458");
    }

    /// <summary>
    /// Lists the players that a search found. Nobody asks a friend to be one, nor a player whom a request already
    /// joins, so the server lists neither: a search that finds nobody says which of them the name is, if either, rather
    /// than that nobody goes by it.
    /// </summary>
    public void SetSearchResult(string nick, List<VFriendBaseInfo> list)
    {
        SetFriendList(list, FriendElt.EFriendType.eRecommend);
        if (list.Count > 0)
            return;
        if (friendNicks.TryGetValue(nick, out var friend))
            Panel.textEmpty.Value = STR.Get("FRIEND_ALREADY", friend);
        else
            LookForARequest(nick);
    }

    public void SetFriendList(List<VFriendBaseInfo> list, FriendElt.EFriendType type)
    {
        if (requestLookups.Remove(type) && IsLookupAnswer(type))
            SayWhetherRequested(list, type);
        else
            ShowEntries(list, type);
    }

    void LookForARequest(string nick)
    {
        unfoundNick = nick;
        requestLookups.UnionWith([FriendElt.EFriendType.eMYApply, FriendElt.EFriendType.eOtherApply]);
        VGameClient.Obj.OnGS_FRIEND_MY_APPLY_LIST_REQ();
        VGameClient.Obj.OnGS_FRIEND_OTHER_APPLY_LIST_REQ();
    }

    /// <summary>
    /// Whether a request list that the search asked for is only to be read: it is unless the player has gone to the
    /// requests meanwhile and this is the list that their tab shows.
    /// </summary>
    bool IsLookupAnswer(FriendElt.EFriendType type) =>
        category != EFriendCategory.eApply
        || type
            != (apply == EFriendApplyCategory.eMy ? FriendElt.EFriendType.eMYApply : FriendElt.EFriendType.eOtherApply);

    void SayWhetherRequested(List<VFriendBaseInfo> list, FriendElt.EFriendType type)
    {
        if (category != EFriendCategory.eSearch)
            return;
        var requested = list.Find(player =>
            string.Equals(player.m_strNick, unfoundNick, StringComparison.OrdinalIgnoreCase)
        );
        if (requested is not null)
            Panel.textEmpty.Value = STR.Get(
                type == FriendElt.EFriendType.eMYApply ? "FRIEND_ALREADY_ASKED" : "FRIEND_ASKED_YOU",
                requested.m_strNick
            );
    }
}
