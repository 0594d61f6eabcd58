/*
 * Runs the guild's timed builds: the hall, the laboratory and each skill. All three go through the
 * same Raise, Shorten and Finish steps on a GuildBuild, with a Codes record supplying the refusals
 * of their kind. Raise spends guild points and starts the clock, Shorten moves the end nearer for
 * premium currency, and the new level counts only once a manager sends the finish request after
 * the time has run out. Heroes carry a copy of their selected skill's level, which SelectSkill
 * writes and FinishSkill refreshes.
 */
namespace Tarnvale.Sandbox;

/// <summary>Raising the guild's hall, its laboratory and its skills, which takes time that premium currency shortens.</summary>
static class GuildBuildRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_GUILD_LV_UP_REQ, RaiseHall);
        routes.Add(eGS_GUILD_LV_UP_TIME_REDUCTION_REQ, request => Shorten(request, guild => guild.Hall, Hall));
        routes.Add(eGS_GUILD_LV_UP_COMPLETE_REQ, FinishHall);
        routes.Add(eGS_GUILD_LAB_LV_UP_REQ, RaiseLaboratory);
        routes.Add(eGS_GUILD_LAB_LV_UP_TIME_REDUCTION_REQ, request => Shorten(request, guild => guild.Laboratory, Lab));
        routes.Add(
            eGS_GUILD_LAB_LV_UP_COMPLETE_REQ,
            request => Finish(request, GuildAccess.Managed(request).Guild.Laboratory, Lab)
        );
        routes.Add(eGS_GUILD_SKILL_LV_UP_REQ, RaiseSkill);
        routes.Add(eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ, ShortenSkill);
        routes.Add(eGS_GUILD_SKILL_LV_UP_COMPLETE_REQ, FinishSkill);
        routes.Add(eGS_GUILD_SKILL_SEL_REQ, SelectSkill);
    }

    /// <summary>The refusals of one kind of build.</summary>
    sealed record Codes(
        VError UnderWay,
        VError AtTop,
        VError NotUnderWay,
        VError NoTimeLeft,
        VError Done,
        VError NotYet
    );

    /// <summary>
    /// The codes are matched by position and share one type, so the compiler will not notice two
    /// that are swapped. Keep the order of the record's parameters here and in the two sets below.
    /// </summary>
    static readonly Codes Hall = new(
        eFRET_GUILD_LV_UP_PROGRESS_ALREADY,
        eFRET_GUILD_LV_UP_MAX,
        eFRET_GUILD_LV_UP_PROGRESS_NOT,
        eFRET_GUILD_LV_UP_REMAIN_TIME_NOT,
        eFRET_GUILD_LV_UP_COMPLETE_ALREADY,
        eFRET_GUILD_LV_UP_REMAIN_TIME_EXIST
    );

    static readonly Codes Lab = new(
        eFRET_GUILD_LAB_LV_UP_PROGRESS_ALREADY,
        eFRET_GUILD_LAB_LV_UP_MAX,
        eFRET_GUILD_LAB_LV_UP_PROGRESS_NOT,
        eFRET_GUILD_LAB_LV_UP_REMAIN_TIME_NOT,
        eFRET_GUILD_LAB_LV_UP_COMPLETE_ALREADY,
        eFRET_GUILD_LAB_LV_UP_REMAIN_TIME_EXIST
    );

    static readonly Codes Skill = new(
        eFRET_GUILD_SKILL_LV_UP_PROGRESS_ALREADY,
        eFRET_GUILD_SKILL_LV_UP_MAX,
        eFRET_GUILD_SKILL_LV_UP_PROGRESS_NOT,
        eFRET_GUILD_SKILL_LV_UP_REMAIN_TIME_NOT,
        eFRET_GUILD_SKILL_LV_UP_COMPLETE_ALREADY,
        eFRET_GUILD_SKILL_LV_UP_REMAIN_TIME_EXIST
    );

    static void RaiseHall(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        // The hall is at its top when the level table has no row for the next level.
        Refusal.Unless(DictGuildLv.Get((byte)(guild.Hall.Level + 1)) is not null, Hall.AtTop);
        Raise(request, guild, guild.Hall, Hall, guild.Level.guildNextPoint, guild.Level.guildNextMin);
    }

    static void RaiseLaboratory(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        var lab = guild.Laboratory;
        // The laboratory never starts past the hall: under a hall of level 4 it may go from 3 to
        // 4, but not from 4 to 5.
        Refusal.Unless(lab.Level < guild.Hall.Level, Lab.AtTop);
        var row = DictGuildLv.Get(lab.Level) ?? throw new Refusal(Lab.AtTop);
        Raise(request, guild, lab, Lab, row.guildLabNextPoint, row.guildLabNextMin);
    }

    static void RaiseSkill(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        short id = ReadSkill(request, out var skill);
        // A skill not yet learned starts as a build of level 0, which joins guild.Skills only
        // after the level checks below.
        var build = guild.Skills.GetValueOrDefault(id) ?? new GuildBuild { Level = 0, NextLevel = 0 };
        // A skill is bound by its own top level and by the laboratory: a laboratory of level 3
        // lets it go from 2 to 3 and no further.
        Refusal.Unless(build.Level < skill.maxLevel && guild.Laboratory.Level > build.Level, Skill.AtTop);
        Refusal.Unless(guild.Laboratory.Level >= skill.labLevel, Skill.AtTop);
        // Level 0 uses the row of level 1 for its time, so levels 0 and 1 take equally long, while
        // level 2 reads row 2.
        var row = DictGuildLv.Get(Math.Max(build.Level, (byte)1)) ?? throw new Refusal(Skill.AtTop);
        // The first level is learned for nothing, as the client shows.
        int points = build.Level > 0 ? row.guildSkillNextPoint : 0;
        guild.Skills[id] = build;
        request.Answer.Put(id);
        Raise(request, guild, build, Skill, points, row.guildSkillNextMin);
    }

    /// <summary>
    /// Starts any kind of build, paid from the guild's shared points. It adds the levels, the
    /// seconds left, the points spent and the points remaining to the answer, after whatever the
    /// caller has put there.
    /// </summary>
    static void Raise(Request request, Guild guild, GuildBuild build, Codes codes, int points, int minutes)
    {
        Refusal.Unless(!build.IsUnderWay, codes.UnderWay);
        Refusal.Unless(guild.Points >= points, eFRET_GUILD_POINT_NOT_ENOUGH);
        guild.Points -= points;
        build.Start(request.Now, minutes);
        // The record is taken after Start, so the answer describes the build that is now running.
        var record = build.Describe(request.Now);
        request.Answer.Put(record.m_byCurLv).Put(record.m_byNextLv).Put(record.m_nNextLvRemainSec);
        request.Answer.Put(points).Put(guild.Points);
    }

    /// <summary>Anybody in the guild may shorten a build, by whole minutes, at a price in premium currency.</summary>
    static void Shorten(Request request, Func<Guild, GuildBuild> choose, Codes codes)
    {
        var (guild, me) = GuildAccess.Mine(request);
        int minutes = request.Body.Get<int>();
        Shorten(request, me, choose(guild), codes, minutes);
    }

    static void ShortenSkill(Request request)
    {
        var (guild, me) = GuildAccess.Mine(request);
        // The minutes come before the skill's id in the body, although the id comes first in the
        // answer.
        int minutes = request.Body.Get<int>();
        short id = ReadSkill(request, out _);
        var build = guild.Skills.GetValueOrDefault(id) ?? throw new Refusal(Skill.NotUnderWay);
        request.Answer.Put(id);
        Shorten(request, me, build, Skill, minutes);
    }

    static void Shorten(Request request, GuildMember me, GuildBuild build, Codes codes, int minutes)
    {
        Refusal.Unless(build.IsUnderWay, codes.NotUnderWay);
        int seconds = build.SecondsLeft(request.Now);
        Refusal.Unless(seconds > 0, codes.NoTimeLeft);
        // The seconds left are rounded up to whole minutes: 61 seconds allow 2 minutes, 60 allow
        // only 1.
        Refusal.Unless(minutes > 0 && minutes <= (seconds + 59) / 60, eFRET_FAILED);
        int price = GuildShortening.Price(minutes);
        PayCubics(request.Inventory, request.Account, price);
        // The whole price counts as the member's contribution, whether free or bought currency
        // paid it.
        me.Contribute(price * DictStatic.guildContributePerCubic);
        // Rounding up can put the end into the past: 2 minutes off 61 seconds overshoots by 59.
        // Finish compares SecondsLeft with exactly 0, so it relies on that value not going
        // negative.
        build.ReadyAt = build.ReadyAt.AddMinutes(-minutes);
        request.Answer.Put(build.SecondsLeft(request.Now)).Put(request.Inventory.Changes).Put(me.Weekly).Put(me.Total);
    }

    /// <summary>Free currency goes first.</summary>
    static void PayCubics(Inventory inventory, Account account, int price)
    {
        // A price of 50 with 30 free cubics takes those 30 and then 20 bought ones. The bought
        // part is checked before either payment is made.
        int free = Math.Min(price, account.Count(EItemType.CubicFree));
        Refusal.Unless(price - free <= account.Count(EItemType.CubicCash), eFRET_MONEY_NOT_ENOUGH);
        inventory.Pay(EItemType.CubicFree, free);
        inventory.Pay(EItemType.CubicCash, price - free);
    }

    static void FinishHall(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        Finish(request, guild.Hall, Hall);
        // Both limits are read after Finish, so that the client learns those of the new hall.
        request.Answer.Put(guild.Level.guildPerson).Put(guild.Level.guildGiftMax);
    }

    /// <summary>
    /// Ends a build whose time is up. One that is not under way is answered as already done, one
    /// with seconds left as not yet ready.
    /// </summary>
    static void Finish(Request request, GuildBuild build, Codes codes)
    {
        Refusal.Unless(build.IsUnderWay, codes.Done);
        Refusal.Unless(build.SecondsLeft(request.Now) == 0, codes.NotYet);
        build.Finish();
        request.Answer.Put(build.Level);
    }

    static void FinishSkill(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        short id = ReadSkill(request, out _);
        request.Answer.Put(id);
        Finish(request, guild.Skills.GetValueOrDefault(id) ?? throw new Refusal(Skill.NotUnderWay), Skill);
        // Seeded members have no account to update, and OfType drops the null of any account that
        // the store does not find.
        var accounts = guild.Members.Where(member => !member.IsSeeded).Select(member => request.Store.Find(member.Uid));
        // This must follow Finish, since it copies the new level to the heroes that selected the
        // skill.
        foreach (var hero in accounts.OfType<Account>().SelectMany(account => account.Heroes.Values))
            if (hero.Info.m_sGuildSkillID == id)
                hero.Info.m_byGuildSkillLv = guild.Skills[id].Level;
    }

    /// <summary>The choice holds for every hero of the account.</summary>
    static void SelectSkill(Request request)
    {
        var (guild, _) = GuildAccess.Mine(request);
        short id = ReadSkill(request, out _);
        // Level 0 covers both a skill never started and one whose first level is still being
        // learned; neither can be selected.
        byte level = guild.Skills.GetValueOrDefault(id)?.Level ?? 0;
        Refusal.Unless(level > 0, eFRET_FAILED);
        foreach (var hero in request.Account.Heroes.Values)
            (hero.Info.m_sGuildSkillID, hero.Info.m_byGuildSkillLv) = (id, level);
        request.Answer.Put(id).Put(level);
    }

    /// <summary>Reads a skill that the laboratory offers: no other can be learned, shortened, finished or selected.</summary>
    static short ReadSkill(Request request, out DictGuildSkill skill)
    {
        short id = request.Body.Get<short>();
        skill = DictGuildSkill.Get(id) is { isOffered: true } offered ? offered : throw new Refusal(eFRET_FAILED);
        return id;
    }
}
