/*
 * Drives one robot frame by frame against three scripted servers on the loopback address and
 * checks its states and the messages it sends. The constructor prepares tables, cipher key,
 * servers, panel and answers; a test then plans the random draws, starts the robot and calls Pass
 * or RunUntil to move it on. Signing in leads to the game server, whose answers send the robot on
 * to the town server or the battle server. The draws queue decides what the robot chooses, so its
 * values must stand in the order in which the robot asks for them. Messages arrive over real
 * connections, so checks wait with Heard or RunUntil.
 */
using System.Diagnostics;
using Tarnvale.Client.Tools;
using static Kestrano.EEventID;
using State = Tarnvale.Client.Tools.Robots.State;
using VirtualLog = VirtualQorin.VirtualLog;

namespace Tarnvale.Client.Tests;

/// <summary>One robot against scripted game, town and battle servers: what it sends, in what order, and where it goes.</summary>
public sealed class RobotTests : PageTest, IDisposable
{
    const string Loopback = "127.0.0.1";
    /// <summary>
    /// The scripted login hands out this id and the code below, and the robot must present both
    /// again when it enters the town or a survival room.
    /// </summary>
    const long AccountUid = 77;
    const short AuthCode = 4242;
    const int Room = 31;
    /// <summary>
    /// The unit id that the battle server gives the robot, which must come back in its revive
    /// message.
    /// </summary>
    const int OwnUnit = 42;

    readonly ScriptedServer game;
    readonly ScriptedServer town;
    readonly ScriptedServer battle;
    /// <summary>
    /// Draws only adds to this queue, so values that a step leaves over are handed to the next step
    /// that draws.
    /// </summary>
    readonly Queue<float> draws = new();
    readonly Robots robots;

    /// <summary>The heroes that the account holds when it signs in, each with one costume not worn.</summary>
    readonly List<short> heroes = [];

    /// <summary>
    /// Empty means an account without a name, which makes the robot ask for one. Set it and the
    /// heroes before Start, because the login answer carries them.
    /// </summary>
    string nick = "";

    public RobotTests()
    {
        GameTables.Load();
        // The servers take the cipher key when they are made.
        VUtil.SetKey("0123456789ABCDEFGHIJ");
        (game, town, battle) = (new(), new(), new());
        Preferences.Clear();
        new SceneObject(nameof(AssetMgr)).AddComponent<AssetMgr>().StopAllRoutines();
        // The source of draws is static, so it is replaced before the robot exists and put back in
        // Dispose. Its argument is ignored: a robot made during the test takes its numbers from
        // the one queue.
        Robot.NewDraws = _ => new ScriptedDraws(draws);
        (Robots.newUid, Robots.nextTownPing, Robots.nextBattlePing) = (0, 0, 0);
        robots = Place<Robots>(RobotsPanelTests.Panel);
        Pass();
        ScriptServers();
    }

    /// <summary>
    /// Valid only after Start, which creates the robot.
    /// </summary>
    Robot robot => robots.robots[0];

    /// <summary>
    /// The class names IDisposable again, so a call through the interface reaches this method and
    /// not the base one it hides; the base is then called by hand, last. Robots quit while their
    /// servers still exist.
    /// </summary>
    public new void Dispose()
    {
        foreach (var each in robots.robots)
            each.Quit();
        game.Dispose();
        town.Dispose();
        battle.Dispose();
        Robot.NewDraws = _ => Random.Shared;
        base.Dispose();
    }

