/*
 * Shows one of four friend lists at a time and keeps it in step with the server's answers.
 * Changing category swaps the visible panel and, except for the search, sends a request; the
 * answer comes back through SetFriendList, and ShowEntries rebuilds the entries in the open panel.
 * An acknowledgement goes through SetACKChangeElt, which changes the entry in place instead of
 * asking for the list again. listElt, friendCount and friendNicks are the state that has to stay
 * in agreement across these paths.
 */
namespace Tarnvale.Client.Pages;

/// <summary>Friends, applications, recommended players and the search for one.</summary>
public sealed partial class PageFriend : Page
{
    readonly List<FriendElt> listElt = [];

    /// <summary>The friends' names as the friends list last gave them, so that a search for one can say why it found nobody.</summary>
    readonly HashSet<string> friendNicks = new(StringComparer.OrdinalIgnoreCase);

    [Authored]
    public FriendMacro macro;

    /// <summary>By <see cref="EFriendCategory"/>.</summary>
    [Authored]
    FriendPanels[] panels;

    [Authored]
    InputField inputSearch;

    [Authored]
    Text textFriendPoint;

    [Authored]
    Text textFriendCount;

    /// <summary>How many friends the count says the account has, the records without a hero among them.</summary>
    int friendCount;

    /// <summary>
    /// Starts at eNone so that the first OnChangeCategory, from OnStarted, is not taken for a
    /// repeat.
    /// </summary>
    EFriendCategory category = EFriendCategory.eNone;
    EFriendApplyCategory apply = EFriendApplyCategory.eOther;

    public enum EFriendCategory
    {
        eNone = -1,
        eFriend,
        eApply,
        eRecommend,
        eSearch,
    }

    public enum EFriendApplyCategory
    {
        eNone = -1,
        eOther,
        eMy,
    }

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

    /// <summary>
    /// Throws while category is eNone, whose value is -1, so nothing may read it before the first
    /// change of category.
    /// </summary>
    FriendPanels Panel => panels[(int)category];

    public void OnChangeCategory(int change)
    {
        if (change < 0 || (EFriendCategory)change == category)
            return;
        // Set before the loop, because Panel reads it to tell which root stays active.
        category = (EFriendCategory)change;
        foreach (var panel in panels)
            panel.root.SetActive(panel == Panel);
        switch (category)
        {
            case EFriendCategory.eFriend:
                VGameClient.Obj.OnGS_FRIEND_LIST_REQ();
                break;
            case EFriendCategory.eApply:
                RequestApplications();
                break;
            case EFriendCategory.eRecommend:
                RefreshRecommondList();
                break;
            case EFriendCategory.eSearch:
                (inputSearch.Value, Panel.textEmpty.Value) = ("", STR.Get("UI0471"));
                break;
        }
    }

    public void OnChangeReqCategory(int change)
    {
        if (change < 0 || (EFriendApplyCategory)change == apply)
            return;
        apply = (EFriendApplyCategory)change;
        RequestApplications();
    }

    public void RefreshRecommondList() => VGameClient.Obj.OnGS_FRIEND_RECOMMEND_LIST_REQ();

    public void SetFriendList(List<VFriendInfo> list)
    {
        // Tuples compare item by item, so friends online come first and m_sReliability only orders
        // those within each group: (true, 2), (true, 1), (false, 9).
        ShowEntries(
            list.OrderByDescending(friend => (friend.m_bConnect, friend.m_sReliability)),
            FriendElt.EFriendType.eFriend
        );
        // Counts the records and not the entries: ten records, one of them with m_sUnitID 0, give
        // nine entries but a count of 10.
        ShowFriendCount(list.Count);
        friendNicks.Clear();
        friendNicks.UnionWith(list.Select(friend => friend.m_strNick));
        RefreshGiftAlarm();
        _SetGiftAll();
    }

