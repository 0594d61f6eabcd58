namespace Tarnvale.Sandbox;

/// <summary>The player's guild and place in it, and the rights that each grade has.</summary>
static class GuildAccess
{
    /// <summary>The guild of the player, which must have one, and the player's membership.</summary>
    public static (Guild Guild, GuildMember Me) Mine(Request request)
    {
        var guild = request.Account.GuildUid is var uid and >= 0 ? request.Store.FindGuild(uid) : null;
        var me = guild?.Member(request.Account.Uid);
        Refusal.Unless(guild is not null && me is not null, eFRET_GUILD_USER_EXIST_NOT);
        return (guild, me);
    }

    /// <summary>The guild, where the player is a master or a sub-master.</summary>
    public static (Guild Guild, GuildMember Me) Managed(Request request)
    {
        var (guild, me) = Mine(request);
        Refusal.Unless(IsManager(me), eFRET_GUILD_MASTER_OR_SUB_MASTER_NOT);
        return (guild, me);
    }

    /// <summary>The guild, where the player is its master.</summary>
    public static (Guild Guild, GuildMember Me) Mastered(Request request)
    {
        var (guild, me) = Mine(request);
        Refusal.Unless(me.Grade == EGuildGrade.eMaster, eFRET_GUILD_MASTER_NOT);
        return (guild, me);
    }

    public static bool IsManager(GuildMember member) => member.Grade >= EGuildGrade.eSubMaster;

    /// <summary>Reads the uid of another member, which also begins the answer.</summary>
    public static GuildMember ReadOtherMember(Request request, Guild guild)
    {
        long uid = request.Body.Get<long>();
        Refusal.Unless(uid != request.Account.Uid, eFRET_GUILD_USER_ME_NOT);
        var member = guild.Member(uid) ?? throw new Refusal(eFRET_GUILD_USER_EXIST_NOT);
        request.Answer.Put(uid);
        return member;
    }

    /// <summary>Binds an account to a guild, as a member of the lowest grade.</summary>
    public static GuildMember Admit(Request request, Guild guild, Account joiner)
    {
        Refusal.Unless(joiner.GuildUid < 0, eFRET_GUILD_JOIN_ALREADY);
        Refusal.Unless(!guild.IsFull, eFRET_GUILD_USER_MAX);
        foreach (long applied in joiner.GuildApplications)
            request.Store.FindGuild(applied)?.Applicants.RemoveAll(applicant => applicant.Uid == joiner.Uid);
        joiner.GuildApplications.Clear();
        joiner.GuildUid = guild.Uid;
        var days = joiner.GuildDays;
        var member = new GuildMember
        {
            Uid = joiner.Uid,
            Nick = joiner.Nick,
            Hero = joiner.ShownHero()?.Id ?? DictUnit.GetList()[0].id,
            AttendDay = days.AttendDay,
            GiftDay = days.GiftDay,
            GiftedTo = [.. days.GiftedTo],
        };
        guild.Members.Add(member);
        if (!days.Welcomed)
            days.Welcomed = Welcome(guild, member, request.Now);
        return member;
    }

    /// <summary>
    /// A seeded guild's master greets a newcomer with a gift, so that a guild met alone has one to take. Each account
    /// is greeted once.
    /// </summary>
    /// <returns>Whether it was.</returns>
    static bool Welcome(Guild guild, GuildMember newcomer, DateTimeOffset now)
    {
        if (guild.Members.Find(member => member.IsSeeded && member.Grade == EGuildGrade.eMaster) is not { } master)
            return false;
        newcomer.Gifts.Add(new GuildGift(master.Uid, master.Nick, now));
        return true;
    }

    /// <summary>Lights the badges of applicants that wait for a manager and of gifts that wait to be taken.</summary>
    public static Dictionary<byte, bool> WithGuildAlarms(
        this Dictionary<byte, bool> alarms,
        Transaction store,
        Account account
    )
    {
        var guild = account.GuildUid >= 0 ? store.FindGuild(account.GuildUid) : null;
        var me = guild?.Member(account.Uid);
        alarms[(byte)EAlarmType.eGuildApply] = me is not null && IsManager(me) && guild!.Applicants.Count > 0;
        alarms[(byte)EAlarmType.eGuildGiftReceive] = me?.Gifts.Count > 0;
        return alarms;
    }

    /// <summary>
    /// Unbinds an account from its guild, whose day it keeps for the next, and puts it out of the guild's war, which
    /// only a member may be in.
    /// </summary>
    public static void Leave(Request request, Account account, GuildMember member)
    {
        request.Realm.Battles.WarOf(account.GuildUid)?.Expel(account.Uid);
        var days = account.GuildDays;
        (days.AttendDay, days.GiftDay) = (member.AttendDay, member.GiftDay);
        days.GiftedTo.Clear();
        days.GiftedTo.AddRange(member.GiftedTo);
        account.GuildUid = -1;
        foreach (var hero in account.Heroes.Values)
            (hero.Info.m_sGuildSkillID, hero.Info.m_byGuildSkillLv) = (-1, 0);
    }
}
