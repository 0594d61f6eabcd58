namespace Tarnvale.Sandbox.Tests;

// The line-up sent by hostile members.
public sealed partial class LeagueWarRoomTests
{
    /// <summary>
    /// The line-up's moves and confirmation sent four ways by hostile members: naming nobody of the guild, slots out of
    /// range, and the confirmed next fighter; twice at once, and from two connections of the commander at once that
    /// take its seat over; by the member who does not command, and by members expelled since the war opened, before
    /// they enter it and while they are in it. Both players are told the line-up that the room keeps, and who commands.
    /// </summary>
    [Fact]
    public void ALineUpSentFourWaysKeepsOneOrderAndOneCommander()
    {
        Options = Options with { Rooms = Options.Rooms with { WarFirstLineUp = TimeSpan.FromMinutes(10) } };
        GoToWar(member: "mate", "outcast");
        var (master, mate, outcast) = (Scripted("master").Join(), Scripted("mate").Join(), Scripted("outcast").Join());
        var (masterUid, mateUid) = (master.Account.m_nAccountUID, mate.Account.m_nAccountUID);
        int room = Entered(master);
        var mastersView = new LineUpSeen(master.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room));
        master.Battle.Send(eIamReady_NOT);

        master.Game.Ask(eGS_GUILD_KICK_REQ, body => body.Put(outcast.Account.m_nAccountUID));
        int lines = SandboxLog.Length;
        Assert.Equal(
            eFRET_ROOM_NOT_PERMISSION,
            outcast.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).m_eRetValue
        );
        Assert.Contains(SandboxLog[lines..], line => line.Contains($"{eFRET_ROOM_NOT_PERMISSION}"));

        Assert.Equal(room, Entered(mate));
        var matesView = new LineUpSeen(mate.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room));
        mate.Battle.Send(eIamReady_NOT);
        var commander = master.Battle;
        long opponent = Seen(room, Theirs);
        int last = Seen(room, war => Ours(war).Members.FindLastIndex(member => member.isConnected));

        // Moves that name nobody of ours are refused to their sender; slots out of range are kept inside it.
        (long Uid, int Slot, int? Told)[] malformed =
        [
            (opponent, 0, null),
            (-1, 0, null),
            (long.MaxValue, 0, null),
            (mateUid, int.MinValue, 0),
            (mateUid, int.MaxValue, last),
            (mateUid, 0, 0),
        ];
        foreach (var (uid, slot, told) in malformed)
        {
            commander.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(uid).Put(slot));
            Assert.Equal(told is { } at ? [(uid, at)] : [], mastersView.Take(commander));
            Assert.Equal(told is null ? [eFRET_ROOM_USER_NOT_EXISTS] : [], mastersView.TakeRefusals());
        }
        AssertBothSeeTheRoom(room, (mastersView, commander), (matesView, mate.Battle));
        Assert.Empty(matesView.TakeRefusals());

        // The next fighter, once confirmed, stays where it is.
        commander.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(true));
        Assert.True(mate.Battle.Await(eBS_LEAGUE_WAR_LINE_UP_NOT).Read().Get<bool>());
        commander.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(last));
        Assert.Equal([(mateUid, 0)], mastersView.Take(commander));
        Assert.Equal(mateUid, Seen(room, war => Ours(war).Next!.uid));
        commander.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(false));
        Assert.False(mate.Battle.Await(eBS_LEAGUE_WAR_LINE_UP_NOT).Read().Get<bool>());

        // Twice at once: both moves are told to everybody, in the order served.
        commander.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(last));
        commander.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(0));
        Assert.Equal([(mateUid, last), (mateUid, 0)], mastersView.Take(commander));
        AssertBothSeeTheRoom(room, (mastersView, commander), (matesView, mate.Battle));

        // By the member who does not command: its move and its confirmation are answered to it alone, with the slot
        // and the confirmation that stand, and the log has a line of each.
        int masterStands = Seen(room, war => Ours(war).IndexOf(masterUid));
        commander.TakeAll(eBS_LEAGUE_WAR_LINE_UP_NOT);
        lines = SandboxLog.Length;
        mate.Battle.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(masterUid).Put(0));
        mate.Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(true));
        Assert.Equal([(masterUid, masterStands)], matesView.Take(mate.Battle));
        Assert.Equal([false], mate.Battle.TakeAll(eBS_LEAGUE_WAR_LINE_UP_NOT).Select(told => told.Read().Get<bool>()));
        Assert.Empty(mastersView.Take(commander));
        Assert.Empty(commander.TakeAll(eBS_LEAGUE_WAR_LINE_UP_NOT));
        Assert.False(Seen(room, war => Ours(war).Determined));
        Assert.All(
            [eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, eBS_LEAGUE_WAR_LINE_UP_REQ],
            request =>
                Assert.Contains(SandboxLog[lines..], line => line.Contains($"refused {request} of account {mateUid}"))
        );

        // Two connections of the master at once: the one seated last commands, and the others are closed.
        object[] entry = [room, masterUid, master.Account.m_sAuthCode, (short)0];
        commander = HostileEntries.EnterTwiceAtOnce(
            Options.Ports.Battle,
            eBS_LEAGUE_WAR_ROOM_ENTER_REQ,
            entry,
            out var seated
        );
        master.Battle.AwaitClosed();
        mastersView = new LineUpSeen(seated);
        commander.Send(eIamReady_NOT);
        matesView.Take(mate.Battle);
        commander.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(last));
        Assert.Equal([(mateUid, last)], mastersView.Take(commander));
        AssertBothSeeTheRoom(room, (mastersView, commander), (matesView, mate.Battle));
        Assert.Equal(masterUid, mastersView.Commander);

        // A member expelled while it is in the war is put out of it, and may not come back.
        master.Game.Ask(eGS_GUILD_KICK_REQ, body => body.Put(mateUid));
        mate.Battle.AwaitClosed();
        HostileEntries.AssertKeptOut(
            Options.Ports.Battle,
            eBS_LEAGUE_WAR_ROOM_ENTER_REQ,
            [.. entry[..1], mateUid, mate.Account.m_sAuthCode, (short)0]
        );
        AssertBothSeeTheRoom(room, (mastersView, commander));
        commander.Dispose();
    }

    /// <summary>
    /// Our fighter who enters again in the middle of its bout, on a new connection that takes its seat over, has left
    /// the bout as one whose connection was lost: it loses it, rather than fight on with a hero that the room has put
    /// away, beyond the rival's reach, until the time runs out.
    /// </summary>
    [Fact]
    public void AFighterWhoEntersAgainInItsBoutLosesIt()
    {
        // A line-up for both to have come, as long as a busy machine may take to send them in, and a bout that no
        // time-out decides.
        Options = Options with
        {
            Rooms = Options.Rooms with
            {
                WarFirstLineUp = TimeSpan.FromSeconds(12),
                WarBout = TimeSpan.FromMinutes(10),
            },
        };
        GoToWar(member: "mate");
        var (master, mate) = (Scripted("master").Join(), Scripted("mate").Join());
        int room = Entered(master);
        foreach (var player in new[] { master, mate })
        {
            Assert.Equal(room, Entered(player));
            player.TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, room).Read();
            player.Battle.Send(eIamReady_NOT);
        }
        long fighter = mate.Battle.Await(eBS_LEAGUE_WAR_BATTLE_START_NOT).Read().Get<long>();
        var (fighting, watching) = fighter == master.Account.m_nAccountUID ? (master, mate) : (mate, master);

        object[] entry = [room, fighter, fighting.Account.m_sAuthCode, (short)0];
        using var again = HostileEntries.EnterTwiceAtOnce(Options.Ports.Battle, eBS_LEAGUE_WAR_ROOM_ENTER_REQ, entry);
        var result = watching.Battle.Await(eBS_LEAGUE_WAR_BATTLE_RESULT_NOT).Read();
        Assert.Equal(fighter, result.Get<long>());
        result.Get(out sbyte _).Get(out byte _).Get(out byte _);
        Assert.Equal((byte)ELeagueWarPvpResult.eLose, result.Get<VLeagueWarBattleResult>().ourPvpResult);
    }

    static LeagueWarSide Ours(BattleRoom room) => ((LeagueWarRoom)room).Ours;

    static long Theirs(BattleRoom room) => ((LeagueWarRoom)room).Theirs.Members[0].uid;

    /// <summary>Holds that each player, told of the line-up as its client is, sees the room's order and commander.</summary>
    void AssertBothSeeTheRoom(int room, params (LineUpSeen View, ScriptedConnection Connection)[] players)
    {
        var kept = Seen(
            room,
            war => (Order: LineUpSeen.Write(Ours(war).Members.Select(member => member.uid)), Ours(war).CommanderUid)
        );
        foreach (var (view, connection) in players)
        {
            view.Take(connection);
            Assert.Equal(kept, (view.Order, view.Commander));
        }
    }

    /// <summary>
    /// The line-up as a member's client keeps it: the room's description at its entry, then each move, arrival and
    /// departure that it is told of, each of which puts a member at a slot.
    /// </summary>
    sealed class LineUpSeen
    {
        readonly List<long> order;

        public LineUpSeen(VEvent entered)
        {
            var war = entered.Read().Get<VLeagueWarInfo>();
            order = [.. war.members.Select(member => member.uid)];
            Commander = war.commanderUid;
        }

        public long Commander { get; private set; }

        readonly List<VError> refusals = [];

        /// <summary>The codes of the refused moves among what <see cref="Take"/> has taken since the last look.</summary>
        public List<VError> TakeRefusals()
        {
            List<VError> taken = [.. refusals];
            refusals.Clear();
            return taken;
        }

        public string Order => Write(order);

        public static string Write(IEnumerable<long> uids) => string.Join(",", uids);

        /// <summary>Takes what the connection has been told, once all that it sent before has been served.</summary>
        /// <returns>The moves among it.</returns>
        public List<(long Uid, int Slot)> Take(ScriptedConnection connection)
        {
            connection.Send(ePing_REQ, write => write.Put(0f));
            connection.Await(ePing_ACK);
            List<(long, int)> moves = [];
            var told = connection.TakeAll(
                eBS_LEAGUE_WAR_MOVE_MEMBER_NOT,
                eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT,
                eBS_LEAGUE_WAR_DISCONNECT_MEMBER_NOT
            );
            foreach (var notice in told)
            {
                if (!notice.IsOK())
                {
                    refusals.Add(notice.m_eRetValue);
                    continue;
                }
                var body = notice.Read();
                long uid = body.Get<long>();
                switch (notice.m_eEventID)
                {
                    case eBS_LEAGUE_WAR_MOVE_MEMBER_NOT:
                        int slot = body.Get<int>();
                        moves.Add((uid, slot));
                        Put(uid, slot);
                        break;
                    case eBS_LEAGUE_WAR_CONNECT_MEMBER_NOT:
                        body.Get(out byte _).Get(out byte _).Get(out byte _).Get(out int arrivedAt);
                        Put(uid, arrivedAt);
                        if (body.Get<bool>())
                            Commander = uid;
                        break;
                    default:
                        body.Get(out int leftAt).Get(out long handedTo);
                        Put(uid, leftAt);
                        if (handedTo != -1)
                            Commander = handedTo;
                        break;
                }
            }
            return moves;
        }

        /// <summary>As the client does, within the list.</summary>
        void Put(long uid, int slot)
        {
            if (!order.Remove(uid))
                return;
            order.Insert(Math.Clamp(slot, 0, order.Count), uid);
        }
    }
}
