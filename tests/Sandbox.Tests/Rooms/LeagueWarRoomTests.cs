using System.Collections.Concurrent;

namespace Tarnvale.Sandbox.Tests;

/// <summary>A guild war in its room on the battle server, from the lobby's entry to the reward.</summary>
public sealed partial class LeagueWarRoomTests : SandboxFixture
{
    public LeagueWarRoomTests()
        : base(PreparedAccount.MidGame) => RunRoomsFaster(pace: 4);

    [Fact]
    public void TwoPlayersShareAWarWhoseCommandPassesOnAndWhichIsPaid()
    {
        var (master, mate, guild) = GuildOfTwo("mate");
        mate.Chat.Send(eCS_GUILD_CHAT_NOT, body => body.Put("Ready?"));
        var said = master.HearGuild();
        Assert.Equal(
            (mate.Nick, "Ready?", EChatType.eGuild),
            (said.m_strNick, said.m_strMsg, (EChatType)said.m_byChatType)
        );
        master.Game.Ask(eGS_GUILD_WAR_MATCH_REQ, body => body.Put((short)18).Put((short)20));
        Restart(IntoTheWar(guild));
        (master, mate) = (Scripted("master").Join(), Scripted("mate").Join("Sorrel"));

        int room = Entered(master);
        var war = master.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read().Get<VLeagueWarInfo>();
        var (masterUid, mateUid) = (master.Account.m_nAccountUID, mate.Account.m_nAccountUID);
        Assert.Equal(("Otters", masterUid, true), (war.ourLeagueName, war.commanderUid, war.inSelectLineUp));
        Assert.Contains(war.members, member => member.isConnected && member.uid != masterUid);
        Assert.Equal(Options.Rooms.WarFirstLineUp!.Value.TotalSeconds, war.remainSec, 3);
        Assert.All(war.members, member => Assert.Equal(DictStatic.leagueWarMaxHeart, member.heartCnt));
        Assert.True(war.members.Single(member => member.uid == masterUid).isConnected);
        Assert.False(war.members.Single(member => member.uid == mateUid).isConnected);
        Assert.Equal(Stored(mateUid).ShownHero()!.Level, war.members.Single(member => member.uid == mateUid).lv);
        master.Battle.Await(eUnitAdd_NOT);
        Assert.Equal(masterUid, master.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT).Read().Get<long>());