    public void SetACKChangeElt(long accountUid, EFriendACK ack)
    {
        // An acknowledgement for a player who is not listed now changes nothing, the count and the
        // names included.
        if (listElt.Find(listed => listed.UID == accountUid) is not { } entry)
            return;
        if (ack is EFriendACK.eGiftSend or EFriendACK.eGiftReceive)
        {
            // A gift leaves the friend listed. Each of the other acknowledgements ends what the
            // entry stood for, so the entry goes.
            SettleGift(entry, received: ack == EFriendACK.eGiftReceive);
            return;
        }
        // Taken out first, since the empty text and the request alarm below both go by how many
        // entries are left.
        listElt.Remove(entry);
        Destroy(entry.SceneObject);
        // The search's empty text says that nobody was found, which no longer holds once one was asked.
        if (ack == EFriendACK.eApply)
            Panel.textEmpty.Value = STR.Get("FRIEND_REQUEST_SENT", entry.Nick);
        Panel.Empty(listElt.Count == 0);
        // The count would otherwise go on counting a friend just removed until the list is asked for again.
        if (ack == EFriendACK.eDelete)
            RemoveFriend(entry.Nick);
        // Only the name is added here. The count waits for the friends list, which is asked for
        // again when its category is opened.
        if (ack == EFriendACK.eApplyAccept)
            friendNicks.Add(entry.Nick);
        if (ack is EFriendACK.eApplyAccept or EFriendACK.eApplyReject)
            AccountData.SetAlarm(AlarmType.FriendRequest, listElt.Count > 0);
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eFriends;
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Draws the first value by hand, because the page subscribes to changes only below.
        _RefreshFriendPoint((byte)EItemType.FriendPoint);
        OnChangeCategory((int)EFriendCategory.eFriend);
        BroadCaster.OnRefreshMoney += _RefreshFriendPoint;
    }

    protected override void OnDestroyed()
    {
        // Pairs with the subscription in OnStarted; without it the event would go on calling a
        // destroyed page.
        BroadCaster.OnRefreshMoney -= _RefreshFriendPoint;
        base.OnDestroyed();
    }

    void _RefreshFriendPoint(byte eType)
    {
        if (eType == (byte)EItemType.FriendPoint)
            textFriendPoint.Value = $"{AccountData.GetItemCount(EItemType.FriendPoint)}";
    }

    void RemoveFriend(string nick)
    {
        ShowFriendCount(friendCount - 1);
        friendNicks.Remove(nick);
    }

    void ShowFriendCount(int count)
    {
        friendCount = count;
        textFriendCount.Value = $"({count}/{DictStatic.friendListMax})";
    }

    void RequestApplications()
    {
        if (apply == EFriendApplyCategory.eMy)
            VGameClient.Obj.OnGS_FRIEND_MY_APPLY_LIST_REQ();
        else
            VGameClient.Obj.OnGS_FRIEND_OTHER_APPLY_LIST_REQ();
    }

    void ShowEntries(IEnumerable<VFriendBaseInfo> records, FriendElt.EFriendType type)
    {
        foreach (var entry in listElt)
            Destroy(entry.SceneObject);
        listElt.Clear();
        // A record without a hero gets no entry, so a list of nothing but such records counts as
        // empty below.
        foreach (var record in records.Where(record => record.m_sUnitID > 0))
        {
            var entry = Instantiate(Panel.objElt, Panel.sr.Content);
            entry.SceneObject.SetActive(true);
            entry.SetFriend(record, type);
            listElt.Add(entry);
        }
        // The panels that are not open count as empty too, since their entries were destroyed
        // above.
        foreach (var panel in panels)
            panel.Empty(panel != Panel || listElt.Count == 0);
    }

    /// <summary>The list of one category.</summary>
    public sealed class FriendPanels
    {
        [Authored]
        public SceneObject root;

        [Authored]
        public FriendElt objElt;

        [Authored]
        public ScrollView sr;

        [Authored]
        public Text textEmpty;

        public void Empty(bool isEmpty) => textEmpty.SceneObject.SetActive(isEmpty);
    }
}
