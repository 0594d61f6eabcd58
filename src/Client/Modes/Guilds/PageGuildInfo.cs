/*
 * Fills the guild's home page from AccountData.GuildInfo and switches between the member and
 * applicant tabs. OnStarted subscribes to the broadcasts, draws the page through Set and opens the
 * starting tab with OpenTab; after that, Refresh takes the guild anew and calls Set again. Set
 * leaves the leaders, the gifts and the manager's controls to helpers. nCategoryType is shared by
 * Set and OpenTab and indexes both tabs and panels, so the two arrays must keep the order of
 * EGuildCategory.
 */
using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>The home of a guild's member: the guild, its members and applicants, and the doors to everything else.</summary>
public sealed partial class PageGuildInfo : Page
{
    /// <summary>By <see cref="EGuildCategory"/>.</summary>
    [Authored]
    GuildTab[] tabs;

    /// <summary>By <see cref="EGuildCategory"/>.</summary>
    [Authored]
    GuildPanel[] panels;

    [Authored]
    Text textGuildName;

    [Authored]
    Text textGuildLevel;

    [Authored]
    Text textGuildNotice;

    [Authored]
    Text textGuildPoint;

    [Authored]
    Text textGuildMaster;

    [Authored]
    Text textGuildSubMaster1;

    [Authored]
    Text textGuildSubMaster2;

    [Authored]
    Text textWeeklyContribute;

    [Authored]
    Text textTotControbute;

    [Authored]
    Text textMemberCount;

    [Authored]
    Text textMemberCaption;

    [Authored]
    Text textGiftCount;

    [Authored]
    ButtonHelper btnAttendHelper;

    [Authored]
    ButtonHelper btnGuildWar;

    [Authored]
    ButtonHelper btnOccupation;

    [Authored]
    SceneObject objApplyTab;

    [Authored]
    SceneObject objSetting;

    [Authored]
    SceneObject objWithdraw;

    [Authored]
    SceneObject objNotice;

    [Authored]
    SceneObject objNoticeView;

    [Authored]
    UIRect rtGuildPointIcon;

    VGuildInfo? vGuildInfo;
    /// <summary>
    /// At -1 no tab has been opened yet, and OpenTab then has no old tab to close.
    /// </summary>
    int nCategoryType = -1;

    public enum EGuildCategory
    {
        Member = 0,
        Apply = 1,
    }

    /// <summary>
    /// Reads -1 as Member, so the value is a defined one even before a tab is opened.
    /// </summary>
    public EGuildCategory eCategoryType => (EGuildCategory)Math.Max(nCategoryType, 0);

    /// <summary>
    /// Choosing the tab that is already open does nothing, because overwrite is false.
    /// </summary>
    public void SetChangeTab(int idx) => OpenTab(idx, overwrite: false);