    [Fact]
    public void ANewAccountTakesItsNameAndAHeroAndEntersTheTown()
    {
        // The hero's looks, the one hero to select, then a short idle of 2 + 6 x 0.25 s.
        Draws(0.4f, 0, 0.7f, 0.9f, 0, 0.1f, 0.25f);
        Start();
        RunUntil(() => robot.state == State.Idle_Tw);

        string identifier = robot.identifier;
        Assert.Matches("^R<.{4}0000>$", identifier);
        Assert.Equal(
            [
                eAccountLogin_REQ,
                eGS_NICK_CREATE_REQ,
                eGS_UNIT_CREATE_REQ,
                eGS_UNIT_SELECT_REQ,
                eGS_TO_OTHER_SERVER_READY_REQ,
            ],
            game.Received
        );
        // Both lists are compared whole and in order, so an extra or repeated request fails the
        // test as well.
        Assert.Equal([eTS_TOWN_ENTER_REQ, eIamReady_NOT], town.Received);
        AssertBody(
            game,
            eAccountLogin_REQ,
            body => body.Put((short)1).Put(identifier).Put((byte)3).Put("").Put("").Put(0UL).Put("")
        );
        AssertBody(game, eGS_NICK_CREATE_REQ, body => body.Put(identifier + "!"));
        var set = DictCostume.GetEnumeratorByType(1, "Basic_2")!.ToList();
        // A single "Basic" piece is used when its id is above 0; otherwise the third piece of the
        // set, or 0 when the set has only two.
        short foot = DictCostume.GetSingleByType(1, "Basic") is > 0 and var boots ? boots : set.ElementAtOrDefault(2);
        AssertBody(
            game,
            eGS_UNIT_CREATE_REQ,
            body =>
                body.Put((short)1)
                    .Put(DictCostume.GetSingleByType(1, "Hair_B0"))
                    .Put(DictCostume.GetSingleByType(1, "Face_2"))
                    .Put(set[0])
                    .Put(set[1])
                    .Put(foot)
        );
        AssertBody(game, eGS_UNIT_SELECT_REQ, body => body.Put((short)1));
        AssertBody(game, eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)1));
        AssertBody(town, eTS_TOWN_ENTER_REQ, body => body.Put(AccountUid).Put(AuthCode).Put(false));
        // The small tolerance allows for the idle time already counted down.
        Assert.Equal(3.5f, robot.wait, 0.01f);
        Assert.True(robot.firstEnterTown);
        AssertOnlyIn(State.Idle_Tw);
    }

    /// <summary>An idle that has run out, with two heroes and a costume not worn: each draw's choice.</summary>
    [Theory]
    [InlineData(0.2f, false, State.Move_Tw, eChangePad_NOT)]
    [InlineData(0.5f, false, State.Costume_Change, eGS_COSTUME_ON_REQ)]
    [InlineData(0.75f, false, State.Dungeon_Play, eGS_NORMAL_DUN_START_REQ)]
    [InlineData(0.85f, false, State.Idle_Tw, eGS_SURVIVAL_LIST_REQ)]
    [InlineData(0.95f, false, State.SelectChar, eGS_UNIT_SELECT_REQ)]
    [InlineData(0.2f, true, State.Move_Tw, eChangePad_NOT)]
    [InlineData(0.5f, true, State.Matching_Sv, eGS_SURVIVAL_MATCH_REQ)]
    [InlineData(0.95f, true, State.Matching_Sv, eGS_SURVIVAL_MATCH_REQ)]
    public void AnEndedIdleChoosesByItsDraw(float draw, bool survivalOpen, State next, EEventID sent)
    {
        // The first hero is selected, so costume 901 is the one it can put on, and the select
        // request has been sent once already.
        EnterTownWithTwoHeroes();
        (robot.enableSurvival, robot.wait) = (survivalOpen, 0);
        // Then: the walk's angle and turn, or the costume, or the look-around's draw and hero.
        Draws(draw, 0.5f, 0.5f, 0.9f, 0);
        // Counted before the step, since signing in may have sent the same message: for the select
        // request this is 1 and the test waits for 2.
        int before = Count(sent);
        Pass();

        Assert.Equal(next, robot.state);
        RunUntil(() => Count(sent) == before + 1);
        if (next == State.Dungeon_Play)
            Assert.False(robot.town.isConnected);
        if (sent == eGS_NORMAL_DUN_START_REQ)
            AssertBody(game, sent, body => body.Put((short)1));
        if (sent == eGS_COSTUME_ON_REQ)
            AssertBody(game, sent, body => body.Put(901L));
        if (sent == eGS_SURVIVAL_MATCH_REQ)
            AssertBody(game, sent, _ => { });
    }

    [Fact]
    public void AWalkTurnsAndReportsItsDirectionReliablyEveryFourthTime()
    {
        EnterTownWithTwoHeroes();
        robot.wait = 0;
        // A walk of 1 + 3 x 0.5 s, heading 180 degrees and turning 90 - 180 x 0.25 = -45 degrees a second.
        Draws(0.1f, 0.5f, 0.5f, 0.25f);
        Pass();
        Assert.Equal(State.Move_Tw, robot.state);
        Assert.Equal((2.5f, 180f, -45f), (robot.wait, robot.anglePad, robot.anglePadSpd));

        Pass(1.05f);
        // A tolerance of 0.5 degrees at 45 degrees a second allows the frames to run about 0.011 s
        // over or short.
        Assert.Equal(180 - 45 * 1.06f, robot.anglePad, 0.5f);
        // The first report when the walk began; then one every tenth of a second, which goes reliably once 0.333 s
        // have passed since the last: at 0.4 s and 0.8 s.
        Heard(town, eChangePad_NOT, 3);
        // Heard is content with three or more, so the exact number is checked separately.
        Assert.Equal(3, town.Count(eChangePad_NOT));
        Assert.Equal(Robot.PadState(180), town.BodiesOf(eChangePad_NOT)[0].Get<byte>());

        // The walk of 2.5 s ends within this pass, as 1.05 + 1.5 = 2.55, and the single draw sets
        // the length of the idle that follows.
        Draws(0.5f);
        Pass(1.5f);
        Assert.Equal(State.Idle_Tw, robot.state);
        // PadState gives 1 or more for an angle, which leaves 0 to mean that the pad is released.
        RunUntil(() => town.BodiesOf(eChangePad_NOT)[^1].Get<byte>() == 0);
        // A walk pings the town once, as it begins.
        Assert.Equal(1, town.Count(ePing_REQ));
        // About 0.05 s of the new idle has already gone by, which the tolerance covers.
        Assert.Equal(17, robot.wait, 0.1f);
    }

    /// <summary>
    /// The step is rounded to the nearest, not cut off: 0.70 x 254 / 360 = 0.49 gives 0 and so 1,
    /// while 2.13 gives 1.50, just over the half, and so 3. Likewise 359.9 gives 253.93, rounded to
    /// 254, and so 255.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(180, 128)]
    [InlineData(359.9f, 255)]
    [InlineData(360, 255)]
    [InlineData(0.70f, 1)]
    [InlineData(2.13f, 3)]
    public void APadStateIsOneAndTheAngleInStepsOf254To360(float angle, byte pad) =>
        Assert.Equal(pad, Robot.PadState(angle));

    [Fact]
    public void ADungeonRunIsReportedWithItsFixedResultAndTheRobotGoesBackToTown()
    {
        EnterTownWithTwoHeroes();
        robot.wait = 0;
        // The first draw chooses a dungeon over the other pastimes, the second picks which one.
        Draws(0.75f, 0);
        Pass();
        Assert.Equal((State.Dungeon_Play, 30f), (robot.state, robot.wait));

        // Cuts the 30 seconds of the run short, so that the next frame ends it.
        robot.wait = 0.001f;
        RunUntil(() => robot.state == State.Dungeon_Finish);
        AssertBody(
            game,
            eGS_NORMAL_DUN_FINISH_REQ,
            body => body.Put((short)1).Put((byte)3).Put(true).Put(60).Put(new Dictionary<short, float>())
        );
        RunUntil(() => robot.state != State.Dungeon_Finish);
        Assert.Equal(State.Find_Tw, robot.state);
        // The first such request brought the robot into town at sign-in; the second is its way
        // back.
        Heard(game, eGS_TO_OTHER_SERVER_READY_REQ, 2);
    }

    [Fact]
    public void ASurvivalStayEntersTheRoomRevivesAfterFourSecondsAndLeavesWhenTheServerEndsIt()
    {
        EnterTownWithTwoHeroes();
        (robot.enableSurvival, robot.wait) = (true, 0);
        Draws(0.5f);
        Pass();
        RunUntil(() => robot.state == State.Play_Sv);
        Heard(battle, eAutoPlay_NOT);

        Assert.False(robot.town.isConnected);
        Assert.Equal([eBS_SURVIVAL_ROOM_ENTER_REQ, eIamReady_NOT, eAutoPlay_NOT], battle.Received);
        AssertBody(
            battle,
            eBS_SURVIVAL_ROOM_ENTER_REQ,
            body => body.Put(Room).Put(AccountUid).Put(AuthCode).Put((short)1)
        );
        AssertBody(battle, eAutoPlay_NOT, body => body.Put(true));
        Assert.Equal((OwnUnit, true, 90f), (robot.netUid, robot.die, robot.wait));

        // The two passes lie on either side of the four seconds: 3.9 is too early, 4.1 is past it.
        Pass(3.9f);
        Assert.True(robot.die);
        Pass(0.2f);
        Assert.False(robot.die);
        Heard(battle, eSurvivalRevive_NOT);
        Assert.Equal(1, battle.Count(eSurvivalRevive_NOT));
        AssertBody(battle, eSurvivalRevive_NOT, body => body.Put(OwnUnit).Put(0f).Put(0f).Put(true));
        // One ping every half second of real time, from the first frame of the stay.
        Heard(battle, ePing_REQ, 8);
        // Over 4.1 s, pings at 0, 0.5 and so on up to 4.0 make nine; one fewer is accepted because
        // frames do not fall exactly on the half seconds.
        Assert.InRange(battle.Count(ePing_REQ), 8, 9);

        battle.Peer.Send(new VEvent(eBS_SURVIVAL_EXIT_NOT));
        // Either state will do, since the search for a town may already have led on to connecting.
        RunUntil(() => robot.state == State.Find_Tw || robot.state == State.Connect_Tw);
        Assert.False(robot.battle.isConnected);
        Heard(game, eGS_TO_OTHER_SERVER_READY_REQ, 2);
    }

    [Fact]
    public void AnAccountOfFourHeroesLosesOneAtEachLookAround()
    {
        // With four heroes the robot deletes one without drawing whether to, unlike with two,
        // where a draw settles it first.
        heroes.AddRange([1, 2, 3, 4]);
        nick = "R<named>!";
        // The hero to delete, then the hero to select.
        Draws(0, 0);
        Start();
        RunUntil(() => game.Count(eGS_UNIT_SELECT_REQ) == 1);
        // Only the first three are compared, as the robot may already have sent its next request.
        Assert.Equal([eAccountLogin_REQ, eGS_UNIT_DELETE_REQ, eGS_UNIT_SELECT_REQ], game.Received[..3]);
        AssertBody(game, eGS_UNIT_DELETE_REQ, body => body.Put((short)1));
        Assert.Equal(3, robot.accInfo.m_dictUnitInfo.Count);
    }

    [Fact]
    public void ARefusedAnswerIsLoggedAndLeavesTheRobotWaitingInItsState()
    {
        List<string> logged = [];
        // The sink is static, so it is kept here and put back in the finally block even when the
        // test fails.
        var formerSink = VirtualLog.showMethod;
        VirtualLog.showMethod = (_, text) => logged.Add(text);
        try
        {
            game.Refuse(eGS_NICK_CREATE_REQ);
            Start();
            RunUntil(() => logged.Count > 0);
            // A further second of frames gives the robot the chance to ask again or move on, which
            // the checks below rule out.
            Pass(1);
        }
        finally
        {
            VirtualLog.showMethod = formerSink;
        }

        Assert.Equal(State.NickName, robot.state);
        Assert.Equal([eAccountLogin_REQ, eGS_NICK_CREATE_REQ], game.Received);
        Assert.Contains(logged, line => line.Contains("eGS_NICK_CREATE_ACK", StringComparison.Ordinal));
        Assert.DoesNotContain(Stage.Roots, root => root.Name == nameof(PageWaiting));
    }

    /// <summary>
    /// Brings the robot to its first idle in town under a known hero, then clears firstEnterTown.
    /// Callers set wait to 0 to end that idle and plan their own draws; the four planned here are
    /// used up on the way.
    /// </summary>
    void EnterTownWithTwoHeroes()
    {
        heroes.AddRange([1, 2]);
        nick = "R<named>!";
        // Select rather than trim, the first hero, and a first idle of 2 s.
        Draws(0.9f, 0, 0.1f, 0);
        Start();
        RunUntil(() => robot.state == State.Idle_Tw);
        robot.firstEnterTown = false;
    }

    void Start()
    {
        var fields = robots.GetComponentsInChildren<InputField>(includeInactive: true);
        (fields[0].Value, fields[1].Value, fields[2].Value, fields[3].Value) = ("1", "0", "9990", Loopback);
        // OnStart reads the fields, so the real port can only be set after it, and must be set
        // before the frame that follows.
        robots.OnStart();
        // The panel takes no port above 40000, where the system may have placed the scripted server.
        robots.port = game.Port;
        Pass();
        Assert.Single(robots.robots);
    }

    void ScriptServers()
    {
        // The account is built inside the lambda, so it holds the nick and heroes that a test sets
        // after the constructor has run.
        game.Answer(eAccountLogin_REQ, body => body.Put(SignedIn()));
        game.Answer(eGS_NICK_CREATE_REQ, body => body.Put("R<named>!"));
        game.Answer(eGS_UNIT_CREATE_REQ, body => body.Put(Hero(1)));
        // The answer names hero 1 whatever was asked, so a test that deletes must draw the first
        // hero.
        game.Answer(eGS_UNIT_DELETE_REQ, body => body.Put((short)1));
        game.Answer(eGS_UNIT_SELECT_REQ, SelectAnswer);
        game.Answer(
            eGS_TO_OTHER_SERVER_READY_REQ,
            body => body.Put((byte)1).Put(Loopback).Put(town.Port).Put((short)1)
        );
        game.Answer(eGS_NORMAL_DUN_START_REQ);
        game.Answer(eGS_NORMAL_DUN_FINISH_REQ);
        game.Answer(eGS_COSTUME_ON_REQ, body => body.Put(901L).Put(new List<long>()));
        game.Answer(eGS_SURVIVAL_LIST_REQ, body => body.Put(new VSurvivalInfo { m_bStart = true }));
        // One request brings two messages: the acknowledgement, then the notice with the address,
        // port and room of the battle server.
        game.On(
            eGS_SURVIVAL_MATCH_REQ,
            peer =>
            {
                peer.Send(new VEvent(eGS_SURVIVAL_MATCH_ACK));
                var notice = new VEvent(eGS_SURVIVAL_MATCH_OK_NOT);
                notice.Write().Put((byte)0).Put(Loopback).Put(battle.Port).Put(Room);
                peer.Send(notice);
            }
        );
        town.Answer(eTS_TOWN_ENTER_REQ, body => body.Put((short)1).Put((short)2));
        town.On(eIamReady_NOT, peer => peer.Send(new VEvent(eYouCanStart_NOT)));
        battle.On(eIamReady_NOT, peer => peer.Send(new VEvent(eYouCanStart_NOT)));
        // There is no acknowledgement here; the robot learns its own unit id from the unit that
        // the server adds.
        battle.On(
            eBS_SURVIVAL_ROOM_ENTER_REQ,
            peer =>
            {
                var add = new VEvent(eUnitAdd_NOT);
                add.Write().Put(new VCreateUnit { uid = OwnUnit, unitInfo = Hero(1) }).Put(true);
                peer.Send(add);
            }
        );
    }

    VAccountInfo SignedIn()
    {
        var account = new VAccountInfo
        {
            m_nAccountUID = AccountUid,
            m_sAuthCode = AuthCode,
            m_strNick = nick,
        };
        foreach (short id in heroes)
            account.m_dictUnitInfo[id] = Hero(id);
        return account;
    }

    /// <summary>
    /// The ids follow from the hero's: hero 1 has unit id 501 and a costume with unique id 901 and
    /// kind 101. The different bases keep one sort of id from passing for another in a message.
    /// </summary>
    static VUnitInfo Hero(short id) =>
        new()
        {
            idUnit = id,
            uidUnit = 500 + id,
            m_listCostumeInfo = [new VCostumeInfo { m_nUID = 900 + id, m_sID = (short)(100 + id) }],
        };

    /// <summary>
    /// The order and width of the values are the message format, so the empty collections have to
    /// be written too.
    /// </summary>
    static void SelectAnswer(VEventBuff body) =>
        body.Put((short)1)
            .Put((short)2)
            .Put(new Dictionary<byte, short>())
            .Put(new VTicketRecoverRemainSec())
            .Put(new VDunListInfo())
            .Put(new Dictionary<short, VSkillInfo>())
            .Put(new Dictionary<short, VMissionInfo>())
            .Put(new Dictionary<byte, bool>());

    /// <summary>
    /// Counts the game and town servers only; messages to the battle server are counted on that
    /// server directly.
    /// </summary>
    int Count(EEventID id) => game.Count(id) + town.Count(id);

    void Draws(params float[] values)
    {
        foreach (float value in values)
            draws.Enqueue(value);
    }

    void AssertOnlyIn(State state)
    {
        // The panel counts robots per state, and with a single robot one bar must show 1 and the
        // others 0.
        foreach (var (each, bar) in robots.states)
            Assert.Equal(each == state ? 1 : 0, bar.cnt);
    }

    /// <summary>Waits, without running a frame, until what the robot has sent has reached the server.</summary>
    static void Heard(ScriptedServer server, EEventID id, int times = 1)
    {
        for (var waited = Stopwatch.StartNew(); server.Count(id) < times; Thread.Sleep(1))
            Assert.True(waited.Elapsed.TotalSeconds < 10, $"{id} never came");
    }

    /// <summary>
    /// Compares bytes, so an expected value must be written with the exact type the robot uses: a
    /// short 1 and an int 1 differ in length. It waits for the message first.
    /// </summary>
    static void AssertBody(ScriptedServer server, EEventID id, Action<VEventBuff> write)
    {
        Heard(server, id);
        var expected = new VEventBuff();
        write(expected);
        Assert.Equal(expected.Content.ToArray(), server.BodyOf(id).Content.ToArray());
    }

    void RunUntil(Func<bool> condition)
    {
        // The condition is tested before a frame runs, so one that already holds costs no frame.
        // The sleep leaves real time for the connections, and the ten seconds are real time too.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 10, Stuck());
            Pass();
        }
    }

    string Stuck() =>
        $"The robot stays in {robot.state}, after {string.Join(" ", game.Received)} to the game server and "
        + $"{string.Join(" ", town.Received)} to the town, {string.Join(" ", battle.Received)} to the battle server; "
        + string.Join("; ", errors);

    /// <summary>Draws in the order the test plans them; an unplanned draw fails.</summary>
    sealed class ScriptedDraws(Queue<float> planned) : Random
    {
        /// <summary>
        /// Throwing on an empty queue exposes a choice that the test did not foresee, where a
        /// default value would hide it.
        /// </summary>
        public override float NextSingle() =>
            planned.TryDequeue(out float draw) ? draw : throw new InvalidOperationException("An unplanned draw");

        /// <summary>
        /// Scales one planned draw to an index: 0.9 of 4 gives 3. The cap keeps a draw of 1 within
        /// the range.
        /// </summary>
        public override int Next(int maxValue) => Math.Min(maxValue - 1, (int)(NextSingle() * maxValue));
    }
}
