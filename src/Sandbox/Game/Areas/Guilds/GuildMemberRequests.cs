/*
 * Handles a guild's applicants, grades, expulsions, attendance and mail to all members, and
 * registers the gift requests too. Handlers first resolve the guild through GuildAccess, which
 * also enforces the right needed: any member may attend, managers handle applicants, expulsions
 * and mail, and only the master changes grades. Members and applicants marked IsSeeded have no
 * player account behind them, so each step that touches an account or its mail passes them by.
 */
namespace Tarnvale.Sandbox;

/// <summary>A guild's members and applicants, their grades, and what they do for each other.</summary>
static class GuildMemberRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_GUILD_APPLY_LIST_GUILD_REQ, ListApplicants);
        routes.Add(eGS_GUILD_APPLY_ACCEPT_REQ, Accept);
        routes.Add(eGS_GUILD_APPLY_REJECT_REQ, Reject);
        routes.Add(eGS_GUILD_GRADE_CHANGE_REQ, ChangeGrade);
        routes.Add(eGS_GUILD_KICK_REQ, Expel);
        routes.Add(eGS_GUILD_ATTEND_REQ, Attend);
        routes.Add(eGS_GUILD_POST_ALL_SEND_REQ, SendMail);
        GuildGiftRequests.Register(routes);
    }

    /// <summary>The earliest applicants, as many as a guild takes, should more have been kept before it had a bound.</summary>
    static void ListApplicants(Request request) =>
        request.Answer.Put(
            GuildAccess
                .Managed(request)
                .Guild.Applicants.Take(GuildRequests.MostApplicants)
                .Select(GuildRecords.Describe)
                .ToList()
        );

    static void Accept(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        var applicant = ReadApplicant(request, guild);
        // A null joiner marks a seeded applicant from here on.
        var joiner = applicant.IsSeeded ? null : request.Store.Find(applicant.Uid)!;
        var member = joiner is null ? AdmitSeeded(guild, applicant) : GuildAccess.Admit(request, guild, joiner);
        // Admit has already withdrawn a player's listed applications, this guild's among them. For
        // a seeded applicant this line is the only removal.
        guild.Applicants.Remove(applicant);
        if (joiner is not null)
            GuildMail.SendWord(request, joiner, "MAIL_GUILD_JOINED", guild.Name);
        request.Answer.Put(GuildRecords.Describe(request, member));
    }

    /// <summary>
    /// Adds a member from the application alone. It repeats the check for a full guild because it
    /// does not go through Admit.
    /// </summary>
    static GuildMember AdmitSeeded(Guild guild, GuildApplicant applicant)
    {
        Refusal.Unless(!guild.IsFull, eFRET_GUILD_USER_MAX);
        var member = new GuildMember
        {
            Uid = applicant.Uid,
            Nick = applicant.Nick,
            Hero = applicant.Hero,
            IsSeeded = true,
        };
        guild.Members.Add(member);
        return member;
    }

    static void Reject(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        var applicant = ReadApplicant(request, guild);
        guild.Applicants.Remove(applicant);
        // A seeded applicant has no list of applications to correct and gets no waiting time
        // before applying again.
        if (applicant.IsSeeded)
            return;
        // The application is kept on both sides, in the guild and in the account, so both must be
        // removed together.
        request.Store.Find(applicant.Uid)?.GuildApplications.Remove(guild.Uid);
        Rejections.Note(guild.Rejected, applicant.Uid, request.Now, request.Realm.Options.GuildReapplyWait);
    }

    /// <summary>Reads an applicant's uid, which also begins the answer.</summary>
    static GuildApplicant ReadApplicant(Request request, Guild guild)
    {
        long uid = request.Body.Get<long>();
        request.Answer.Put(uid);
        return guild.Applicants.Find(applicant => applicant.Uid == uid) ?? throw new Refusal(eFRET_GUILD_APPLY_NOT);
    }

    /// <summary>Only the master changes grades; making another master hands the guild over.</summary>
    static void ChangeGrade(Request request)
    {
        var (guild, me) = GuildAccess.Mastered(request);
        var member = GuildAccess.ReadOtherMember(request, guild);
        var grade = (EGuildGrade)request.Body.Get<byte>();
        // A cast from byte accepts any number, so an undefined grade must be stopped here before
        // it is stored.
        Refusal.Unless(Enum.IsDefined(grade), eFRET_FAILED);
        // Naming a sub-master again adds none, so it passes even when no further one may be
        // appointed.
        bool addsSubMaster = grade == EGuildGrade.eSubMaster && member.Grade != grade;
        int subMasters = guild.Members.Count(other => other.Grade == EGuildGrade.eSubMaster);
        Refusal.Unless(!addsSubMaster || GuildSubMasters.MayAppoint(subMasters), eFRET_FAILED);
        member.Grade = grade;
        // The old master steps down to plain member, which leaves the guild one master.
        // ReadOtherMember refuses the player's own uid, so a master cannot give up the grade
        // without a successor.
        if (grade == EGuildGrade.eMaster)
            me.Grade = EGuildGrade.eMember;
        request.Answer.Put((byte)grade);
    }

    /// <summary>A manager expels members of a lower grade.</summary>
    static void Expel(Request request)
    {
        var (guild, me) = GuildAccess.Managed(request);
        var member = GuildAccess.ReadOtherMember(request, guild);
        // The comparison is strict and relies on the order of the grades: a sub-master can expel
        // neither the master nor another sub-master.
        Refusal.Unless(member.Grade < me.Grade, eFRET_GUILD_TARGET_USER_HIGH_GRADE);
        guild.Members.Remove(member);
        if (!member.IsSeeded && request.Store.Find(member.Uid) is { } expelled)
        {
            // Leave still needs the removed member's record, from which it carries the attendance
            // and gift days over to the account.
            GuildAccess.Leave(request, expelled, member);
            GuildMail.SendWord(request, expelled, "MAIL_GUILD_EXPELLED", guild.Name);
        }
    }

    /// <summary>Attending earns the guild its points; the reward is shown, and comes by mail.</summary>
    static void Attend(Request request)
    {
        var (guild, me) = GuildAccess.Mine(request);
        // Attendance counts once per game day, and the day is stored on the member.
        Refusal.Unless(me.AttendDay != request.Now.GameDay, eFRET_GUILD_ATTEND_ALREADY);
        me.AttendDay = request.Now.GameDay;
        // The same amount goes to the guild's points and to the member's own contribution.
        guild.Points += DictStatic.guildPointGetForAttend;
        me.Contribute(DictStatic.guildPointGetForAttend);
        Deeds.Record(request, DictMission.ActType.HelloToGuild);
        // One list serves both the letter and the answer, so the gold shown is the gold attached.
        List<VItemInfo> reward = [new((byte)EItemType.Gold, 0, DictStatic.guildGiftReceiveGold)];
        GuildMail.Send(request.Account, "MAIL_GUILD_ATTEND", request.Now, reward);
        request.Answer.Put(new VItemList { m_listMoneyInfo = reward }).Put(guild.Points);
    }

    static void SendMail(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        request.Body.Get(out string title).Get(out string content);
        (title, content) = (TextRules.WithoutControls(title), GuildRequests.Typed(content));
        // The text is checked after cleaning, so a message made only of removed characters counts
        // as empty. The title has no such check for being empty.
        Refusal.Unless(
            content.Length > 0
                && GuildTextLimits.Fits(content, GuildTextLimits.LongestMail)
                && GuildRequests.IsFreeText(request, content),
            eFRET_FAILED
        );
        Refusal.Unless(
            GuildTextLimits.Fits(title, GuildTextLimits.LongestMailTitle) && GuildRequests.IsFreeText(request, title),
            eFRET_FAILED
        );
        // The sender is a member too and receives a copy. Members whose account is not found are
        // skipped.
        foreach (var member in guild.Members.Where(member => !member.IsSeeded))
            if (request.Store.Find(member.Uid) is { } account)
                GuildMail.Send(account, title, request.Account.Nick, content, request.Now);
    }
}
