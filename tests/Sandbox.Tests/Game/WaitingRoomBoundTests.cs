namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The bound of battle rooms that nobody has entered yet, which a stranger with many accounts fills by searching again
/// and again: each new match past it gives up a stranger's waiting room, never the player's, which the player enters.
/// </summary>
public sealed class WaitingRoomBoundTests()
    : SandboxFixture(PreparedAccount.Seasoned, options => options with { MostRoomsAwaitingEntry = Bound })
{
    const int Bound = 3;
    const short BestServer = 1;
    const string StrangersAddress = "127.0.0.9";

    [Fact]
    public void AMatchPastTheBoundGivesUpTheRoomOfTheAccountsThatHoldTheMost()
    {
        var (stranger, accomplice) = (Scripted("stranger").Join(), Scripted("accomplice").Join());
        var strangers = Enumerable.Range(0, Bound).Select(round => Meet(stranger, accomplice, $"{round}")).ToList();
        var (player, friend) = (Scripted("player").Join(), Scripted("friend").Join());
        int bout = Meet(player, friend, "ours");
        // Each room given up lets the two search again, whose rooms then give up their own older ones.
        strangers.AddRange(Enumerable.Range(Bound, 2 * Bound).Select(round => Meet(stranger, accomplice, $"{round}")));

        EnterBoutByCode(player, bout);
        Assert.Equal(eFRET_ROOM_NOT_EXISTS, Entering(stranger, strangers[0]));
        Assert.Equal(eFRET_OK, Entering(accomplice, strangers[^1]));
    }

    [Fact]
    public void AMatchPastTheBoundGivesUpARoomOfTheAddressThatKeepsTheMostWaiting()
    {
        var pairs = Enumerable.Range(0, 3 * Bound).Select(pair => Strangers($"stranger {pair}")).ToList();
        var firstStrangers = pairs.Take(Bound).Select(MeetFromAfar).ToList();
        var (player, friend) = (Scripted("player").Join(), Scripted("friend").Join());
        int bout = Meet(player, friend, "ours");
        // Each of the stranger's accounts holds one room, as the player does; its address keeps the most waiting.
        pairs.Skip(Bound).ToList().ForEach(pair => MeetFromAfar(pair));

        EnterBoutByCode(player, bout);
        Assert.Equal(eFRET_ROOM_NOT_EXISTS, Entering(friend, firstStrangers[0]));
    }

    static VError Entering(ScriptedPlayer player, int room) =>
        player.TryEnterBattle(eBS_PVP_ROOM_ENTER_REQ, room, body => body.Put(BoutByCode)).m_eRetValue;

    static int Meet(ScriptedPlayer host, ScriptedPlayer guest, string code)
    {
        foreach (var player in new[] { host, guest })
            player.Game.Ask(eGS_PVP_CODE_MATCH_REQ, body => body.Put(code).Put(BestServer));
        int room = host.AwaitMatch(eGS_PVP_CODE_MATCH_NOT);
        Assert.Equal(room, guest.AwaitMatch(eGS_PVP_CODE_MATCH_NOT));
        return room;
    }

    /// <summary>Two accounts of a stranger's, signed in from its own address with their heroes selected.</summary>
    (WireClient Host, WireClient Guest, string Code) Strangers(string name) =>
        (SignedIn($"{name} host"), SignedIn($"{name} guest"), name);

    WireClient SignedIn(string guestId)
    {
        var client = new WireClient(Options.Ports.Game, StrangersAddress);
        client.Send(eAccountLogin_REQ, WireClient.GuestLogin(guestId));
        var account = client.Await(eAccountLogin_ACK).Read().Get<VAccountInfo>();
        client.Send(eGS_UNIT_SELECT_REQ, body => body.Put(account.m_sRecentUnitID));
        Assert.True(client.Await(eGS_UNIT_SELECT_ACK).IsOK());
        return client;
    }

    /// <returns>The room that the pair was found for.</returns>
    static int MeetFromAfar((WireClient Host, WireClient Guest, string Code) pair)
    {
        foreach (var client in new[] { pair.Host, pair.Guest })
        {
            client.Send(eGS_PVP_CODE_MATCH_REQ, body => body.Put(pair.Code).Put(BestServer));
            Assert.True(client.Await(eGS_PVP_CODE_MATCH_ACK).IsOK());
        }
        var body = pair.Host.Await(eGS_PVP_CODE_MATCH_NOT).Read();
        body.Get(out byte _).Get(out string _).Get(out ushort _);
        return body.Get<int>();
    }
}
