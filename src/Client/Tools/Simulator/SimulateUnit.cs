namespace TarvSimulator;

/// <summary>
/// The virtual character of the level simulator: what it has played and earned. It is asked what a player would
/// play next, and plays it, each play an instant step on the tables.
/// </summary>
public sealed partial class SimulateUnit
{
    public const int PLAY_SECOND_DUNGEON = 150;
    public const int PLAY_SECOND_MISSION = 20;
    public const int PLAY_SECOND_MISSION_DAILY = 200;
    public const int DAILY_MISSION_MAX = 10;
    public const int DAILY_MISSION_LEVEL = 12;

    public readonly PlayTime m_playTime = new();
    public readonly VInvetory m_vInven = new();
    public int m_playDungeon;
    public int m_missionGold;
    public int m_dungeonGold;

    /// <summary>Every run in play order, repeats included.</summary>
    public readonly List<short> m_dunClearList = [];

    public readonly List<short> m_completeMission = [];

    /// <summary>Those of the current day.</summary>
    public readonly List<short> m_completeDaily = [];

    /// <summary>A new player, who also receives the newcomers' attendance.</summary>
    public bool isNewbee = true;

    /// <summary>Set from the screen. Achievements are not simulated, so no play reads it.</summary>
    public bool getAchieve = true;

    public short unitlevel => LevelOf(exp);
    public int day => m_playTime.day;
    public int playSec => m_playTime.playSec;
    public int keyRemain => m_playTime.keyRemain;
    public int exp => m_vInven.UnitExp;
    public int gold => m_vInven.Gold;
    public int goldDungeon => m_dungeonGold;
    public int goldMission => m_missionGold;
    public int playCount => m_playDungeon;
    public List<short> completes => m_completeMission;
    public List<short> completeDailys => m_completeDaily;

    public int InvenWeapon => m_vInven.InvenWeapon;
    public int InvenArmor => m_vInven.InvenArmor;
    public int InvenAccess => m_vInven.InvenAccess;

    public string GetEquipLv(EEquipPartType part) => m_vInven.GetEquipLv(part);

    public int GetItemCount(EItemType type) => m_vInven.GetValue(type);

    /// <summary>Starts a play day: the daily missions come back and the day's attendance is paid.</summary>
    /// <returns>The common attendance, which is the one listed.</returns>
    public PlayResult.Reward NewDayStart()
    {
        m_completeDaily.Clear();
        // The table numbers days in a byte.
        byte date = (byte)day;
        if (isNewbee)
            m_vInven.Insert(new PlayResult.Reward(DictAttendance.Get((byte)EAttendType.eNew, date)));
        var common = new PlayResult.Reward(DictAttendance.Get((byte)EAttendType.eCommon, date));
        m_vInven.Insert(common);
        return common;
    }

    static short LevelOf(int experience) => DictUnitLevel.CalcExp2Lv(experience) is { } row ? row.lv : (short)1;
}
