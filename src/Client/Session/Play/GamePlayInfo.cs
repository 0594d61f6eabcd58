namespace Tarnvale.Client.Session;

/// <summary>
/// Describes the world that the play scene loads next and, once it is loaded, the play that runs in it.
/// A <c>SetupFor</c> method fills it in before the scene changes. Main thread only.
/// </summary>
public static partial class GamePlayInfo
{
    /// <summary>The database index that every request to enter a room carries.</summary>
    public const short dbIdx = 1;

    public static GamePlay PlayInfo = new();
    public static FieldPath PlayField = new();
    public static GameType PlayType = new(WorldType.None);

    // Building the first PlayType forgets the last content, so it must happen before any set-up, not during one.
    static GamePlayInfo() { }

    public static GameOptions Options = new();
    public static FightType fightType = FightType.Peaceful;

    /// <summary>What every unit multiplies its hit points by.</summary>
    public static float hpRate = 1;

    /// <summary>The player's own unit in the current world, or -1.</summary>
    public static int myUid = -1;
    public static bool myTeam = true;

    // Where the player left town, for the way back.
    public static short lastTown;
    public static short lastGate;

    public static RaidDiff raidDiff;
    public static int cntCubicRevive;
    public static int rouletteTicketCnt;

    public static readonly Dictionary<int, int> raidUidBySlot = [];
    public static readonly Dictionary<long, string> raidSpeakByAccountUid = [];
    public static readonly LogUnitToCreate unitsToCreate = new();
    public static Dictionary<short, VTownListInfo> dictTownChannel = [];

    public static WorldType worldType => PlayType.worldType;
    public static EDunType curDunType => PlayType.dunType;
    public static ETowerType towerType => PlayType.towerType;
    public static string fieldName => PlayField.fieldname;
    public static PlayPath Path => PlayField.Path;
    public static WorldConnect connect => PlayInfo.connect;
    public static short selectedDunID => PlayInfo.dungeonID;
    public static int netRoomUID => PlayInfo.netRoomUID;
    public static short selectSGStage => PlayInfo.towerStage;
    public static DictBoss? bossInfo => PlayInfo.dictBoss;
    public static bool directReturnTown => PlayInfo.isGiveUp;
    public static bool freeFight => fightType != FightType.vsTeam;
    public static bool rurivUderePVP => worldType == WorldType.RurivUdere && towerType == ETowerType.ePVP;
    public static bool isPVPPractice =>
        World.single && worldType == WorldType.PVP && PVPInfo.currentType == EPVPType.ePractice;

    public static bool isUserEvent
    {
        get => PlayInfo.isUserEvent;
        set => PlayInfo.isUserEvent = value;
    }

    public static bool riftMission
    {
        get => PlayInfo.riftMission;
        set => PlayInfo.riftMission = value;
    }

    public static bool rescueMission
    {
        get => PlayInfo.rescueMission;
        set => PlayInfo.rescueMission = value;
    }

    /// <summary>Always true, after telling the player that the feature is not offered.</summary>
    public static bool UnSupported
    {
        get
        {
            SystemMsg.Add(STR.Get("TEXT_NOT_SERVICE"));
            return true;
        }
    }

    /// <summary>Forgets the content and the field. The type, the options and the rest stay.</summary>
    public static void Reset()
    {
        PlayInfo = new GamePlay();
        PlayField = new FieldPath();
    }

    public static void RemoveFirstPath()
    {
        if (Path)
            Path.RemoveFirst();
    }

    public static void GiveupDungeon() => PlayInfo.isGiveUp = true;

    /// <summary>The content whose stat rules apply.</summary>
    public static UniversalContents GetCurUniversalContents() =>
        (worldType, curDunType) switch
        {
            (WorldType.Dungeon, EDunType.eWorldBoss) => UniversalContents.WorldBoss,
            (WorldType.Dungeon, EDunType.eRaid) => UniversalContents.Raid,
            (WorldType.PVP, _) => UniversalContents.PvP,
            (WorldType.RurivUdere, _) => UniversalContents.RurivUdere,
            _ => UniversalContents.Town,
        };
}
