using System.Collections.Concurrent;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A fuzzer of the game server's requests. A hostile player of a guild sends every request that the server serves,
/// with bodies made up field by field (<see cref="FieldFuzz"/>) from the ids that the realm holds, its own, an honest
/// player's and the tables', on its own connection after its hero's select, before the select, and before any login.
/// Each is sent once, or twice before its answer. Every request must be answered or its connection closed, the sandbox
/// must log no error, and after every batch the honest player is served and keeps its money and its items, and the
/// hostile player holds no less than nothing and no piece twice.
/// </summary>
/// <remarks>
/// REQUESTFUZZ_CASES sets the number of requests (2,000 by default), REQUESTFUZZ_SEED another seed of their draws.
/// The requests that the server accepted are printed, by request, with the first of their bodies.
/// </remarks>
public sealed class RequestFuzzTests : SandboxFixture
{
    const int CasesInABatch = 100;
    const string GuildName = "Reedmere";

    static readonly int cases = Setting("REQUESTFUZZ_CASES", 2000);
    readonly Random random = new(Setting("REQUESTFUZZ_SEED", 20270101));
    readonly ScriptedPlayer honest;
    readonly ScriptedPlayer hostileAtFirst;
    readonly ConcurrentDictionary<EEventID, List<string>> accepted = [];
    ScriptedConnection? mine;

    public RequestFuzzTests()
        : base(PreparedAccount.Rich, options => options with { MostTownEntries = int.MaxValue }) =>
        (honest, hostileAtFirst) = SetUp(() =>
        {
            var honest = Scripted("honest").Join("Honest");
            var hostile = Scripted("hostile").Join("Hostile");
            honest.FoundGuild(GuildName);
            hostile.ApplyToGuild(GuildName);
            honest.AcceptGuildApplicants();
            return (honest, hostile);
        });

    [Fact]
    public void EveryRequestOfMadeUpFieldsIsAnsweredOrRefusedAndHarmsNobodyElse()
    {
        var fuzz = new FieldFuzz(random, Known(), [honest.Nick, hostileAtFirst.Nick, GuildName, "Nobody"]);
        var requests = GamePest.Requests;
        var honestBefore = Holdings(honest.Account.m_nAccountUID);
        for (int sent = 0; sent < cases; sent++)
        {
            var request = requests[random.Next(requests.Length)];
            var body = fuzz.Body();
            Send(request, body);
            if ((sent + 1) % CasesInABatch == 0)
                AssertEachAccountIsSound(honestBefore);
        }
        AssertEachAccountIsSound(honestBefore);
        foreach (var (request, bodies) in accepted.OrderBy(pair => pair.Key))
            Console.WriteLine($"Accepted {request} ×{bodies.Count}: {bodies[0]}");
    }

    /// <summary>Sends one request where the draw says, and waits for its answer or its connection's end.</summary>
    void Send(EEventID request, byte[] body)
    {
        switch (random.Next(10))
        {
            case 0:
                using (var stranger = new ScriptedConnection(Options.Ports.Game))
                    AnsweredOrClosed(stranger, request, body, "before any login");
                break;
            case 1:
                AnsweredOrClosed(Mine(), request, body, "twice at once", times: 2);
                break;
            case 2:
                mine?.Dispose();
                var player = Scripted("hostile").LogIn();
                mine = player.Game;
                AnsweredOrClosed(mine, request, body, "before the hero's select");
                if (mine.isConnected)
                    SelectAHero(player);
                break;
            default:
                AnsweredOrClosed(Mine(), request, body, "signed in");
                break;
        }
    }

    void AnsweredOrClosed(ScriptedConnection connection, EEventID request, byte[] body, string when, int times = 1)
    {
        try
        {
            for (int sent = 0; sent < times; sent++)
                connection.Send(request, write => write.PutRaw(body));
            for (int answered = 0; answered < times; answered++)
                if (connection.Await(request + 1).IsOK())
                    accepted.GetOrAdd(request, _ => []).Add($"{when}: {Convert.ToHexString(body)}");
        }
        catch (InvalidOperationException)
        {
            // Closed, as an unreadable body closes its connection.
        }
        // The test's own client tells of what it sent as the server closed the connection, which is no fault.
        Forgive($"{typeof(ScriptedConnection).FullName} ");
        Assert.True(
            LoggedErrors.Count == 0,
            $"{request} {when} with {Convert.ToHexString(body)} logged: {string.Join('\n', LoggedErrors)}"
        );
    }

