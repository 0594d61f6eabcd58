/*
 * Connects the process-wide game client to a scripted server, calls its senders and reads what
 * arrives. The Sent table pairs a call with the request id and the body expected for it, and one
 * theory runs through the table by name. The other tests look at what goes with a request: the
 * waiting page, or the requests that an answer handed in through Receive sets off. Where a request
 * must not be sent, a shop list request follows as a marker, and the counts are read once it has
 * arrived.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>What the game client's senders put on the wire, and which of them leave the player waiting.</summary>
public sealed class RequestTests : SessionFixture
{
    const string Loopback = "127.0.0.1";

    readonly ScriptedServer server = new();
    readonly INetHost formerHost = VNetClient.SharedHost;

    // The session keeper cancels a search through the process-wide client, so that is the one the server hears.
    readonly VGameClient client = VGameClient.Obj;

    public RequestTests()
    {
        // The host has to be in place before Connect. The connection comes up while frames run, so
        // the constructor waits for isConnected before a test may call a sender.
        VNetClient.SharedHost = new SessionHost();
        client.SetServerIPPort(Loopback, server.Port, log: false);
        client.Connect();
        RunUntil(() => client.isConnected);
    }

    public override void Dispose()
    {
        // The client lives as long as the process, so its connection is closed first, while the
        // server and the host are still there, and the next test can connect it anew.
        client.Shutdown();
        server.Dispose();
        VNetClient.SharedHost = formerHost;
        base.Dispose();
    }

    /// <summary>Each case: the call, the request it sends, and the body that the server must read.</summary>
    static readonly Dictionary<string, (Action<VGameClient> Send, EEventID Id, Action<VEventBuff> Body)> Sent = new()
    {
        ["login"] = (
            game =>
                game.AccountLogin_REQ(
                    "mail",
                    SocialType.Guest,
                    "token",
                    "key-url",
                    7UL,
                    "salt",
                    "push",
                    new() { device_id = "mail", device_type = "android" }
                ),
            eAccountLogin_REQ,
            body =>
                body.Put((short)1)
                    .Put("mail")
                    .Put((byte)3)
                    .Put("token")
                    .Put("key-url")
                    .Put(7UL)
                    .Put("salt")
                    .Put("push")
                    .Put(new VPellmarchLoginInfo { device_id = "mail", device_type = "android" })
        ),
        ["upgrade without protection"] = (
            game => game.OnGS_EQUIP_UPGRADE_REQ(9, -1),
            eGS_EQUIP_UPGRADE_REQ,
            body => body.Put(9L).Put(false).Put((short)-1)
        ),
        ["upgrade with protection"] = (
            game => game.OnGS_EQUIP_UPGRADE_REQ(9, 12),
            eGS_EQUIP_UPGRADE_REQ,
            body => body.Put(9L).Put(true).Put((short)12)
        ),
        ["equip on the second ring"] = (
            game => game.OnGS_EQUIP_ON_REQ((byte)EEquipPartType.eRing, 40, 2),
            eGS_EQUIP_ON_REQ,
            body => body.Put((byte)8).Put(40L).Put((byte)2)
        ),
        ["hero creation"] = (
            game => game.OnGS_UNIT_CREATE_REQ(1, 2, 3, 4, 5, 6),
            eGS_UNIT_CREATE_REQ,
            body => body.Put((short)1).Put((short)2).Put((short)3).Put((short)4).Put((short)5).Put((short)6)
        ),
        ["town gate"] = (
            game => game.OnGS_TOWN_CHANGE_REQ(1, 4, 2),
            eGS_TOWN_CHANGE_REQ,
            body => body.Put((short)1).Put((short)4).Put((short)2)
        ),
        ["quick re-login"] = (
            game => game.OnGS_RECONNECTION_CHECK_REQ(31, MyAccount),
            eGS_RECONNECTION_CHECK_REQ,
            body => body.Put(31).Put(MyAccount)
        ),
        ["game centre link"] = (
            game => game.OnGS_GUEST_TO_GAMECENTER_REQ("id", "token", "url", 5UL, "salt"),
            eGS_GUEST_TO_GAMECENTER_REQ,
            body => body.Put("id").Put("token").Put("url").Put(5UL).Put("salt")
        ),
        ["normal dungeon finish"] = (
            game => game.OnGS_NORMAL_DUN_FINISH_REQ(1001, 3, true, 95, new() { [5] = 0.5f }, false, 7),
            eGS_NORMAL_DUN_FINISH_REQ,
            body =>
                body.Put((short)1001)
                    .Put((byte)3)
                    .Put(true)
                    .Put(95)
                    .Put(new Dictionary<short, float> { [5] = 0.5f })
                    .Put(false)
                    .Put((byte)7)
        ),
        ["elite dungeon finish"] = (
            game => game.OnGS_ELITE_DUN_FINISH_REQ(1073, 2, false, 40, [], 1),
            eGS_ELITE_DUN_FINISH_REQ,
            body =>
                body.Put((short)1073).Put((byte)2).Put(false).Put(40).Put(new Dictionary<short, float>()).Put((byte)1)
        ),
        ["gold dungeon finish"] = (
            game => game.OnGS_GOLD_DUN_FINISH_REQ(5001, 3, 1200, 300),
            eGS_GOLD_DUN_FINISH_REQ,
            body => body.Put((short)5001).Put((byte)3).Put(1200).Put(300)
        ),
        ["tower floor finish"] = (
            game => game.OnGS_TOWER_FINISH_REQ(12, true, 0.5f, 0.25f, 0.75f),
            eGS_TOWER_FINISH_REQ,
            body => body.Put((short)12).Put(true).Put(0.5f).Put(0.25f).Put(0.75f)
        ),
        ["world boss score"] = (
            game => game.OnGS_WORLD_BOSS_FINISH_REQ(1234.5f),
            eGS_WORLD_BOSS_FINISH_REQ,
            body => body.Put(1234.5f)
        ),
        ["code bout"] = (
            game => game.OnGS_PVP_CODE_MATCH_REQ("ABCD", 3),
            eGS_PVP_CODE_MATCH_REQ,
            body => body.Put("ABCD").Put((short)3)
        ),
        ["code raid"] = (
            game => game.OnGS_RAID_CODE_MATCH_REQ(2, "hello", "ABCD", 3),
            eGS_RAID_CODE_MATCH_REQ,
            body => body.Put((byte)2).Put("hello").Put("ABCD").Put((short)3)
        ),
        ["guild war hours"] = (
            game => game.OnGS_GUILD_WAR_MATCH_REQ(20, 22),
            eGS_GUILD_WAR_MATCH_REQ,
            body => body.Put((short)20).Put((short)22)
        ),
        ["guild skill shortening"] = (
            game => game.OnGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ(30, 4),
            eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ,
            body => body.Put(30).Put((short)4)
        ),
        ["sell shop"] = (
            game => game.OnGS_SHOP_ITEM_SELL_REQ(new() { [7] = 3 }, new() { [(byte)EItemType.Equip] = [40, 41] }),
            eGS_SHOP_ITEM_SELL_REQ,
            body =>
                body.Put(new Dictionary<short, int> { [7] = 3 })
                    .Put(new Dictionary<byte, List<long>> { [(byte)EItemType.Equip] = [40, 41] })
        ),
        ["weekly count reward"] = (
            game => game.OnGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ(2, 5),
            eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ,
            body => body.Put((byte)2).Put((short)5)
        ),
        ["attendance day"] = (
            game => game.OnGS_ATTEND_REWARD_RECEIPT_REQ((byte)EAttendType.eCumulative, 14),
            eGS_ATTEND_REWARD_RECEIPT_REQ,
            body => body.Put((byte)2).Put((byte)14)
        ),
        ["achievement"] = (
            game => game.OnGS_ACHIEVE_REWARD_RECEIPT_REQ(70_001),
            eGS_ACHIEVE_REWARD_RECEIPT_REQ,
            body => body.Put(70_001)
        ),
        ["lucky roulette"] = (
            game => game.OnGS_DURERIV_GAME_REWARD_REQ(4),
            eGS_DURERIV_GAME_REWARD_REQ,
            body => body.Put((byte)4)
        ),
        ["cancel a ranked search"] = (
            game => game.OnGS_PVP_MATCH_CANCEL_REQ((byte)EPVPType.eRank),
            eGS_PVP_MATCH_CANCEL_REQ,
            body => body.Put((byte)2)
        ),
    };

    /// <summary>
    /// Names alone go into the theory data: delegates cannot be serialised for test discovery,
    /// while a name can, and it labels the case as well.
    /// </summary>
    public static TheoryData<string> SentCases => [.. Sent.Keys];

    [Theory]
    [MemberData(nameof(SentCases))]
    public void ARequestCarriesItsFieldsInWireOrder(string name)
    {
        // The casts in the table matter, since Put goes by the argument's type: 12 would be
        // written as an int, (short)12 as a short. Some fields are not passed by the caller: the
        // login body opens with a 1, and the upgrade body gets false for item -1 but true for item
        // 12.
        var (send, id, write) = Sent[name];
        var expected = new VEventBuff();
        write(expected);

        send(client);
        // The request travels over a socket, so the test runs frames until the server has counted
        // it.
        RunUntil(() => server.Count(id) == 1);

        // Comparing whole bodies catches a surplus field at the end as well as a wrong order or
        // width.
        Assert.Equal(expected.Content.ToArray(), server.BodyOf(id).Content.ToArray());
    }

    [Theory]
    [InlineData(eGS_TUTO_ACCOUNT_UPDATE_REQ, false)]
    [InlineData(eGS_TUTO_UNIT_UPDATE_REQ, false)]
    [InlineData(eGS_NEXT_DAY_INIT_DATA_UPDATE_REQ, false)]
    [InlineData(eGS_DATA_UPDATE_REQ, false)]
    [InlineData(eGS_UNIT_DISCONNECT_NOT, false)]
    [InlineData(eGS_MALEK_SPECIAL_SHOT_REQ, false)]
    [InlineData(eGS_NATIVE_CODE_CHANGE_REQ, false)]
    [InlineData(eGS_SHOP_LIST_REQ, true)]
    [InlineData(eGS_TOWER_LIST_REQ, true)]
    [InlineData(eGS_EQUIP_SET_LIST_REQ, true)]
    public void OnlyTheBackgroundRequestsLeaveThePlayerFree(EEventID request, bool waits)
    {
        // The last arm serves any id without an arm of its own, so a new case needs one here;
        // otherwise it would test OnGS_EQUIP_SET_LIST_REQ under another name.
        Action send = request switch
        {
            eGS_TUTO_ACCOUNT_UPDATE_REQ => () => client.OnGS_TUTO_ACCOUNT_UPDATE_REQ(1),
            eGS_TUTO_UNIT_UPDATE_REQ => () => client.OnGS_TUTO_UNIT_UPDATE_REQ(1, 1),
            eGS_NEXT_DAY_INIT_DATA_UPDATE_REQ => client.OnGS_NEXT_DAY_INIT_DATA_UPDATE_REQ,
            eGS_DATA_UPDATE_REQ => client.OnGS_DATA_UPDATE_REQ,
            eGS_UNIT_DISCONNECT_NOT => client.OnGS_UNIT_DISCONNECT_NOT,
            eGS_MALEK_SPECIAL_SHOT_REQ => client.OnGS_MALEK_SPECIAL_SHOT_REQ,
            eGS_NATIVE_CODE_CHANGE_REQ => () => client.OnGS_NATIVE_CODE_CHANGE_REQ(1),
            eGS_SHOP_LIST_REQ => client.OnGS_SHOP_LIST_REQ,
            eGS_TOWER_LIST_REQ => client.OnGS_TOWER_LIST_REQ,
            _ => client.OnGS_EQUIP_SET_LIST_REQ,
        };

        send();

        // No frame is run in between: the waiting page has to open within the call itself.
        Assert.Equal(waits, Opened.Contains(nameof(PageWaiting)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3600, 0)]
    public void TheTurnOfTheDayAsksForADataUpdateOnlyWhileTheDayHasNotTurnedYet(int secondsToNextDay, int updates)
    {
        // With 0 seconds left the turn is due but its data is not in yet, so an update is asked
        // for; with 3600 the countdown already runs towards the next turn.
        RemainTime.Set(RemainTime.EType.eInitDataUpdate, secondsToNextDay);

        Receive(client, eGS_NEXT_DAY_INIT_DATA_UPDATE_ACK);
        // Works as a marker: the connection keeps its order, so once this request has arrived,
        // those sent before it have arrived too, and a count of 0 means not sent rather than still
        // on its way.
        client.OnGS_SHOP_LIST_REQ();
        RunUntil(() => server.Count(eGS_SHOP_LIST_REQ) == 1);

        // The daily list is asked for once in both cases; the time left decides about the data
        // update alone.
        Assert.Equal((1, updates), (server.Count(eGS_MISSION_DAILY_LIST_REQ), server.Count(eGS_DATA_UPDATE_REQ)));
        Assert.False(server.BodyOf(eGS_MISSION_DAILY_LIST_REQ).Get<bool>());
    }

    [Theory]
    [InlineData(eGS_WEEKLY_DUN_START_ACK, Matching.State.PvP, eGS_PVP_MATCH_CANCEL_REQ)]
    [InlineData(eGS_GOLD_DUN_START_ACK, Matching.State.Raid, eGS_RAID_MATCH_CANCEL_REQ)]
    [InlineData(eGS_TOWER_START_ACK, Matching.State.Surviver, eGS_SURVIVAL_MATCH_CANCEL_REQ)]
    public void ALocalContentStartedDuringASearchWaitsForItsCancel(
        EEventID answer,
        Matching.State search,
        EEventID cancel
    )
    {
        Matching.OnStart(search);
        // The PvP cancel carries this kind of bout in its body, where the last check reads it
        // back.
        PVPInfo.currentType = EPVPType.eRank;

        Receive(client, answer, WriteStart);
        RunUntil(() => server.Count(cancel) == 1);
        // The start answer has been handled, yet the world type is still None: entering is put off
        // until the server confirms the cancel.
        Assert.Equal(WorldType.None, GamePlayInfo.worldType);

        // Relies on the enum giving each of these three cancel answers the number right after its
        // request.
        Receive(client, cancel + 1);
        Assert.NotEqual(WorldType.None, GamePlayInfo.worldType);
        Assert.Equal(Matching.State.Free, Matching.state);
        if (search == Matching.State.PvP)
            Assert.Equal((byte)EPVPType.eRank, server.BodyOf(cancel).Get<byte>());

        void WriteStart(VEventBuff body)
        {
            // The tower's start carries an item list after its short, the dungeon starts just an
            // id. Taking the first table row of the right type supplies an id that exists.
            if (answer == eGS_TOWER_START_ACK)
                body.Put((short)1).Put(new VItemList());
            else
                body.Put(
                    DictDungeon
                        .GetListByType((byte)(answer == eGS_GOLD_DUN_START_ACK ? EDunType.eGold : EDunType.eWeekly))[0]
                        .id
                );
        }
    }

    /// <summary>The ticket that the start spends is taken off, and still counts as held at the door.</summary>
    [Fact]
    public void AGoldRunBringsTheGluttonOnlyWithATicketHeld()
    {
        short dungeon = DictDungeon.GetListByType((byte)EDunType.eGold)[0].id;

        Receive(client, eGS_GOLD_DUN_START_ACK, body => body.Put(dungeon));
        // The run without a ticket comes first, so that the true further down can be put down to
        // the ticket. The count must also stay at 0 instead of going below it.
        Assert.False(GamePlayInfo.snatcher);
        Assert.Equal(0, AccountData.GetItemCount(EItemType.TicketGold));

        // The handler takes the count from 1 to 0, and snatcher is still true. Looking at the
        // count after the deduction would find 0 and give false, so the order of the two steps
        // matters.
        AccountData.Insert(EItemType.TicketGold, 1);
        Receive(client, eGS_GOLD_DUN_START_ACK, body => body.Put(dungeon));
        Assert.True(GamePlayInfo.snatcher);
        Assert.Equal(0, AccountData.GetItemCount(EItemType.TicketGold));
    }

    [Theory]
    [InlineData(eGS_PVP_NORMAL_MATCH_NOT, 1)]
    [InlineData(eGS_PVP_RANK_MATCH_NOT, 1)]
    [InlineData(eGS_PVP_CODE_MATCH_NOT, 0)]
    public void AFoundBoutCountsForADailyMissionUnlessItWasByCode(EEventID notice, int reports)
    {
        const short Bout = (short)DictMission.ActType.PVPPlay;
        AccountData.CurrentUnit = SignInWithHero();
        // The running mission refers to its table row by id 900, so the row is added before the
        // account receives the mission.
        TableRows.Add(row => new DictMissionDaily(row), $"ID=900 ActType={Bout}");
        // The mission is in progress with a goal of 99, so one bout counts towards it without
        // completing it.
        VMissionDailyInfo running = new()
        {
            m_sMissionDailyID = 900,
            m_sActType = Bout,
            m_nGoalCount = 99,
            m_bProgress = true,
            m_byState = (byte)EDailyMissionState.eProgress,
        };
        AccountData.UpdateDailyMission([running], new());

        // The body is the same for the three notices, so the id alone decides whether a report is
        // sent.
        Receive(client, notice, body => body.Put((byte)0).Put(Loopback).Put((ushort)1).Put(5));
        client.OnGS_SHOP_LIST_REQ();
        RunUntil(() => server.Count(eGS_SHOP_LIST_REQ) == 1);

        Assert.Equal(reports, server.Count(eGS_MISSION_DAILY_UPDATE_REQ));
        // A bout by code sends no report and leaves no body to read. Otherwise the report names
        // the act type and an advance of 1.
        if (reports > 0)
        {
            var body = server.BodyOf(eGS_MISSION_DAILY_UPDATE_REQ);
            Assert.Equal((Bout, 1), (body.Get<short>(), body.Get<int>()));
        }
    }
}
