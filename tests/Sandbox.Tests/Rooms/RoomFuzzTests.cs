using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A mutation fuzzer of the rooms. In each kind of room a hostile player first plays as a good client does, and what
/// it sends is recorded; then it sends that traffic changed in every way a byte stream can be, by TCP and by the side
/// channel, while a good player shares the room. After each batch the room must still run: the good player's pings
/// are answered, its moves are reported back to it, the sandbox has logged no error, and the memory stays bounded. In
/// the PvP bout and the arena the good player then finishes, and its result is kept.
/// </summary>
/// <remarks>
/// Each room is a case of its own, on a sandbox of its own, and draws from the same fixed seed, so that a failure comes
/// back on every run, also of that room alone. ROOMFUZZ_CASES sets the cases of each room (200 by default),
/// ROOMFUZZ_SEED another seed. The memory is the whole process's, so the class runs alone.
/// </remarks>
[Collection(nameof(OneAtATime))]
public sealed class RoomFuzzTests : SandboxFixture
{
    const short BestServer = 1;
    const byte ByCode = 3;
    const byte Difficulty = 1;
    const int CasesInABatch = 12;

    /// <summary>What a room's memory may grow by over its whole run, sandbox and clients together.</summary>
    const long MostGrowth = 64 << 20;

    static readonly int cases = Setting("ROOMFUZZ_CASES", 200);
    readonly Random random = new(Setting("ROOMFUZZ_SEED", 20261230));

    public RoomFuzzTests()
        : base(
            PreparedAccount.Seasoned,
            // The hostile player enters the town again after every case that cost it its connection.
            options => options with { MostTownEntries = int.MaxValue }
        ) =>
        SetUp(() =>
        {
            // The rooms wait for the hostile player's first entry, and for its return whenever a case has cost it its
            // connection, as long as a busy machine may take to send it in.
            RunRoomsFaster(1, returnWait: 20);
            Restart(Until(TimeSpan.FromHours(DictStatic.pvpNormalStartTime + 1)));
        });

    [Theory]
    [InlineData("town")]
    [InlineData("PvP bout")]
    [InlineData("raid")]
    [InlineData("survival arena")]
    [InlineData("guild war")]
    public void TheRoomOutlastsAMutatedCopyOfAGoodClientsTraffic(string room) =>
        Console.WriteLine($"Room fuzzing held: {Fuzz(room, Enter(room))}.");

    Room Enter(string room) =>
        room switch
        {
            "town" => Town(),
            "PvP bout" => Pvp(),
            "raid" => Raid(),
            "survival arena" => Survival(),
            "guild war" => War(),
            _ => throw new ArgumentOutOfRangeException(nameof(room), room, "no such room"),
        };

    /// <summary>
    /// One room: the hostile player, what it recorded, and the good player beside it, whose part ends with
    /// <see cref="Finish"/> while the hostile player is still in the room.
    /// </summary>
    sealed record Room(
        string Name,
        int Port,
        Func<RoomFuzzClient> Enter,
        RoomFuzzClient Entered,
        List<(EEventID Id, byte[] Body)> Recorded,
        int HostileUid,
        int GoodUid,
        ScriptedConnection Good,
        Action<RoomFuzzClient> Finish
    )
    {
        /// <summary>
        /// Whether the good hero may not move: the arena's rivals may fell it, and it lies still until it lands again;
        /// a war's line-up holds every hero still.
        /// </summary>
        public bool HoldsStill { get; init; }

        /// <summary>
        /// Whether the room has decided by its own rules, which then takes no entry: the arena ends once one hero is
        /// left, and a hostile player whose connection a case has cost is out while it is away.
        /// </summary>
        public Func<bool> IsOver { get; init; } = () => false;
    }

