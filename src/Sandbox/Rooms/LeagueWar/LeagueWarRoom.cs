using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

/// <summary>
/// A guild war: the members of two guilds fight a chain of bouts of one against one, while the others watch and
/// cheer. Before each bout the commander of the players' guild orders who fights next; the winner stays on with the
/// health it kept. The opposing guild and the guild-mates who are no players here fight on the room's AI. The war
/// ends once a side has nobody left to fight, which loses the bouts still to come, or after the most bouts, and pays
/// every player of the guild.
/// </summary>
sealed partial class LeagueWarRoom : BattleRoom
{
    const string Field = "RurivUdereLeagueWar";

    /// <summary>Between a result and the next start the clients clear the arena of the last bout's fighters.</summary>
    TimeSpan ClearingTime => Timings.WarClearing;

    /// <summary>The line-up before the first bout, and the one between two bouts.</summary>
    TimeSpan FirstLineUp => Timings.WarFirstLineUp ?? TimeSpan.FromSeconds(DictStatic.leagueWarFirstWaitingSec);
    TimeSpan NextLineUp => Timings.WarNextLineUp ?? TimeSpan.FromSeconds(DictStatic.leagueWarWaitingSec);

    /// <summary>The length of a bout.</summary>
    TimeSpan BoutTime => Timings.WarBout ?? BoutLength.Time;

    readonly long guildUid;
    readonly long opponentUid;
    readonly HashSet<long> players;
    readonly Dictionary<long, VUnitInfo> heroes = [];
    readonly Dictionary<long, byte> boutsWon = [];
    readonly HashSet<long> fought = [];
    readonly Dictionary<long, int> heartsEarned = [];

    /// <summary>Our side, as the players see it, and the opposing guild's.</summary>
    public LeagueWarSide Ours { get; }
    public LeagueWarSide Theirs { get; }

    public List<VLeagueWarBattleResult> Results { get; } = [];

    /// <summary>When the line-up ends or the bout runs out.</summary>
    TimeSpan phaseEnds;
    TimeSpan? startsAt;
    bool inLineUp = true;
    (VLeagueWarMemberInfo Member, UniversalUnit Unit)? ourFighter;
    (VLeagueWarMemberInfo Member, UniversalUnit Unit)? theirFighter;

    /// <summary>Where a player who has just entered was seated, to tell the others once it has its unit.</summary>
    readonly Dictionary<long, int> arrivals = [];

    /// <param name="heroOf">The hero that an account shows, by which a guild-mate who has not come yet is listed.</param>
    public LeagueWarRoom(
        Realm realm,
        Guild guild,
        Guild opponent,
        IReadOnlyList<MatchTicket> tickets,
        Func<long, Hero?> heroOf
    )
        : base(realm, tickets, Field, FightType.vsTeam, UniversalContents.GuildWar)
    {
        guildUid = guild.Uid;
        opponentUid = opponent.Uid;
        players = [.. tickets.Select(ticket => ticket.Account)];
        Ours = new LeagueWarSide(
            guild.Name,
            [
                .. guild.Members.Select(member =>
                    Describe(member, member.IsSeeded, member.IsSeeded ? null : heroOf(member.Uid))
                ),
            ]
        );
        Theirs = new LeagueWarSide(opponent.Name, [.. opponent.Members.Select(member => Describe(member, true))]);
        Ours.CommanderUid = guild.Master.Uid;
        Ours.ElectCommander(IsPlayer);
    }

    public long GuildUid => guildUid;

    public override EEventID EnterRequest => eBS_LEAGUE_WAR_ROOM_ENTER_REQ;

    public override MatchKind Kind => MatchKind.LeagueWar;

    /// <summary>A war goes on for those who are there; the guild's others may join it later, or never.</summary>
    protected override bool WaitsForEveryone => false;

    /// <summary>The war's players find the room through the guild war lobby's entry.</summary>
    public override VEvent FoundNotice() => Notice(eGS_GUILD_WAR_ENTER_ACK);

    /// <summary>A member of the guild who never came to the war takes no part in its reward.</summary>
    bool HasEntered(long uid) => Players.Any(player => player.Account == uid);

    bool IsPlayer(long uid) => players.Contains(uid) && Players.Any(player => player.Account == uid && !player.HasLeft);

    /// <summary>A seeded member fights as a bot of the first level; an account is listed as its hero stands.</summary>
    static VLeagueWarMemberInfo Describe(GuildMember member, bool connected, Hero? hero = null) =>
        new()
        {
            uid = member.Uid,
            unitId = (byte)Math.Max((short)1, hero?.Id ?? member.Hero),
            nickname = member.Nick,
            lv = (byte)(hero?.Level ?? 1),
            pvpRate = 50,
            grade = (byte)member.Grade,
            heartCnt = (byte)DictStatic.leagueWarMaxHeart,
            isConnected = connected,
        };

    static VEvent Noticed(EEventID id, Action<VEventBuff> write)
    {
        var notice = new VEvent(id);
        write(notice.Write());
        return notice;
    }
}
