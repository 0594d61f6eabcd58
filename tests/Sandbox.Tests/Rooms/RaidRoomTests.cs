using static Universal.UniversalUnit;

namespace Tarnvale.Sandbox.Tests;

/// <summary>Who may enter a raid, and what a won raid pays, and to whom.</summary>
public sealed class RaidRoomTests : SandboxFixture
{
    const short BestServer = 1;
    const byte Difficulty = 1;

    static readonly DictBoss boss = RaidRoom.Boss(Difficulty)!;

    public RaidRoomTests()
        : base(PreparedAccount.Rich) => RunRoomsFaster(pace: 8);

    /// <summary>
    /// A raid's reward goes to the players who came to it: a player who was found and never entered is paid nothing,
    /// takes no place in the party's ranks, and has not felled the boss.
    /// </summary>
    [Fact]
    public void AWonRaidPaysOnlyThePlayersWhoCame()
    {
        // The room gives up the player who never comes soon after its opening; the one who comes has the whole arrival
        // wait to enter.
        RunRoomsFaster(pace: 8, lateWait: 1);
        Restart(InRaidHours);
        var (present, away) = (Scripted("present").Join(), Scripted("away").Join());
        int room = Found(present, away);
        string before = Json(Stored(away.Account.m_nAccountUID));
        int tickets = RewardTickets(present);
        using var entered = Enter(present, room);
        Fight(entered);

        Assert.Equal(1, Won(entered).Rank);
        Assert.Equal(before, Json(Stored(away.Account.m_nAccountUID)));
        Assert.Equal(tickets - 1, RewardTickets(present));
    }

    /// <summary>
    /// The server's mates do not win the raid for a player who does nothing: each takes its share of the boss's health
    /// and no more, and the last third stands until the player strikes. A mate whose share is taken stands by, since
    /// its blows would wound nothing and each would show a hit of 0.
    /// </summary>
    [Fact]
    public void TheMatesLeaveTheLastOfTheBossToAPlayerWhoDoesNothing()
    {
        Restart(InRaidHours);
        var me = Scripted("idler").Join();
        int room = FoundAlone(me);
        using var entered = Started(me, room);
        // The client calls the fight once the boss's awakening is over; the player then does nothing.
        entered.Send(eActivateAi_NOT);

        var (boss, mates) = Seen(room, raid => (Boss(raid), Mates(raid)));
        float share = boss.buffStat.finalMaxHP / RaidParty.Size;
        entered.WaitUntil(
            () => Seen(room, raid => raid.IsFinished || mates.All(mate => mate.totalDamageAsAttacker >= share - 1)),
            "the mates' shares taken"
        );
        Assert.False(Seen(room, raid => raid.IsFinished), "The raid goes on.");
        Assert.InRange(Seen(room, _ => boss.hp), share - 1, share + 1);
        entered.WaitUntil(
            () =>
                Seen(
                    room,
                    raid =>
                        raid.IsFinished
                        || mates.All(mate => mate is { ai: false, cat: not (>= AniCat.Action0 and <= AniCat.Action15) })
                ),
            "the mates standing by"
        );
        Assert.False(Seen(room, raid => raid.IsFinished), "The raid goes on.");
    }

    /// <summary>
    /// A player who stands by while the other player and the mate fell the boss is ranked below both; the one who
    /// fought, having dealt more than the mate may, is ranked first.
    /// </summary>
    [Fact]
    public void APlayerWhoDealsNothingIsRankedBelowThoseWhoFought()
    {
        Restart(InRaidHours);
        var (fighter, idler) = (Scripted("fighter").Join(), Scripted("idler").Join());
        int room = Found(fighter, idler);
        using var fighting = Enter(fighter, room);
        using var idling = Enter(idler, room);
        idling.Send(eIamReady_NOT);
        Fight(fighting);

        Assert.Equal(1, Won(fighting).Rank);
        Assert.Equal(3, Won(idling).Rank);
    }

