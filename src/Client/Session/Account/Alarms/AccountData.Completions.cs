/*
 * Keeps the ids of reached goals whose reward is still uncollected, one set per kind on the shared
 * `single` object, and has the matching alarm judged again when a set changes. Setting adds an id;
 * removing clears the server's flag, drops the id and then asks for the new verdict. The _Exist
 * methods give that verdict: a reward waits if the set has ids or the flag is up.
 */
namespace Tarnvale.Client.Session;

// Goals that are reached and whose reward is waiting.
partial class AccountData
{
    public readonly HashSet<short> listDailyMissionComplete = [];
    public readonly HashSet<int> listAchieveComplete = [];
    public readonly HashSet<short> listEventMissionComplete = [];

    public static void SetDailyMissionComplete(short id)
    {
        if (single.listDailyMissionComplete.Add(id))
            CheckAlarm(AlarmType.MissionDailyReward);
    }

    public static void RemoveDailyMissionComplete(short id)
    {
        // Both sources must be cleared before the check: _ExistDailyMissionComplete is true on
        // either, so a flag left up would outlive the last id.
        SetAccountAlarm(EAlarmType.eMissionDailyReward, false);
        single.listDailyMissionComplete.Remove(id);
        CheckAlarm(AlarmType.MissionDailyReward);
    }

    /// <summary>
    /// With check false the id is stored without a new verdict, so a caller adding several can ask
    /// once at the end. A repeated id never triggers one, as Add returns false.
    /// </summary>
    public static void SetAchieveComplete(int id, bool check)
    {
        if (single.listAchieveComplete.Add(id) && check)
            CheckAlarm(AlarmType.AchievementReward);
    }

    public static void RemoveAchieveComplete(int id)
    {
        single.listAchieveComplete.Remove(id);
        RemoveAchieveLvComplete();
    }

    public static void RemoveAchieveLvComplete()
    {
        SetAccountAlarm(EAlarmType.eAchieveReward, false);
        CheckAlarm(AlarmType.AchievementReward);
    }

    public static void SetEventMissionComplete(short id, bool check)
    {
        if (single.listEventMissionComplete.Add(id) && check)
            _CheckEventMissionComplete();
    }

    public static void RemoveEventMissionComplete(short id)
    {
        SetAccountAlarm(EAlarmType.eEventMission, false);
        single.listEventMissionComplete.Remove(id);
        _CheckEventMissionComplete();
    }

    // Unlike the other two kinds, this one's plain re-evaluation reads only the server's flag.
    static void _CheckEventMissionComplete() => SetAlarm(AlarmType.EventMission, _ExistEventMissionComplete());

    static bool _ExistDailyMissionComplete() =>
        single.listDailyMissionComplete.Count > 0 || GetAccountAlarm(EAlarmType.eMissionDailyReward);

    static bool _ExistAchieveComplete() =>
        single.listAchieveComplete.Count > 0 || GetAccountAlarm(EAlarmType.eAchieveReward);

    static bool _ExistEventMissionComplete() =>
        single.listEventMissionComplete.Count > 0 || GetAccountAlarm(EAlarmType.eEventMission);
}
