using System.Globalization;

namespace Tarnvale.Client.Tools;

/// <summary>
/// One bot account of the load test. It signs in as a guest, keeps one or two heroes, walks and idles in the town,
/// pretends to play dungeons and lets the battle server play survival for it. Every answer it waits for is timed.
/// </summary>
public sealed partial class Robot
{
    const float ReviveSeconds = 4;

    /// <summary>Not owned.</summary>
    public readonly Robots robots;

    public readonly BotGameClient game;
    public readonly BotTownClient town;
    public readonly BotBattleClient battle;

    public readonly int uid;

    /// <summary>The robot's own unit in its battle room; -1 without one.</summary>
    public int netUid = -1;

    /// <summary>Its account key, such as R&lt;9f3c0042&gt;; with "!" appended, its nickname.</summary>
    public readonly string identifier;

    public Robots.State state = Robots.State.StandBy;
    readonly Action[] updates;

    /// <summary>The robot's own copy of its account. The game's copy is never touched.</summary>
    public VAccountInfo accInfo;

    public VUnitInfo? currUnit;
    public float wait;

    /// <summary>When the pending request left; once answered, how long the answer took. Real time, in seconds.</summary>
    public float responseTime;

    public float anglePad;
    public float anglePadSpd;
    public float reportPadTick;
    public float reportPadTCPTick;
    public float waitRevive;
    public bool acknowledge;
    public int roomUid = -1;
    public bool die;
    public bool enableSurvival;
    public bool addUnitToIamReady;
    public bool firstEnterTown;
    public bool kickSurvival;

    /// <summary>
    /// The host of every robot's connections: nothing reaches the screen, and a closed connection is not noticed, as a
    /// robot closes its own on purpose.
    /// </summary>
    public static readonly INetHost Host = new HeadlessNetHost(isLoadTest: true);

    /// <summary>Makes each robot's source of draws, from its number; a test may script them.</summary>
    public static Func<int, Random> NewDraws = _ => Random.Shared;

    readonly Random random;

    public Robot(int uid, Robots robots)
    {
        (this.uid, this.robots) = (uid, robots);
        random = NewDraws(uid);
        identifier = $"R<{robots.shortDeviceId}{uid.ToString("0000", CultureInfo.InvariantCulture)}>";
        accInfo = new VAccountInfo();
        updates = StepsByState();
        town = new BotTownClient { robot = this };
        battle = new BotBattleClient { robot = this };
        game = new BotGameClient { robot = this };
        game.SetServerIPPort(robots.GetIP(), robots.port, log: false);
        responseTime = Now;
        robots.ChangeState(this, Robots.State.Connect_Gs);
        game.Connect();
    }

    static float Now => Clock.RealTime;

    /// <summary>Drains the three connections, then runs the step of the robot's state.</summary>
    public void Update()
    {
        while (game.Dispatch()) { }
        while (town.Dispatch()) { }
        while (battle.Dispatch()) { }
        if (state != Robots.State.StandBy)
            updates[(int)state]();
    }

    /// <summary>A request that expects an answer has left.</summary>
    public void Request()
    {
        acknowledge = false;
        responseTime = Now;
    }

    /// <summary>The answer has come; its time goes to the bar of the state that waited for it.</summary>
    public void Acknowlege(EEventID eventID)
    {
        acknowledge = true;
        responseTime = Now - responseTime;
        robots.ReportResponse(state, responseTime);
    }

    /// <summary>Goes back to stand-by and shuts the game, the town and the battle connection.</summary>
    public void Quit()
    {
        robots.ChangeState(this, Robots.State.StandBy);
        game.Close();
        town.Close();
        battle.Close();
    }

    /// <summary>One of the account's heroes, drawn at random.</summary>
    public short RandomHeroId()
    {
        var heroes = accInfo.m_dictUnitInfo.Keys;
        return heroes.Count == 0 ? (short)-1 : heroes.ElementAt(random.Next(heroes.Count));
    }

    float Draw() => random.NextSingle();

    float Range(float min, float max) => min + (max - min) * Draw();

    float Range(Vector2 range) => Range(range.X, range.Y);

    void ChangeState(Robots.State next) => robots.ChangeState(this, next);

    /// <summary>Starts the timer of a state that opens a connection: its connect step acknowledges it.</summary>
    void RestartTimer()
    {
        acknowledge = false;
        responseTime = Now;
    }
}
