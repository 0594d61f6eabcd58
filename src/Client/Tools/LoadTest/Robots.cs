namespace Tarnvale.Client.Tools;

/// <summary>
/// The load test: it takes its settings from a panel, starts robots at a steady rate, steps each once a frame, and
/// shows for every state how many robots are in it and how long its answers take.
/// </summary>
public sealed partial class Robots : Component
{
    public enum State
    {
        StandBy = -1,
        Connect_Gs = 0,
        Login = 1,
        NickName = 2,
        AddChar = 3,
        RemoveChar = 4,
        SelectChar = 5,
        Find_Tw = 6,
        Connect_Tw = 7,
        Enter_Tw = 8,
        CanStart_Tw = 9,
        Idle_Tw = 10,
        Move_Tw = 11,
        Dungeon_Play = 12,
        Dungeon_Finish = 13,
        Costume_Change = 14,
        Matching_Sv = 15,
        Connect_Sv = 16,
        CanStart_Sv = 17,
        Play_Sv = 18,
        Max = 19,
    }

    /// <summary>Seconds of answer that fill a bar.</summary>
    public const float MAX_RESPONSE = 0.2f;

    /// <summary>Seconds between two pings of all robots together to one kind of server.</summary>
    public const float PING_GAP = 0.5f;

    public const int FPS = 30;

    /// <summary>Seconds of held answer that a bar loses each second.</summary>
    public const float REDUCE = 0.06f;

    /// <summary>The load test runs in this process. Set once, never cleared.</summary>
    public static bool activated;

    public static Vector2 TOWN_IDLE = new(4, 30);
    public static Vector2 TOWN_MOVE = new(1, 4);
    public static Vector2 DUNGEON_PLAY = new(30, 90);
    public static float SURVIVAL_MATCHING = 30;
    public static float SURVIVAL_PLAYING = 90;

    /// <summary>The number of the next robot, for the whole process.</summary>
    public static int newUid;

    /// <summary>Real time before which no robot pings the town.</summary>
    public static float nextTownPing;

    public static float nextBattlePing;

    [Authored]
    InputField textRobotCount;

    [Authored]
    InputField textInjectionPerSec;

    [Authored]
    InputField textPort;

    [Authored]
    InputField[] textIps = [];

    /// <summary>Robots still to start.</summary>
    public int robotsCount;

    public int injectionPerSec;
    public string[] ips = [];
    public ushort port;

    /// <summary>The stand-by bar, which the bars of the states copy.</summary>
    [Authored]
    BotState standBy;

    [Authored]
    FPSChecker fpsChecker;

    [Authored]
    SceneObject objSetting;

    [Authored]
    SceneObject objWorking;

    [Authored]
    SceneObject objQuit;

    [Authored]
    Text error;

    [Authored]
    Text clientFps;

    [Authored]
    Text townFps;

    [Authored]
    Text battleFps;

    [Authored]
    Text quitMsg;

    float nextInjection;

    /// <summary>Seconds between two starts, from the rate on the panel.</summary>
    public float injectionGap;
    public bool ready;
    public bool quit;

    /// <summary>The end of the device's id, which is part of every robot's key.</summary>
    public string shortDeviceId = "";

    /// <summary>The live robots in the order they were started. Owned here.</summary>
    public readonly List<Robot> robots = [];

    public readonly Dictionary<State, BotState> states = [];

    /// <summary>Every answer of a server that the robots have timed, for measuring a run.</summary>
    public readonly AnswerTimes answerTimes = new();

    /// <summary>The times of each state, waits for other players included.</summary>
    public readonly Dictionary<State, AnswerTimes> stateTimes = [];

    public static Robots? single { get; private set; }

    /// <summary>How many robots started so far.</summary>
    public int Injected { get; private set; }

    static float Now => Clock.RealTime;

    public void ChangeState(Robot robot, State state)
    {
        if (states.TryGetValue(robot.state, out var from))
            from.Change(-1);
        if (states.TryGetValue(state, out var to))
            to.Change(+1);
        robot.state = state;
    }

    public void ReportResponse(State state, float responseTime)
    {
        if (!WaitsForOthers(state))
            answerTimes.Add(responseTime);
        stateTimes.TryAdd(state, new AnswerTimes());
        stateTimes[state].Add(responseTime);
        if (states.TryGetValue(state, out var bar))
            bar.Response(responseTime);
    }

    public string GetIP() => ips[Random.Shared.Next(ips.Length)];

    public void TownPerformence(float ping, float fps)
    {
        answerTimes.Add(ping);
        Respond(State.Idle_Tw, ping);
        Respond(State.Move_Tw, ping);
        townFps.Value = OneDecimal(fps);
    }

    public void BattlePerformence(float ping, float fps)
    {
        answerTimes.Add(ping);
        Respond(State.Play_Sv, ping);
        battleFps.Value = OneDecimal(fps);
    }

    /// <summary>Shows the message in the text's own red, opaque; it fades out over two seconds.</summary>
    public void Error(string str)
    {
        error.Value = str;
        error.Color = error.Color with { A = 1 };
        error.SceneObject.SetActive(true);
    }

    /// <summary>A match and a room's start wait for other players, not for an answer.</summary>
    static bool WaitsForOthers(State state) => state is State.Matching_Sv or State.CanStart_Sv;

    void Respond(State state, float ping)
    {
        if (states.TryGetValue(state, out var bar))
            bar.Response(ping);
    }

    static string OneDecimal(float value) => value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
