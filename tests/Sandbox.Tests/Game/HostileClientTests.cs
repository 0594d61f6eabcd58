using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A client that sends every request that a server serves with bodies that no client writes: none, cut short, random,
/// and full of numbers out of every range. Each gets an answer or a closed connection, the server goes on answering
/// somebody else, and a refused request leaves the accounts as they were. The sandbox's errors fail the test.
/// </summary>
public sealed partial class HostileClientTests()
    : SandboxFixture(
        PreparedAccount.Seasoned,
        // A fuzzer opens a connection for each bad login, faster than any client, and enters the town again after each
        // bad message there.
        options => options with { MostNewConnectionsPerSecond = int.MaxValue, MostTownEntries = int.MaxValue }
    )
{
    const int Seed = 38;

    readonly Random random = new(Seed);

    [Fact]
    public void TheGameServerAnswersEveryBadRequestAndKeepsWhatItRefuses()
    {
        var witness = Scripted("witness").Join();
        var me = Scripted("me").Join();
        Pester(
            me,
            witness,
            GameServer.CollectRoutes().Keys.Where(IsRequest).Order(),
            Bodies(witness.Account.m_nAccountUID)
        );
    }

    /// <summary>A guild's master may do most, so its requests reach furthest.</summary>
    [Fact]
    public void AGuildMastersBadRequestsAreAnsweredAndKeepWhatTheyRefuse()
    {
        var me = Scripted("me").Join();
        me.FoundGuild("Thornwatch", free: true);
        var member = Scripted("member").Join();
        member.ApplyToGuild("Thornwatch");
        me.AcceptGuildApplicants();
        var guilds = GameServer.CollectRoutes().Keys.Where(id => IsRequest(id) && id.ToString().Contains("GUILD"));
        // Every other body, which is enough for the requests of one area.
        var bodies = Bodies(member.Account.m_nAccountUID).Where((_, index) => index % 2 == 0).ToList();
        Pester(me, member, guilds.Order(), bodies);
    }

    /// <summary>Sends each request with each body, and holds that a refusal leaves both accounts as they were.</summary>
    void Pester(ScriptedPlayer me, ScriptedPlayer witness, IEnumerable<EEventID> requests, List<byte[]> bodies)
    {
        long mine = me.Account.m_nAccountUID;
        long theirs = witness.Account.m_nAccountUID;
        ScriptedConnection? game = null;
        foreach (var request in requests)
        {
            foreach (var body in bodies)
            {
                if (game is not { isConnected: true })
                {
                    game?.Dispose();
                    game = new ScriptedConnection(Options.Ports.Game);
                    game.Ask(eGS_RECONNECTION_CHECK_REQ, write => write.Put(me.Account.m_nReconnectValue).Put(mine));
                }
                var before = (Kept(mine), Kept(theirs));
                game.Send(request, write => write.PutRaw(body));
                VEvent? answer = null;
                game.WaitUntil(
                    () => !game.isConnected || (answer = game.TakeAll(request + 1).FirstOrDefault()) is not null,
                    $"the end of {request} with {Convert.ToHexString(body)}"
                );
                if (answer?.IsOK() != true)
                    Assert.True(
                        before == (Kept(mine), Kept(theirs)),
                        $"{request} with {Convert.ToHexString(body)} was refused but changed an account"
                    );
            }
            witness.Game.Ask(eGS_POST_LIST_REQ);
        }
        game?.Dispose();
        AssertNoStrangers();
    }

    /// <summary>A report of a run played in the client whose numbers are no numbers, which no reckoning takes.</summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void AReportOfNoNumberIsRefused(float nothing)
    {
        Restart(UntilTheBossIsOpen(DateTimeOffset.UtcNow));
        var me = Scripted("me").Join();
        me.Game.Ask(eGS_WORLD_BOSS_START_REQ);
        AssertRefused(me, eGS_WORLD_BOSS_FINISH_REQ, body => body.Put(nothing), eFRET_FAILED);
        me.Game.Ask(eGS_WORLD_BOSS_FINISH_REQ, body => body.Put(1f));

        const short FirstFloor = 1;
        me.Game.Ask(eGS_TOWER_START_REQ, body => body.Put(FirstFloor));
        foreach (bool won in (bool[])[true, false])
        {
            AssertRefused(me, eGS_TOWER_FINISH_REQ, Report(nothing, 0.5f, 0.5f), eFRET_FAILED);
            AssertRefused(me, eGS_TOWER_FINISH_REQ, Report(0.5f, nothing, 0.5f), eFRET_FAILED);
            AssertRefused(me, eGS_TOWER_FINISH_REQ, Report(0.5f, 0.5f, nothing), eFRET_FAILED);

            Action<VEventBuff> Report(float heroHp, float enemyHp, float timeLeft) =>
                body => body.Put(FirstFloor).Put(won).Put(heroHp).Put(enemyHp).Put(timeLeft);
        }
        me.Game.Ask(eGS_TOWER_FINISH_REQ, body => body.Put(FirstFloor).Put(true).Put(1f).Put(0f).Put(1f));
    }

    [Fact]
    public void NoRequestIsServedBeforeALogin()
    {
        var witness = Scripted("witness").Join();
        string before = Kept(witness.Account.m_nAccountUID);
        var bodies = Bodies(witness.Account.m_nAccountUID);
        foreach (var request in GameServer.CollectRoutes().Keys.Where(IsRequest).Order())
        {
            if (request is eAccountLogin_REQ or eGS_RECONNECTION_CHECK_REQ)
                continue;
            using var stranger = new ScriptedConnection(Options.Ports.Game);
            foreach (var body in bodies.Take(3))
            {
                var answer = stranger.Try(request, write => write.PutRaw(body));
                Assert.Equal((request, eFRET_WRONG_AUTH_CODE), (request, answer.m_eRetValue));
            }
        }
        witness.Game.Ask(eGS_POST_LIST_REQ);
        Assert.Equal(before, Kept(witness.Account.m_nAccountUID));
    }

    [Fact]
    public void TheChatAndTownServersAnswerEveryBadMessage()
    {
        var witness = Scripted("witness").Join();
        witness.EnterTown();
        var me = Scripted("me").Join();
        var account = me.Account;
        var bodies = Bodies(witness.Account.m_nAccountUID);
        void Credentials(VEventBuff body) => body.Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put(false);

        foreach (var body in bodies.Where((_, index) => index % 2 == 0))
        {
            foreach (var id in LoggedInPests.ChatMessages)
                Pester(Options.Ports.Chat, eCS_LOGIN_REQ, id, body);
            foreach (var id in LoggedInPests.TownMessages)
                Pester(Options.Ports.Town, eTS_TOWN_ENTER_REQ, id, body);
            witness.Say("Still here");
            witness.Town.Ask(ePing_REQ, write => write.Put(0f));
        }
        foreach (var body in bodies)
        foreach (var id in (EEventID[])[eCS_LOGIN_REQ, eTS_TOWN_ENTER_REQ])
        {
            int port = id == eCS_LOGIN_REQ ? Options.Ports.Chat : Options.Ports.Town;
            using var stranger = new ScriptedConnection(port);
            stranger.Send(id, write => write.PutRaw(body));
            stranger.WaitUntil(() => !stranger.isConnected || stranger.TakeAll(id + 1).Count > 0, $"the end of {id}");
        }
        witness.Say("Still here");
        // A server may close the connection over a bad body before the second entry goes out.
        Forgive($"BeginSend fail : {eCS_LOGIN_REQ}");
        Forgive($"BeginSend fail : {eTS_TOWN_ENTER_REQ}");
        AssertNoStrangers();

        void Pester(int port, EEventID entry, EEventID id, byte[] body) =>
            LoggedInPests.SendBetweenEntries(
                port,
                entry,
                Credentials,
                id,
                write => write.PutRaw(body),
                $"{id} with {Convert.ToHexString(body)}"
            );
    }

    [Fact]
    public void TheBattleServerAnswersEveryBadMessageBeforeAndInABout()
    {
        const byte ByCode = 3;
        var (host, guest, room) = MeetByCode("fuzz");
        EnterBoutByCode(host, room);
        host.Battle.Send(eIamReady_NOT);
        var account = guest.Account;
        void Admission(VEventBuff body) =>
            body.Put(room).Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put((short)0).Put(ByCode);

        var bodies = Bodies(host.Account.m_nAccountUID);
        foreach (var body in bodies)
        foreach (var id in RoomMessages.Where(IsEntry))
        {
            using var stranger = new ScriptedConnection(Options.Ports.Battle);
            stranger.Send(id, write => write.PutRaw(body));
            stranger.WaitUntil(() => !stranger.isConnected || stranger.TakeAll(id + 1).Count > 0, $"the end of {id}");
        }
        PesterRoom(eBS_PVP_ROOM_ENTER_REQ, Admission, [.. bodies.Where((_, index) => index % 4 == 0)], host);
        AssertNoStrangers();

        static bool IsEntry(EEventID id) => id.ToString().EndsWith("_ENTER_REQ", StringComparison.Ordinal);
    }

    [Fact]
    public void TheRaidAndTheArenaAnswerEveryBadMessageInTheirRooms()
    {
        // Both are open at noon.
        var noon = Until(TimeSpan.FromHours(12));
        Restart(noon);
        var raider = Scripted("raider").Join();
        raider.Game.Ask(eGS_RAID_MATCH_REQ, body => body.Put((byte)1).Put("").Put((short)1));
        var found = raider.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
        found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int raid);
        var boss = RaidRoom.Boss(1)!;
        var bodies = Bodies(raider.Account.m_nAccountUID).Where((_, index) => index % 8 == 0).ToList();
        PesterRoom(
            eBS_RAID_ROOM_ENTER_REQ,
            Admission(raider, raid, body => body.Put((byte)1).Put(boss.sRaidID)),
            bodies
        );

        Restart(noon);
        var survivor = Scripted("survivor").Join();
        survivor.Game.Ask(eGS_SURVIVAL_MATCH_REQ, body => body.Put((short)1));
        int arena = survivor.AwaitMatch(eGS_SURVIVAL_MATCH_OK_NOT);
        PesterRoom(eBS_SURVIVAL_ROOM_ENTER_REQ, Admission(survivor, arena, _ => { }), bodies);
        AssertNoStrangers();

        static Action<VEventBuff> Admission(ScriptedPlayer player, int room, Action<VEventBuff> rest) =>
            body =>
            {
                body.Put(room).Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put((short)0);
                rest(body);
            };
    }

    /// <summary>The room messages and the battle server's requests, which a room takes from its players.</summary>
    static List<EEventID> RoomMessages =>
        [
            .. Enum.GetValues<EEventID>()
                .Where(id =>
                    id is >= eChangePad_NOT and <= eReadyLog_NOT or eUnitRevived_REQ
                    || id.ToString().StartsWith("eBS_", StringComparison.Ordinal) && IsRequest(id)
                ),
        ];

    /// <summary>
    /// Sends every room message with each body by TCP and by the side channel, from a player who comes back whenever a
    /// message cost it its connection, and holds that the room answers it after each.
    /// </summary>
    /// <param name="witness">Another player in the room, who is still answered after each body.</param>
    void PesterRoom(EEventID entry, Action<VEventBuff> admission, List<byte[]> bodies, ScriptedPlayer? witness = null)
    {
        ScriptedConnection? connection = null;
        foreach (var body in bodies)
        {
            foreach (var id in RoomMessages)
            {
                if (connection is not { isConnected: true })
                {
                    connection?.Dispose();
                    connection = new ScriptedConnection(Options.Ports.Battle);
                    Assert.True(connection.Try(entry, admission).IsOK(), $"{entry} after {id}");
                    connection.Send(eIamReady_NOT);
                }
                connection.Send(id, write => write.PutRaw(body));
                connection.SendByDatagram(id, write => write.PutRaw(body));
                connection.Send(ePing_REQ, write => write.Put(0f));
                connection.WaitUntil(
                    () => !connection.isConnected || connection.TakeAll(ePing_ACK).Count > 0,
                    $"the end of {id} with {Convert.ToHexString(body)}"
                );
            }
            witness?.Battle.Ask(ePing_REQ, write => write.Put(0f));
        }
        connection?.Dispose();
    }

    [Fact]
    public void TheWebServiceAnswersBadQueries()
    {
        string[] lines =
        [
            "GET /version.txt?nocache=-1 HTTP/1.1",
            "GET /version.txt?nocache=%ff%fe%00 HTTP/1.1",
            $"GET /version.txt?{new string('a', 20_000)}=1 HTTP/1.1",
            "GET /%00 HTTP/1.1",
            "GET /..%2f..%2f..%2fetc%2fpasswd HTTP/1.1",
            "GET version.txt HTTP/1.1",
            "BREW / HTTP/1.1",
            "GET / HTTP/9.9",
        ];
        foreach (string line in lines)
        {
            using var client = new TcpClient(ProtocolServer.Host, Options.Ports.Web) { ReceiveTimeout = 20_000 };
            client.GetStream().Write(Encoding.ASCII.GetBytes($"{line}\r\nHost: x\r\nConnection: close\r\n\r\n"));
            var answer = new StreamReader(client.GetStream()).ReadLine() ?? "";
            Assert.Matches("^(HTTP/1.1 (4..|505) .*)?$", answer);
        }
        AssertNoStrangers();
    }

    /// <summary>The account as it is kept, but for when it was last seen, which a closed connection notes.</summary>
    string Kept(long uid) => LastSeen().Replace(StoredDocument(uid), "");

    [GeneratedRegex("\"LastSeen\":\"[^\"]*\"")]
    private static partial Regex LastSeen();

    /// <summary>No line of the log but the refusals and the closed connections that the test brings about.</summary>
    void AssertNoStrangers() =>
        Assert.DoesNotContain(SandboxLog, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));

    static bool IsRequest(EEventID id) => id.ToString().EndsWith("_REQ", StringComparison.Ordinal);

    /// <summary>
    /// None; a body of small numbers cut short at every length; random bytes; and counts, lengths, ids and enums
    /// out of range, among them another account's uid.
    /// </summary>
    List<byte[]> Bodies(long otherUid)
    {
        var plausible = random.GetItems<byte>([0, 0, 0, 1, 1, 2, 3, 255], 16);
        var uid = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(uid, otherUid);
        List<byte[]> bodies =
        [
            [],
            .. Enumerable.Range(1, plausible.Length).Select(length => plausible[..length]),
        ];
        for (int i = 0; i < 3; i++)
            bodies.Add(random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 64));
        byte[][] numbers =
        [
            [0xFF],
            [0xFF, 0xFF, 0xFF, 0x7F],
            [0x00, 0x00, 0x00, 0x80],
            [0xFF, 0x7F],
            [0x00, 0x80],
            [0x00, 0x00, 0xC0, 0x7F],
            [0x00, 0x00, 0x80, 0x7F],
            [0x01, 0x00],
            [0xC8],
            [0x30, 0x75],
            uid,
            [0x01, 0x00, .. uid],
            [0x01, 0x00, 0xFF, 0xFF, 0xFF, 0x7F],
            [0x01, 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF],
        ];
        foreach (var number in numbers)
            bodies.Add([.. Enumerable.Repeat(number, 64 / number.Length + 1).SelectMany(bytes => bytes)]);
        // A small id first, then each out-of-range number.
        foreach (var number in numbers)
            bodies.Add([0x01, 0x00, .. Enumerable.Repeat(number, 32 / number.Length + 1).SelectMany(bytes => bytes)]);
        return bodies;
    }
}