    protected override void OnCreated()
    {
        eContentType = EContentsType.eGuild;
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        BroadCaster.OnRefreshGuildInfo += Refresh;
        BroadCaster.OnRefreshGuildLvUpType += Refresh;
        BroadCaster.OnRemoveGuildApplyUser += RemoveApplicant;
        BroadCaster.OnRefreshGuildSortingMember += SortMembers;
        // OpenTab turns off only the tab it leaves, so they must all start off here.
        foreach (var tab in tabs)
            tab.Turn(false);
        foreach (var panel in panels)
            panel.Initialize();
        if (vGuildInfo is null)
        {
            vGuildInfo = AccountData.GuildInfo;
            AccountData.StartGuildBuildCountdowns(vGuildInfo);
            Set();
            // Set has usually raised nCategoryType from -1 to 0 by now, so the index equals the
            // current tab and OpenTab would return at once without overwrite. If Set stopped
            // early, -1 is passed and OpenTab raises it to 0 itself.
            OpenTab(nCategoryType, overwrite: true);
        }
        SetEnabled(btnGuildWar, AccountData.OpenContents(EContentsOpenType.eConGuildWar));
        btnOccupation.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    protected override void OnDestroyed()
    {
        // The broadcasts are reached through the class and outlive the page, so a handler left
        // behind would still be called on a destroyed page. Keep this list matched with the one in
        // OnStarted.
        BroadCaster.OnRefreshGuildInfo -= Refresh;
        BroadCaster.OnRefreshGuildLvUpType -= Refresh;
        BroadCaster.OnRemoveGuildApplyUser -= RemoveApplicant;
        BroadCaster.OnRefreshGuildSortingMember -= SortMembers;
        base.OnDestroyed();
    }

    static void SetEnabled(ButtonHelper button, bool enabled)
    {
        if (enabled)
            button.EnableAndRecover();
        else
            button.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    void Refresh()
    {
        vGuildInfo = AccountData.GuildInfo;
        Set();
    }

    void Set()
    {
        if (vGuildInfo is not { } guild)
            return;
        // A level without a row in DictGuildLv ends the refresh before any text is written, so the
        // page keeps what it showed.
        if (DictGuildLv.Get(guild.m_vGuildLv.m_byCurLv) is null)
        {
            Log.Error("Dict Guild Level Data Null..");
            return;
        }
        textGuildName.Value = guild.m_strGuildName;
        textGuildLevel.Value = $"{guild.m_vGuildLv.m_byCurLv}";
        textGuildPoint.Value = guild.m_nGuildPoint.ToString("N0", CultureInfo.InvariantCulture);
        textGuildNotice.Value = guild.m_strNotice;
        ShowManagerControls(AccountData.IsGuildManager);
        ShowLeaders(guild);
        ShowSelectedSkill();
        ShowLevelUp(guild);
        ShowGifts(guild);
        textMemberCount.Value = $"{guild.m_listUserInfo.Count}/{guild.m_byUserMax}";
        SetEnabled(btnAttendHelper, !AccountData.myGuildAttend);
        nCategoryType = Math.Max(nCategoryType, 0);
    }

    /// <summary>
    /// The last two objects are the exact opposite of the first three: a manager edits the notice
    /// and has no withdraw button, others view it and may withdraw.
    /// </summary>
    void ShowManagerControls(bool manager)
    {
        objApplyTab.SetActive(manager);
        objSetting.SetActive(manager);
        objNotice.SetActive(manager);
        objWithdraw.SetActive(!manager);
        objNoticeView.SetActive(!manager);
    }

    /// <summary>
    /// One pass finds the leaders and sums the contributions. Sub-masters keep the order of the
    /// member list and only the first two are shown; an empty post shows UI0968. The sums are cut
    /// to whole numbers once, at the end, so 1.6 and 1.6 show 3, not 2.
    /// </summary>
    void ShowLeaders(VGuildInfo guild)
    {
        string? master = null;
        List<string> subMasters = [];
        float weekly = 0;
        float total = 0;
        foreach (var member in guild.m_listUserInfo)
        {
            if (member.m_byGrade == (byte)EGuildGrade.eMaster)
                master = member.m_strAccountNick;
            else if (member.m_byGrade == (byte)EGuildGrade.eSubMaster)
                subMasters.Add(member.m_strAccountNick);
            weekly += member.m_fWeeklyContribute;
            total += member.m_fTotContribute;
        }
        textGuildMaster.Value = master ?? STR.Get("UI0968");
        textGuildSubMaster1.Value = subMasters.ElementAtOrDefault(0) ?? STR.Get("UI0968");
        textGuildSubMaster2.Value = subMasters.ElementAtOrDefault(1) ?? STR.Get("UI0968");
        textWeeklyContribute.Value = $"{(int)weekly}";
        textTotControbute.Value = $"{(int)total}";
    }

    void ShowGifts(VGuildInfo guild)
    {
        // Without GuildMyInfo nothing counts as sent. With a maximum of 3, sending 1 leaves "2/3",
        // while sending 3 or more leaves a red 0, as the result is held at zero.
        int left = Math.Max(0, guild.m_byGiftMax - (AccountData.GuildMyInfo?.m_byGiftSendCnt ?? 0));
        string shown = left < 1 ? STR.RED($"{left}") : $"{left}";
        textGiftCount.Value = $"{shown}/{guild.m_byGiftMax}";
    }
}
