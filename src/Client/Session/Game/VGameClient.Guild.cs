/*
 * Sends requests about finding, founding, joining and leaving a guild and changing its settings,
 * and keeps AccountData's guild record in step with the answers. Most of the flow runs through the
 * guild list answer: it opens the guild page for a member and the guild finder for a player
 * without a guild. Joining, founding, leaving and disbanding end by asking for that list again.
 * The static flag guildListForRights turns the next such answer into a quiet refresh, which
 * updates data and open pages but normally adds none.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Finding, founding, joining and leaving a guild, and its settings.
partial class VGameClient
{
    /// <summary>
    /// The guild uid that the list answer carries when the player belongs to no guild.
    /// </summary>
    const long NoGuild = -1;
    /// <summary>
    /// Index of the guild finder's tab that is shown after an application was sent.
    /// </summary>
    const int ApplicationsTab = 1;

    /// <summary>
    /// Null while the guild finder is closed; answers that only concern it are then dropped.
    /// </summary>
    static PageGuildList? GuildFinder => Page.Obj<PageGuildList>();

    /// <summary>The next guild list answer only brings the guild record up to date, and opens no guild page.</summary>
    static bool guildListForRights;

    public void OnGS_GUILD_LIST_REQ() => Send(eGS_GUILD_LIST_REQ);

    /// <summary>
    /// Asks for the guild of a member whose record has not come yet, as after logging in, without opening the guild
    /// pages: a page that another way opened needs the player's grade.
    /// </summary>
    public void LoadGuildQuietly()
    {
        // Nothing is sent if the player has no guild, if the record is already here, or if a quiet
        // request is still waiting for its answer.
        if (!AccountData.AccountInfo.m_bGuild || AccountData.ExistGuild || guildListForRights)
            return;
        // Set before sending, because the answer is told apart from an ordinary one only by this
        // flag.
        guildListForRights = true;
        OnGS_GUILD_LIST_REQ();
    }

    /// <summary>
    /// Brings the guild record and the open guild pages to the server's state without opening a page. Nothing tells a
    /// member when another changes the guild, so a page that shows what others build asks for it when it opens.
    /// </summary>
    public void RefreshGuildQuietly()
    {
        // Unlike LoadGuildQuietly, this asks even when a record exists or the account is not
        // marked as a member. Only a quiet request still under way stops it, as its answer will do
        // for both callers.
        if (guildListForRights)
            return;
        guildListForRights = true;
        OnGS_GUILD_LIST_REQ();
    }

    public void OnGS_GUILD_RECOMMEND_LIST_REQ() => Send(eGS_GUILD_RECOMMEND_LIST_REQ);

    public void OnGS_GUILD_SEARCH_REQ(string strTargetGuildName) =>
        Send(eGS_GUILD_SEARCH_REQ, Body().Put(strTargetGuildName));

    public void OnGS_GUILD_APPLY_LIST_USER_REQ() => Send(eGS_GUILD_APPLY_LIST_USER_REQ);

    public void OnGS_GUILD_APPLY_REQ(long nTargetGuildUID) => Send(eGS_GUILD_APPLY_REQ, Body().Put(nTargetGuildUID));

    public void OnGS_GUILD_APPLY_CANCEL_REQ(long nTargetGuildUID) =>
        Send(eGS_GUILD_APPLY_CANCEL_REQ, Body().Put(nTargetGuildUID));

    public void OnGS_GUILD_CREATE_REQ(string strGuildName, string strNotice, short sReqLv, bool bFree) =>
        Send(eGS_GUILD_CREATE_REQ, Body().Put(strGuildName).Put(strNotice).Put(sReqLv).Put(bFree));

    public void OnGS_GUILD_WITHDRAW_REQ() => Send(eGS_GUILD_WITHDRAW_REQ);

    public void OnGS_GUILD_DISBAND_REQ() => Send(eGS_GUILD_DISBAND_REQ);

    public void OnGS_GUILD_NOTICE_CHANGE_REQ(string strNotice) =>
        Send(eGS_GUILD_NOTICE_CHANGE_REQ, Body().Put(strNotice));

    public void OnGS_GUILD_RECRUIT_TEXT_REQ(string strRecruitText) =>
        Send(eGS_GUILD_RECRUIT_TEXT_REQ, Body().Put(strRecruitText));

    public void OnGS_GUILD_JOIN_LIMIT_CHANGE_REQ(bool bFree) =>
        Send(eGS_GUILD_JOIN_LIMIT_CHANGE_REQ, Body().Put(bFree));

    public void OnGS_GUILD_JOIN_LIMIT_LV_CHANGE_REQ(short sReqLv) =>
        Send(eGS_GUILD_JOIN_LIMIT_LV_CHANGE_REQ, Body().Put(sReqLv));

    void HandleGuild()
    {
        Handle(eGS_GUILD_LIST_ACK, OnGS_GUILD_LIST_ACK);
        Handle(eGS_GUILD_RECOMMEND_LIST_ACK, OnGS_GUILD_RECOMMEND_LIST_ACK);
        Handle(eGS_GUILD_SEARCH_ACK, OnGS_GUILD_SEARCH_ACK);
        Handle(eGS_GUILD_APPLY_LIST_USER_ACK, OnGS_GUILD_APPLY_LIST_USER_ACK);
        Handle(eGS_GUILD_APPLY_ACK, OnGS_GUILD_APPLY_ACK);
        Handle(eGS_GUILD_APPLY_CANCEL_ACK, OnGS_GUILD_APPLY_CANCEL_ACK);
        Handle(eGS_GUILD_CREATE_ACK, OnGS_GUILD_CREATE_ACK);
        Handle(eGS_GUILD_WITHDRAW_ACK, OnGS_GUILD_WITHDRAW_ACK);
        Handle(eGS_GUILD_DISBAND_ACK, OnGS_GUILD_DISBAND_ACK);
        Handle(eGS_GUILD_NOTICE_CHANGE_ACK, OnGS_GUILD_NOTICE_CHANGE_ACK);
        Handle(eGS_GUILD_RECRUIT_TEXT_ACK, OnGS_GUILD_RECRUIT_TEXT_ACK);
        Handle(eGS_GUILD_JOIN_LIMIT_CHANGE_ACK, OnGS_GUILD_JOIN_LIMIT_CHANGE_ACK);
        Handle(eGS_GUILD_JOIN_LIMIT_LV_CHANGE_ACK, OnGS_GUILD_JOIN_LIMIT_LV_CHANGE_ACK);
    }

    static void OnGS_GUILD_LIST_ACK(VEventBuff body)
    {
        // The five values are read in body order before any branch, since the later ones can only
        // be reached past the earlier ones. The recommended list is used only when a player
        // without a guild gets an ordinary answer.
        var guild = body.Get<VGuildInfo>();
        var recommended = body.Get<List<VGuildBaseInfo>>();
        var giftedToday = body.Get<List<long>>();
        body.Get(out bool mayJoin).Get(out bool hasGift);

        AccountData.SetEnableGuildJoin(mayJoin);
        AccountData.SetAlarm(AlarmType.GuildGiftReceive, hasGift);
        // The flag is copied and cleared at once, so that it covers this answer only. This must
        // come before RefreshGuild, which may ask for the list again and needs that answer to open
        // a page.
        bool quietly = guildListForRights;
        guildListForRights = false;
        if (quietly)
        {
            RefreshGuild(guild, giftedToday);
            return;
        }
        // An ordinary answer without a guild leads to the guild finder, filled with the
        // recommended guilds that came along.
        if (guild.m_nGuildUID == NoGuild)
        {
            PageMgr.Add<PageGuildList>()?.SetRecommendList(recommended, false);
            return;
        }
        // Stored before the page is added, so that the page finds the new record when it opens.
        StoreGuild(guild, giftedToday);
        PageMgr.Add<PageGuildInfo>();
    }

    /// <summary>A player who was expelled meanwhile is led to the guild list, as one who left.</summary>
    static void RefreshGuild(VGuildInfo guild, List<long> giftedToday)
    {
        if (guild.m_nGuildUID == NoGuild)
        {
            // Noted before the account's guild state is emptied. Only a player who was looking at
            // the guild page is moved; for others the state changes without a visible step.
            bool shown = Page.Obj<PageGuildInfo>();
            (AccountData.GuildInfo, AccountData.GuildMyInfo) = (guild, new VGuildUserInfo());
            AccountData.SetGuild(false);
            // Closes the pages and asks again. The quiet flag is already cleared, so the next
            // answer takes the ordinary path and, with no guild in it, opens the guild finder.
            if (shown)
                Obj.ReopenGuildPages();
            return;
        }
        // The record goes in first and the broadcasts follow, so that listeners redraw from the
        // new data. Skills are announced one by one, by the ids in the new record.
        StoreGuild(guild, giftedToday);
        AccountData.StartGuildBuildCountdowns(guild);
        BroadCaster.OnRefreshGuildInfo();
        BroadCaster.OnRefreshGuildLvUpType();
        BroadCaster.OnRefreshGuildSortingMember();
        foreach (var skill in guild.m_listGuildSkillLv)
            BroadCaster.OnRefreshGuildSkill(skill.m_sSkillID);
    }

    static void StoreGuild(VGuildInfo guild, List<long> giftedToday)
    {
        AccountData.GuildInfo = guild;
        AccountData.SetMyGiftList(giftedToday);
    }

    static void OnGS_GUILD_RECOMMEND_LIST_ACK(VEventBuff body) =>
        GuildFinder?.SetRecommendList(body.Get<List<VGuildBaseInfo>>(), true);

    static void OnGS_GUILD_SEARCH_ACK(VEventBuff body) => GuildFinder?.SetSearchList(body.Get<List<VGuildBaseInfo>>());

    static void OnGS_GUILD_APPLY_LIST_USER_ACK(VEventBuff body) =>
        GuildFinder?.SetApplyList(body.Get<List<VGuildBaseInfo>>());

    void OnGS_GUILD_APPLY_ACK(VEventBuff body)
    {
        // Two outcomes share this answer: joined at once, or only applied. After joining, the list
        // request brings the new guild's record and opens its page.
        body.Get(out long guildUid).Get(out bool joined);
        PageMgr.Remove<PageGuildJoin>();
        if (joined)
        {
            PageMgr.Remove<PageGuildList>();
            OnGS_GUILD_LIST_REQ();
        }
        else
        {
            // Must run before the tab changes, because the guild's name is looked up in the list
            // that the finder still holds. If the guild is not found or the finder is closed, the
            // message goes out without a name.
            TellApplicationSent(guildUid);
            GuildFinder?.OnChangeTab(ApplicationsTab);
        }
    }

    /// <summary>An application waits for the guild's answer, and the list that it came from moves to another tab.</summary>
    static void TellApplicationSent(long guildUid) =>
        SystemMsg.Add(
            GuildFinder?.Find(guildUid) is { } guild
                ? STR.Get("GUILD_APPLY_SENT", guild.m_strGuildName)
                : STR.Get("GUILD_APPLY_SENT_ANY")
        );

    static void OnGS_GUILD_APPLY_CANCEL_ACK(VEventBuff body)
    {
        body.Get(out long guildUid);
        PageMgr.Remove<PageGuildJoin>();
        GuildFinder?.RemoveApplyGuild(guildUid);
    }

    void OnGS_GUILD_CREATE_ACK(VEventBuff body)
    {
        // Takes the items out of the answer first; the guild itself is not read here but comes
        // with the list answer that reopening asks for.
        TakeItems(body);
        ReopenGuildPages();
    }

    void OnGS_GUILD_WITHDRAW_ACK()
    {
        // Both records are replaced by empty ones rather than set to null, so code that reads
        // their fields still finds an object.
        AccountData.GuildInfo = new VGuildInfo();
        AccountData.GuildMyInfo = new VGuildUserInfo();
        AccountData.SetGuild(false);
        ReopenGuildPages();
    }

    void OnGS_GUILD_DISBAND_ACK()
    {
        AccountData.SetGuild(false);
        ReopenGuildPages();
    }

    static void OnGS_GUILD_NOTICE_CHANGE_ACK(VEventBuff body)
    {
        body.Get(out string notice);
        PageMgr.Remove<PageGuildNotice>();
        AccountData.SetGuildNotice(notice);
    }

    static void OnGS_GUILD_RECRUIT_TEXT_ACK(VEventBuff body) => AccountData.SetGuildRecruit(body.Get<string>());

    static void OnGS_GUILD_JOIN_LIMIT_CHANGE_ACK(VEventBuff body)
    {
        // Written straight into the record, which tells nobody by itself, so the broadcast has to
        // follow for open pages to show the change. The level limit below works the same way.
        AccountData.GuildInfo.m_bFree = body.Get<bool>();
        BroadCaster.OnRefreshGuildLimitJoin();
    }

    static void OnGS_GUILD_JOIN_LIMIT_LV_CHANGE_ACK(VEventBuff body)
    {
        AccountData.GuildInfo.m_sReqLv = body.Get<short>();
        BroadCaster.OnRefreshGuildLimitJoin();
    }

    /// <summary>
    /// The request is handed over as a callback, not sent here, so that CloseAllPage decides when
    /// it runs. Its answer then opens whichever guild page fits the player's state.
    /// </summary>
    void ReopenGuildPages() => PageMgr.CloseAllPage(OnGS_GUILD_LIST_REQ);
}
