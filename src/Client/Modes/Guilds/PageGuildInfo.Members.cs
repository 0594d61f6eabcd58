namespace Tarnvale.Client.Modes;

// The two tabs: the members in their order, and those who asked to join.
partial class PageGuildInfo
{
    /// <summary>Connected first, then by grade, by weekly contribution, and by how lately they were seen.</summary>
    public static int CompareMembers(VGuildUserInfo a, VGuildUserInfo b)
    {
        int order = b.m_bConnect.CompareTo(a.m_bConnect);
        if (order == 0)
            order = b.m_byGrade.CompareTo(a.m_byGrade);
        if (order == 0)
            order = b.m_fWeeklyContribute.CompareTo(a.m_fWeeklyContribute);
        return order != 0 ? order : a.m_nLastConnectSec.CompareTo(b.m_nLastConnectSec);
    }

    GuildPanel MemberPanel => panels[(int)EGuildCategory.Member];
    GuildPanel ApplyPanel => panels[(int)EGuildCategory.Apply];

    public void SetApplyUserList(List<VFriendBaseInfo> list)
    {
        var panel = ApplyPanel;
        panel.rows.Start(this, Rebuild(panel, list, (row, applicant) => row.Set(applicant), list.Count));
    }

    void OpenTab(int idx, bool overwrite)
    {
        if (idx == nCategoryType && !overwrite)
            return;
        if (nCategoryType >= 0)
        {
            tabs[nCategoryType].Turn(false);
            panels[nCategoryType].Open(false);
        }
        nCategoryType = Math.Max(idx, 0);
        tabs[nCategoryType].Turn(true);
        panels[nCategoryType].Open(true);
        if (eCategoryType == EGuildCategory.Member)
        {
            SortMembers();
            return;
        }
        VGameClient.Obj.OnGS_GUILD_APPLY_LIST_GUILD_REQ();
        if (AccountData.GetAlarm(AlarmType.GuildApply))
            AccountData.SetAlarm(AlarmType.GuildApply, false);
    }

    void SortMembers()
    {
        var members = AccountData.GuildInfo.m_listUserInfo;
        members.Sort(CompareMembers);
        var panel = MemberPanel;
        panel.rows.Start(this, Rebuild(panel, members, (row, member) => row.Set(member), null));
    }

    /// <param name="applicants">The count that the text shows for the applicant tab; null for the members.</param>
    IEnumerator Rebuild<T>(GuildPanel panel, List<T> records, Action<GuildPersonElt, T> set, int? applicants)
    {
        panel.Clear();
        ShowCount(applicants);
        yield return panel.Fill([.. records], set);
    }

    /// <summary>The applicant tab's count is of the applicants, and says so rather than standing beside "Members".</summary>
    void ShowCount(int? applicants)
    {
        var guild = AccountData.GuildInfo;
        textMemberCaption.Value = STR.Get(applicants is null ? "GUILD_MEMBERS" : "GUILD_APPLICANTS");
        textMemberCount.Value = applicants is { } count
            ? $"{count}"
            : $"{guild.m_listUserInfo.Count}/{guild.m_byUserMax}";
    }

    /// <summary>An accepted or rejected applicant leaves the list, and the count follows.</summary>
    void RemoveApplicant(long uid)
    {
        var panel = ApplyPanel;
        if (panel.Find(uid) is not { } row)
            return;
        panel.Remove(row);
        if (eCategoryType == EGuildCategory.Apply)
            ShowCount(panel.listElt.Count);
    }
}