    string Fuzz(string name, Room room)
    {
        GC.Collect();
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var hostile = room.Entered;
        int sent = 0;
        int returns = 0;
        int met = 0;
        bool isDecided = false;
        var waited = Stopwatch.StartNew();
        while (sent < cases)
        {
            var batch = Enumerable.Range(0, Math.Min(CasesInABatch, cases - sent)).Select(_ => Mutate(room)).ToList();
            foreach (var mutant in batch)
            {
                if (mutant.FromStranger)
                    SendAsStranger(room, mutant);
                else if (hostile.IsOpen)
                    hostile.SendPayload(mutant.Payload, mutant.ByDatagram, mutant.Number ?? hostile.NextNumber());
                else
                    continue;
                // A connection that an earlier case has cost may seem open for a moment, so this counts a few more.
                met++;
            }
            sent += batch.Count;
            if (!AssertStillRuns(room, hostile, batch))
            {
                hostile.Dispose();
                if (isDecided = !TryEnter(room, out hostile))
                    break;
                returns++;
            }
        }
        GC.Collect();
        long growth = GC.GetTotalMemory(forceFullCollection: true) - before;
        Assert.True(growth < MostGrowth, $"The {name} grew by {growth >> 20} MiB over {sent} cases.");
        room.Finish(hostile);
        hostile.Dispose();
        return $"{sent} cases in the {name}, {met} met an open connection, {returns} times back"
            + $"{(isDecided ? ", then the room decided" : "")} ({waited.Elapsed.TotalSeconds:0.0} s)";
    }

    /// <summary>The hostile player back in the room, unless the room has decided meanwhile and refused it.</summary>
    static bool TryEnter(Room room, out RoomFuzzClient hostile)
    {
        try
        {
            hostile = room.Enter();
            return true;
        }
        catch (TimeoutException) when (room.IsOver())
        {
            hostile = room.Entered;
            return false;
        }
    }

    /// <summary>A changed message, how it travels and the number it carries.</summary>
    sealed record Mutant(string What, byte[] Payload, bool ByDatagram, int? Number, bool FromStranger)
    {
        public override string ToString() =>
            $"{What} {(ByDatagram ? "by datagram" : "by TCP")} #{Number?.ToString(CultureInfo.InvariantCulture) ?? "next"}"
            + $"{(FromStranger ? " from a stranger" : "")}: {Convert.ToHexString(Payload)}";
    }

    /// <summary>Not entered, and from an address of its own, whose refused logins shut nobody else out.</summary>
    static void SendAsStranger(Room room, Mutant mutant)
    {
        using var stranger = new RoomFuzzClient(room.Port, from: "127.0.0.2");
        stranger.SendPayload(mutant.Payload, byDatagram: false, Packets.Unnumbered);
        stranger.SendPayload(RoomFuzzClient.Payload(ePing_REQ, Body(body => body.Put(1f))), false, -1);
        stranger.Await(ePing_ACK);
    }

    /// <returns>Whether the hostile player is still in the room and heard.</returns>
    bool AssertStillRuns(Room room, RoomFuzzClient hostile, List<Mutant> batch)
    {
        string cases = string.Join("\n", batch);
        // Frames are served in order: the answer shows that the batch has been dealt with. Unnumbered, the ping waits
        // for no number that a case has skipped. A player that a case put to sleep hears nothing, and comes back.
        bool isHeard = false;
        if (hostile.IsOpen)
        {
            hostile.SendPayload(RoomFuzzClient.Payload(ePing_REQ, Body(body => body.Put(2f))), false, -1);
            isHeard = hostile.TryAwait(ePing_ACK, TimeSpan.FromSeconds(2)) is not null;
        }
        if (LoggedErrors is [var error, ..])
            Assert.Fail($"The {room.Name} logged {error}\nafter\n{cases}");
        Assert.DoesNotContain(SandboxLog, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));

