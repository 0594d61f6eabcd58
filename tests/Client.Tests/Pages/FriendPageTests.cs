/*
 * Drives the friend page with server replies made by hand and checks its rows, alarms, requests
 * and messages. The constructor opens a new page for each test and takes the list request that it
 * makes. A test then fills a list with SetFriendList, or an empty search with SetSearchResult, and
 * reports answers to single friends with SetACKChangeElt. Sent wraps an action and names the
 * request expected from it, so a reply is handed over only after its request. What the player
 * would see is read from Entries, from the texts of the page and from the alarms in AccountData.
 */
using static Kestrano.EEventID;
using static Tarnvale.Client.Pages.PageFriend;

namespace Tarnvale.Client.Tests;

public sealed class FriendPageTests : ItemTest
{
    readonly PageFriend page;

    public FriendPageTests()
    {
        page = PageMgr.Add<PageFriend>();
        // Opening the page makes it ask for the friend list once frames pass. Taking that request
        // here keeps it apart from the ones the tests look for later.
        Sent(eGS_FRIEND_LIST_REQ, () => Pass());
    }

    /// <summary>
    /// The rows are looked up at each use, so a test sees them as they stand after the latest
    /// reply.
    /// </summary>
    FriendElt[] Entries => [.. page.GetComponentsInChildren<FriendElt>()];

    [Fact]
    public void FriendsWhoAreOnlineComeFirstAndThoseWithoutAHeroAreOnlyCounted()
    {
        // Account 3 is connected and leads in spite of the lowest reliability, 1. The other two
        // follow by falling reliability, 99 before 5, which gives 3, 2, 1. Account 4 has no unit
        // ID and so gets no row, yet the heading still counts four friends.
        page.SetFriendList([
            new VFriendInfo
            {
                m_nAccountUID = 1,
                m_sUnitID = 1,
                m_sReliability = 5,
            },
            new VFriendInfo
            {
                m_nAccountUID = 2,
                m_sUnitID = 1,
                m_sReliability = 99,
            },
            new VFriendInfo
            {
                m_nAccountUID = 3,
                m_sUnitID = 1,
                m_sReliability = 1,
                m_bConnect = true,
            },
            new VFriendInfo { m_nAccountUID = 4 },
        ]);

        Assert.Equal([3, 2, 1], Entries.Select(entry => entry.UID));
        Assert.Contains($"(4/{DictStatic.friendListMax})", TextsOf(page));
    }

    [Fact]
    public void AGiftIsOpenedBeforeOneIsSent()
    {
        // Both gift flags are set on one friend, so the row has to choose which of the two its
        // button does first.
        page.SetFriendList([
            new VFriendInfo
            {
                m_nAccountUID = 7,
                m_sUnitID = 1,
                m_bGiftReceive = true,
                m_bGiftSend = true,
            },
        ]);
        Assert.True(AccountData.GetAlarm(AlarmType.FriendGift));

        // The row asks to receive, and the body carries the friend's account UID. The alarm goes
        // out only with the acknowledgement below, since this was the last gift waiting.
        Assert.Equal(7, Sent(eGS_FRIEND_GIFT_RECEIVE_REQ, Entries[0].OnGift).Get<long>());
        page.SetACKChangeElt(7, EFriendACK.eGiftReceive);
        Assert.False(AccountData.GetAlarm(AlarmType.FriendGift));

        var all = page.Transform.FindDeep("btnGiftAll")!.GetComponent<Button>()!;
        Sent(eGS_FRIEND_GIFT_SEND_ALL_REQ, all.OnClick.Invoke);
        // The answer to sending to all hides the button, and the message counts 1 because a single
        // friend was still due a gift.
        page.SetGiftSendAll();
        Assert.False(all.SceneObject.ActiveSelf);
        Assert.Contains(STR.Get("UI0492", 1), TextsOf(Page.Obj<PageMsgBox>()!));
    }

    [Theory]
    [InlineData(EFriendACK.eApplyAccept)]
    [InlineData(EFriendACK.eApplyReject)]
    public void TheRequestAlarmLastsUntilTheLastApplicantIsAnswered(EFriendACK answer)
    {
        // The category has to change first, because this is what asks the server for the
        // applicants that the next call supplies.
        Sent(eGS_FRIEND_OTHER_APPLY_LIST_REQ, () => page.OnChangeCategory((int)EFriendCategory.eApply));
        page.SetFriendList(
            [new() { m_nAccountUID = 1, m_sUnitID = 1 }, new() { m_nAccountUID = 2, m_sUnitID = 1 }],
            FriendElt.EFriendType.eOtherApply
        );

        // One of two applicants is answered, so one still waits and the alarm must stay. It goes
        // out only when the second is answered, whichever way.
        page.SetACKChangeElt(1, answer);
        Assert.True(AccountData.GetAlarm(AlarmType.FriendRequest));
        page.SetACKChangeElt(2, answer);
        Assert.False(AccountData.GetAlarm(AlarmType.FriendRequest));
    }

