/*
 * Drives the guild pages through joining, member lists, hall upgrades, the captain war, naming,
 * text input and applications. Most tests write guild or war state into AccountData, add a page
 * through PageMgr, let time pass so that it builds, and then read its rows, texts and buttons.
 * Requests are caught with Sent, and their answers are played by calling the page or the event
 * handler directly; one test goes through a scripted server instead. State that a page shows on
 * opening has to be in place before the page is added.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The guild pages, on their real templates, against a guild in the account's copy.</summary>
public sealed class GuildPageTests : ItemTest
{
    const long Me = 1;

    /// <summary>
    /// The defaults describe an offline member of the lowest grade used here, with no contribution,
    /// so a test names only the values that its order depends on.
    /// </summary>
    static VGuildUserInfo Member(long uid, byte grade = 0, bool online = false, float weekly = 0, int seen = 60) =>
        new()
        {
            m_nAccountUID = uid,
            m_strAccountNick = $"Member{uid}",
            m_sUnitID = 1,
            m_byGrade = grade,
            m_bConnect = online,
            m_fWeeklyContribute = weekly,
            m_nLastConnectSec = seen,
        };

    /// <summary>
    /// Current and next level are equal for both the hall and the lab, which stands for no raise
    /// under way. A test that needs one sets the next level higher afterwards.
    /// </summary>
    static void JoinGuild(byte myGrade, params VGuildUserInfo[] others)
    {
        AccountData.GuildInfo = new VGuildInfo
        {
            m_nGuildUID = 5,
            m_strGuildName = "Otterholt",
            m_byUserMax = 12,
            m_byGiftMax = 3,
            m_vGuildLv = new() { m_byCurLv = 1, m_byNextLv = 1 },
            m_vGuildLabLv = new() { m_byCurLv = 1, m_byNextLv = 1 },
            m_listUserInfo = [Member(Me, myGrade, online: true), .. others],
        };
    }

    /// <summary>
    /// Keeps the order in which the rows are found under the page, so it can check sorting as well
    /// as membership.
    /// </summary>
    static long[] Rows(Page page, Func<GuildPersonElt, bool>? where = null) =>
        [.. page.GetComponentsInChildren<GuildPersonElt>().Where(where ?? (_ => true)).Select(row => row.UserUID)];

    /// <summary>A guild that anyone may join takes the player in at once; one that approves its members is applied to.</summary>
    [Theory]
    [InlineData(true, "GUILD_JOIN")]
    [InlineData(false, "GUILD_APPLY")]
    public void TheJoinButtonSaysWhetherItJoinsOrApplies(bool free, string key)
    {
        var page = PageMgr.Add<PageGuildJoin>();
        page.Set(
            new VGuildBaseInfo
            {
                m_strGuildName = "Willow Lanterns",
                m_bFree = free,
                m_strRecruitText = "",
            }
        );
        Pass(0.1f);

        Assert.Equal(STR.Get(key), TextsOf(page.Transform.FindDeep("BtnJoin")!.GetComponent<Button>()!).Single());
    }

    [Fact]
    public void QuickReSortsLeaveOneRowForEachMemberInTheirOrder()
    {
        // The expected order follows from these values: the player and 4 are online and come
        // first, 3 leads the offline ones by grade, and 5 precedes 2 because their contributions
        // tie and 5 was seen 10 seconds ago against 60.
        JoinGuild(
            3,
            Member(2, weekly: 5),
            Member(3, grade: 2),
            Member(4, online: true),
            Member(5, weekly: 5, seen: 10)
        );
        var page = PageMgr.Add<PageGuildInfo>();
        Pass(0.02f);
        // The two re-sorts come close together, before the long wait, so a sort that left the rows
        // of the earlier one behind would show members twice.
        BroadCaster.OnRefreshGuildSortingMember();
        Pass();
        BroadCaster.OnRefreshGuildSortingMember();
        Pass(0.2f);

        Assert.Equal([Me, 4, 3, 5, 2], Rows(page));
    }

    [Fact]
    public void AnsweringAnApplicantTakesTheRowAndLowersTheCount()
    {
        JoinGuild(3);
        var page = PageMgr.Add<PageGuildInfo>();
        Pass();
        // Opening the tab must itself ask for the applicants; the next call then plays the
        // server's answer.
        Sent(eGS_GUILD_APPLY_LIST_GUILD_REQ, () => page.SetChangeTab((int)PageGuildInfo.EGuildCategory.Apply));
        page.SetApplyUserList([new() { m_nAccountUID = 8, m_sUnitID = 1 }, new() { m_nAccountUID = 9, m_sUnitID = 1 }]);
        Pass(0.1f);
        var count = page.Transform.FindDeep("textMemberCount")!.GetComponent<Text>()!;
        Assert.Equal("2", count.Value);

        BroadCaster.OnRemoveGuildApplyUser(8);
        Pass();
        // Rows that are hidden are left out, so only applicants still on view count.
        Assert.Equal([9], Rows(page, row => row.SceneObject.ActiveInHierarchy));
        Assert.Equal("1", count.Value);
    }

    [Fact]
    public void ARaiseOfTheHallUnderWayIsRefusedWithTheHallsOwnMessage()
    {
        // A next level of 2 above a current level of 1 marks the raise as under way, so the button
        // must give the message and open no level-up page.
        JoinGuild(3);
        (AccountData.GuildInfo.m_vGuildLv.m_byCurLv, AccountData.GuildInfo.m_vGuildLv.m_byNextLv) = (1, 2);
        PageMgr.Add<PageGuildSetting>().OnGuildLevelUp();
        Pass();
        Assert.Contains(STR.Get("eFRET_GUILD_LV_UP_PROGRESS_ALREADY"), Messages);
        Assert.False(Page.Obj<PageGuildLevelUp>());
    }

    /// <summary>
    /// Input is clamped to 0 through most: -3 becomes 0 and 5 becomes 2, while text that is no
    /// number counts as 0.
    /// </summary>
    [Theory]
    [InlineData("-3", 0)]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("5", 2)]
    [InlineData("many", 0)]
    public void ShortMinutesAreHeldBetweenNoneAndThoseLeft(string typed, int minutes) =>
        Assert.Equal(minutes, PageGuildShorten.MinutesOf(typed, most: 2));

    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("5", 2)]
    public void ShorteningSendsOnlyPositiveMinutesAndPricesThem(string typed, int minutes)
    {
        JoinGuild(0);
        // 61 seconds round up to 2 minutes, which is why a typed 5 comes out as 2.
        RemainTime.Set(RemainTime.EType.eGuildUpgrade, 61);
        var page = PageMgr.Add<PageGuildShorten>();
        page.Set(AccountData.EGuildLvType.eGuild, -1);
        page.Transform.FindDeep("InputMinutes")!.GetComponent<InputField>()!.Value = typed;

        Assert.Equal(minutes, page.Minutes);
        Assert.Equal(
            $"{GuildShortening.Price(minutes)}",
            page.Transform.FindDeep("txtNeed")!.GetComponent<Text>()!.Value
        );
        // The request carries the clamped minutes, not the typed text: for 5 it holds 2.
        if (minutes > 0)
            Assert.Equal(minutes, Sent(eGS_GUILD_LV_UP_TIME_REDUCTION_REQ, page.OnShorten).Get<int>());
    }

    /// <summary>
    /// Only the refusal that says no time remains clears the countdown. The other two leave the 100
    /// seconds, since the build still goes on.
    /// </summary>
    [Theory]
    [InlineData(VError.eFRET_FAILED, 100)]
    [InlineData(VError.eFRET_MONEY_NOT_ENOUGH, 100)]
    [InlineData(VError.eFRET_GUILD_LV_UP_REMAIN_TIME_NOT, 0)]
    public void ARefusedShorteningResetsOnlyABuildWithNoTimeLeft(VError refusal, int secondsAfter)
    {
        JoinGuild(3);
        AccountData.SetGuildLvUpByType(AccountData.EGuildLvType.eGuild, 1, 2, 100);
        var page = PageMgr.Add<PageGuildShorten>();
        page.Set(AccountData.EGuildLvType.eGuild, -1);

        page.ReceiveError(refusal);

        Assert.True(page.IsClosing);
        // A second may tick away between setting the clock and reading it, so one less is
        // accepted.
        Assert.InRange(RemainTime.Get(RemainTime.EType.eGuildUpgrade), secondsAfter - 1, secondsAfter);
        Assert.Equal(secondsAfter, AccountData.GuildInfo.m_vGuildLv.m_nNextLvRemainSec);
    }

    /// <summary>
    /// The margin is 2 seconds, added after a negative remainder is raised to 0: 10 gives 12, and
    /// -5 gives 2 rather than -3.
    /// </summary>
    [Theory]
    [InlineData(-5, 2)]
    [InlineData(0, 2)]
    [InlineData(10, 12)]
    public void AWarCountdownWaitsTheMarginEvenWhenNoTimeIsLeft(int remainSec, int countdown) =>
        Assert.Equal(countdown, PageGuildCaptainWar.CountdownSeconds(remainSec));

    [Fact]
    public void TheLastWarNamesWhoWonWithoutAFightAndWhoWasLeftBehind()
    {
        JoinGuild(3);
        // Result 1 is a win for our fighter and 2 a loss. The opponent's unit is left unset, which
        // the portrait check below relies on.
        static VLeagueWarBattleResult Bout(byte result, ELeagueWarResultType type) =>
            new()
            {
                ourFighterName = "Wren",
                oppFighterName = "Rowan",
                ourUnitId = 1,
                ourPvpResult = result,
                type = (byte)type,
            };
        // The score of 2:1 has to come from the three bouts, as the win total of 3 does not match
        // it.
        var ours = new VLeagueWarMatchOurInfo
        {
            m_strLastOtherGuildName = "Reedmark Pikes",
            m_nTotWin = 3,
            m_listLastUserInfo =
            [
                Bout(1, ELeagueWarResultType.eUnearned),
                Bout(1, ELeagueWarResultType.eWinnerOut),
                Bout(2, ELeagueWarResultType.eReqular),
            ],
        };
        AccountData.CaptainWarInfo = new(ours, new(), new(), rewardReceipt: false);

        var page = PageMgr.Add<PageGuildCaptainWar>();
        Pass(0.5f);

        var texts = TextsOf(page).ToList();
        // Both of these bouts are wins for our side, yet the first message names our fighter and
        // the second the opponent's.
        Assert.Contains(STR.Get("UI1049", "Wren"), texts);
        Assert.Contains(STR.Get("UI1050", "Rowan"), texts);
        Assert.Contains(STR.Get("UI1014", $"2:1 {PageGuildCaptainWar.ResultWord(2, 1)}"), texts);
        // Each bout yields two marks, ours and then theirs: V L, V L, and L V for the lost one.
        Assert.Equal(["V", "L", "V", "L", "L", "V"], texts.Where(text => text is "V" or "L"));
        var unknown = UIAssets.GetTexture("unknown_rounded");
        // Without this check, a missing texture would let the comparison below pass on null
        // against null.
        Assert.NotNull(unknown);
        Assert.All(
            page.GetComponentsInChildren<GuildCWarResultElt>(),
            row => Assert.Same(unknown, row.Transform.FindDeep("enemyPortrait")!.GetComponent<RawImage>()!.Texture)
        );
    }

    /// <summary>
    /// Two conditions must hold together: a last opponent is named, and the reward has not been
    /// taken.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("Reedmark Pikes", false, true)]
    [InlineData("Reedmark Pikes", true, false)]
    public void TheWarRewardIsOfferedOnlyWhileOneWaits(string lastFoe, bool taken, bool offered)
    {
        JoinGuild(0);
        var ours = new VLeagueWarMatchOurInfo { m_strLastOtherGuildName = lastFoe };
        AccountData.CaptainWarInfo = new(ours, new(), new(), rewardReceipt: taken);

        var page = PageMgr.Add<PageGuildCaptainWar>();
        Pass(0.5f);

        Assert.Equal(offered, page.Transform.FindDeep("BtnWarReward")!.GetComponent<ButtonHelper>()!.Enabled);
    }

    [Fact]
    public void ACancelledSearchLeavesNoCountdownBehind()
    {
        var ours = new VLeagueWarMatchOurInfo { m_byState = (byte)EGuildWarState.eMatching };
        var time = new VLeagueWarMatchTimeInfo
        {
            m_sHour1 = 18,
            m_sHour2 = 20,
            m_nRemainSec = 3600,
        };
        AccountData.CaptainWarInfo = new(ours, time, new(), rewardReceipt: false);
        var page = PageMgr.Add<PageGuildCaptainWar>();
        Pass(0.5f);
        Assert.Single(page.GetComponentsInChildren<TimeExpress>());

        // The time data still holds 3600 seconds, so the countdown must go because of the state
        // alone once the broadcast refreshes the page.
        ours.m_byState = (byte)EGuildWarState.eMatchEnable;
        BroadCaster.OnRefreshGuildCaptainWarTime();
        Pass(0.1f);

        Assert.Empty(page.GetComponentsInChildren<TimeExpress>());
    }

    /// <summary>
    /// The cases fix the order of the checks: "A" is too short as well, but without gold the gold
    /// message wins. Eleven characters are refused and ten accepted. The escaped characters are
    /// Hangul fillers, which Unicode classes as letters although they look blank, so a plain
    /// whitespace test would let them through.
    /// </summary>
    [Theory]
    [InlineData("", 5_000_000, "UI0576")]
    [InlineData("A", 0, "TEXT_NOT_ENOUGH_GOLD")]
    [InlineData("A", 5_000_000, "UI0590")]
    [InlineData("Elevenchars", 5_000_000, "UI0591")]
    [InlineData("Tenletters", 5_000_000, null)]
    [InlineData("\u3164\u3164\u3164", 5_000_000, "UI0923")]
    [InlineData("\uFFA0\uFFA0", 5_000_000, "UI0923")]
    [InlineData("Reed mark", 5_000_000, "UI0924")]
    public void AGuildNameIsCheckedInOrderBeforeItIsSent(string name, int gold, string? refusal)
    {
        AccountData.AccountInfo.m_dictItemInfo[(byte)EItemType.Gold] = gold;
        // Null stands for a name that may be sent.
        Assert.Equal(refusal is null ? null : STR.Get(refusal), PageGuildCreate.Refusal(name));
    }

    [Fact]
    public void AGuildNameIsHeldToTheSharedLengths()
    {
        // Enough gold is needed here because that check comes before the length and would hide its
        // result.
        AccountData.AccountInfo.m_dictItemInfo[(byte)EItemType.Gold] = 5_000_000;
        Assert.Equal(STR.Get("UI0590"), PageGuildCreate.Refusal(new string('a', GuildTextLimits.ShortestName - 1)));
        // Both limits are inclusive: the shortest and the longest length pass, and one character
        // beyond either is refused.
        Assert.Null(PageGuildCreate.Refusal(new string('a', GuildTextLimits.ShortestName)));
        Assert.Null(PageGuildCreate.Refusal(new string('a', GuildTextLimits.LongestName)));
        Assert.Equal(STR.Get("UI0591"), PageGuildCreate.Refusal(new string('a', GuildTextLimits.LongestName + 1)));
    }

    [Theory]
    [InlineData(nameof(PageGuildNotice), "InputNotice", "textLength", GuildTextLimits.LongestNotice)]
    [InlineData(nameof(PageGuildPostSend), "InputMail", "textInputLengh", GuildTextLimits.LongestMail)]
    [InlineData(nameof(PageGuildSetting), "InputRecruit", "textRecruitLength", GuildTextLimits.LongestRecruitText)]
    public void TypedGuildTextIsCutToItsLimitAndCounted(string pageName, string input, string counter, int most)
    {
        JoinGuild(3);
        // Add takes the page as a type argument, which the attribute data cannot supply, so the
        // name picks the call.
        Page page = pageName switch
        {
            nameof(PageGuildNotice) => PageMgr.Add<PageGuildNotice>(),
            nameof(PageGuildPostSend) => PageMgr.Add<PageGuildPostSend>(),
            _ => PageMgr.Add<PageGuildSetting>(),
        };
        Pass();
        (page as PageGuildNotice)?.SetNotice("");
        var field = page.Transform.FindDeep(input)!.GetComponent<InputField>()!;
        var count = page.Transform.FindDeep(counter)!.GetComponent<Text>()!;

        field.Value = "Otters";
        Assert.Equal($"6/{most}", count.Value);
        // Ten characters too many must be dropped from the field itself, so that the counter ends
        // at the limit and not above it.
        field.Value = new string('a', most + 10);
        Assert.Equal((most, $"{most}/{most}"), (field.Value.Length, count.Value));
    }

    [Fact]
    public void TheMailPagesOwnTitleFitsWhatTheServerTakes()
    {
        JoinGuild(3);
        var page = PageMgr.Add<PageGuildPostSend>();
        Pass();
        page.Transform.FindDeep("InputMail")!.GetComponent<InputField>()!.Value = "Meet at the pier";
        // The first string read from the request is the title. The player types only the body, so
        // the title comes from the page.
        string title = Sent(eGS_GUILD_POST_ALL_SEND_REQ, page.OnSendGuildPost).Get<string>();
        Assert.Equal(STR.Get("UI0979"), title);
        Assert.True(GuildTextLimits.Fits(title, GuildTextLimits.LongestMailTitle));
    }

    [Fact]
    public void TheSavedRecruitingMessageMakesWayForWhatIsTyped()
    {
        JoinGuild(3);
        // Saved before the page is added, since the page shows it as the placeholder on opening.
        AccountData.GuildInfo.m_strRecruitText = "Otters welcome";
        var page = PageMgr.Add<PageGuildSetting>();
        Pass();
        var placeholder = page.Transform.FindDeep("textPalseHolder")!.GetComponent<Text>()!;
        Assert.Equal(("Otters welcome", true), (placeholder.Value, placeholder.Enabled));

        page.Transform.FindDeep("InputRecruit")!.GetComponent<InputField>()!.Value = "Any level";
        // The placeholder is switched off and not emptied, so the saved message no longer lies
        // beneath the typed one.
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void AnApplicationTurnsTheListToTheAppliedTabAndLightsItsHeader()
    {
        var page = PageMgr.Add<PageGuildList>();
        Pass();
        Sent(eGS_GUILD_APPLY_LIST_USER_REQ, () => page.OnChangeTab((int)PageGuildList.EGuildListTab.eApply));
        Pass();

        // Passing true takes in inactive toggles too, so each header keeps its place in the
        // expected array.
        bool[] lit = [.. page.GetComponentsInChildren<Toggle>(true).Select(tab => tab.IsOn)];
        Assert.Equal([false, true, false], lit);
    }

    [Fact]
    public void TheSearchTabSaysThatNoGuildHasTheNameOnlyOnceASearchFoundNone()
    {
        var page = PageMgr.Add<PageGuildList>();
        Pass();
        page.OnChangeTab((int)PageGuildList.EGuildListTab.eSearch);
        Pass();
        // Opening the tab is not a search, so the empty list must stay unexplained until an answer
        // with no guilds arrives.
        Assert.DoesNotContain(STR.Get("UI0556"), TextsOf(page));

        page.SetSearchList([]);
        Pass();
        Assert.Contains(STR.Get("UI0556"), TextsOf(page));
    }

    /// <summary>The name searched for stays in the field, beside what the search found or that it found none.</summary>
    [Fact]
    public void ASearchedNameStaysInTheField()
    {
        var page = PageMgr.Add<PageGuildList>();
        Pass();
        var field = page.Transform.FindDeep("inputField")!.GetComponent<InputField>()!;
        field.Value = "Otter";

        Assert.Equal("Otter", Sent(eGS_GUILD_SEARCH_REQ, page.OnSearch).Get<string>());
        page.SetSearchList([]);
        Pass();

        Assert.Equal("Otter", field.Value);
    }

    /// <summary>An application that waits for the guild's answer says so; a guild that admits freely is joined.</summary>
    [Theory]
    [InlineData(false, eGS_GUILD_APPLY_LIST_USER_REQ, true)]
    [InlineData(true, eGS_GUILD_LIST_REQ, false)]
    public void AnApplicationSaysThatItWasSentUnlessTheGuildTookThePlayerIn(bool joined, EEventID next, bool told)
    {
        var page = PageMgr.Add<PageGuildList>();
        // The answer below carries only the UID and the joined flag, so the guild's name in the
        // message has to come from this list.
        page.SetRecommendList([new VGuildBaseInfo { m_nGuildUID = 77, m_strGuildName = "Otter Lanterns" }], true);
        Pass();
        var answer = new VEvent(eGS_GUILD_APPLY_ACK);
        // Written as the UID and then the flag, the same order that the scripted server uses for
        // this answer.
        answer.Write().Put(77L).Put(joined);

        // The follow-up request depends on the flag: a player taken in asks for the guild, and one
        // who waits asks for the list of applications.
        Sent(next, () => VGameClient.Obj.GetEvtHandler(eGS_GUILD_APPLY_ACK)!(answer));
        Pass();

        Assert.Equal(told, Messages.Contains(STR.Get("GUILD_APPLY_SENT", "Otter Lanterns")));
    }

    /// <summary>
    /// A guild that takes the player in is asked for from the handler of the application's answer, and the player waits
    /// for it as for the answer: its pages would otherwise open over whatever the player had gone on to do.
    /// </summary>
    [Fact]
    public void AGuildThatTookThePlayerInIsWaitedFor()
    {
        using var server = Connect(VGameClient.Obj, new ScriptedServer());
        server.Answer(eGS_GUILD_APPLY_REQ, body => body.Put(77L).Put(true));
        VNetClient.SharedHost = new SessionHost();

        VGameClient.Obj.OnGS_GUILD_APPLY_REQ(77);
        // The answer arrives over the connection and is handled only when Dispatch runs, so the
        // loop keeps dispatching until the second request reaches the server or 5 seconds pass.
        bool asked = SpinWait.SpinUntil(
            () =>
            {
                VGameClient.Obj.Dispatch();
                return server.Count(eGS_GUILD_LIST_REQ) == 1;
            },
            5000
        );

        Assert.True(asked, "The guild was not asked for.");
        // The waiting page must be tied to the guild request by now; one still waiting for the
        // application's answer, or already closing, would not hold the player.
        Assert.True(Page.Obj<PageWaiting>() is { IsClosing: false, eventId: eGS_GUILD_LIST_REQ });
    }

    /// <summary>
    /// A member missing from the guild is the player, once expelled, in whatever the player asks of the guild; only an
    /// action on another member means that one.
    /// </summary>
    [Theory]
    [InlineData(eGS_GUILD_ATTEND_ACK, "GUILD_NO_LONGER_MEMBER")]
    [InlineData(eGS_GUILD_NOTICE_CHANGE_ACK, "GUILD_NO_LONGER_MEMBER")]
    [InlineData(eGS_GUILD_KICK_ACK, nameof(VError.eFRET_GUILD_USER_EXIST_NOT))]
    [InlineData(eGS_GUILD_GIFT_SEND_ACK, nameof(VError.eFRET_GUILD_USER_EXIST_NOT))]
    public void AMissingMemberIsThePlayerUnlessTheRequestNamedAnother(EEventID answer, string words)
    {
        const VError Missing = VError.eFRET_GUILD_USER_EXIST_NOT;
        // The same error and text go in for each case, so the difference in the message can come
        // only from the answer's event.
        new SessionHost().ShowError(answer, Missing, STR.Get(nameof(VError.eFRET_GUILD_USER_EXIST_NOT)));
        Pass();

        Assert.Equal([STR.Get(words)], Messages);
    }
}