        room.Good.TakeAll(eActionChanged_NOT);
        // The room's tick answers a ping.
        room.Good.Try(ePing_REQ, body => body.Put(3f));
        Assert.True(room.Good.isConnected, $"The {room.Name} dropped its good player after\n{cases}");
        if (room.HoldsStill)
            return isHeard;
        room.Good.Send(eChangePad_NOT, body => body.Put((byte)(random.Next(8) + 1)));
        room.Good.WaitUntil(
            () => !room.Good.isConnected || room.Good.TakeAll(eActionChanged_NOT).Count > 0,
            $"the good player's move in the {room.Name}"
        );
        room.Good.Send(eChangePad_NOT, body => body.Put((byte)0));
        Assert.True(room.Good.isConnected, $"The {room.Name} dropped its good player after\n{cases}");
        return isHeard;
    }

    /// <summary>One recorded message, changed in one of the ways below.</summary>
    Mutant Mutate(Room room)
    {
        var (id, recorded) = room.Recorded[random.Next(room.Recorded.Count)];
        var body = recorded.ToArray();
        bool byDatagram = random.Next(3) == 0;
        int? number = null;
        string what;
        switch (random.Next(13))
        {
            case 0:
                what = "a flipped bit";
                if (body.Length > 0)
                    body[random.Next(body.Length)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                what = "an inserted byte";
                int at = random.Next(body.Length + 1);
                body = [.. body.Take(at), (byte)random.Next(256), .. body.Skip(at)];
                break;
            case 2:
                what = "a deleted byte";
                int gone = random.Next(Math.Max(body.Length, 1));
                body = [.. body.Take(gone), .. body.Skip(gone + 1)];
                break;
            case 3:
                what = "a cut body";
                body = body[..random.Next(body.Length + 1)];
                break;
            case 4:
                what = "a longer body";
                body = [.. body, .. Bytes(random.Next(1, 64))];
                break;
            case 5:
                what = "a number out of range";
                body = Overwrite(body, random.GetItems(wideNumbers, 1)[0]);
                break;
            case 6:
                what = "a count out of range";
                body = Overwrite(body, random.GetItems(narrowNumbers, 1)[0]);
                break;
            case 7:
                what = "another event's id";
                id =
                    random.Next(2) == 0
                        ? room.Recorded[random.Next(room.Recorded.Count)].Id
                        : random.GetItems(Enum.GetValues<EEventID>(), 1)[0];
                break;
            case 8:
                what = "the other player's unit";
                body = Replaced(body, room.HostileUid, room.GoodUid);
                break;
            case 9:
                what = "an old or far number";
                number = random.GetItems([0, 1, -1, -2, 2, 1000, 1023, int.MaxValue, int.MinValue], 1)[0];
                break;
            case 10:
                what = "a body that claims to be packed";
                return new(
                    what,
                    RoomFuzzClient.Payload(id, Bytes(random.Next(1, 64)), packed: true),
                    byDatagram,
                    null,
                    false
                );
            case 11:
                what = "a body of another size than it says";
                int declared = random.GetItems([-1, 0, body.Length + 1, body.Length + 1000, int.MaxValue], 1)[0];
                return new(what, RoomFuzzClient.Payload(id, body, declaredSize: declared), byDatagram, null, false);
            default:
                what = "a message for a room not entered";
                return new(what, RoomFuzzClient.Payload(id, body), false, Packets.Unnumbered, FromStranger: true);
        }
        return new(what, RoomFuzzClient.Payload(id, body), byDatagram, number, false);
    }

    static readonly byte[][] wideNumbers =
    [
        .. new[] { 0, -1, int.MaxValue, int.MinValue }.Select(Int),
        .. new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, 1e30f, -1e30f }.Select(
            number => Int(BitConverter.SingleToInt32Bits(number))
        ),
    ];

    static readonly byte[][] narrowNumbers =
    [
        [0, 0],
        [0xFF, 0xFF],
        [0xFF, 0x7F],
        [0x00, 0x80],
        [0xFF],
        [0x80],
    ];

    static byte[] Int(int number)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, number);
        return bytes;
    }

    /// <summary>Writes the number over the body at that place, or any, past its end too.</summary>
    byte[] Overwrite(byte[] body, byte[] number, int? place = null)
    {
        int at = place ?? random.Next(body.Length + 1);
        var changed = new byte[Math.Max(body.Length, at + number.Length)];
        body.CopyTo(changed, 0);
        number.CopyTo(changed, at);
        return changed;
    }

    /// <summary>Puts the other uid wherever the body holds the sender's own, or else at its start.</summary>
    byte[] Replaced(byte[] body, int own, int other) =>
        Overwrite(body, Int(other), Math.Max(body.AsSpan().IndexOf(Int(own)), 0));

    byte[] Bytes(int count) => random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], count);

    static byte[] Body(Action<VEventBuff> write)
    {
        var body = new VEventBuff();
        write(body);
        return body.Content.ToArray();
    }

    // The rooms, each entered by a good player and by the hostile one, whose good session is recorded.

    /// <summary>Records what a good client sends as it plays, the entry first.</summary>
    sealed class Recorder(List<(EEventID, byte[])> recorded, RoomFuzzClient client)
    {
        public void Send(EEventID id, Action<VEventBuff>? write = null)
        {
            var body = write is null ? [] : Body(write);
            recorded.Add((id, body));
            client.Send(id, body);
        }
    }

    /// <summary>The hostile player's entry, played as a good client plays it, and recorded the first time.</summary>
    /// <param name="play">The good session after the entry, which the recorder records.</param>
    Func<RoomFuzzClient> Entering(
        int port,
        EEventID request,
        byte[] entry,
        Func<RoomFuzzClient, VCreateUnit> arrive,
        Action<Recorder, VCreateUnit> play,
        List<(EEventID, byte[])> recorded
    ) =>
        () =>
        {
            var client = new RoomFuzzClient(port);
            bool first = recorded.Count == 0;
            var recorder = new Recorder(first ? recorded : [], client);
            recorder.Send(request, body => body.PutRaw(entry));
            var mine = arrive(client);
            recorder.Send(eIamReady_NOT);
            if (first)
                play(recorder, mine);
            return client;
        };

    /// <summary>Plays what every room takes from a good client: the controls, a walk, a line, pings and the pauses.</summary>
    static void PlayCommonInput(Recorder good, VCreateUnit mine)
    {
        good.Send(ePing_REQ, body => body.Put(0.5f));
        good.Send(eChangePad_NOT, body => body.Put((byte)3));
        good.Send(eChangePad_NOT, body => body.Put((byte)0));
        good.Send(eChangeButton_NOT, body => body.Put((ushort)0).Put(true));
        good.Send(eChangeButton_NOT, body => body.Put((ushort)0).Put(false));
        good.Send(eAiMoving_NOT, body => body.Put(mine.uid).Put(mine.x + 1).Put(mine.z + 1));
        good.Send(eAreaChat_NOT, body => body.Put("Well met"));
        good.Send(eSleepAwake_NOT, body => body.Put(true));
        good.Send(eSleepAwake_NOT, body => body.Put(false));
        good.Send(eReadyLog_NOT, body => body.Put((byte)2));
    }

    static VCreateUnit MyUnit(RoomFuzzClient client)
    {
        var added = client.Await(eUnitAdd_NOT) ?? throw new InvalidOperationException("The room closed the entry.");
        return added.Read().Get<VCreateUnit>();
    }

    Room Town()
    {
        var good = Scripted("good").Join();
        good.EnterTown();
        var hostile = Scripted("hostile").Join();
        hostile.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        var account = hostile.Account;
        var recorded = new List<(EEventID, byte[])>();
        int mine = 0;
        var enter = Entering(
            Options.Ports.Town,
            eTS_TOWN_ENTER_REQ,
            Body(body => body.Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put(false)),
            client =>
            {
                var unit = MyUnit(client);
                mine = unit.uid;
                return unit;
            },
            (recorder, unit) =>
            {
                PlayCommonInput(recorder, unit);
                recorder.Send(eAutoPlay_NOT, body => body.Put(unit.uid).Put(false));
                recorder.Send(eGodMode_NOT, body => body.Put(unit.uid).Put(false));
                var worn = unit.unitInfo!;
                short costume = worn.m_listCostumeInfo.FirstOrDefault()?.m_sID ?? 0;
                short weapon = worn.m_listEquipInfo.FirstOrDefault()?.m_sID ?? 0;
                recorder.Send(eCostumeOn_NOT, body => body.Put(costume));
                recorder.Send(eEquipOn_NOT, body => body.Put(weapon).Put((byte)0));
            },
            recorded
        );
        var entered = enter();
        return new("town", Options.Ports.Town, enter, entered, recorded, mine, good.Unit.uid, good.Town, _ => { });
    }

    Room Pvp()
    {
        var (good, hostile) = (Scripted("pvp good").Join(), Scripted("pvp hostile").Join());
        foreach (var player in new[] { good, hostile })
            player.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put("fuzz").Put(BestServer));
        int room = good.AwaitMatch(eGS_PVP_CODE_MATCH_NOT);
        hostile.AwaitMatch(eGS_PVP_CODE_MATCH_NOT);

        var (recorded, mine) = EnterBattle(
            good,
            hostile,
            eBS_PVP_ROOM_ENTER_REQ,
            room,
            body => body.Put(ByCode),
            (recorder, unit) =>
            {
                recorder.Send(eActivateAi_NOT);
                recorder.Send(eAutoPlay_NOT, body => body.Put(false));
                recorder.Send(eDamageReport_NOT, body => body.Put(true));
            },
            out var enter,
            out var entered
        );
        int goodUid = good.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>().uid;
        good.Battle.Await(eYouCanStart_NOT);
        return new(
            "PvP bout",
            Options.Ports.Battle,
            enter,
            entered,
            recorded,
            mine,
            goodUid,
            good.Battle,
            _ =>
            {
                // The hostile player's hero falls: the good one wins, and both are counted.
                Fell(room, hostile.Account.m_nAccountUID);
                var finish = good.Battle.Await(eBS_PVP_CODE_FINISH_NOT).Read();
                Assert.True(finish.Get<bool>());
                var stored = WaitFor(good, account => account.Pvp.Code.Wins == 1);
                Assert.Equal((1, 0), (stored.Pvp.Code.Wins, stored.Pvp.Code.Losses));
                Assert.Equal(1, WaitFor(hostile, account => account.Pvp.Code.Losses == 1).Pvp.Code.Losses);
            }
        );
    }

    Room Raid()
    {
        var (good, hostile) = (Scripted("raid good").Join(), Scripted("raid hostile").Join());
        foreach (var player in new[] { good, hostile })
            player.Game.Ask(eGS_RAID_CODE_MATCH_REQ, body => body.Put(Difficulty).Put("").Put("fuzz").Put(BestServer));
        int room = RaidRoomOf(good);
        RaidRoomOf(hostile);
        // The good player never fights, and a slow run would let the boss fell the party and end the raid.
        InRoom(room, raid => ((RaidRoom)raid).HoldsBoss = true);
        var boss = RaidRoom.Boss(Difficulty)!;
        Action<VEventBuff> rest = body => body.Put(Difficulty).Put(boss.sRaidID);

        var (recorded, mine) = EnterBattle(
            good,
            hostile,
            eBS_RAID_ROOM_ENTER_REQ,
            room,
            rest,
            (recorder, unit) =>
            {
                recorder.Send(eActivateAi_NOT);
                recorder.Send(eUnitRevived_REQ);
                recorder.Send(eSkip_NOT);
            },
            out var enter,
            out var entered,
            client =>
            {
                var party = client.Await(eBS_RAID_UNITS_INFO_NOT)!.Read().Get<VRaidUnitsInfo>();
                return party.units.Single(unit => unit.uid == party.yourUid);
            }
        );
        var party = good.Battle.Await(eBS_RAID_UNITS_INFO_NOT).Read().Get<VRaidUnitsInfo>();
        good.Battle.Await(eYouCanStart_NOT);
        return new("raid", Options.Ports.Battle, enter, entered, recorded, mine, party.yourUid, good.Battle, _ => { });

        static int RaidRoomOf(ScriptedPlayer player)
        {
            var found = player.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
            found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int room);
            return room;
        }
    }

    Room Survival()
    {
        Restart(Until(OpeningHours.Survival[0].Opens + TimeSpan.FromMinutes(30)));
        var (good, hostile) = (Scripted("arena good").Join(), Scripted("arena hostile").Join());
        foreach (var player in new[] { good, hostile })
            player.Game.Ask(eGS_SURVIVAL_MATCH_REQ, body => body.Put(BestServer));
        int room = good.AwaitMatch(eGS_SURVIVAL_MATCH_OK_NOT);
        Assert.Equal(room, hostile.AwaitMatch(eGS_SURVIVAL_MATCH_OK_NOT));

        var (recorded, mine) = EnterBattle(
            good,
            hostile,
            eBS_SURVIVAL_ROOM_ENTER_REQ,
            room,
            null,
            (recorder, unit) =>
            {
                recorder.Send(eSurvivalRevive_NOT, body => body.Put(unit.uid).Put(unit.x).Put(unit.z).Put(false));
                recorder.Send(eSurvivalRevive_NOT, body => body.Put(unit.uid).Put(unit.x).Put(unit.z).Put(true));
                recorder.Send(eAutoPlay_NOT, body => body.Put(false));
            },
            out var enter,
            out var entered
        );
        var goodUnit = good.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>();
        good.Battle.Await(eYouCanStart_NOT);
        good.Battle.Send(eSurvivalRevive_NOT, body => body.Put(goodUnit.uid).Put(goodUnit.x).Put(goodUnit.z).Put(true));
        good.Battle.Await(eUnitRevived_NOT);
        bool isOver = false;
        bool IsOver() => isOver |= good.Battle.TakeAll(eBS_SURVIVAL_EXIT_NOT).Count > 0;
        return new(
            "survival arena",
            Options.Ports.Battle,
            enter,
            entered,
            recorded,
            mine,
            goodUnit.uid,
            good.Battle,
            hostileClient =>
            {
                // The hostile player goes, and the rivals fall: the good player is the last one standing, and what it
                // earned is kept, on the day of the run.
                hostileClient.Dispose();
                if (!IsOver())
                    InRoom(
                        room,
                        arena =>
                            arena
                                .units.allUnits.FindAll(unit => arena.Players.All(player => player.Unit != unit))
                                .ForEach(rival => rival.Die())
                    );
                Assert.NotEqual(
                    default,
                    WaitFor(good, account => account.Survival.PointDay != default).Survival.PointDay
                );
            }
        )
        {
            HoldsStill = true,
            IsOver = IsOver,
        };
    }

    /// <summary>A war's first line-up, which lasts while the hostile member plays with the line-up's requests.</summary>
    Room War()
    {
        var (master, mate) = (Scripted("war master").Join(), Scripted("war mate").Join("Sorrel"));
        long guild = master.FoundGuild("Fuzzers");
        mate.ApplyToGuild("Fuzzers");
        master.AcceptGuildApplicants();
        master.Game.Ask(eGS_GUILD_WAR_MATCH_REQ, body => body.Put((short)18).Put((short)20));
        Options = Options with { Rooms = Options.Rooms with { WarFirstLineUp = TimeSpan.FromHours(1) } };
        Restart(IntoTheWar(guild));
        (master, mate) = (Scripted("war master").Join(), Scripted("war mate").Join("Sorrel"));

        int room = WarRoomOf(master);
        Assert.Equal(room, WarRoomOf(mate));
        var (masterUid, mateUid) = (master.Account.m_nAccountUID, mate.Account.m_nAccountUID);

        var (recorded, mine) = EnterBattle(
            master,
            mate,
            eBS_LEAGUE_WAR_ROOM_ENTER_REQ,
            room,
            null,
            (recorder, unit) =>
            {
                recorder.Send(eBS_LEAGUE_WAR_HANDS_UP_REQ);
                recorder.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(mateUid).Put(1));
                recorder.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(masterUid).Put(0));
                recorder.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(false));
                recorder.Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, body => body.Put((byte)10));
            },
            out var enter,
            out var entered
        );
        int goodUid = master.Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>().uid;
        return new("guild war", Options.Ports.Battle, enter, entered, recorded, mine, goodUid, master.Battle, _ => { })
        {
            HoldsStill = true,
        };

        static int WarRoomOf(ScriptedPlayer player)
        {
            var answer = player.Game.Ask(eGS_GUILD_WAR_ENTER_REQ);
            answer.Get(out byte _).Get(out string _).Get(out ushort _);
            return answer.Get<int>();
        }
    }

    /// <summary>
    /// Both players' entry into a battle room: the good one's first, ready to play, then the hostile one's, which records
    /// its first good session.
    /// </summary>
    (List<(EEventID, byte[])> Recorded, int Mine) EnterBattle(
        ScriptedPlayer good,
        ScriptedPlayer hostile,
        EEventID request,
        int room,
        Action<VEventBuff>? rest,
        Action<Recorder, VCreateUnit> playOwn,
        out Func<RoomFuzzClient> enter,
        out RoomFuzzClient entered,
        Func<RoomFuzzClient, VCreateUnit>? arrive = null
    )
    {
        Assert.True(good.TryEnterBattle(request, room, rest).IsOK());
        good.Battle.Send(eIamReady_NOT);
        var account = hostile.Account;
        var recorded = new List<(EEventID, byte[])>();
        int mine = 0;
        enter = Entering(
            Options.Ports.Battle,
            request,
            Body(body =>
            {
                body.Put(room).Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put((short)0);
                rest?.Invoke(body);
            }),
            client =>
            {
                var unit = (arrive ?? MyUnit)(client);
                mine = unit.uid;
                return unit;
            },
            (recorder, unit) =>
            {
                PlayCommonInput(recorder, unit);
                playOwn(recorder, unit);
            },
            recorded
        );
        entered = enter();
        return (recorded, mine);
    }

    static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : otherwise;
}