    /// <summary>The server lists no friend in a search, so the page tells a friend's name from one that nobody has.</summary>
    [Theory]
    [InlineData("alder", false, "FRIEND_ALREADY")]
    [InlineData("Rowan", false, "UI0458")]
    [InlineData("Alder", true, "UI0458")]
    public void ASearchThatFindsNobodySaysWhetherTheNameIsAFriends(string searched, bool removed, string key)
    {
        // The one friend is stored as "Alder". Searching "alder" must find that name regardless of
        // case and tell it as stored, while "Rowan" matches nobody. Once the friend is deleted,
        // even the exact name counts as unknown.
        page.SetFriendList([
            new VFriendInfo
            {
                m_nAccountUID = 1,
                m_sUnitID = 1,
                m_strNick = "Alder",
            },
        ]);
        if (removed)
            page.SetACKChangeElt(1, EFriendACK.eDelete);
        page.OnChangeCategory((int)EFriendCategory.eSearch);
        // The field is filled before the search starts, because OnSearchFriend takes no name as an
        // argument.
        page.Transform.FindDeep("inputSearch")!.GetComponent<InputField>()!.Value = searched;

        Sent(eGS_FRIEND_SEARCH_REQ, page.OnSearchFriend);
        page.SetSearchResult(searched, []);

        Assert.Contains(STR.Get(key, "Alder"), TextsOf(page));
    }

    /// <summary>
    /// The server lists nobody whom a request already joins to the player either, so the page reads the request lists
    /// to say which way the request goes, and lists neither of them among the search's results.
    /// </summary>
    [Theory]
    [InlineData("wren", "FRIEND_ALREADY_ASKED")]
    [InlineData("Heron", "FRIEND_ASKED_YOU")]
    [InlineData("Rowan", "UI0458")]
    public void ASearchThatFindsNobodySaysWhetherARequestIsWaiting(string searched, string key)
    {
        page.OnChangeCategory((int)EFriendCategory.eSearch);
        page.Transform.FindDeep("inputSearch")!.GetComponent<InputField>()!.Value = searched;
        Sent(eGS_FRIEND_SEARCH_REQ, page.OnSearchFriend);

        // An empty result makes the page ask for the request lists, so its message can be settled
        // only after both lists have come in below.
        Sent(eGS_FRIEND_OTHER_APPLY_LIST_REQ, () => page.SetSearchResult(searched, []));
        ListsOne(1, "Wren", FriendElt.EFriendType.eMYApply);
        ListsOne(2, "Heron", FriendElt.EFriendType.eOtherApply);

        Assert.Empty(Entries);
        // UI0458 takes no name. The other two texts name the player as the list spells it, so a
        // search for "wren" is answered with "Wren".
        Assert.Contains(
            key == "UI0458" ? STR.Get(key) : STR.Get(key, searched == "wren" ? "Wren" : "Heron"),
            TextsOf(page)
        );
    }

    [Fact]
    public void ThePhrasesNameTheFriendTheyWereOpenedFor()
    {
        // The panel is opened for one name, closed and opened for another, to show that no phrase
        // keeps the first name.
        page.macro.OpenMacro("Alder");
        page.macro.CloseMacro();
        page.macro.OpenMacro("Sorrel");

        var phrases = page.macro.GetComponentsInChildren<FriendMacroElt>().SelectMany(TextsOf).ToList();
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(4, phrases.Count);
        Assert.All(phrases, phrase => Assert.Contains("Sorrel", phrase));
    }

    [Fact]
    public void TheBackKeyPutsTheWhisperPhrasesAwayBeforeItClosesThePage()
    {
        page.macro.OpenMacro("Otter");
        Pass();

        PressBack();
        // The first press hides the phrases and leaves the page registered; only the second press
        // closes the page.
        Assert.Equal((false, true), (page.macro.SceneObject.ActiveSelf, page.registered));
        PressBack();
        Assert.False(page.registered);
    }

    /// <summary>Gives the page a list of one player, of requests asked or received.</summary>
    void ListsOne(long uid, string nick, FriendElt.EFriendType list) =>
        page.SetFriendList(
            [
                new()
                {
                    // The unit ID must be set, since an entry without one gets no row and could
                    // not show whether the page wrongly lists it.
                    m_nAccountUID = uid,
                    m_sUnitID = 1,
                    m_strNick = nick,
                },
            ],
            list
        );
}
