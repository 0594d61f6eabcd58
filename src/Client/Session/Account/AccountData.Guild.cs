/*
 * Keeps the guild record and the player's own entry in it on the AccountData instance. Storing a
 * GuildInfo also looks up that entry, from which rights, attendance and contribution are then
 * read. The chosen guild skill is kept on the heroes instead, so its setters go through
 * ChangeEveryUnit. Several methods end with a BroadCaster call, placed after the data is stored so
 * that listeners read the new state.
 */
namespace Tarnvale.Client.Session;

// The player's guild and its members.
partial class AccountData
{
    public VGuildInfo vGuildInfo = new();
    public VGuildUserInfo? vGuildMyInfo = new();

    /// <summary>The accounts that the player has sent a guild gift to.</summary>
    List<long> _listMyGift = [];

    public static VGuildInfo GuildInfo
    {
        get => single.vGuildInfo;
        set
        {
            single.vGuildInfo = value;
            // The lookup reads GuildInfo and AccountUID, so both must be in place by now. It gives
            // the list's own object, or null when the list lacks the player.
            GuildMyInfo = GetGuildUser(AccountUID);
        }
    }

    /// <summary>The player's own entry of the member list.</summary>
    public static VGuildUserInfo? GuildMyInfo
    {
        get => single.vGuildMyInfo;
        set => single.vGuildMyInfo = value;
    }

    /// <summary>
    /// A guild uid of -1 stands for no guild; the m_bGuild flag that SetGuild writes is not
    /// consulted.
    /// </summary>
    public static bool ExistGuild => GuildInfo.m_nGuildUID != -1;
    public static int GuildPoint => GuildInfo.m_nGuildPoint;

    public static bool IsGuildManager =>
        (EGuildGrade?)GuildMyInfo?.m_byGrade is EGuildGrade.eMaster or EGuildGrade.eSubMaster;

    public static bool myGuildAttend
    {
        get => GuildMyInfo?.m_bAttend ?? false;
        set => GuildMyInfo?.m_bAttend = value;
    }

    /// <summary>The chosen guild skill, which all heroes of the account share.</summary>
    public static short guildSkillId
    {
        get => CurrentUnit?.m_sGuildSkillID ?? -1;
        set
        {
            ChangeEveryUnit(unit => unit.m_sGuildSkillID = value);
            BroadCaster.OnRefreshGuildInfo();
        }
    }

    /// <summary>
    /// This setter announces nothing. If it is set before guildSkillId, the level is already in
    /// place when that setter broadcasts.
    /// </summary>
    public static byte guildSkillLv
    {
        get => CurrentUnit?.m_byGuildSkillLv ?? 0;
        set => ChangeEveryUnit(unit => unit.m_byGuildSkillLv = value);
    }

    public static bool EnableGuildJoin() => AccountInfo.m_bGuildJoin;

    public static void SetEnableGuildJoin(bool enable) => AccountInfo.m_bGuildJoin = enable;

    public static void SetGuild(bool isMember) => AccountInfo.m_bGuild = isMember;

    public static void SetGuildMaxUserAndMaxGift(byte maxUser, byte maxGift)
    {
        GuildInfo.m_byUserMax = maxUser;
        GuildInfo.m_byGiftMax = maxGift;
    }

    public static void SetGuildNotice(string notice)
    {
        GuildInfo.m_strNotice = notice;
        SystemMsg.Add(STR.Get("UI0967"));
        BroadCaster.OnRefreshGuildInfo();
    }

    public static void SetGuildRecruit(string text)
    {
        GuildInfo.m_strRecruitText = text;
        SystemMsg.Add(STR.Get("UI0966"));
        BroadCaster.OnRefreshGuildRecruit();
    }

    /// <summary>Stores the guild's points; what they rose by is the player's contribution.</summary>
    public static void SetGuildPoint(int point)
    {
        // The gain needs the old points, so it is taken before the new ones are stored. Going from
        // 100 to 130 adds 30 to both the weekly and the total contribution; an equal or lower
        // value adds nothing.
        int gain = point - GuildPoint;
        if (gain > 0 && GuildMyInfo is { } me)
            SetGuildMyContribute(me.m_fWeeklyContribute + gain, me.m_fTotContribute + gain);
        GuildInfo.m_nGuildPoint = point;
        // Needed even after a gain, because SetGuildMyContribute broadcasts while the old points
        // are still stored.
        BroadCaster.OnRefreshGuildInfo();
    }

    /// <summary>
    /// Both values replace the old ones, so callers pass new sums and not gains. Without an own
    /// entry nothing is stored or broadcast.
    /// </summary>
    public static void SetGuildMyContribute(float weekly, float total)
    {
        if (GuildMyInfo is not { } me)
            return;
        me.m_fWeeklyContribute = weekly;
        me.m_fTotContribute = total;
        BroadCaster.OnRefreshGuildMember(AccountUID);
        BroadCaster.OnRefreshGuildInfo();
    }

    public static VGuildUserInfo? GetGuildUser(long uid) =>
        GuildInfo.m_listUserInfo.Find(member => member.m_nAccountUID == uid);

    public static void AddGuildUser(VGuildUserInfo member) => GuildInfo.m_listUserInfo.Add(member);

    public static void RemoveGuildUser(long uid)
    {
        if (GetGuildUser(uid) is not { } member)
            return;
        GuildInfo.m_listUserInfo.Remove(member);
        RefreshGuildMembers();
    }

    public static void ChangeGradeGuildMemeber(long uid, byte byGrade)
    {
        var member = GetGuildUser(uid);
        member?.m_byGrade = byGrade;

        bool handedOver = byGrade == (byte)EGuildGrade.eMaster && GuildMyInfo?.m_byGrade == byGrade;
        if (handedOver)
            GuildMyInfo?.m_byGrade = (byte)EGuildGrade.eMember;
        if (member is not null)
            RefreshGuildMembers();
    }

    /// <summary>The leaders, the member count and the player's own rights follow the members, as the list does.</summary>
    static void RefreshGuildMembers()
    {
        BroadCaster.OnRefreshGuildInfo();
        BroadCaster.OnRefreshGuildSortingMember();
    }

    /// <summary>
    /// Keeps the caller's list itself, to which SetGuildGiftSend later appends.
    /// </summary>
    public static void SetMyGiftList(List<long> accountUids) => single._listMyGift = accountUids;

    public static bool ContainsMyGuildGiftList(long uid) => single._listMyGift.Contains(uid);

    public static void SetGuildGiftSend(long uid, byte byGiftSendCnt)
    {
        // A second gift to the same account changes neither the count nor the list, and nothing is
        // broadcast.
        if (ContainsMyGuildGiftList(uid))
            return;
        GuildMyInfo?.m_byGiftSendCnt = byGiftSendCnt;
        single._listMyGift.Add(uid);
        BroadCaster.OnRefreshGuildInfo();
        BroadCaster.OnRefreshGuildSortingMember();
    }

    /// <summary>
    /// A current hero that is also in hasUnits gets the change twice. The change must therefore
    /// bear repeating, as an assignment does; an increment would count double.
    /// </summary>
    static void ChangeEveryUnit(Action<VUnitInfo> change)
    {
        // In a developer start the current hero is not one of the account's.
        if (CurrentUnit is { } current)
            change(current);
        foreach (var unit in hasUnits.Values)
            change(unit);
    }
}