        Assert.Equal(room, Entered(mate));
        var joined = mate.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read().Get<VLeagueWarInfo>();
        Assert.True(joined.members.Single(member => member.uid == mateUid).isConnected);
        var connect = master.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT).Read();
        Assert.Equal(mateUid, connect.Get<long>());
        connect.Get(out byte _).Get(out byte _).Get(out byte _).Get(out int slot).Get(out bool commands);
        Assert.Equal((joined.members.FindIndex(member => member.uid == mateUid), false), (slot, commands));
        Assert.Equal(mateUid, mate.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT).Read().Get<long>());

        (int Asked, bool ByCommander, int Slot)[] moves =
        [
            (0, false, slot),
            (-4, true, 0),
            (40, true, joined.members.Count - 1),
            (1, true, 1),
        ];
        foreach (var (asked, byCommander, expected) in moves)
        {
            (byCommander ? master : mate).Battle.Send(
                eBS_LEAGUE_WAR_MOVE_MEMBER_REQ,
                body => body.Put(mateUid).Put(asked)
            );
            var moved = mate.Battle.Await(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT).Read();
            Assert.Equal((asked, mateUid, expected), (asked, moved.Get<long>(), moved.Get<int>()));
        }
        master.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(true));
        Assert.True(mate.Battle.Await(eBS_LEAGUE_WAR_LINE_UP_NOT).Read().Get<bool>());
        var told = ToldBy(room, eBS_LEAGUE_WAR_BATTLE_RESULT_NOT, eBS_LEAGUE_WAR_BATTLE_START_NOT);
        // The line-up's short time runs from the first player's ready: the moves and the confirmation came before it,
        // however long a busy machine took over them.
        master.Battle.Send(eIamReady_NOT);
        mate.Battle.Send(eIamReady_NOT);
        var start = mate.Battle.Await(eBS_LEAGUE_WAR_BATTLE_START_NOT).Read();
        Assert.Equal(masterUid, start.Get<long>());
        mate.Battle.Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, body => body.Put((byte)10));
        var cheer = master.Battle.Await(eBS_LEAGUE_WAR_CHEER_UP_NOT).Read();
        Assert.Equal((mateUid, DictStatic.leagueWarMaxHeart - 10), (cheer.Get<long>(), (int)cheer.Get<byte>()));

        // The master walks out of its bout, which it has fought all the same.
        master.Battle.Dispose();
        var result = mate.Battle.Await(eBS_LEAGUE_WAR_BATTLE_RESULT_NOT);
        Assert.Equal(masterUid, result.Read().Get<long>());
        var left = mate.Battle.Await(eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT).Read();
        left.Get(out long leaver).Get(out int _).Get(out long handedTo);
        Assert.Equal((masterUid, mateUid), (leaver, handedTo));
        var next = mate.Battle.Await(eBS_LEAGUE_WAR_BATTLE_START_NOT);
        // Timed by the room, which the clients hear from in their own time.
        var afterTheResult = told.SkipWhile(each => each.Message != eBS_LEAGUE_WAR_BATTLE_RESULT_NOT).ToList();
        var cleared =
            afterTheResult.First(each => each.Message == eBS_LEAGUE_WAR_BATTLE_START_NOT).At - afterTheResult[0].At;
        Assert.True(cleared >= Options.Rooms.WarClearing, $"The next bout began {cleared} after the result.");
        Assert.Equal(mateUid, next.Read().Get<long>());

        var complete = mate.Battle.Await(eBS_LEAGUE_WAR_COMPLETE_NOT).Read().Get<VLeagueWarCompleteInfo>();
        Assert.Equal([masterUid, mateUid], complete.userRewards.Keys.Order());
        Assert.All(complete.userRewards.Values, reward => Assert.True(reward.isPvp));
        var stored = StoredGuild(guild)!.War;
        Assert.Equal(1, stored.Wins + stored.Losses + stored.Draws);
        Assert.Equal([masterUid, mateUid], stored.RewardsDue.Order());
        // The opponent's record, which the next lobby shows, counts the war from its side.
        var theirs = StoredGuilds().Single(other => other.Name == GuildSeeds.Opponent).War;
        var (ours, theirLast) = (stored.History.Single(), theirs.History[0]);
        Assert.Equal((GuildSeeds.Opponent, "Otters"), (ours.m_strLeagueName, theirLast.m_strLeagueName));
        Assert.Equal((ours.m_byWin, ours.m_byLose), (theirLast.m_byLose, theirLast.m_byWin));
        Assert.Equal(
            (stored.Wins, stored.Losses, stored.Draws),
            (theirs.Losses - 5, theirs.Wins - 12, theirs.Draws - 2)
        );
        Assert.False(mate.Game.Try(eGS_GUILD_WAR_ENTER_REQ).IsOK());
    }

    [Fact]
    public void AWarFoughtAloneDressesItsAIFightersAsTheirPicturesAndPaysOnlyWhoCame()
    {
        GoToWar(member: "away");
        var master = Scripted("master").Join();
        master.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, Entered(master)).Read();
        master.Battle.Send(eIamReady_NOT);

        // Each bout's result comes before the next bout's, or the war's end.
        int results = 0;
        List<VEvent> ends = [];
        while (ends.Count == 0)
        {
            int before = results;
            master.Battle.WaitUntil(
                () =>
                {
                    results += master.Battle.TakeAll(eBS_LEAGUE_WAR_BATTLE_RESULT_NOT).Count;
                    ends = master.Battle.TakeAll(eBS_LEAGUE_WAR_COMPLETE_NOT);
                    return results > before || ends.Count > 0;
                },
                "the next bout's result, or the war's end"
            );
            Assert.True(results <= DictStatic.leagueWarMaxBattle, "the war ends after its most bouts");
        }
        var complete = Assert.Single(ends).Read();
        // The member who never came loses its bout unfought, and has no part in the reward.
        var rewards = complete.Get<VLeagueWarCompleteInfo>().userRewards;
        Assert.Equal([master.Account.m_nAccountUID], rewards.Keys);
        // The master held the most hearts throughout, so the bouts that it watched could give it none.
        Assert.Equal(0, rewards[master.Account.m_nAccountUID].heartCnt);
        var added = master.Battle.TakeAll(eUnitAdd_NOT).Select(unit => unit.Read().Get<VCreateUnit>()).ToList();
        var looks = added
            .GroupBy(unit => unit.nickname, unit => (unit.unitInfo!.standardHairId, unit.unitInfo.standardFaceId))
            .ToList();
        Assert.All(looks, bouts => Assert.Single(bouts.Distinct()));
        // A winner who stays on comes back as the unit that won, which kept its health.
        var revived = master.Battle.TakeAll(eUnitRevived_NOT).Select(Revived).ToList();
        Assert.Contains(revived, uid => added.Any(unit => unit.uid == uid && unit.nickname != master.Nick));
        // The rows picture a member by its class, so the AI's fighters wear the look of the class's picture.
        var botLooks = looks.Where(bouts => bouts.Key != master.Nick).SelectMany(bouts => bouts).Distinct().ToList();
        Assert.NotEmpty(botLooks);
        Assert.All(
            botLooks,
            look => Assert.Equal(("Hair_A0", "Face_0"), (TypeOf(look.standardHairId), TypeOf(look.standardFaceId)))
        );
        // ... and the clothes that the pictures are drawn in.
        Assert.All(
            added.Where(unit => unit.nickname != master.Nick).Select(unit => unit.unitInfo!.m_listCostumeInfo),
            clothes =>
                Assert.Equal(
                    ["Basic", "Basic_0", "Basic_0"],
                    clothes.Where(piece => piece.m_bEquip).Select(piece => TypeOf(piece.m_sID)).Order()
                )
        );
    }

    /// <summary>
    /// A war's reward is each of its players' to take once: a member who never came may not take it, nor take it from
    /// those who fought, and the lobby offers it to nobody else.
    /// </summary>
    [Fact]
    public void AWarsRewardIsTakenOnceByEachWhoCameAndByNobodyElse()
    {
        GoToWar(member: "away");
        var master = Scripted("master").Join();
        FightAlone(master, () => null);
        var away = Scripted("away").Join("Sorrel");

        Assert.Equal((false, true), (RewardTaken(master), RewardTaken(away)));
        AssertRefused(away, eGS_GUILD_WAR_REWARD_RECEIPT_REQ, null, eFRET_REWARD_RECEIPT_ALREADY);
        Assert.True(master.Game.Try(eGS_GUILD_WAR_REWARD_RECEIPT_REQ).IsOK());
        AssertRefused(master, eGS_GUILD_WAR_REWARD_RECEIPT_REQ, null, eFRET_REWARD_RECEIPT_ALREADY);
        Assert.True(RewardTaken(master));

        static bool RewardTaken(ScriptedPlayer player)
        {
            var list = player.Game.Ask(eGS_GUILD_WAR_MATCH_LIST_REQ);
            list.Get(new VLeagueWarMatchOurInfo())
                .Get(new VLeagueWarMatchTimeInfo())
                .Get(new VLeagueWarMatchOtherInfo());
            return list.Get<bool>();
        }
    }

    /// <summary>The uid of the unit that a revival notice brings back.</summary>
    static int Revived(VEvent message)
    {
        var nested = new VEventBuff();
        message.Read().Get(nested);
        return nested.Get<VLocatedUnit>().uid;
    }

    /// <summary>
    /// A line-up move, a confirmation or a cheer whose body cannot be read ends its sender's connection alone: the war
    /// goes on for the commander, and the sender may come back.
    /// </summary>
    [Fact]
    public void AWarRequestThatCannotBeReadEndsOnlyItsSendersConnection()
    {
        var (commander, mate, room) = CommanderInALongLineUp();

        EEventID[] unreadable =
        [
            eBS_LEAGUE_WAR_MOVE_MEMBER_REQ,
            eBS_LEAGUE_WAR_LINE_UP_REQ,
            eBS_LEAGUE_WAR_CHEER_UP_REQ,
        ];
        foreach (var request in unreadable)
        {
            using var sender = new ScriptedConnection(Options.Ports.Battle);
            sender.Ask(
                eBS_LEAGUE_WAR_ROOM_ENTER_REQ,
                body => body.Put(room).Put(mate.Account.m_nAccountUID).Put(mate.Account.m_sAuthCode).Put((short)0)
            );
            commander.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
            sender.Send(request);
            sender.AwaitClosed();
            Assert.Equal(
                mate.Account.m_nAccountUID,
                commander.Battle.Await(eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT).Read().Get<long>()
            );
            commander.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(request == eBS_LEAGUE_WAR_LINE_UP_REQ));
            Assert.Equal(
                request == eBS_LEAGUE_WAR_LINE_UP_REQ,
                commander.Battle.Await(eBS_LEAGUE_WAR_LINE_UP_NOT).Read().Get<bool>()
            );
        }
    }

    /// <summary>
    /// A move by a member who does not command, or one that leaves the member where it stood, is answered to its sender
    /// alone with the member's slot, and a hand that no row offers, such as the commander's, or one raised again, is
    /// told to its sender alone: the commander's drag is not cut short by another's move, none floods the room, and the
    /// refused floods take a line of the log each.
    /// </summary>
    [Fact]
    public void ALineUpRequestThatChangesNothingReachesNobodyButItsSender()
    {
        var (commander, mate, room) = CommanderInALongLineUp();
        var war = mate.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read().Get<VLeagueWarInfo>();
        commander.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        long mateUid = mate.Account.m_nAccountUID;
        int slot = war.members.FindIndex(member => member.uid == mateUid);
        const int Flood = 50;

        for (int i = 0; i < Flood; i++)
            mate.Battle.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(slot == 0 ? 1 : 0));
        for (int i = 0; i < Flood; i++)
            mate.Battle.Send(eBS_LEAGUE_WAR_HANDS_UP_REQ);
        // The mate's hand comes after its moves, and the confirmation after all that the commander sent.
        Assert.Equal(mateUid, commander.Battle.Await(eBS_LEAGUE_WAR_HANDS_UP_NOT).Read().Get<long>());
        for (int i = 0; i < Flood; i++)
            commander.Battle.Send(eBS_LEAGUE_WAR_HANDS_UP_REQ);
        commander.Battle.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(slot));
        commander.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(true));
        Assert.All([commander, mate], player => player.Battle.Await(eBS_LEAGUE_WAR_LINE_UP_NOT));

        long commanderUid = commander.Account.m_nAccountUID;
        Assert.Equal(Enumerable.Repeat((mateUid, slot), Flood), Moves(mate));
        Assert.Equal([(mateUid, slot)], Moves(commander));
        Assert.Equal(Enumerable.Repeat(mateUid, Flood), Hands(mate));
        Assert.Equal(Enumerable.Repeat(commanderUid, Flood), Hands(commander));
        Assert.Equal(
            (1, 1, 1),
            (
                SandboxLog.Count(line =>
                    line.Contains($"refused {eBS_LEAGUE_WAR_MOVE_MEMBER_REQ} of account {mateUid}")
                ),
                SandboxLog.Count(line =>
                    line.Contains($"refused {eBS_LEAGUE_WAR_HANDS_UP_REQ} of account {commanderUid}")
                ),
                SandboxLog.Count(line => line.Contains($"refused {eBS_LEAGUE_WAR_HANDS_UP_REQ} of account {mateUid}"))
            )
        );

        static List<(long, int)> Moves(ScriptedPlayer player) =>
            [
                .. player
                    .Battle.TakeAll(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT)
                    .Select(notice => notice.Read())
                    .Select(body => (body.Get<long>(), body.Get<int>())),
            ];
        static List<long> Hands(ScriptedPlayer player) =>
            [.. player.Battle.TakeAll(eBS_LEAGUE_WAR_HANDS_UP_NOT).Select(notice => notice.Read().Get<long>())];
    }

    /// <summary>
    /// A commander who moves a member back and forth and toggles the confirmation without pause has each request
    /// answered, but tells the others of no more than its orders allow in the time that it took: each of the 200 was
    /// told to every member.
    /// </summary>
    [Fact]
    public void ACommanderWhoTogglesWithoutPauseTellsTheOthersOfABoundedShare()
    {
        var (commander, mate, room) = CommanderInALongLineUp();
        var war = mate.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read().Get<VLeagueWarInfo>();
        commander.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        long mateUid = mate.Account.m_nAccountUID;
        int slot = war.members.FindIndex(member => member.uid == mateUid);
        const int Flood = 100;

        var began = Seen(room, open => open.Realm.Clock.GetUtcNow());
        for (int i = 0; i < Flood; i++)
        {
            int to = i % 2 == 0 ? (slot == 0 ? 1 : 0) : slot;
            commander.Battle.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(to));
            commander.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(i % 2 == 0));
        }
        for (int i = 0; i < Flood; i++)
        {
            commander.Battle.Await(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT);
            commander.Battle.Await(eBS_LEAGUE_WAR_LINE_UP_NOT);
        }
        // The mate's own hand comes after all that the room told it of the commander's.
        mate.Battle.Send(eBS_LEAGUE_WAR_HANDS_UP_REQ);
        mate.Battle.Await(eBS_LEAGUE_WAR_HANDS_UP_NOT);
        var took = Seen(room, open => open.Realm.Clock.GetUtcNow()) - began;

        int told =
            mate.Battle.TakeAll(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT).Count
            + mate.Battle.TakeAll(eBS_LEAGUE_WAR_LINE_UP_NOT).Count;
        Assert.InRange(told, 2, LeagueWarRoom.MostOrders * (1 + (int)(took / LeagueWarRoom.OrderWindow)));
    }

    /// <summary>
    /// The war pays its players and records itself in one transaction. A fault in it pays nobody and leaves the war to
    /// be fought again after a restart, which then pays once and records once.
    /// </summary>
    [Fact]
    public void AWarWhoseEndCannotBeKeptPaysNobodyAndIsPaidOnceWhenFoughtAgain()
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        master.Game.Ask(eGS_GUILD_WAR_MATCH_REQ, body => body.Put((short)18).Put((short)20));
        var shift = IntoTheWar(guild);
        Restart(shift);
        long opponent = StoredGuilds().Single(other => other.Name == GuildSeeds.Opponent).Uid;

        master = Scripted("master").Join();
        long uid = master.Account.m_nAccountUID;
        int boxes = Boxes(Stored(uid));
        FightAlone(master, () => Spoiled("guilds", opponent));
        Forgive("has failed");
        Assert.Equal((boxes, 0), (Boxes(Stored(uid)), Fought(StoredGuild(guild)!.War)));

        Restart(shift);
        master = Scripted("master").Join();
        FightAlone(master, () => null);
        Restart(shift);
        master = Scripted("master").Join();
        var paid = Boxes(Stored(uid)) - boxes;
        Assert.Equal((true, 1), (paid > 0, Fought(StoredGuild(guild)!.War)));
        Assert.False(master.Game.Try(eGS_GUILD_WAR_ENTER_REQ).IsOK());

        static int Fought(GuildWar war) => war.Wins + war.Losses + war.Draws;
    }

    /// <summary>
    /// A cheer sent four ways by a hostile member: with hearts that no choice costs, more than it holds, or a body
    /// followed by more; twice at once, and from a second connection of the member; by the fighter itself, whom nobody
    /// cheers for its own bout; and heard alike by both. One cheer is spent, and both hear it once.
    /// </summary>
    [Fact]
    public void ACheerSentFourWaysIsSpentOnceAndHeardAlikeByBoth()
    {
        Options = Options with { Rooms = Options.Rooms with { WarBout = TimeSpan.FromMinutes(5) } };
        GoToWar(member: "mate");
        var (master, mate) = (Scripted("master").Join(), Scripted("mate").Join("Sorrel"));
        int room = Entered(master);
        master.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read();
        master.Battle.Send(eIamReady_NOT);
        Assert.Equal(room, Entered(mate));
        mate.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read();
        mate.Battle.Send(eIamReady_NOT);
        master.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(true));
        long fighter = mate.Battle.Await(eBS_LEAGUE_WAR_BATTLE_START_NOT).Read().Get<long>();
        var (fighting, watching) = fighter == master.Account.m_nAccountUID ? (master, mate) : (mate, master);

        byte[][] wrong =
        [
            [0],
            [1],
            [9],
            [11],
            [255],
            [(byte)(DictStatic.leagueWarMaxHeart + 10)],
        ];
        foreach (var hearts in wrong)
            watching.Battle.Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, body => body.PutRaw(hearts));
        fighting.Battle.Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, body => body.Put((byte)10));
        foreach (var _ in (int[])[1, 2])
            watching.Battle.Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, body => body.Put((byte)10).PutRaw([0xFF, 0x7F]));
        // What each heard: the cheerer, its hearts left, the cheered unit and the hearts sent. The watcher's ping comes
        // first, since only its answer follows the watcher's own requests; the fighter's notices were sent before it.
        var heard = new[] { watching, fighting }.Select(player => Cheers(player.Battle)).ToList();
        var cheer = Assert.Single(heard[0]);
        Assert.Equal(
            (watching.Account.m_nAccountUID, DictStatic.leagueWarMaxHeart - 10, (byte)10),
            (cheer.Item1, (int)cheer.Item2, cheer.Item4)
        );
        Assert.Equal(heard[0], heard[1]);

        using var again = new ScriptedConnection(Options.Ports.Battle);
        again.Ask(
            eBS_LEAGUE_WAR_ROOM_ENTER_REQ,
            body => body.Put(room).Put(watching.Account.m_nAccountUID).Put(watching.Account.m_sAuthCode).Put((short)0)
        );
        again.Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, body => body.Put((byte)10));
        Assert.Empty(Cheers(again));
        Assert.Empty(Cheers(fighting.Battle));

        // Everything sent before a ping is served before its answer.
        static List<(long, byte, int, byte)> Cheers(ScriptedConnection connection)
        {
            connection.Send(ePing_REQ, write => write.Put(0f));
            connection.Await(ePing_ACK);
            return
            [
                .. connection
                    .TakeAll(eBS_LEAGUE_WAR_CHEER_UP_NOT)
                    .Select(notice => notice.Read())
                    .Select(body => (body.Get<long>(), body.Get<byte>(), body.Get<int>(), body.Get<byte>())),
            ];
        }
    }

    [Theory]
    [InlineData(ELeagueWarResultType.eReqular)]
    [InlineData(ELeagueWarResultType.eWinnerOut)]
    public void HeartsGoToEveryMemberHereButTheFighterUpToTheMost(ELeagueWarResultType type)
    {
        static VLeagueWarMemberInfo Member(long uid, bool here = true, int hearts = 0) =>
            new()
            {
                uid = uid,
                isConnected = here,
                heartCnt = (byte)hearts,
            };
        int most = DictStatic.leagueWarMaxHeart;
        var side = new LeagueWarSide(
            "Otters",
            [Member(1), Member(2), Member(3, hearts: most - 1), Member(4, here: false)]
        );
        int bonus = LeagueWarHearts.Bonus(type);

        var gains = side.GiveHearts(1, bonus);

        Assert.Equal([0, bonus, most, 0], side.Members.Select(member => (int)member.heartCnt));
        Assert.Equal([(2, bonus), (3, 1)], gains);
    }

    /// <summary>
    /// A guild whose players have both gone has nobody left to fight: it loses each bout still to come to the other's
    /// fighter, unfought and with no fighter of its own, and so the war, where the bouts fought so far were level.
    /// </summary>
    [Fact]
    public void AGuildWhosePlayersHaveAllGoneLosesTheBoutsLeftAndTheWar()
    {
        Options = Options with { Rooms = Options.Rooms with { WarFirstLineUp = TimeSpan.FromMinutes(10) } };
        long guild = GoToWar(member: "mate");
        var (master, mate) = (Scripted("master").Join(), Scripted("mate").Join("Sorrel"));
        foreach (var player in new[] { master, mate })
        {
            player.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, Entered(player)).Read();
            player.Battle.Send(eIamReady_NOT);
        }
        master.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        master.Battle.Dispose();
        mate.Battle.Dispose();

        master.Game.WaitUntil(() => StoredGuild(guild)!.War.LastOpponent != "", "the war's end");
        var war = StoredGuild(guild)!.War;
        Assert.Equal((0, 1, 0), (war.Wins, war.Losses, war.Draws));
        Assert.Equal(DictStatic.leagueWarMaxBattle, war.LastBattles.Count);
        Assert.All(
            war.LastBattles,
            bout =>
                Assert.Equal(
                    ((byte)ELeagueWarPvpResult.eLose, (byte)ELeagueWarResultType.eUnearned, "", (byte)0, true),
                    (bout.ourPvpResult, bout.type, bout.ourFighterName, bout.ourUnitId, bout.oppFighterName != "")
                )
        );
        var last = war.History.Single();
        Assert.Equal((0, DictStatic.leagueWarMaxBattle), ((int)last.m_byWin, (int)last.m_byLose));
    }

    /// <summary>
    /// A master's guild with one more member applies for the war, and the sandbox starts again in the war's hour. The
    /// member's guest id names it. The guild's uid.
    /// </summary>
    [Fact]
    public void TheMasterWhoArrivesAfterAMemberCommandsAndTheMemberMovesNobody()
    {
        Options = Options with { Rooms = Options.Rooms with { WarFirstLineUp = TimeSpan.FromMinutes(10) } };
        GoToWar(member: "mate");
        var (master, mate) = (Scripted("master").Join(), Scripted("mate").Join("Sorrel"));
        var (masterUid, mateUid) = (master.Account.m_nAccountUID, mate.Account.m_nAccountUID);
        int room = Entered(mate);
        var first = mate.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read().Get<VLeagueWarInfo>();
        Assert.Equal(mateUid, first.commanderUid);
        mate.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        mate.Battle.Send(eIamReady_NOT);

        Assert.Equal(room, Entered(master));
        var war = master.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read().Get<VLeagueWarInfo>();
        Assert.Equal(masterUid, war.commanderUid);
        var connect = mate.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT).Read();
        connect.Get(out long arrived).Get(out byte _).Get(out byte _).Get(out byte _).Get(out int _);
        Assert.Equal((masterUid, true), (arrived, connect.Get<bool>()));
        master.Battle.Send(eIamReady_NOT);

        // The member's move is answered with the slot it stands in, and its confirmation with the one that stands.
        int stood = war.members.FindIndex(member => member.uid == mateUid);
        int masterSlot = war.members.FindIndex(member => member.uid == masterUid);
        mate.Battle.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(masterSlot));
        var moved = mate.Battle.Await(eBS_LEAGUE_WAR_MOVE_MEMBER_NOT).Read();
        Assert.Equal((mateUid, stood), (moved.Get<long>(), moved.Get<int>()));
        mate.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(true));
        master.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(false));
        Assert.False(mate.Battle.Await(eBS_LEAGUE_WAR_LINE_UP_NOT).Read().Get<bool>());

        master.Battle.Dispose();
        var left = mate.Battle.Await(eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT).Read();
        left.Get(out long leaver).Get(out int _).Get(out long handedTo);
        Assert.Equal((masterUid, mateUid), (leaver, handedTo));
    }

    /// <summary>
    /// A winner fights its next bout with the HP that it kept, in the room as on the clients, which revive it and keep
    /// the share that they showed; the room had revived it with all its HP.
    /// </summary>
    [Fact]
    public void AWinnerFightsOnWithTheHpThatItKept()
    {
        var (master, room, mine, theirs) = FirstBoutAlone();

        InRoom(
            room,
            war =>
            {
                war.FindUnit(mine)!.TakeHpRate(0.5f);
                war.FindUnit(theirs)!.Die();
            }
        );
        master.Battle.Await(eBS_LEAGUE_WAR_BATTLE_RESULT_NOT);
        var next = master.Battle.Await(eBS_LEAGUE_WAR_BATTLE_START_NOT).Read();
        Assert.Equal(mine, next.Get(out long _).Get<int>());
        // The rival may have struck since.
        Assert.InRange(Seen(room, war => war.FindUnit(mine)!.HpRate), 0.01f, 0.51f);
    }

    /// <summary>
    /// The room sets every client's countdown of a bout right as it goes, as a duel's room does: each client's own
    /// watch started as its notice came and ran on its own clock, and two screens were seen 5 s apart.
    /// </summary>
    [Fact]
    public void ABoutsCountdownFollowsTheRoomsClock()
    {
        var sent = new ConcurrentQueue<(EEventID Message, TimeSpan At)>();
        var (master, _, _, _) = FirstBoutAlone(room =>
            sent = ToldBy(room, eBS_LEAGUE_WAR_BATTLE_START_NOT, eBS_REMAIN_TIME_SYNC_NOT)
        );

        var told = new List<int>();
        while (told.Count < 2)
            told.Add(master.Battle.Await(eBS_REMAIN_TIME_SYNC_NOT).Read().Get<int>());
        Assert.Equal(10 * 60, told[0]);
        // Timed by the room, whose ticks a busy machine may wake late: the second notice tells what its clock says.
        var fromTheStart = sent.SkipWhile(each => each.Message != eBS_LEAGUE_WAR_BATTLE_START_NOT).ToList();
        var second = fromTheStart.Where(each => each.Message == eBS_REMAIN_TIME_SYNC_NOT).ElementAt(1);
        int left = (int)Math.Ceiling((TimeSpan.FromMinutes(10) - (second.At - fromTheStart[0].At)).TotalSeconds);
        Assert.InRange(told[1], left - 1, left);
    }

    /// <summary>The master of a guild at war alone, in its first bout, of ten minutes, after a line-up of two seconds.</summary>
    /// <param name="entered">Told of the room's uid once it is known, before the bout is readied.</param>
    (ScriptedPlayer Master, int Room, int Mine, int Theirs) FirstBoutAlone(Action<int>? entered = null)
    {
        Options = Options with
        {
            Rooms = Options.Rooms with
            {
                WarFirstLineUp = TimeSpan.FromSeconds(2),
                WarNextLineUp = TimeSpan.FromSeconds(2),
                WarBout = TimeSpan.FromMinutes(10),
            },
        };
        GoToWar(member: "away");
        var master = Scripted("master").Join();
        int room = Entered(master);
        entered?.Invoke(room);
        master.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read();
        master.Battle.Send(eIamReady_NOT);
        var first = master.Battle.Await(eBS_LEAGUE_WAR_BATTLE_START_NOT).Read();
        first.Get(out long _).Get(out int mine).Get(out int theirs);
        return (master, room, mine, theirs);
    }

    long GoToWar(string member, params string[] others)
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        foreach (string joining in others.Prepend(member))
            Scripted(joining).Join("Sorrel").ApplyToGuild("Otters");
        master.AcceptGuildApplicants();
        master.Game.Ask(eGS_GUILD_WAR_MATCH_REQ, body => body.Put((short)18).Put((short)20));
        Restart(IntoTheWar(guild));
        return guild;
    }

    /// <summary>
    /// The master of a guild at war has entered the room and commands a line-up that outlasts the test; its mate has
    /// found the room, and has yet to enter it.
    /// </summary>
    (ScriptedPlayer Commander, ScriptedPlayer Mate, int Room) CommanderInALongLineUp()
    {
        Options = Options with { Rooms = Options.Rooms with { WarFirstLineUp = TimeSpan.FromMinutes(10) } };
        GoToWar(member: "mate");
        var (commander, mate) = (Scripted("master").Join(), Scripted("mate").Join("Sorrel"));
        int room = Entered(commander);
        commander.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read();
        commander.Battle.Await(eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT);
        commander.Battle.Send(eIamReady_NOT);
        Assert.Equal(room, Entered(mate));
        return (commander, mate, room);
    }

    /// <summary>Enters the war and waits for its end, or for its room to fail; each bout's end restarts the wait.</summary>
    /// <param name="meanwhile">What holds from the entry to the end.</param>
    static void FightAlone(ScriptedPlayer player, Func<IDisposable?> meanwhile)
    {
        var battle = player.Battle;
        player.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, Entered(player)).Read();
        battle.Send(eIamReady_NOT);
        using var _ = meanwhile();
        bool over = false;
        while (!over)
            battle.WaitUntil(
                () =>
                    (over = !battle.isConnected || battle.TakeAll(eBS_LEAGUE_WAR_COMPLETE_NOT).Count > 0)
                    || battle.TakeAll(eBS_LEAGUE_WAR_BATTLE_RESULT_NOT).Count > 0,
                "the end of a bout"
            );
    }

    static int Boxes(Account account) =>
        account
            .Heroes.Values.SelectMany(hero => hero.Info.m_listConsumeItemInfo)
            .Where(stack => stack.m_sID == DictStatic.leagueWarRewardRandomBoxId)
            .Sum(stack => stack.m_nValue);

    static string? TypeOf(short costume) => DictCostume.Get(costume)?.typeName;

    static int Entered(ScriptedPlayer player)
    {
        var answer = player.Game.Ask(eGS_GUILD_WAR_ENTER_REQ);
        answer.Get(out byte _).Get(out string _).Get(out ushort _);
        return answer.Get<int>();
    }
}