    /// <summary>The hostile player's own connection, signed in again with its hero selected whenever one has ended it.</summary>
    ScriptedConnection Mine()
    {
        while (mine is not { isConnected: true })
        {
            mine?.Dispose();
            var player = Scripted("hostile").LogIn();
            mine = player.Game;
            SelectAHero(player);
        }
        return mine;
    }

    /// <summary>
    /// Selects the hero last played, or another when a made-up request has deleted that one; a connection that ends
    /// first is signed in again.
    /// </summary>
    static void SelectAHero(ScriptedPlayer player)
    {
        var heroes = player.Account.m_dictUnitInfo.Keys.Prepend(player.Account.m_sRecentUnitID);
        try
        {
            var answers = heroes.Select(hero => player.Game.Try(eGS_UNIT_SELECT_REQ, write => write.Put(hero)));
            Assert.Contains(answers, answer => answer.IsOK());
        }
        catch (InvalidOperationException) when (!player.Game.isConnected) { }
    }

    /// <summary>
    /// The honest player is served and keeps what it holds; the hostile player holds no less than nothing of any money
    /// or stack, and no piece twice.
    /// </summary>
    void AssertEachAccountIsSound(string honestBefore)
    {
        honest.Game.Ask(eGS_POST_LIST_REQ);
        honest.Game.Ask(eGS_FRIEND_LIST_REQ);
        honest.Game.Ask(eGS_GUILD_LIST_REQ);
        Assert.Equal(honestBefore, Holdings(honest.Account.m_nAccountUID));
        var hostile = Stored(hostileAtFirst.Account.m_nAccountUID);
        Assert.All(hostile.Money, money => Assert.True(money.Value >= 0, $"{(EItemType)money.Key}: {money.Value}"));
        var stacks = hostile.Consumables.Concat(
            hostile.Heroes.Values.SelectMany(hero => hero.Info.m_listConsumeItemInfo)
        );
        Assert.All(stacks, stack => Assert.True(stack.m_nValue >= 0, $"stack {stack.m_sID}: {stack.m_nValue}"));
        var uids = hostile.Heroes.Values.SelectMany(Uids).ToList();
        Assert.Equal(uids.Distinct().Count(), uids.Count);
    }

    /// <summary>The account's money and the uids of what its heroes hold, which nobody else's request may change.</summary>
    string Holdings(long uid)
    {
        var account = Stored(uid);
        var items = account.Heroes.Values.SelectMany(Uids).Order();
        return $"{Json(account.Money)} {string.Join(',', items)}";
    }

    /// <summary>The ids that the realm holds, which a made-up field is most likely to name.</summary>
    List<long> Known()
    {
        long[] accounts = [honest.Account.m_nAccountUID, hostileAtFirst.Account.m_nAccountUID];
        var heroes = accounts.Select(Stored).SelectMany(account => account.Heroes.Values).ToList();
        return
        [
            .. accounts,
            .. heroes.SelectMany(Uids),
            .. heroes.Select(hero => (long)hero.Id),
            .. heroes.SelectMany(hero => hero.Info.m_listConsumeItemInfo).Select(stack => (long)stack.m_sID),
            .. heroes.SelectMany(hero => hero.Info.m_dictSkillInfo.Keys).Select(id => (long)id),
            StoredGuilds().First().Uid,
            1001,
            2001,
            3001,
        ];
    }

    static IEnumerable<long> Uids(Hero hero) =>
        [
            .. hero.Info.m_listEquipInfo.Select(piece => piece.m_nUID),
            .. hero.Info.m_listCostumeInfo.Select(piece => piece.m_nUID),
            .. hero.Info.m_listBroachInfo.Select(piece => piece.m_nUID),
            .. hero.Info.m_listSoulStoneInfo.Select(piece => piece.m_nUID),
        ];

    static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : otherwise;
}
