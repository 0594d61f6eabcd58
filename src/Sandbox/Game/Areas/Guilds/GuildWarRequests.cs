/*
 * Takes a guild through its war: apply while the state is eMatchEnable, cancel while it is
 * eMatching, enter while it is eGuildWarPlaying, and collect the reward. Each handler first gets
 * the guild from GuildAccess, through Managed for applying and cancelling and Mine for the rest,
 * and then the war from WarOf, which settles it to the request's time. OpponentOf picks the other
 * guild for both the list and the battle room, so the two agree. SecondsToWar takes a store and an
 * account instead of a request and does not call Settle itself.
 */
namespace Tarnvale.Sandbox;

/// <summary>A guild's application for a war in chosen hours, its way there, and its reward.</summary>
static class GuildWarRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_GUILD_WAR_MATCH_LIST_REQ, List);
        routes.Add(eGS_GUILD_WAR_MATCH_REQ, Apply);
        routes.Add(eGS_GUILD_WAR_MATCH_CANCEL_REQ, Cancel);
        routes.Add(eGS_GUILD_WAR_ENTER_REQ, Enter);
        routes.Add(eGS_GUILD_WAR_REWARD_RECEIPT_REQ, TakeReward);
    }

    /// <summary>Seconds to the war of the account's guild once its opponent is found, 0 while it is on, or -1.</summary>
    public static int SecondsToWar(Transaction store, Account account, DateTimeOffset now)
    {
        // A negative GuildUid means no guild. That case and a guild that is not found both leave
        // war null, which the switch below turns into -1.
        var war = account.GuildUid >= 0 ? store.FindGuild(account.GuildUid)?.War : null;
        return war?.State(now) switch
        {
            EGuildWarState.eMatchSuccess => war.SecondsLeft(now),
            EGuildWarState.eGuildWarPlaying => 0,
            _ => -1,
        };
    }

    /// <summary>
    /// Handlers take the war from here rather than from guild.War, so that Settle has run before
    /// they read the state, the records or the rewards due.
    /// </summary>
    static GuildWar WarOf(Guild guild, Request request)
    {
        guild.War.Settle(request.Now);
        return guild.War;
    }

    static void List(Request request)
    {
        var (guild, _) = GuildAccess.Mine(request);
        var war = WarOf(guild, request);
        var state = war.State(request.Now);
        request.Answer.Put(
            new VLeagueWarMatchOurInfo
            {
                m_byState = (byte)state,
                m_nTotWin = war.Wins,
                m_nTotLose = war.Losses,
                m_nTotDraw = war.Draws,
                m_strLastOtherGuildName = war.LastOpponent,
                m_listLastUserInfo = war.LastBattles,
            }
        );
        request.Answer.Put(Times(war, request.Now));
        // The comparison relies on the order of the enum's values: eMatchSuccess and the states
        // above it carry the opponent. The others still put an empty record, so the answer keeps
        // the same parts in the same order.
        request.Answer.Put(state >= EGuildWarState.eMatchSuccess ? Opponent(request, guild, war) : new());
        // True means there is nothing to take, whether the player has already taken the reward or
        // none was due.
        request.Answer.Put(!war.RewardsDue.Contains(request.Account.Uid));
    }

    /// <summary>
    /// The seconds are sent only while matching, because SecondsLeft also serves the wait for the
    /// war in eMatchSuccess, which Opponent sends in its own record.
    /// </summary>
    static VLeagueWarMatchTimeInfo Times(GuildWar war, DateTimeOffset now) =>
        new()
        {
            m_sHour1 = war.Hour1,
            m_sHour2 = war.Hour2,
            m_nRemainSec = war.State(now) == EGuildWarState.eMatching ? war.SecondsLeft(now) : 0,
        };

    static VLeagueWarMatchOtherInfo Opponent(Request request, Guild guild, GuildWar war)
    {
        // The ace below is the member with the highest total, so the other guild needs at least
        // one member. For the seeded opponent as planted that is its master, with 300 * 10 =
        // 3,000.
        var other = OpponentOf(request, guild);
        return new VLeagueWarMatchOtherInfo
        {
            m_strLeagueName = other.Name,
            m_nTotWin = other.War.Wins,
            m_nTotLose = other.War.Losses,
            m_nTotDraw = other.War.Draws,
            m_strAceName = other.Members.MaxBy(member => member.Total)!.Nick,
            m_nRemainSec = war.State(request.Now) == EGuildWarState.eMatchSuccess ? war.SecondsLeft(request.Now) : 0,
            m_listRecord = other.War.History,
        };
    }

    /// <summary>Every guild meets the seeded opponent; the opponent itself meets the oldest other guild.</summary>
    public static Guild OpponentOf(Request request, Guild guild)
    {
        // Planting first is what lets the look-up below count on a result. It also gives the
        // opponent other guilds to meet, which First needs.
        GuildSeeds.Ensure(request.Store, request.Now);
        var opponent = request.Store.FindGuildByName(GuildSeeds.Opponent)!;
        return opponent != guild ? opponent : request.Store.AllGuilds().First(other => other != guild);
    }

    static void Apply(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        var war = WarOf(guild, request);
        request.Body.Get(out short hour1).Get(out short hour2);
        Refusal.Unless(war.State(request.Now) == EGuildWarState.eMatchEnable, eFRET_GUILD_WAR_START_OR_TIME_NOT);
        // The hours must be two different ones in rising order, both from GuildWar.Hours; the same
        // hour twice is refused.
        Refusal.Unless(hour1 < hour2 && GuildWar.Hours.Contains(hour1) && GuildWar.Hours.Contains(hour2), eFRET_FAILED);
        war.Apply(request.Now, hour1, hour2);
        // Built after war.Apply, so the answer carries the new hours and the matching countdown.
        request.Answer.Put(Times(war, request.Now));
    }

    static void Cancel(Request request)
    {
        var (guild, _) = GuildAccess.Managed(request);
        var war = WarOf(guild, request);
        // Once an opponent is found the state has moved on from eMatching, and the application can
        // no longer be withdrawn.
        Refusal.Unless(war.State(request.Now) == EGuildWarState.eMatching, eFRET_GUILD_WAR_START_OR_TIME_NOT);
        war.Cancel();
    }

    /// <summary>The guild's players share one room on the battle server, opened by the first who enters.</summary>
    static void Enter(Request request)
    {
        var (guild, _) = GuildAccess.Mine(request);
        var war = WarOf(guild, request);
        Refusal.Unless(war.State(request.Now) == EGuildWarState.eGuildWarPlaying, eFRET_GUILD_WAR_START_OR_TIME_NOT);
        // The room is kept under the guild's uid, so later entrants find the one that the first
        // opened and skip straight to the answer.
        var room = request.Realm.Battles.WarOf(guild.Uid);
        if (room is null)
        {
            // Tickets go to the players who are members when the room opens; seeded members get
            // none, as they have no account to enter with.
            var tickets = guild
                .Members.Where(member => !member.IsSeeded)
                .Select(member => new MatchTicket(member.Uid, MatchKind.LeagueWar, "", "", request.Now))
                .ToList();
            // The room is handed a function that finds a player's hero by uid. It captures the
            // store and not the request, and gives null for an unknown account.
            var store = request.Store;
            room = new LeagueWarRoom(
                request.Realm,
                guild,
                OpponentOf(request, guild),
                tickets,
                uid => store.Find(uid)?.ShownHero()
            );
            request.Realm.Battles.Open(room);
        }
        var ports = request.Realm.Options.PublicPorts;
        request.Answer.Put((byte)0).Put(ProtocolServer.Host).Put((ushort)ports.Battle).Put(room.Uid);
    }

    /// <summary>The last war's reward, which each player who came to it takes once.</summary>
    static void TakeReward(Request request)
    {
        var (guild, _) = GuildAccess.Mine(request);
        var war = WarOf(guild, request);
        // Remove both checks and claims: it is false for a player who was not due or has taken the
        // reward already, so a repeated request is refused before any gold is earned.
        Refusal.Unless(war.RewardsDue.Remove(request.Account.Uid), eFRET_REWARD_RECEIPT_ALREADY);
        request.Inventory.Earn(EItemType.Gold, DictStatic.guildGiftReceiveGold * 10);
        request.Answer.Put(request.Inventory.Changes);
    }
}
