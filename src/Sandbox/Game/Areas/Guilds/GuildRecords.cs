/*
 * Turns guild state into the records that guild requests put into their answers. One Describe
 * gives a player's own guild in full, with a nested record for each member from the overload for
 * members, while Summarise gives the short form for lists of recommended, found and applied-to
 * guilds. Countdowns and attendance are worked out against request.Now, so the parts of one answer
 * agree on the time.
 */
namespace Tarnvale.Sandbox;

/// <summary>A guild as the client receives it.</summary>
static class GuildRecords
{
    /// <summary>
    /// The shop's part comes from a new GuildBuild on each call, so nothing that the guild stores
    /// affects it, unlike the hall and the laboratory.
    /// </summary>
    public static VGuildInfo Describe(Request request, Guild guild) =>
        new()
        {
            m_nGuildUID = guild.Uid,
            m_strGuildName = guild.Name,
            m_sReqLv = guild.RequiredLevel,
            m_bFree = guild.IsFree,
            m_strNotice = guild.Notice,
            m_byUserMax = guild.Level.guildPerson,
            m_byGiftMax = guild.Level.guildGiftMax,
            m_nGuildPoint = guild.Points,
            m_strRecruitText = guild.RecruitText,
            m_vGuildLv = guild.Hall.Describe(request.Now),
            m_vGuildLabLv = guild.Laboratory.Describe(request.Now),
            m_vGuildShopLv = new GuildBuild().Describe(request.Now),
            m_listGuildSkillLv =
            [
                .. guild.Skills.Select(skill => new VGuildBuildSkillInfo
                {
                    m_sSkillID = skill.Key,
                    m_byCurLv = skill.Value.Level,
                    m_byNextLv = skill.Value.NextLevel,
                    m_nNextLvRemainSec = skill.Value.SecondsLeft(request.Now),
                }),
            ],
            m_listUserInfo = [.. guild.Members.Select(member => Describe(request, member))],
        };

    public static VGuildUserInfo Describe(Request request, GuildMember member)
    {
        // A seeded member has no account to look up. The null then makes the nick and hero below
        // fall back to those stored in the member; for a player, the account's current ones win.
        var player = member.IsSeeded ? null : request.Store.AcquaintanceOf(member.Uid);
        // Presence knows only connected players, so a seeded member's state follows from its uid
        // and stays the same between requests: 9,000,000,000 divides by 3 and is online,
        // 9,000,000,001 is not.
        bool online = member.IsSeeded ? member.Uid % 3 == 0 : request.Realm.Presence.IsOnline(member.Uid);
        // Without a known player the absence is made up from the uid, between 1 and 47 hours:
        // 9,000,000,001 leaves 34, so 35 hours ago.
        var lastSeen = player?.LastSeen ?? request.Now.AddHours(-(member.Uid % 47 + 1));
        return new VGuildUserInfo
        {
            m_nAccountUID = member.Uid,
            m_strAccountNick = player?.Speaker.Nick ?? member.Nick,
            m_sUnitID = player?.Speaker.Hero ?? member.Hero,
            m_fWeeklyContribute = member.Weekly,
            m_fTotContribute = member.Total,
            m_bAttend = member.AttendDay == request.Now.GameDay,
            m_byGiftSendCnt = (byte)member.GiftedToday(request.Now.GameDay).Count,
            m_bConnect = online,
            m_nLastConnectSec = online ? 0 : (int)Math.Max(0, (request.Now - lastSeen).TotalSeconds),
            m_byGrade = (byte)member.Grade,
        };
    }

    public static VGuildBaseInfo Summarise(Guild guild) =>
        new()
        {
            m_nGuildUID = guild.Uid,
            m_strGuildName = guild.Name,
            m_strGuildMasterNick = guild.Master.Nick,
            m_byGuildLv = guild.Hall.Level,
            m_byUserMax = guild.Level.guildPerson,
            m_byUserCnt = (byte)guild.Members.Count,
            m_bFree = guild.IsFree,
            m_sReqLv = guild.RequiredLevel,
            m_strRecruitText = guild.RecruitText,
        };

    /// <summary>
    /// Everything comes from the applicant record itself with no account look-up, so it serves
    /// seeded applicants too.
    /// </summary>
    public static VFriendBaseInfo Describe(GuildApplicant applicant) =>
        new()
        {
            m_nAccountUID = applicant.Uid,
            m_strNick = applicant.Nick,
            m_sUnitID = applicant.Hero,
            m_nUnitExp = applicant.Experience,
        };
}
