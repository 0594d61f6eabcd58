using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A fuzzer of what the chat, town and battle servers read before a room takes a connection's traffic: their logins
/// and entries with fields made up from the accounts, auth codes and rooms that the realm holds (the hostile player's
/// own, an honest player's, a bout's that the hostile was not found for), and every other event of the server and of
/// the rooms with a made-up body (<see cref="FieldFuzz"/>), before any login and after the hostile player's own.
/// Every request must be answered or its connection closed, the sandbox must log no error, and after every batch the
/// honest player, in the chat, in its town and with its bout found, is still served.
/// </summary>
/// <remarks>
/// What a room does with a member's traffic is the room fuzzer's. SERVERFUZZ_CASES sets the cases of each server
/// (250 by default; a refused login takes a second to end its connection), SERVERFUZZ_SEED another seed.
/// </remarks>
public sealed class ServerFuzzTests : SandboxFixture
{
    const int CasesInABatch = 50;
    const short BestServer = 1;

    /// <summary>What a client sends its room, which the town and battle servers read before its entry too.</summary>
    static readonly EEventID[] roomMessages =
    [
        ePing_REQ,
        eChangePad_NOT,
        eChangeButton_NOT,
        eIamReady_NOT,
        eSkip_NOT,
        eAiMoving_NOT,
        eGodMode_NOT,
        eAreaChat_NOT,
        eAutoPlay_NOT,
        eActivateAi_NOT,
        eSurvivalRevive_NOT,
    ];

    static readonly int cases = Setting("SERVERFUZZ_CASES", 250);
    readonly Random random = new(Setting("SERVERFUZZ_SEED", 20270102));
    readonly ScriptedPlayer honest;
    readonly ScriptedPlayer hostile;
    readonly int bout;
    readonly Stopwatch sinceTheLastLine = Stopwatch.StartNew();

    public ServerFuzzTests()
        : base(PreparedAccount.Seasoned, options => options with { MostTownEntries = int.MaxValue }) =>
        (honest, hostile, bout) = SetUp(() =>
        {
            var (honest, _, bout) = MeetByCode("fuzzed");
            honest.EnterTown();
            return (honest, Scripted("hostile").Join("Hostile"), bout);
        });

    [Theory]
    [InlineData("chat")]
    [InlineData("town")]
    [InlineData("battle")]
    public void EveryMadeUpLoginAndEventIsAnsweredOrRefusedAndHarmsNobodyElse(string server)
    {
        var (port, login, events) = Served(server);
        var fuzz = new FieldFuzz(random, Known(), [honest.Nick, hostile.Nick, "Nobody"]);
        ScriptedConnection? signedIn = null;
        for (int sent = 0; sent < cases; sent++)
        {
            bool isLogin = random.Next(5) == 0;
            var id = isLogin ? login : events[random.Next(events.Length)];
            var body =
                isLogin && random.Next(2) == 0 ? Login(server, fuzz)
                : !isLogin && server == "chat" && random.Next(2) == 0 ? fuzz.Texts()
                : fuzz.Body();
            if (random.Next(4) == 0)
            {
                using var stranger = new ScriptedConnection(port);
                AnsweredOrClosed(stranger, id, body, "before any login");
            }
            else
            {
                signedIn = SignedIn(signedIn, port, login, server);
                AnsweredOrClosed(signedIn, id, body, "after the hostile player's login");
            }
            if ((sent + 1) % CasesInABatch == 0)
                AssertTheHonestPlayerIsServed();
        }
        AssertTheHonestPlayerIsServed();
    }

    (int Port, EEventID Login, EEventID[] Events) Served(string server) =>
        server switch
        {
            "chat" => (Options.Ports.Chat, eCS_LOGIN_REQ, Prefixed("eCS_")),
            "town" => (Options.Ports.Town, eTS_TOWN_ENTER_REQ, [.. Prefixed("eTS_"), .. roomMessages]),
            "battle" => (Options.Ports.Battle, eBS_PVP_ROOM_ENTER_REQ, [.. Prefixed("eBS_"), .. roomMessages]),
            _ => throw new ArgumentOutOfRangeException(nameof(server), server, "no such server"),
        };

    static EEventID[] Prefixed(string prefix) =>
        [.. Enum.GetValues<EEventID>().Where(id => id.ToString().StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>
    /// A login's or an entry's own fields: the hostile player's account or the honest player's, and the hostile's auth
    /// code or a guess, which the honest player's own never is.
    /// </summary>
    byte[] Login(string server, FieldFuzz fuzz)
    {
        long account = random.Next(3) switch
        {
            0 => hostile.Account.m_nAccountUID,
            1 => honest.Account.m_nAccountUID,
            _ => random.NextInt64(-1, 3),
        };
        short authCode = random.Next(2) == 0 ? hostile.Account.m_sAuthCode : (short)random.Next(short.MinValue, 0);
        object[] fields = server == "battle" ? [random.Next(2) == 0 ? bout : random.Next(-1, bout + 2)] : [];
        return [.. BodyFields.Body([.. fields, account, authCode]), .. fuzz.Body()];
    }

    /// <summary>The hostile player's own connection to the server, logged in again whenever one has ended it.</summary>
    ScriptedConnection SignedIn(ScriptedConnection? connection, int port, EEventID login, string server)
    {
        if (connection is { isConnected: true })
            return connection;
        connection?.Dispose();
        connection = new ScriptedConnection(port);
        if (server == "town")
            hostile.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));
        // The battle server takes a login only with a room found for the account, which the hostile has none of.
        if (server != "battle")
            AnsweredOrClosed(
                connection,
                login,
                BodyFields.Body([hostile.Account.m_nAccountUID, hostile.Account.m_sAuthCode, false]),
                "its own login"
            );
        return connection;
    }

    void AnsweredOrClosed(ScriptedConnection connection, EEventID id, byte[] body, string when)
    {
        try
        {
            if (id.ToString().EndsWith("_REQ", StringComparison.Ordinal))
                connection.Try(id, write => write.PutRaw(body));
            else
                connection.Send(id, write => write.PutRaw(body));
        }
        catch (InvalidOperationException)
        {
            // Closed, as an unreadable body or a login that does not hold closes its connection.
        }
        // The test's own client tells of what it sent as the server closed the connection, which is no fault.
        Forgive($"{typeof(ScriptedConnection).FullName} ");
        Assert.True(
            LoggedErrors.Count == 0,
            $"{id} {when} with {Convert.ToHexString(body)} logged: {string.Join('\n', LoggedErrors)}"
        );
    }

    /// <summary>
    /// The honest player says a line, at most one a second, within what the chat lets one account say however fast the
    /// batches go; pings its town and asks the game server.
    /// </summary>
    void AssertTheHonestPlayerIsServed()
    {
        if (sinceTheLastLine.Elapsed >= TimeSpan.FromSeconds(1))
        {
            honest.Say("still here");
            sinceTheLastLine.Restart();
        }
        honest.Town.Ask(ePing_REQ, body => body.Put(0f));
        honest.Game.Ask(eGS_POST_LIST_REQ);
    }

    List<long> Known() =>
        [
            hostile.Account.m_nAccountUID,
            honest.Account.m_nAccountUID,
            hostile.Account.m_sAuthCode,
            honest.Unit.uid,
            bout,
            BestServer,
        ];

    static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : otherwise;
}
