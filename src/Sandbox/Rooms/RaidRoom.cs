using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Sandbox;

/// <summary>A party of three heroes against a raid boss: the players who were matched, and mates for the missing.</summary>
[Pending]
sealed class RaidRoom : BattleRoom
{
    readonly byte difficulty;
    readonly int mates;

    public RaidRoom(Realm realm, byte difficulty, IReadOnlyList<MatchTicket> tickets, int mates)
        : base(realm, tickets, FieldOf(difficulty), FightType.vsTeam, UniversalContents.Raid, Boss(difficulty)!.sRaidID)
    {
        this.difficulty = difficulty;
        this.mates = mates;
    }

    public override EEventID EnterRequest => eBS_RAID_ROOM_ENTER_REQ;

    /// <summary>The boss of a difficulty, if the tables have one.</summary>
    public static DictBoss? Boss(byte difficulty) =>
        DictBoss.RaidAllGet().Values.FirstOrDefault(boss => boss.dunType == EDunType.eRaid && boss.diff == difficulty);

    /// <summary>The hardest difficulty that the account may choose: one above the hardest it has won.</summary>
    public static byte ActiveDifficulty(Account account)
    {
        byte hardest = DictBoss
            .RaidAllGet()
            .Values.Where(boss => boss.dunType == EDunType.eRaid)
            .Max(boss => boss.diff);
        return (byte)Math.Clamp(account.Raid.Felled + 1, 1, Math.Max((int)hardest, 1));
    }

    public override VEvent FoundNotice()
    {
        var notice = new VEvent(eGS_RAID_MATCH_OK_NOT);
        notice.Write().Put((byte)0).Put(ProtocolServer.Host).Put((ushort)Realm.Options.PublicPorts.Battle).Put(Uid);
        notice.Write().Put(Tickets.ToDictionary(ticket => ticket.Account, ticket => ticket.Speech));
        return notice;
    }

    protected override VCreateUnit Describe(BattlePlayer player, VUnitInfo hero) =>
        new()
        {
            nickname = player.Nick,
            unitInfo = hero,
            actived = true,
        };

    static string FieldOf(byte difficulty) =>
        Boss(difficulty) is { } boss && DictDungeon.Get(boss.sDunID) is { } dungeon ? dungeon.enviroment : "";
}