    /// <summary>
    /// The boss seeks out the heroes that stand beyond its reach, so that a player who lies dead beside mates standing by
    /// far off still loses the raid once they too have fallen: the boss looked only within its reach, found nobody, and
    /// the raid of a fallen player who stayed went on for good.
    /// </summary>
    [Fact]
    public void TheBossSeeksOutMatesStandingBeyondItsReach()
    {
        Restart(InRaidHours);
        var me = Scripted("fallen").Join();
        int room = FoundAlone(me);
        using var entered = Started(me, room);
        entered.Send(eActivateAi_NOT);
        InRoom(
            room,
            raid =>
            {
                var (boss, hero) = (Boss(raid), raid.Players.Single().Unit!);
                var away = (hero.GetPos() - boss.GetPos()).normalized;
                foreach (var mate in Mates(raid))
                {
                    mate.Automatic(false);
                    mate.SetPos(boss.GetPos() + away * FarOff);
                }
                hero.Die();
            }
        );

        entered.Await(eBS_RAID_FAILED_NOT);
    }

    /// <summary>Metres from the boss, past the longest reach at which it looks for a target.</summary>
    const float FarOff = 15;

    static UniversalUnit Boss(BattleRoom raid) => raid.units.allUnits.Single(unit => !unit.friendly);

    static List<UniversalUnit> Mates(BattleRoom raid) =>
        [
            .. raid.units.allUnits.Where(unit =>
                unit is { isHero: true, friendly: true } && raid.Players.All(player => player.Unit != unit)
            ),
        ];

    /// <summary>
    /// The entry sent four ways by a hostile client: with each field wrong, cut short or followed by more; twice at
    /// once from two connections of one account; by a player whom the search did not find for the room; and the two
    /// players of the party, who hear the same party and each a win paid once.
    /// </summary>
    [Fact]
    public void ARaidsEntrySentFourWaysAdmitsOnlyItsPartyAndPaysEachOnce()
    {
        // Long enough a wait for the late that the raid starts only once both have come.
        RunRoomsFaster(pace: 8, arrivalWait: 60, returnWait: 60);
        Restart(InRaidHours);
        var (first, second, stranger) = (
            Scripted("first").Join(),
            Scripted("second").Join(),
            Scripted("stranger").Join()
        );
        int room = Found(first, second);
        string strangers = Json(Stored(stranger.Account.m_nAccountUID));
        var tickets = (RewardTickets(first), RewardTickets(second));

        var port = Options.Ports.Battle;
        HostileEntries.SendMalformed(
            port,
            eBS_RAID_ROOM_ENTER_REQ,
            () => Entry(first, room),
            stranger.Account.m_nAccountUID
        );
        HostileEntries.AssertKeptOut(port, eBS_RAID_ROOM_ENTER_REQ, Entry(stranger, room));
        using var later = HostileEntries.EnterTwiceAtOnce(port, eBS_RAID_ROOM_ENTER_REQ, Entry(first, room));
        using var secondIn = Enter(second, room);
        var parties = new[] { later, secondIn }.Select(Party).ToList();
        Assert.Equal(parties[0], parties[1]);
        Fight(later, secondIn);

        Assert.All(new[] { later, secondIn }.Select(Won), won => Assert.InRange(won.Rank, 1, 3));
        Assert.Equal((tickets.Item1 - 1, tickets.Item2 - 1), (RewardTickets(first), RewardTickets(second)));
        Assert.Equal(strangers, Json(Stored(stranger.Account.m_nAccountUID)));
    }

    /// <summary>
    /// A party of three players whose first to enter loses its connection before the others come still waits for them:
    /// a party whose fight has not started does not lie dead, however long nobody of it is in the room.
    /// </summary>
    [Fact]
    public void APartyWaitsForItsLatePlayersAfterItsFirstHasLeft()
    {
        // A return wait longer than the revive limit, as the room's own is unless the tests shorten it.
        RunRoomsFaster(pace: 8, arrivalWait: 60, returnWait: 60);
        Restart(InRaidHours);
        KeepCompanyAway();
        ScriptedPlayer[] party = [Scripted("first").Join(), Scripted("second").Join(), Scripted("third").Join()];
        int room = Found(party);
        Enter(party[0], room).Dispose();
        AwaitGone(room, party[0].Account.m_nAccountUID);

        var left = RoomClock(room);
        var reviveLimit = TimeSpan.FromSeconds(DictStatic.WorldBoss.RaidRevivalLimitTimeSec);
        Polled(() => RoomClock(room), now => now - left > reviveLimit + TimeSpan.FromSeconds(1));
        // A tick later, whatever the room counted at the tick that read its clock has been counted.
        Assert.False(Seen(room, raid => raid.IsFinished), "The raid failed while its party was still coming.");
        using var second = Enter(party[1], room);
    }

