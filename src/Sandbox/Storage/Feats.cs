namespace Tarnvale.Sandbox;

/// <summary>An account's achievements and event missions, which count what its heroes do.</summary>
sealed class Feats
{
    public Dictionary<int, VAchieveInfo> Achievements { get; init; } = [];
    public VAchieveLvInfo Level { get; init; } = new() { m_byAchieveLv = 0 };
    public Dictionary<short, VEventMissionInfo> Events { get; init; } = [];

    /// <summary>The last day on which the account signed in, or was still in at its turn: each counts once.</summary>
    public DateOnly SignInDay { get; set; }

    /// <summary>The record of an achievement, made when it first counts something. Steps count from 1.</summary>
    public VAchieveInfo Achievement(int id) =>
        Achievements.TryGetValue(id, out var held)
            ? held
            : Achievements[id] = new VAchieveInfo
            {
                m_nAchieveID = id,
                m_byStep = 1,
                m_byRewardReceiptStep = 1,
            };

    /// <summary>The record of an event mission. Its steps count from 1, like an achievement's.</summary>
    public VEventMissionInfo Event(DictEventMission row, DateTime expires) =>
        Events.TryGetValue(row.id, out var held)
            ? held
            : Events[row.id] = new VEventMissionInfo
            {
                m_sEventID = row.id,
                m_byType = row.type,
                m_byStep = 1,
                m_byMaxStep = (byte)row.steps.Count,
                m_byRewardReceiptStep = 1,
                m_dtExpireTime = expires,
            };
}
