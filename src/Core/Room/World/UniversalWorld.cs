using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>
/// One authoritative room. It has no driver of its own: a host feeds it input, calls <see cref="Update"/> once per
/// frame and delivers its outputs, all from one thread.
/// </summary>
public abstract partial class UniversalWorld : UniversalCore
{
    public const float PVP_HP_RATE = 4;
    public const float PREFER_FPS = 60;

    /// <summary>The heroes' start points, as ground offsets from a boss.</summary>
    public static readonly Vector2[] HERO_POSES_FROM_BOSS = [new(0, 4), new(-1.5f, 4.4f), new(1.5f, 4.7f)];

    /// <summary>The places of further bosses, as ground offsets from the first.</summary>
    public static readonly Vector2[] EXTRA_BOSS_POSES = [new(-2, -1.5f), new(3, -3)];

    public readonly FightType fightType;
    public readonly UniversalContents contents;

    /// <summary>The row whose stats the monsters of a raid take; -1 elsewhere.</summary>
    public readonly short bossID;
    public readonly UniversalBuffMgr buffMgr;

    /// <summary>Every random decision of the room draws from here.</summary>
    public readonly Random ran;

    public SkipCheck skipCheck;

    /// <summary>What the units' stat sheets see of the play. Without it, guild skills add nothing.</summary>
    public IPlayView? playView;

    /// <summary>While set, AI units do not think.</summary>
    public bool stopAi;

    /// <summary>The factor on the maximum HP of units created from now on.</summary>
    public float allUnitMaxHpRate;

    /// <summary>The moving average of the seconds that a tick takes to run.</summary>
    public float averageUpdateDelta;

    /// <summary>The moving average of the seconds between ticks.</summary>
    public float averageDelta = 1 / PREFER_FPS;

    private readonly List<(int Uid, float TimeSend)> pings = [];

    /// <param name="fieldName">The road field to play on; a survival room has the cube arena instead.</param>
    /// <param name="clock">The system's clock unless given.</param>
    /// <param name="random">With a seeded source and a manual clock, the same inputs give the same outputs.</param>
    protected UniversalWorld(
        string fieldName,
        FightType fightType,
        SkipCheck skipCheck,
        UniversalContents contents,
        short bossID,
        TimeProvider? clock = null,
        Random? random = null
    )
    {
        room = this;
        time = new Time(clock);
        ran = random ?? new Random();
        time.Refresh();

        this.fightType = fightType;
        this.skipCheck = skipCheck;
        this.contents = contents;
        this.bossID = bossID;
        bool survival = contents == UniversalContents.Survival;
        stopAi = !survival;
        allUnitMaxHpRate =
            survival || contents is UniversalContents.PvP or UniversalContents.GuildWar ? PVP_HP_RATE : 1;

        field = survival ? new UniversalFieldCube(this) : new UniversalField(fieldName);
        units = new UniversalUnitMgr(this, distanceManaging: survival);
        effMgr = new UniversalEffMgr(this);
        buffMgr = new UniversalBuffMgr(GetTimeSinceLevelLoad);
    }

    public bool freeFight => fightType != FightType.vsTeam;

    public bool IsPeaceful => fightType == FightType.Peaceful;

    public float recentFps => 1 / averageDelta;

    public double GetTimeSinceLevelLoad() => time.timeSinceLevelLoad;

    public int GetRandomRange(int min, int max) => ran.Next(min, max);

    public float GetRandomRange(float min, float max) => (float)(min + ((double)max - min) * ran.NextDouble());

    public float GetRandom01() => (float)ran.NextDouble();

    /// <summary>One tick of the room.</summary>
    public void Update()
    {
        double started = time.realtimeSinceStartup;
        time.Refresh();

        (field as UniversalFieldCube)?.Update();
        effMgr.Update();
        buffMgr.Update();
        SeparateSolidUnits();
        units.Update();
        units.Watching();
        _UpdateChat();
        AnswerPings();

        averageDelta = MathF.Max(0.001f, averageDelta + (time.deltaTime - averageDelta) * 0.02f);
        averageUpdateDelta += ((float)(time.realtimeSinceStartup - started) - averageUpdateDelta) * 0.1f;
    }

    private void AnswerPings()
    {
        for (int i = 0; i < pings.Count; i++)
            OnPingRequested(pings[i].Uid, pings[i].TimeSend);
        pings.Clear();
    }
}
