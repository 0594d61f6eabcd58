namespace Tarnvale.Sandbox;

/// <summary>Finding, founding, joining and leaving a guild, and its settings.</summary>
static class GuildRequests
{
    /// <summary>The guilds that a list of recommended ones shows.</summary>
    public const int RecommendedCount = 10;

    /// <summary>
    /// The most players who wait for a guild's answer: past them the guild takes no more applications, so that the list
    /// that its managers read fits a frame however many players apply.
    /// </summary>
    public const int MostApplicants = 50;

    /// <summary>The most guilds that a search finds, whose answer then fits a frame however many guilds there are.</summary>
    public const int MostFound = 50;

    /// <summary>What a new guild starts with, so that its first builds can be tried.</summary>
    const int FoundingPoints = 1_000;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_GUILD_LIST_REQ, List);
        routes.Add(eGS_GUILD_RECOMMEND_LIST_REQ, request => request.Answer.Put(Recommended(request)));
        routes.Add(eGS_GUILD_SEARCH_REQ, Search);
        routes.Add(eGS_GUILD_APPLY_LIST_USER_REQ, AppliedTo);
        routes.Add(eGS_GUILD_APPLY_REQ, Apply);
        routes.Add(eGS_GUILD_APPLY_CANCEL_REQ, CancelApplication);
        routes.Add(eGS_GUILD_CREATE_REQ, Create);
        routes.Add(eGS_GUILD_WITHDRAW_REQ, Withdraw);
        routes.Add(eGS_GUILD_DISBAND_REQ, Disband);
        routes.Add(eGS_GUILD_NOTICE_CHANGE_REQ, ChangeNotice);
        routes.Add(eGS_GUILD_RECRUIT_TEXT_REQ, ChangeRecruitText);
        routes.Add(
            eGS_GUILD_JOIN_LIMIT_CHANGE_REQ,
            request => request.Answer.Put(Managed(request).IsFree = request.Body.Get<bool>())
        );
        routes.Add(eGS_GUILD_JOIN_LIMIT_LV_CHANGE_REQ, ChangeRequiredLevel);
    }

    static Guild Managed(Request request) => GuildAccess.Managed(request).Guild;

    static void List(Request request)
    {
        GuildSeeds.Ensure(request.Store, request.Now);
        var account = request.Account;
        var guild = account.GuildUid >= 0 ? request.Store.FindGuild(account.GuildUid) : null;
        var me = guild?.Member(account.Uid);
        request.Answer.Put(guild is null ? new VGuildInfo() : GuildRecords.Describe(request, guild));
        request.Answer.Put(guild is null ? Recommended(request) : []);
        request.Answer.Put(me?.GiftedToday(request.Now.GameDay) ?? []);
        request.Answer.Put(guild is null).Put(me?.Gifts.Count > 0);
    }

    /// <summary>Guilds with room that the player has not applied to, the fullest first.</summary>
    static List<VGuildBaseInfo> Recommended(Request request) =>
        [
            .. Guilds(request)
                .Where(guild => !guild.IsFull && !request.Account.GuildApplications.Contains(guild.Uid))
                .OrderByDescending(guild => guild.Members.Count)
                .Take(RecommendedCount)
                .Select(GuildRecords.Summarise),
        ];

    /// <summary>Every guild, the seeded ones planted first if they are not there yet.</summary>
    static List<Guild> Guilds(Request request)
    {
        GuildSeeds.Ensure(request.Store, request.Now);
        return request.Store.AllGuilds();
    }

    /// <summary>A search finds its guilds by a part of their names, the one of that very name first, this many at most.</summary>
    static void Search(Request request)
    {
        string text = request.Body.Get<string>().Trim();
        Refusal.Unless(text.Length > 0, eFRET_FAILED);
        request.Answer.Put(
            Guilds(request)
                .Where(guild => guild.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
                .OrderBy(guild => !guild.Name.Equals(text, StringComparison.OrdinalIgnoreCase))
                .Take(MostFound)
                .Select(GuildRecords.Summarise)
                .ToList()
        );
    }

    static void AppliedTo(Request request) =>
        request.Answer.Put(
            request
                .Account.GuildApplications.Select(request.Store.FindGuild)
                .OfType<Guild>()
                .Select(GuildRecords.Summarise)
                .ToList()
        );

    static void Apply(Request request)
    {
        ContentLevels.Require(request, EContentsType.eGuild);
        var (account, guild) = (request.Account, ReadGuild(request));
        Refusal.Unless(account.GuildUid < 0, eFRET_GUILD_JOIN_ALREADY);
        Refusal.Unless(request.Hero.Level >= guild.RequiredLevel, eFRET_GUILD_USER_REQ_LV_NOT);
        Refusal.Unless(!guild.IsFull, eFRET_GUILD_USER_MAX);
        Refusal.Unless(!account.GuildApplications.Contains(guild.Uid), eFRET_GUILD_APPLY_ALREADY);
        Refusal.Unless(!WaitsAfterRejection(request, guild), eFRET_GUILD_JOIN_NOT);
        Refusal.Unless(guild.IsFree || guild.Applicants.Count < MostApplicants, eFRET_GUILD_USER_MAX);
        if (guild.IsFree)
        {
            GuildAccess.Admit(request, guild, account);
        }
        else
        {
            HoldToMostApplications(request);
            account.GuildApplications.Add(guild.Uid);
            var hero = request.Hero;
            guild.Applicants.Add(new GuildApplicant(account.Uid, account.Nick, hero.Id, (int)hero.Info.exp, false));
        }
        request.Answer.Put(guild.IsFree);
    }

    /// <summary>Refuses an application past the most that one account may have open, with a log line for each run.</summary>
    static void HoldToMostApplications(Request request)
    {
        var (account, refused) = (request.Account, request.Realm.GuildApplicationsRefused);
        int most = request.Realm.Options.MostGuildApplications;
        if (account.GuildApplications.Count < most)
        {
            refused.Remove(account.Uid);
            return;
        }
        if (refused.Add(account.Uid))
            request.Realm.Log.WriteLine(
                $"{account.Nick} waits on {most} guilds already; its further applications are refused"
            );
        throw Refusal.OfBound(eFRET_GUILD_APPLY_MAX);
    }

    /// <summary>Whether the guild turned the account down too lately for it to apply there again.</summary>
    static bool WaitsAfterRejection(Request request, Guild guild) =>
        Rejections.Hold(guild.Rejected, request.Account.Uid, request.Now, request.Realm.Options.GuildReapplyWait);

    static void CancelApplication(Request request)
    {
        var guild = ReadGuild(request);
        Refusal.Unless(request.Account.GuildApplications.Remove(guild.Uid), eFRET_GUILD_APPLY_CANCEL_NOT);
        guild.Applicants.RemoveAll(applicant => applicant.Uid == request.Account.Uid);
    }

    /// <summary>Reads a guild's uid, which also begins the answer.</summary>
    static Guild ReadGuild(Request request)
    {
        long uid = request.Body.Get<long>();
        request.Answer.Put(uid);
        return request.Store.FindGuild(uid) ?? throw new Refusal(eFRET_FAILED);
    }

    static void Create(Request request)
    {
        request.Body.Get(out string name).Get(out string notice).Get(out short requiredLevel).Get(out bool free);
        var account = request.Account;
        ContentLevels.Require(request, EContentsType.eGuild);
        Refusal.Unless(account.GuildUid < 0, eFRET_GUILD_JOIN_ALREADY);
        Refusal.Unless(IsFreeText(request, name) && NameLetters.Allows(name), eFRET_FAILED);
        Refusal.Unless(GuildTextLimits.FitsName(name), eFRET_FAILED);
        Refusal.Unless(request.Store.FindGuildByName(name) is null, eFRET_GUILD_NAME_SAME);
        Refusal.Unless(requiredLevel >= 1 && requiredLevel <= DictUnitLevel.maxLv, eFRET_FAILED);
        notice = Readable(request, notice, GuildTextLimits.LongestNotice);
        request.Inventory.Pay(EItemType.Gold, DictStatic.guildCreateGold);

        var guild = request.Store.CreateGuild(name);
        (guild.Notice, guild.RequiredLevel, guild.IsFree) = (notice, requiredLevel, free);
        guild.Points = FoundingPoints;
        GuildAccess.Admit(request, guild, account).Grade = EGuildGrade.eMaster;
        GuildSeeds.AddApplicants(guild);
        request.Answer.Put(request.Inventory.Changes);
    }

    static void Withdraw(Request request)
    {
        var (guild, me) = GuildAccess.Mine(request);
        Refusal.Unless(me.Grade != EGuildGrade.eMaster, eFRET_GUILD_MASTER_WITHDRAW_NOT);
        guild.Members.Remove(me);
        GuildAccess.Leave(request, request.Account, me);
    }

    static void Disband(Request request)
    {
        var (guild, me) = GuildAccess.Mastered(request);
        Refusal.Unless(guild.Members.Count == 1, eFRET_GUILD_DISBAN_USER_ONE);
        foreach (var applicant in guild.Applicants.Where(applicant => !applicant.IsSeeded))
            request.Store.Find(applicant.Uid)?.GuildApplications.Remove(guild.Uid);
        request.Store.DeleteGuild(guild);
        GuildAccess.Leave(request, request.Account, me);
    }

    static void ChangeNotice(Request request)
    {
        string notice = Readable(request, request.Body.Get<string>(), GuildTextLimits.LongestNotice);
        request.Answer.Put(Managed(request).Notice = notice);
    }

    static void ChangeRecruitText(Request request)
    {
        string text = Readable(request, request.Body.Get<string>(), GuildTextLimits.LongestRecruitText);
        request.Answer.Put(Managed(request).RecruitText = text);
    }

    /// <summary>A text that others will read, as <see cref="Typed"/> leaves it, which must fit and hold no banned word.</summary>
    static string Readable(Request request, string typed, int longest)
    {
        string text = Typed(typed);
        Refusal.Unless(GuildTextLimits.Fits(text, longest) && IsFreeText(request, text), eFRET_FAILED);
        return text;
    }

    static void ChangeRequiredLevel(Request request)
    {
        short level = request.Body.Get<short>();
        Refusal.Unless(level >= 1 && level <= DictUnitLevel.maxLv, eFRET_FAILED);
        request.Answer.Put(Managed(request).RequiredLevel = level);
    }

    /// <summary>Whether a text that players type holds no banned word.</summary>
    public static bool IsFreeText(Request request, string text) =>
        text.Length == 0 || !request.Realm.Data.StringsOf(request.Account).IsBanNick(text);

    /// <summary>A text of several lines as the members will read it, without characters that would garble it.</summary>
    public static string Typed(string text) => TextRules.WithoutControls(text, keepsLineBreaks: true);
}
