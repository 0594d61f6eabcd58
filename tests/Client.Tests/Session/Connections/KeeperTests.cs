/*
 * Runs the session keeper against three scripted servers on local sockets: game, chat and room.
 * The constructor points the process-wide clients at them and scripts their answers before it
 * creates the keeper, and a test then runs frames with RunUntil until the state it waits for is
 * reached. LogIn and EnterTown bring the keeper to the two usual starting points. The clients, the
 * shared host and Net's static flags belong to the whole process, so Dispose puts the former host
 * back.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The session keeper against servers on real sockets.</summary>
public sealed class KeeperTests : SessionFixture
{
    const string Loopback = "127.0.0.1";

    /// <summary>Nothing listens here.</summary>
    const ushort DeadPort = 1;

    const float FastFrame = 0.02f;

    readonly ScriptedServer game = new();
    readonly ScriptedServer chat = new();
    readonly ScriptedServer room = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the host that was in place
    /// before the swap.
    /// </summary>
    readonly INetHost formerHost = VNetClient.SharedHost;
    readonly Net keeper;

    public KeeperTests()
    {
        VNetClient.SharedHost = new SessionHost();
        VGameClient.Obj.SetServerIPPort(Loopback, game.Port);
        VChatClient.Obj.SetServerIPPort(Loopback, chat.Port);
        game.Answer(eAccountLogin_REQ, body => body.Put(Account()).Put(new Dictionary<short, string>()));
        // Tells the keeper where the room is; the closing 4 ends up in AccountData.MaxChannel.
        game.Answer(
            eGS_TO_OTHER_SERVER_READY_REQ,
            body => body.Put((byte)1).Put(Loopback).Put(room.Port).Put((short)4)
        );
        chat.Answer(eCS_LOGIN_REQ);
        // The room answers an entry with the player's own unit, whose uid 9 becomes
        // GamePlayInfo.myUid.
        room.On(eTS_TOWN_ENTER_REQ, peer => peer.Send(RoomMessages.UnitAdd(OwnUnit(), mine: true)));
        keeper = new SceneObject("Net").AddComponent<Net>();
    }

    public override void Dispose()
    {
        base.Dispose();
        VNetClient.SharedHost = formerHost;
        game.Dispose();
        chat.Dispose();
        room.Dispose();
        // The ping test stores a battle port, which must not reach later tests.
        Settings.Clear();
    }

    [Fact]
    public void LogsInAndEntersChatAndTownWithoutLoggingTheAuthCode()
    {
        LogIn();
        keeper.ConnectWorldClient(VTownClient.Obj);
        RunUntil(() => Net.enteredRoom && Net.enteredChat);

        Assert.Equal(1, game.BodyOf(eAccountLogin_REQ).Get<short>());
        RunUntil(() => room.Count(eTS_TOWN_ENTER_REQ) == 1 && chat.Count(eCS_LOGIN_REQ) == 1);
        foreach (var body in (VEventBuff[])[chat.BodyOf(eCS_LOGIN_REQ), room.BodyOf(eTS_TOWN_ENTER_REQ)])
            Assert.Equal((MyAccount, MyAuthCode), (body.Get<long>(), body.Get<short>()));
        Assert.Equal((9, 4), (GamePlayInfo.myUid, AccountData.MaxChannel));
        Assert.Equal(1, game.Count(eGS_TO_OTHER_SERVER_READY_REQ));
        Assert.Equal(0, game.Count(eGS_NATIVE_CODE_CHANGE_REQ));
        // The one login line shows that logging was on, which gives the 0 for the auth code its
        // meaning.
        Assert.Equal((1, 0), (Logged("OnAccountLogin_ACK"), Logged($"{MyAuthCode}")));
    }

    [Fact]
    public void GivesUpAfterThreeTriesWithOneMessage()
    {
        VGameClient.Obj.SetServerIPPort(Loopback, DeadPort);
        keeper.ConnectGameClient();
        RunUntil(() => Opened.Contains(nameof(SystemMsg)), 0.05f);

        // The three tries and their waits add up to about 10.5 seconds on the game's clock; a
        // missing or an extra try would fall outside the range.
        Assert.InRange(Clock.RealTime, 10.5f, 11.2f);
        Assert.False(Net.accidentNet);
    }

    [Fact]
    public void NoticesALostGameConnectionWhileChatIsConnecting()
    {
        VChatClient.Obj.SetServerIPPort(Loopback, DeadPort);
        LogIn();
        RunUntil(() => keeper.chatConnecting);

        game.Peer.Close();

        // Spins instead of running frames, because the keeper's late step would clear accidentNet
        // before the check could see it.
        Assert.True(SpinWait.SpinUntil(() => Net.accidentNet && !AccountData.logined, TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public void ClosingOnPurposeIsNoAccident()
    {
        EnterTown();
        keeper.DisconnectWorldClient();
        keeper.DisconnectGameClient();

        Assert.False(Net.accidentNet || Net.enteredRoom || Net.connectedGameClient);
        // Nothing in the test closes the chat; the keeper does so in the frames after the game
        // connection is gone.
        RunUntil(() => keeper.chatClient is null && !VChatClient.Obj.isConnected);
    }

    [Theory]
    [InlineData("address refused")]
    [InlineData("server down")]
    [InlineData("entry refused")]
    public void AWorldThatCannotBeEnteredCountsAsALostConnection(string trouble)
    {
        LogIn();
        if (trouble == "address refused")
            game.Refuse(eGS_TO_OTHER_SERVER_READY_REQ);
        else if (trouble == "server down")
            Net.SetIP(Loopback, DeadPort);
        else
            room.Refuse(eTS_TOWN_ENTER_REQ);

        // Without the late step, which would clear the flag at once.
        keeper.Enabled = false;
        keeper.ConnectWorldClient(VTownClient.Obj);
        // The disabled keeper does not receive by itself, so the condition calls ExtraReceive on
        // each pass. Time moves on just for the dead server, whose failed tries have to run out;
        // the two refusals arrive with the clock at rest.
        RunUntil(
            () =>
            {
                keeper.ExtraReceive();
                return Net.accidentNet;
            },
            trouble == "server down" ? FastFrame : 0
        );
        Assert.False(Net.enteredRoom);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChatComesBackAfterAFailedLogin(bool refused)
    {
        if (refused)
            chat.Refuse(eCS_LOGIN_REQ);
        else
            chat.On(eCS_LOGIN_REQ, peer => peer.Close());
        LogIn();
        RunUntil(() => chat.Count(eCS_LOGIN_REQ) == 1 && !VChatClient.Obj.isConnected);
        Assert.False(Net.enteredChat);

        // From here on the server accepts the login. The test makes no call to reconnect, so the
        // keeper's own retry must bring the chat back, and FastFrame moves its time on.
        chat.Answer(eCS_LOGIN_REQ);
        RunUntil(() => Net.enteredChat && !keeper.chatConnecting, FastFrame);
    }

    [Fact]
    public void TheOrderToLeaveClosesEverythingQuietly()
    {
        EnterTown();
        game.Peer.Send(new VEvent(eGS_FORCE_USER_EXIT_NOT));
        RunUntil(() => Opened.Contains(nameof(PageMsgBox)));

        Assert.False(VGameClient.Obj.isConnected || VTownClient.Obj.isConnected || VChatClient.Obj.isConnected);
        Assert.False(Net.accidentNet);
    }

    [Fact]
    public void ASecondKeeperDestroysItselfAndLeavesTheConnections()
    {
        LogIn();
        var second = new SceneObject("Net").AddComponent<Net>();
        // One frame of zero length lets the second keeper's removal take effect; a destroyed
        // component then converts to false.
        FrameLoop.Run(0);

        Assert.False(second);
        Assert.Same(keeper, Net.single);
        Assert.True(VGameClient.Obj.isConnected);
    }

    [Fact]
    public void ADungeonWaitsForTheSearchToBeCancelled()
    {
        LogIn();
        Receive(VGameClient.Obj, eGS_RAID_MATCH_ACK);
        Assert.Equal(Matching.State.Raid, Matching.state);

        short dungeon = (short)Enumerable.Range(1, short.MaxValue).First(id => DictWeeklyDungeonDrop.Get((short)id));
        Receive(VGameClient.Obj, eGS_WEEKLY_DUN_START_ACK, body => body.Put(dungeon));
        // The dungeon is held back by the running search: the cancel request goes out, but the
        // scene change waits for the answer sent below.
        RunUntil(() => game.Count(eGS_RAID_MATCH_CANCEL_REQ) == 1);
        Assert.DoesNotContain(nameof(SceneChanger), Opened);

        game.Peer.Send(new VEvent(eGS_RAID_MATCH_CANCEL_ACK));
        RunUntil(() => Opened.Contains(nameof(SceneChanger)));
        Assert.Equal((Matching.State.Free, dungeon), (Matching.state, GamePlayInfo.selectedDunID));
    }

    [Fact]
    public void AMatchLeadsFromTheTownIntoItsRoom()
    {
        EnterTown();
        Receive(VGameClient.Obj, eGS_PVP_RANK_MATCH_ACK);
        Receive(
            VGameClient.Obj,
            eGS_PVP_RANK_MATCH_NOT,
            body => body.Put((byte)2).Put(Loopback).Put(room.Port).Put(321)
        );
        Assert.Equal(Matching.State.Free, Matching.state);
        Assert.False(VTownClient.Obj.isConnected);

        keeper.ConnectWorldClient(VBattleClient.Obj);
        RunUntil(() => room.Count(eBS_PVP_ROOM_ENTER_REQ) == 1);
        // The type 2 and the room uid 321 of the notice have to come back in the entry request,
        // together with the account and the auth code.
        room.BodyOf(eBS_PVP_ROOM_ENTER_REQ)
            .Get(out int roomUid)
            .Get(out long account)
            .Get(out short auth)
            .Get(out short _)
            .Get(out byte type);
        Assert.Equal((321, MyAccount, MyAuthCode, EPVPType.eRank), (roomUid, account, auth, (EPVPType)type));
    }

    [Fact]
    public void TheNewDayIsAskedForOnceUntilTheRequestTimesOut()
    {
        LogIn();
        RemainTime.Set(RemainTime.EType.eInitDataUpdate, 0);
        new SceneObject("Town").AddComponent<DynamicUpdate>();

        // One second before RetrySeconds the first request is still alone; two seconds after it
        // the second has followed. The log counts a request at once, while the server hears of it
        // later, hence the closing wait.
        RunUntil(() => Clock.RealTime > DynamicUpdate.RetrySeconds - 1, 0.25f);
        Assert.Equal(1, Logged("Send OneDay Update"));
        RunUntil(() => Clock.RealTime > DynamicUpdate.RetrySeconds + 2, 0.25f);
        Assert.Equal(2, Logged("Send OneDay Update"));
        RunUntil(() => game.Count(eGS_NEXT_DAY_INIT_DATA_UPDATE_REQ) == 2);
    }

    [Fact]
    public void AnUnreachableBattleServerIsNotTheFastest()
    {
        Settings.Set(ClientSettings.BattlePortName, $"{room.Port}");
        // Server 6 is the one at the room server's address; 5 sits at another loopback address and
        // 7 has none, so neither may win.
        keeper.GetPing(
            new()
            {
                [5] = "127.0.0.2",
                [6] = Loopback,
                [7] = "",
            }
        );

        RunUntil(() => Logged("bestBSUID") > 0);
        Assert.Equal(6, AccountData.bestLatencyBSUID);
    }

    [Fact]
    public void RequestsThatDeriveTheirFieldsAreLaidOutAsTheServersReadThem()
    {
        EnterTown();
        VGameClient.Obj.OnGS_EQUIP_UPGRADE_REQ(1, 12);
        VGameClient.Obj.OnGS_ELITE_DUN_FINISH_REQ(2, 3, true, 4, [], 5);
        VTownClient.Obj.AutoPlay_NOT(true);
        // A connection keeps its order, so once the elite request has arrived, the upgrade request
        // sent before it has arrived too.
        RunUntil(() => game.Count(eGS_ELITE_DUN_FINISH_REQ) == 1 && room.Count(eAutoPlay_NOT) == 1);

        // The caller passes just 1 and 12; the true between them is derived from the 12.
        Assert.Equal(
            new VEventBuff().Put(1L).Put(true).Put((short)12).Content,
            game.BodyOf(eGS_EQUIP_UPGRADE_REQ).Content
        );
        Assert.Equal(
            new VEventBuff()
                .Put((short)2)
                .Put((byte)3)
                .Put(true)
                .Put(4)
                .Put(new Dictionary<short, float>())
                .Put((byte)5)
                .Content,
            game.BodyOf(eGS_ELITE_DUN_FINISH_REQ).Content
        );
        // The 9 is the player's own uid, which the sender adds. It is known from entering the
        // room, so the test has to start in the town.
        Assert.Equal(new VEventBuff().Put(9).Put(true).Content, room.BodyOf(eAutoPlay_NOT).Content);
    }

    static VCreateUnit OwnUnit() =>
        new()
        {
            uid = 9,
            unitInfo = new VUnitInfo { idUnit = 1 },
        };

    void LogIn()
    {
        keeper.ConnectGameClient();
        RunUntil(() => AccountData.logined && game.Count(eAccountLogin_REQ) == 1);
    }

    /// <summary>
    /// The keeper starts the chat by itself after the login, which is why no call for it is made
    /// here.
    /// </summary>
    void EnterTown()
    {
        LogIn();
        keeper.ConnectWorldClient(VTownClient.Obj);
        RunUntil(() => Net.enteredRoom && Net.enteredChat);
    }
}