    DateTimeOffset RoomClock(int room) => Seen(room, open => open.Realm.Clock.GetUtcNow());

    /// <summary>
    /// A revive paid with a ticket leaves the cubic revives as they were: the next one costs the first price, and as many
    /// may still be paid, as the revive box offers them. The room counted every revive, so that a ticket raised the
    /// price and used up one of the few that cubics may pay.
    /// </summary>
    [Fact]
    public void ATicketsReviveNeitherRaisesTheCubicPriceNorUsesUpACubicRevive()
    {
        Restart(InRaidHours);
        var me = Scripted("raider").Join();
        me.Dispose();
        var ticket = DictConsumeItem.GetByType((short)EConsumeItemID.RaidRevival, 0)!;
        StoredHero.Edit(Options, me.Nick, hero => hero.SetStock(ticket, 1));
        me = Scripted("raider").Join();
        int cubics = Stored(me.Account.m_nAccountUID).Count(EItemType.CubicFree);
        int room = FoundAlone(me);
        using var entered = Started(me, room);

        Assert.Empty(FallAndRevive(room, me, entered).m_listMoneyInfo);
        var price = TicketPrice.RaidRevive;
        for (int paid = 0; price.MayBuy(paid); paid++)
        {
            cubics -= price.Next(paid);
            var changes = FallAndRevive(room, me, entered);
            Assert.Equal(
                cubics,
                changes.m_listMoneyInfo.Single(money => money.m_eType == EItemType.CubicFree).m_nValue
            );
        }
        FallAndRevive(room, me, entered, eFRET_REVIVAL_COUNT_MAX);
    }

    /// <summary>Fells the player's hero in the room and asks to rise again; the changes that paid for it.</summary>
    VItemList FallAndRevive(int room, ScriptedPlayer player, ScriptedConnection connection, VError expected = eFRET_OK)
    {
        Fell(room, player.Account.m_nAccountUID);
        var answer = connection.Try(eUnitRevived_REQ);
        Assert.Equal(expected, answer.m_eRetValue);
        return expected == eFRET_OK ? answer.Read().Get<VItemList>() : new();
    }

    /// <summary>
    /// A player who keeps its guard up while its party wins is let go at the win, so that the room's last word on its
    /// hero, before it closes, is the guard's end: a client shows its result only once its hero has finished its move.
    /// An attack pushed after the win starts nothing.
    /// </summary>
    [Fact]
    public void AWonRaidLetsGoOfAHeldGuardAndTakesNoLaterMove()
    {
        Restart(InRaidHours);
        var (guard, striker) = (Scripted("guard").Join(), Scripted("striker").Join());
        int room = Found(guard, striker);
        using var guarding = Enter(guard, room);
        using var striking = Enter(striker, room);
        int hero = guarding.Await(eBS_RAID_UNITS_INFO_NOT).Read().Get<VRaidUnitsInfo>().yourUid;
        guarding.Send(eIamReady_NOT);
        Fight(striking);
        guarding.Await(eYouCanStart_NOT);
        Push(guarding, ActionButtonType.Defence);
        guarding.WaitUntil(() => ReportsOf(guarding, hero).Contains((HEAD_NOR, AniCat.Def)), "the guard raised");

        Won(guarding);
        Push(guarding, ActionButtonType.Attack);
        AwaitRoomClosed(room);
        Assert.Equal(HEAD_END_REPEAT, ReportsOf(guarding, hero).LastOrDefault().Head);
    }

    static void Push(ScriptedConnection connection, ActionButtonType button) =>
        connection.Send(eChangeButton_NOT, body => body.Put((ushort)button).Put(true));

