namespace Tarnvale.Sandbox.Tests;

/// <summary>PvP bouts in the battle server's rooms, from the search to the stored result.</summary>
public sealed class BattleTests : SandboxFixture
{
    const short BestServer = 1;
    const byte Ladder = 1;
    const byte Ranked = 2;
    const byte ByCode = 3;

    public BattleTests()
        : base(PreparedAccount.Seasoned) =>
        SetUp(() =>
        {
            RunRoomsFaster(Pace);
            Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1)));
        });

    /// <summary>The rooms' fights, the matchmaking's waits and the tables' times go this much faster.</summary>
    const double Pace = 4;

    [Fact]
    public void ALoneLadderPlayerFightsTheBotAndLosesByStayingAway()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_PVP_NORMAL_MATCH_REQ, body => body.Put(BestServer));
        int room = me.AwaitMatch(eGS_PVP_NORMAL_MATCH_NOT);

        using (var stranger = new ScriptedConnection(Options.Ports.Battle))
        {
            var wrong = (short)(me.Account.m_sAuthCode + 1);
            var refused = stranger.Try(eBS_PVP_ROOM_ENTER_REQ, Admission(me, room, wrong, Ladder));
            Assert.Equal(eFRET_WRONG_AUTH_CODE, refused.m_eRetValue);
        }
        Assert.Equal(
            eFRET_ROOM_NOT_EXISTS,
            me.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room + 100, Type(Ladder)).m_eRetValue
        );
        Assert.True(me.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, Type(Ladder)).IsOK());
        var mine = me.Battle.Await(eUnitAdd_NOT).Read();
        var hero = mine.Get<VCreateUnit>();
        Assert.True(mine.Get<bool>());
        Assert.Equal(
            DictStatic.pvpNormalTicketMax - 1,
            Stored(me.Account.m_nAccountUID).Count(EItemType.TicketPVPNormal)
        );

        me.Battle.Send(eIamReady_NOT);
        var bot = Assert.Single(me.Battle.Await(eYouCanStart_NOT).Read().Get<List<VAlreadyFightingUnit>>());
        Assert.Equal((false, true), (bot.friendly, hero.friendly));
        Assert.NotNull(bot.unitInfo);
        // The bout's time runs from the call of the fight, after the face-off.
        AwaitTwoTicks(me.Battle);
        Assert.Empty(me.Battle.TakeAll(eBS_REMAIN_TIME_SYNC_NOT));
        me.Battle.Send(eActivateAi_NOT);
        Assert.Equal(DictStatic.pvpNormalTimeLimit * 60, me.Battle.Await(eBS_REMAIN_TIME_SYNC_NOT).Read().Get<int>());
        Assert.Equal(eFRET_FAILED, me.Battle.Try(eUnitRevived_REQ).m_eRetValue);

        me.Battle.Dispose();
        var stored = WaitFor(me, account => account.Pvp.Ladder.Losses == 1);
        Assert.Equal((1, 0, (short)1), (stored.Pvp.Ladder.Losses, stored.Pvp.Ladder.Wins, stored.Pvp.PlayedToday));
        Assert.Equal(1, DuelsFought(stored));
    }

    /// <summary>
    /// A player comes back to its bout with the hero that it entered with: one that left, chose a hero of another class
    /// and entered again fought with it the bot that had been made against the first, at the first one's level.
    /// </summary>
    [Fact]
    public void APlayerComesBackToItsBoutOnlyWithTheHeroThatItEnteredWith()
    {
        // The bout waits for its player's return as long as a busy machine may take to choose another hero.
        RunRoomsFaster(Pace, returnWait: 20);
        Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1)));
        var me = Scripted("me").Join();
        short entered = me.Hero.idUnit;
        short other = me.Account.m_dictUnitInfo.Keys.First(hero => hero != entered);
        me.Game.Ask(eGS_PVP_NORMAL_MATCH_REQ, body => body.Put(BestServer));
        int room = me.AwaitMatch(eGS_PVP_NORMAL_MATCH_NOT);
        Assert.True(me.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, Type(Ladder)).IsOK());
        me.Battle.Dispose();

        me.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(other));
        using (var swapped = new ScriptedConnection(Options.Ports.Battle))
            Assert.Equal(eFRET_ROOM_NOT_PERMISSION, EnterAgain(swapped).m_eRetValue);

        me.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(entered));
        using var back = new ScriptedConnection(Options.Ports.Battle);
        Assert.True(EnterAgain(back).IsOK());
        Assert.Equal(entered, back.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>().unitInfo!.idUnit);

        VEvent EnterAgain(ScriptedConnection connection) =>
            connection.Try(eBS_PVP_ROOM_ENTER_REQ, Admission(me, room, me.Account.m_sAuthCode, Ladder));
    }

    /// <summary>
    /// An entry whose payment cannot be stored is refused, seats nobody and keeps the ticket, and the next entry pays
    /// it: the room seated the player, and answered, before the payment was committed, and took a failed one for paid.
    /// </summary>
    [Fact]
    public void AnEntryWhosePaymentIsNotStoredIsRefusedSeatsNobodyAndTheNextPays()
    {
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_PVP_NORMAL_MATCH_REQ, body => body.Put(BestServer));
        int room = me.AwaitMatch(eGS_PVP_NORMAL_MATCH_NOT);

        using (Unstorable(me.Account.m_nAccountUID))
            Assert.Equal(
                eFRET_DB_EXCEPTION_HANDLED,
                me.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, Type(Ladder)).m_eRetValue
            );
        Assert.Equal(0, Seen(room, open => open.Players.Count));
        int tickets = DictStatic.pvpNormalTicketMax;
        Assert.Equal(tickets, Stored(me.Account.m_nAccountUID).Count(EItemType.TicketPVPNormal));

        Assert.True(me.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, Type(Ladder)).IsOK());
        Assert.Equal(tickets - 1, Stored(me.Account.m_nAccountUID).Count(EItemType.TicketPVPNormal));
        Assert.Equal(1, Seen(room, open => open.Players.Count));
    }

    /// <summary>
    /// A ranked bout lasts as long as a ladder bout, three minutes, as every client counts it down: the ranked mode's
    /// own time limit in the tables is read by nobody, and the room had ended a ranked bout by it.
    /// </summary>
    [Fact]
    public void ARankedBoutLastsAsLongAsTheClientCountsIt()
    {
        byte rankedLimit = DictStatic.pvpRankTimeLimit;
        DictStatic.pvpRankTimeLimit = 7;
        try
        {
            Restart(Until(TimeSpan.FromHours(DictStatic.pvpRankStartTime) + TimeSpan.FromMinutes(30)));
            var me = Scripted("me").Join();
            me.Game.Ask(eGS_PVP_RANK_MATCH_REQ, body => body.Put(BestServer));
            int room = me.AwaitMatch(eGS_PVP_RANK_MATCH_NOT);
            Assert.True(me.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, Type(Ranked)).IsOK());
            me.Battle.Await(eUnitAdd_NOT);
            me.Battle.Send(eIamReady_NOT);
            me.Battle.Await(eYouCanStart_NOT);
            me.Battle.Send(eActivateAi_NOT);

            Assert.Equal(180, me.Battle.Await(eBS_REMAIN_TIME_SYNC_NOT).Read().Get<int>());
        }
        finally
        {
            DictStatic.pvpRankTimeLimit = rankedLimit;
        }
    }

    /// <summary>A ladder bout that was found and never entered is lost, and costs the ticket that the search held back.</summary>
    [Fact]
    public void ALadderBoutFoundAndNeverEnteredIsLostAndPaid()
    {
        // Nobody is to come, so the room may give its player up soon.
        RunRoomsFaster(Pace, arrivalWait: 1);
        Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1)));
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_PVP_NORMAL_MATCH_REQ, body => body.Put(BestServer));
        me.AwaitMatch(eGS_PVP_NORMAL_MATCH_NOT);

        var stored = WaitFor(me, account => account.Pvp.Ladder.Losses == 1);
        Assert.Equal(
            (DictStatic.pvpNormalTicketMax - 1, (short)1, 0),
            (stored.Count(EItemType.TicketPVPNormal), stored.Pvp.PlayedToday, DuelsFought(stored))
        );
    }

    [Fact]
    public void TwoPlayersOfOneCodeMeetSeeEachOtherAndHearOneResult()
    {
        var (host, guest, room) = Duel();

        var units = new[] { host, guest }
            .Select(player =>
            {
                EnterBoutByCode(player, room);
                return player.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>();
            })
            .ToList();
        host.Battle.Send(eIamReady_NOT);
        AwaitTwoTicks(host.Battle);
        Assert.Empty(host.Battle.TakeAll(eYouCanStart_NOT));
        guest.Battle.Send(eIamReady_NOT);

        Assert.Equal(
            units[1].uid,
            Assert.Single(host.Battle.Await(eYouCanStart_NOT).Read().Get<List<VAlreadyFightingUnit>>()).uid
        );
        Assert.Equal(
            units[0].uid,
            Assert.Single(guest.Battle.Await(eYouCanStart_NOT).Read().Get<List<VAlreadyFightingUnit>>()).uid
        );
        Assert.NotEqual(units[0].friendly, units[1].friendly);
        Assert.Empty(host.Battle.TakeAll(eUnitAdd_NOT).Concat(guest.Battle.TakeAll(eUnitAdd_NOT)));

        host.Battle.Send(eChangePad_NOT, body => body.Put((byte)2));
        guest.Battle.WaitUntil(() => guest.Battle.TakeAll(eActionChanged_NOT).Count > 0, "the host's move");

        guest.Battle.Dispose();
        Assert.Equal(units[1].uid, host.Battle.Await(eUnitRemove_NOT).Read().Get<int>());
        var finish = host.Battle.Await(eBS_PVP_CODE_FINISH_NOT).Read();
        Assert.Equal((true, false), (finish.Get<bool>(), finish.Get<bool>()));
        Assert.Equal(1, WaitFor(guest, account => account.Pvp.Code.Losses == 1).Pvp.Code.Losses);
        Assert.Equal(
            (1, 0),
            (Stored(host.Account.m_nAccountUID).Pvp.Code.Wins, Stored(host.Account.m_nAccountUID).Pvp.Code.Losses)
        );
    }

    /// <summary>
    /// A message that cannot be read ends its sender's connection and nothing else: the other player is still served,
    /// and the bout is still decided. A datagram that cannot be read, which may be anybody's, ends none.
    /// </summary>
    [Fact]
    public void AFrameThatCannotBeReadEndsOnlyItsSendersConnectionAndADatagramNone()
    {
        // The bout waits for its closed player's return as long as a busy machine may take to send it in again.
        RunRoomsFaster(Pace, returnWait: 20);
        Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1)));
        var (host, guest, room) = Duel(andStart: true);

        host.Battle.Send(eChangePad_NOT);
        host.Battle.AwaitClosed();
        AssertServed(guest);

        using var again = HostBack();
        // The ping's two copies vouch for the side channel, whose datagrams are read from then on.
        Assert.True(again.Try(ePing_REQ, body => body.Put(1f)).IsOK());
        Assert.True(again.SendByDatagram(eChangePad_NOT));
        Assert.True(again.Try(ePing_REQ, body => body.Put(1f)).IsOK());
        // Sent on both channels, and read from the frame.
        again.Send(eChangePad_NOT);
        again.AwaitClosed();
        AssertServed(guest);

        // Back once more, the host falls, which decides the bout at once rather than after the wait for its return.
        using var last = HostBack();
        Fell(room, host.Account.m_nAccountUID);
        var finish = guest.Battle.Await(eBS_PVP_CODE_FINISH_NOT).Read();
        Assert.Equal((true, false), (finish.Get<bool>(), finish.Get<bool>()));

        ScriptedConnection HostBack()
        {
            var back = new ScriptedConnection(Options.Ports.Battle);
            var entry = back.Try(eBS_PVP_ROOM_ENTER_REQ, Admission(host, room, host.Account.m_sAuthCode, ByCode));
            Assert.True(entry.IsOK());
            back.Await(eUnitAdd_NOT);
            return back;
        }

        // The room's tick answers a ping.
        static void AssertServed(ScriptedPlayer player)
        {
            player.Battle.Try(ePing_REQ, body => body.Put(1f));
            Assert.True(player.Battle.isConnected);
        }
    }

    /// <summary>
    /// A player stays connected to read the result once its room has closed. What it asks then is refused as a battle
    /// that is over, whatever the mode would have made of it, so that its client waits no longer; a ping, which the
    /// client sends by itself, is left unanswered rather than shown as a failure.
    /// </summary>
    [Fact]
    public void ARequestToARoomThatHasClosedIsRefusedAsOver()
    {
        var (host, guest, room) = Duel(andStart: true);
        guest.Battle.Dispose();
        host.Battle.Await(eBS_PVP_CODE_FINISH_NOT);
        AwaitRoomClosed(room);

        foreach (var request in new[] { eUnitRevived_REQ, eBS_LEAGUE_WAR_HANDS_UP_REQ })
        {
            host.Battle.Send(ePing_REQ, body => body.Put(1f));
            Assert.Equal(eFRET_ROOM_NOT_EXISTS, host.Battle.Try(request).m_eRetValue);
        }
        Assert.Empty(host.Battle.TakeAll(ePing_ACK));
        Assert.Contains(
            SandboxLog,
            line => line.Contains($"refused {eUnitRevived_REQ} of account {host.Account.m_nAccountUID}")
        );
    }

    /// <summary>A bout is counted for both of its players in one transaction: a fault in it counts it for neither.</summary>
    [Fact]
    public void ABoutWhoseResultCannotBeKeptIsCountedForNobody()
    {
        var (host, guest, room) = Duel(andStart: true);
        using (Spoiled("accounts", guest.Account.m_nAccountUID))
        {
            guest.Battle.Dispose();
            host.Battle.AwaitClosed();
        }
        Forgive("has failed");
        var (won, lost) = (Stored(host.Account.m_nAccountUID).Pvp.Code, Stored(guest.Account.m_nAccountUID).Pvp.Code);
        Assert.Equal((0, 0), (won.Wins, lost.Losses));
    }

    [Fact]
    public void ASearchOutsideItsHoursOrWithoutTicketsIsRefused()
    {
        var me = Scripted("me").Join();
        me.Dispose();
        StoredHero.Edit(Options, me.Nick, hero => hero.SetMoney(EItemType.TicketPVPNormal, 0));
        Restart(Until(TimeSpan.FromHours(DictStatic.pvpRankStartTime) - TimeSpan.FromHours(1)));
        var again = Scripted("me").Join();

        AssertRefused(again, eGS_PVP_NORMAL_MATCH_REQ, body => body.Put(BestServer), eFRET_TICKET_NOT_ENOUGH);
        AssertRefused(again, eGS_PVP_RANK_MATCH_REQ, body => body.Put(BestServer), eFRET_PVP_TIME_NOT);
        again.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("anyone").Put(BestServer));
        again.Game.Ask(eGS_PVP_MATCH_CANCEL_REQ, body => body.Put(ByCode));
    }

    /// <summary>
    /// An account with its last ticket is found one bout: another search is refused while that room waits for it, and
    /// no room lets it in unpaid, however often it searches and tries to enter.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastTicketEntersOneBoutHoweverOftenItSearchesAndEnters(bool ranked)
    {
        var (search, found, ticket, type) = ranked
            ? (eGS_PVP_RANK_MATCH_REQ, eGS_PVP_RANK_MATCH_NOT, EItemType.TicketPVPRank, Ranked)
            : (eGS_PVP_NORMAL_MATCH_REQ, eGS_PVP_NORMAL_MATCH_NOT, EItemType.TicketPVPNormal, Ladder);
        int opens = ranked ? DictStatic.pvpRankStartTime : DictStatic.pvpNormalStartTime;
        var shift = Until(TimeSpan.FromHours(opens) + TimeSpan.FromMinutes(30));
        // Long enough for found rooms to wait for their player while it searches and enters again.
        RunRoomsFaster(Pace, returnWait: 20);
        Restart(shift);
        var me = Scripted("me").Join();
        // The first search of the day tops the ranked tickets up.
        me.Game.Ask(search, body => body.Put(BestServer));
        me.Game.Ask(eGS_PVP_MATCH_CANCEL_REQ, body => body.Put(type));
        me.Dispose();
        StoredHero.Edit(Options, me.Nick, hero => hero.SetMoney(ticket, 1));
        Restart(shift);
        me = Scripted("me").Join();

        var rooms = new List<int>();
        for (int tries = 0; tries < 3; tries++)
            if (me.Game.Try(search, body => body.Put(BestServer)).IsOK())
                rooms.Add(me.AwaitMatch(found));
        var entered = rooms.Where(room => Enter(room) || Enter(room)).ToList();
        Assert.Equal((1, 0), (entered.Count, Stored(me.Account.m_nAccountUID).Count(ticket)));

        bool Enter(int room)
        {
            using var connection = new ScriptedConnection(Options.Ports.Battle);
            var admission = Admission(me, room, me.Account.m_sAuthCode, type);
            return connection.Try(eBS_PVP_ROOM_ENTER_REQ, admission).IsOK();
        }
    }

    /// <summary>
    /// A ladder, ranked and arena entry sent by a hostile client: with each field wrong, cut short or followed by more;
    /// by a player whom the search did not find for the room; twice at once from two connections of the account while
    /// its payment cannot be stored, and again once it can. Each is refused with a result of its own or ends its
    /// connection, the stranger keeps its account, an entry whose payment is not stored seats nobody and pays nothing,
    /// and the entry is paid once, before its answer.
    /// </summary>
    [Theory]
    [InlineData("ladder")]
    [InlineData("ranked")]
    [InlineData("arena")]
    public void AnEntrySentByAHostileClientAdmitsOnlyWhomTheSearchFoundAndPaysOnce(string kind)
    {
        var (search, found, entry, opens, rest, ticket) = kind switch
        {
            "ladder" => (
                eGS_PVP_NORMAL_MATCH_REQ,
                eGS_PVP_NORMAL_MATCH_NOT,
                eBS_PVP_ROOM_ENTER_REQ,
                DictStatic.pvpNormalStartTime + 1.0,
                (object[])[Ladder],
                (EItemType?)EItemType.TicketPVPNormal
            ),
            "ranked" => (
                eGS_PVP_RANK_MATCH_REQ,
                eGS_PVP_RANK_MATCH_NOT,
                eBS_PVP_ROOM_ENTER_REQ,
                DictStatic.pvpRankStartTime + 0.5,
                [Ranked],
                EItemType.TicketPVPRank
            ),
            _ => (eGS_SURVIVAL_MATCH_REQ, eGS_SURVIVAL_MATCH_OK_NOT, eBS_SURVIVAL_ROOM_ENTER_REQ, 12, [], null),
        };
        // Long enough a wait for the player that the room is still open after the hostile entries.
        RunRoomsFaster(Pace, arrivalWait: 60, returnWait: 60);
        Restart(Until(TimeSpan.FromHours(opens)));
        var (me, stranger) = (Scripted("me").Join(), Scripted("stranger").Join());
        me.Game.Ask(search, body => body.Put(BestServer));
        int room = me.AwaitMatch(found);
        string strangers = Json(Stored(stranger.Account.m_nAccountUID));
        int Tickets() => ticket is { } kept ? Stored(me.Account.m_nAccountUID).Count(kept) : 0;
        int tickets = Tickets();

        object[] Entry(ScriptedPlayer player) =>
            [room, player.Account.m_nAccountUID, player.Account.m_sAuthCode, (short)0, .. rest];
        var port = Options.Ports.Battle;
        if (ticket is not null)
            using (Unstorable(me.Account.m_nAccountUID))
                Assert.All(EnterAtOnce(port, entry, Entry(me)), code => Assert.Equal(eFRET_DB_EXCEPTION_HANDLED, code));
        Assert.Equal((0, tickets), (Seen(room, open => open.Players.Count), Tickets()));
        HostileEntries.SendMalformed(port, entry, () => Entry(me), stranger.Account.m_nAccountUID);
        HostileEntries.AssertKeptOut(port, entry, Entry(stranger));
        using var stays = HostileEntries.EnterTwiceAtOnce(port, entry, Entry(me));
        stays.Await(eUnitAdd_NOT);
        // Twice more on the seated connection, without waiting: the room has seated it, and takes no second entry.
        foreach (var _ in (int[])[1, 2])
            stays.Send(entry, write => write.PutRaw(BodyFields.Body(Entry(me))));
        Assert.All(
            [stays.Await(entry + 1), stays.Await(entry + 1)],
            answer => Assert.True(Enum.IsDefined(answer.m_eRetValue) && !answer.IsOK(), $"{answer.m_eRetValue}")
        );

        Assert.Equal(strangers, Json(Stored(stranger.Account.m_nAccountUID)));
        Assert.Equal(ticket is null ? tickets : tickets - 1, Tickets());
        Assert.Equal(1, Seen(room, open => open.Players.Count(player => !player.HasLeft)));
    }

    /// <summary>Sends the entry from two new connections of the account at once; the answers to both.</summary>
    static List<VError> EnterAtOnce(int port, EEventID entry, object[] body)
    {
        using ScriptedConnection first = new(port),
            second = new(port);
        foreach (var connection in (ScriptedConnection[])[first, second])
            connection.Send(entry, write => write.PutRaw(BodyFields.Body(body)));
        return [first.Await(entry + 1).m_eRetValue, second.Await(entry + 1).m_eRetValue];
    }

    [Fact]
    public void ALoneRaiderGetsTwoMatesOneByOneAndMeetsTheBoss()
    {
        var me = Scripted("raider").Join();
        me.Game.Ask(eGS_RAID_MATCH_REQ, body => body.Put((byte)1).Put("hello").Put(BestServer));
        Assert.Equal(
            [2, 3],
            new[] { me.Game.Await(eGS_RAID_MATCH_USER_ADD_NOT), me.Game.Await(eGS_RAID_MATCH_USER_ADD_NOT) }.Select(
                notice => notice.Read().Get<int>()
            )
        );
        var found = me.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
        found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int room);
        Assert.Equal("hello", found.Get<Dictionary<long, string>>()[me.Hero.uidUnit]);

        var boss = RaidRoom.Boss(1)!;
        Assert.Equal(
            eFRET_ROOM_NOT_PERMISSION,
            me.TryEnterBattle(eBS_RAID_ROOM_ENTER_REQ, room, body => body.Put((byte)2).Put(boss.sRaidID)).m_eRetValue
        );
        Assert.True(
            me.TryEnterBattle(eBS_RAID_ROOM_ENTER_REQ, room, body => body.Put((byte)1).Put(boss.sRaidID)).IsOK()
        );
        var party = me.Battle.Await(eBS_RAID_UNITS_INFO_NOT).Read().Get<VRaidUnitsInfo>();
        Assert.Equal(4, party.units.Count);
        Assert.Equal(3, party.unitSlots.Count);
        Assert.Single(party.units, unit => !unit.friendly && unit.monsterInfo?.idMonster == boss.sBossID);
        Assert.Contains(party.yourUid, party.unitSlots.Values);

        me.Battle.Send(eIamReady_NOT);
        Assert.Empty(me.Battle.Await(eYouCanStart_NOT).Read().Get<List<VAlreadyFightingUnit>>());
        Assert.Empty(me.Battle.TakeAll(eUnitAdd_NOT));
        var refused = me.Battle.Try(eUnitRevived_REQ);
        Assert.Equal(eFRET_FAILED, refused.m_eRetValue);

        // While the client shows the boss's awakening, nobody strikes; its end lets the mates go.
        Wait(TimeSpan.FromSeconds(4));
        Assert.DoesNotContain(Hit, Reports(me));
        me.Battle.Send(eActivateAi_NOT);
        me.Battle.WaitUntil(() => Reports(me).Contains(Hit), "a hit once the awakening has ended");
    }

    const byte Hit = 1;

    /// <summary>The heads of the action reports heard so far.</summary>
    static List<byte> Reports(ScriptedPlayer player) =>
        [
            .. player
                .Battle.TakeAll(eActionChanged_NOT)
                .Select(message =>
                {
                    var report = new VEventBuff();
                    message.Read().Get(report);
                    return report.Get<byte>();
                }),
        ];

    [Fact]
    public void RaidersOfOneDifficultyGatherAndHearWhoComesAndGoes()
    {
        // A mate of the server's joins a party that has waited a while, which a busy machine may take between asks.
        KeepCompanyAway();
        var (first, second) = (Scripted("first").Join(), Scripted("second").Join());
        first.Game.Ask(eGS_RAID_CODE_MATCH_REQ, body => body.Put((byte)1).Put("").Put("team").Put(BestServer));
        second.Game.Ask(eGS_RAID_CODE_MATCH_REQ, body => body.Put((byte)1).Put("").Put("team").Put(BestServer));
        Assert.Equal(2, first.Game.Await(eGS_RAID_MATCH_USER_ADD_NOT).Read().Get<int>());
        Assert.Equal(2, second.Game.Await(eGS_RAID_MATCH_USER_ADD_NOT).Read().Get<int>());

        second.Game.Ask(eGS_RAID_MATCH_CANCEL_REQ);
        Assert.Equal(1, first.Game.Await(eGS_RAID_MATCH_USER_REMOVE_NOT).Read().Get<int>());
        AssertRefused(
            second,
            eGS_RAID_MATCH_REQ,
            body => body.Put((byte)3).Put("").Put(BestServer),
            eFRET_PRV_RAID_NOT
        );
    }

    [Fact]
    public void TheArenaFillsWithRivalsAndLandsThePlayerWhereItPicks()
    {
        Restart(Until(TimeSpan.FromHours(12)));
        var me = Scripted("survivor").Join();
        me.Game.Ask(eGS_SURVIVAL_MATCH_REQ, body => body.Put(BestServer));
        int room = me.AwaitMatch(eGS_SURVIVAL_MATCH_OK_NOT);
        Assert.True(me.TryEnterBattle(eBS_SURVIVAL_ROOM_ENTER_REQ, room).IsOK());
        var mine = me.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>();
        Assert.False(mine.actived);
        me.Battle.Send(eIamReady_NOT);
        var start = me.Battle.Await(eYouCanStart_NOT).Read();
        var rivals = start.Get<List<VAlreadyFightingUnit>>();
        Assert.Equal(SurvivalRoom.FewestHeroes - 1, rivals.Count);
        Assert.DoesNotContain(rivals, rival => (rival.x, rival.z) == (mine.x, mine.z));
        Assert.True(start.Get<VCubeStates>().sizeX > 0);

        // However long the player takes to land, the rivals wait for it.
        Wait(TimeSpan.FromSeconds(1.5));
        Assert.Empty(me.Battle.TakeAll(eActionChanged_NOT));
        me.Battle.Send(eSurvivalRevive_NOT, body => body.Put(12345).Put(mine.x).Put(mine.z).Put(true));
        var nested = new VEventBuff();
        me.Battle.Await(eUnitRevived_NOT).Read().Get(nested);
        var revived = nested.Get<VLocatedUnit>();
        Assert.Equal(mine.uid, revived.uid);
        me.Battle.Await(eActionChanged_NOT);
    }

    /// <summary>
    /// A player who lands and goes away is counted the seconds that it survived while it was there, not those until the
    /// bout ended without it.
    /// </summary>
    [Fact]
    public void ASurvivorWhoGoesAwaySurvivesNoLonger()
    {
        var closes = OpeningHours.Survival[0].Closes;
        RunRoomsFaster(Pace, arrivalWait: 60, returnWait: 60);
        // Room enough for a slow start on a loaded machine and the stay, with the window still open after it.
        Restart(Until(closes - TimeSpan.FromSeconds(80)));
        var me = Scripted("survivor").Join();
        int room = FindTheArena(me);
        // Its life began after the first stamp and before the second, and the room saw it go between the next two:
        // however late a busy machine wakes either side, the seconds that it was there lie between the two spans.
        var landing = DateTimeOffset.UtcNow;
        LandInTheArena(me, room);
        var landed = DateTimeOffset.UtcNow;
        Wait(TimeSpan.FromSeconds(4));
        var leaving = DateTimeOffset.UtcNow;
        me.Battle.Dispose();
        AwaitGone(room, me.Account.m_nAccountUID);
        var (present, presentAtMost) = ((leaving - landed) * Pace, (DateTimeOffset.UtcNow - landing) * Pace);

        var survived = TimeSpan.FromSeconds(
            WaitFor(me, account => account.Survival.LifeSeconds > 0).Survival.LifeSeconds
        );
        var over = (DateTimeOffset.UtcNow - landed) * Pace;
        // Long enough to tell the two apart, whether the window's close or the rivals' fight ended it.
        Assert.True(over > present + TimeSpan.FromSeconds(3), $"the bout went on {over - present} without the player");
        Assert.InRange(survived, present - TimeSpan.FromSeconds(2), presentAtMost + TimeSpan.FromSeconds(1));
    }

    /// <summary>The gold that a survivor picks up in the arena counts for the achievement of a heavy purse.</summary>
    [Fact]
    public void TheGoldPickedUpInTheArenaCountsForThePurse()
    {
        const int Picked = 321;
        Restart(Until(TimeSpan.FromHours(12)));
        var me = Scripted("survivor").Join();
        int purse = DictAchieve.GetAll().Values.First(row => row.type == (byte)DictMission.ActType.GoldGet).id;
        int counted = Stored(me.Account.m_nAccountUID).Feats.Achievement(purse).m_nValue;
        var (room, mine) = LandInTheArena(me);
        InRoom(room, arena => arena.OnMaterialChanged(mine.uid, EItemType.Gold, Picked));
        Wait(TimeSpan.FromSeconds(1));
        me.Battle.Dispose();

        var account = WaitFor(me, account => account.Survival.LifeSeconds > 0);
        Assert.Equal(counted + Picked, account.Feats.Achievement(purse).m_nValue);
    }

    [Fact]
    public void TheLadderClimbsAndFallsBySeriesInItsZonesAndAtOnceElsewhere()
    {
        const BoutResult W = BoutResult.Win;
        const BoutResult L = BoutResult.Lose;
        (short From, int Score, BoutResult[] Bouts, short To, int Then, int Marks)[] cases =
        [
            (1, 0, [L], 1, 0, 0),
            (1, 75, [W], 2, 50, 0),
            (3, 100, [W], 3, 100, 1),
            (3, 100, [W, W], 4, 50, 0),
            (3, 100, [W, L, L], 3, 75, 0),
            (4, 0, [L, L], 3, 50, 0),
            (4, 0, [W, L, W], 4, 25, 0),
            (18, 100, [W], 18, 100, 0),
        ];
        foreach (var (from, score, bouts, to, then, marks) in cases)
        {
            var account = new Account();
            var grade = DictPVPGrade.Get(from)!;
            (account.Pvp.Tier, account.Pvp.TierStep, account.Pvp.TierScore) = (grade.tier, grade.tierStep, score);
            foreach (var bout in bouts)
                Bout.Record(account, MatchKind.Ladder, bout, DateTimeOffset.UtcNow);
            var reached = DictPVPGrade.Get(account.Pvp.Tier, account.Pvp.TierStep)!;
            Assert.Equal(
                (from, score, to, then, marks),
                (from, score, reached.id, account.Pvp.TierScore, account.Pvp.SeriesWins + account.Pvp.SeriesLosses)
            );
            Assert.Equal(bouts.Length, account.Pvp.Ladder.Wins + account.Pvp.Ladder.Losses);
        }
    }

    /// <summary>Two players who meet by the code "duel", and the room that they are both sent to.</summary>
    /// <param name="andStart">Both enter the room and are let start.</param>
    (ScriptedPlayer Host, ScriptedPlayer Guest, int Room) Duel(bool andStart = false)
    {
        var (host, guest, room) = MeetByCode("duel");
        if (!andStart)
            return (host, guest, room);
        foreach (var player in new[] { host, guest })
        {
            EnterBoutByCode(player, room);
            player.Battle.Send(eIamReady_NOT);
        }
        host.Battle.Await(eYouCanStart_NOT);
        guest.Battle.Await(eYouCanStart_NOT);
        return (host, guest, room);
    }

    static Action<VEventBuff> Type(byte type) => body => body.Put(type);

    /// <summary>How many players the room has seated, once it has served what came before.</summary>
    /// <summary>The count of the achievement that counts the ladder's and the season's bouts fought.</summary>
    static int DuelsFought(Account account) =>
        DictAchieve
            .GetAll()
            .Values.Where(row => row.type == (byte)DictMission.ActType.PVPPlay)
            .Sum(row => account.Feats.Achievement(row.id).m_nValue);

    static Action<VEventBuff> Admission(ScriptedPlayer player, int room, short authCode, byte type) =>
        body => body.Put(room).Put(player.Account.m_nAccountUID).Put(authCode).Put((short)0).Put(type);
}