    /// <summary>
    /// The heads of the room's reports of a unit since the last look, with the category that a report of its state
    /// names (none for the other heads).
    /// </summary>
    static List<(byte Head, AniCat Cat)> ReportsOf(ScriptedConnection connection, int uid)
    {
        List<(byte, AniCat)> reports = [];
        foreach (var message in connection.TakeAll(eActionChanged_NOT))
        {
            var report = new VEventBuff();
            message.Read().Get(report);
            report.Get(out byte head).Get(out int about).Get(out byte _);
            if (about == uid)
                reports.Add((head, head == HEAD_NOR ? StateOf(report) : AniCat.None));
        }
        return reports;
    }

    /// <summary>The category of a state report, after its mask.</summary>
    static AniCat StateOf(VEventBuff report)
    {
        report.Get(out ushort _).Get(out byte cat);
        return (AniCat)cat;
    }

    /// <summary>Players who search by one code, found for one raid.</summary>
    static int Found(params ScriptedPlayer[] party)
    {
        foreach (var player in party)
            player.Game.Ask(eGS_RAID_CODE_MATCH_REQ, body => body.Put(Difficulty).Put("").Put("team").Put(BestServer));
        return FoundRoom(party[0]);
    }

    /// <summary>A player who searches alone, found for a raid beside the server's mates.</summary>
    static int FoundAlone(ScriptedPlayer player)
    {
        player.Game.Ask(eGS_RAID_MATCH_REQ, body => body.Put(Difficulty).Put("").Put(BestServer));
        return FoundRoom(player);
    }

    /// <summary>The room that the search found for the player.</summary>
    static int FoundRoom(ScriptedPlayer player)
    {
        var found = player.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
        found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int room);
        return room;
    }

    static object[] Entry(ScriptedPlayer player, int room) =>
        [room, player.Account.m_nAccountUID, player.Account.m_sAuthCode, BestServer, Difficulty, boss.sRaidID];

    ScriptedConnection Connection() => new(Options.Ports.Battle);

    ScriptedConnection Enter(ScriptedPlayer player, int room)
    {
        var connection = Connection();
        var answer = connection.Try(
            eBS_RAID_ROOM_ENTER_REQ,
            write => write.PutRaw(BodyFields.Body(Entry(player, room)))
        );
        Assert.True(answer.IsOK());
        return connection;
    }

    /// <summary>Enters the room ready to fight, once the room lets it start.</summary>
    ScriptedConnection Started(ScriptedPlayer player, int room)
    {
        var connection = Enter(player, room);
        connection.Send(eIamReady_NOT);
        connection.Await(eYouCanStart_NOT);
        return connection;
    }

    /// <summary>The seats of the party as the room tells a player of them.</summary>
    static string Party(ScriptedConnection connection) =>
        Json(connection.Await(eBS_RAID_UNITS_INFO_NOT).Read().Get<VRaidUnitsInfo>().unitSlots);

    /// <summary>Starts the party, and lets the room's AI fight for each player.</summary>
    static void Fight(params ScriptedConnection[] party)
    {
        foreach (var connection in party)
            connection.Send(eIamReady_NOT);
        foreach (var connection in party)
        {
            connection.Await(eYouCanStart_NOT);
            connection.Send(eActivateAi_NOT);
            connection.Send(eAutoPlay_NOT, body => body.Put(true));
        }
    }

    static (VItemList Items, byte Rank) Won(ScriptedConnection connection)
    {
        VEvent? won = null;
        connection.WaitUntil(
            () =>
                (won = connection.TakeAll(eBS_RAID_SUCCESS_NOT).FirstOrDefault()) is not null
                || connection.TakeAll(eBS_RAID_FAILED_NOT).Count > 0,
            "the raid's end"
        );
        Assert.NotNull(won);
        var result = won.Read();
        return (result.Get<VItemList>(), result.Get<byte>());
    }

    int RewardTickets(ScriptedPlayer player) => Stored(player.Account.m_nAccountUID).Count(EItemType.TicketRaidReward);
}
