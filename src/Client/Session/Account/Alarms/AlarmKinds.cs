/*
 * Holds the fixed facts about alarm types in one place, as lookups without changing state. One
 * table pairs a type with its server flag and is turned round once, so that a flag also leads back
 * to its type. Gates picks the option and content by switch, and a type that no arm matches gets
 * no option and eNone. Some arms are ranges over AlarmType, so they depend on the order in which
 * that enum declares its members: a member inserted between two ends joins that range unasked.
 */
namespace Tarnvale.Client.Session;

/// <summary>What belongs to each kind of alarm: the server's flag, the option and the content.</summary>
static class AlarmKinds
{
    /// <summary>
    /// A type missing here has no server flag, and TryGetServerFlag returns false for it. Shop is
    /// such a type, though Gates still gives it an option.
    /// </summary>
    static readonly Dictionary<AlarmType, EAlarmType> ServerFlags = new()
    {
        [AlarmType.SurvivalOpen] = EAlarmType.eSurvivalOpen,
        [AlarmType.Mail] = EAlarmType.ePostExist,
        [AlarmType.FriendRequest] = EAlarmType.eFriendRequest,
        [AlarmType.FriendGift] = EAlarmType.eFriendGift,
        [AlarmType.RankPVPReward] = EAlarmType.ePVPRankSeasonReward,
        [AlarmType.RurivUdereReward] = EAlarmType.eRurivUdereSeasonReward,
        [AlarmType.AchievementReward] = EAlarmType.eAchieveReward,
        [AlarmType.AttendReward] = EAlarmType.eAttendReward,
        [AlarmType.MissionDailyReward] = EAlarmType.eMissionDailyReward,
        [AlarmType.WorldBossReward] = EAlarmType.eWorldBossReward,
        [AlarmType.LevelPackageReward] = EAlarmType.eLevelPackageReward,
        [AlarmType.EventMission] = EAlarmType.eEventMission,
        [AlarmType.GuildApply] = EAlarmType.eGuildApply,
        [AlarmType.GuildGiftReceive] = EAlarmType.eGuildGiftReceive,
    };

    /// <summary>
    /// Must stay below ServerFlags, because static fields are initialised in the order they are
    /// written. Each flag may belong to only one type: ToDictionary throws on a repeated key, and
    /// the class would then fail on first use.
    /// </summary>
    static readonly Dictionary<EAlarmType, AlarmType> ByServerFlag = ServerFlags.ToDictionary(
        pair => pair.Value,
        pair => pair.Key
    );

    /// <summary>
    /// On false the out value is merely the enum's default, so callers have to look at the result
    /// before using it.
    /// </summary>
    public static bool TryGetServerFlag(AlarmType type, out EAlarmType flag) => ServerFlags.TryGetValue(type, out flag);

    public static bool TryGetByServerFlag(EAlarmType flag, out AlarmType type) =>
        ByServerFlag.TryGetValue(flag, out type);

    /// <summary>The option that can silence a badge, and the content whose level the hero needs to see it.</summary>
    public static (Option.Type? Option, EContentsType Content) Gates(AlarmType type) =>
        type switch
        {
            >= AlarmType.EquipmentCompose and <= AlarmType.SoulStonePromote => (
                Option.Type.Alarm_Upgrade,
                EContentsType.eLaboratory
            ),
            AlarmType.ActiveSkillUpgrade or AlarmType.PassiveSkillUpgrade => (
                Option.Type.Alarm_Skill,
                EContentsType.eSkill
            ),
            >= AlarmType.MissionDailyReward and <= AlarmType.MissionDailyReward_Monthly => (
                Option.Type.Alarm_Mission,
                EContentsType.eMission
            ),
            AlarmType.Shop => (Option.Type.Alarm_Shop, EContentsType.eNone),
            AlarmType.NormalPVPReward or AlarmType.RankPVPReward => (Option.Type.Alarm_PVP, EContentsType.ePVP),
            AlarmType.SurvivalOpen or AlarmType.SurvivalReward => (Option.Type.Alarm_Survival, EContentsType.eSurvival),
            AlarmType.RurivUdereReward => (Option.Type.Alarm_RurivUdere, EContentsType.eRurivUdere),
            AlarmType.AttendReward => (Option.Type.Alarm_Attend, EContentsType.eAttend),
            AlarmType.FriendRequest or AlarmType.FriendGift => (Option.Type.Alarm_Friend, EContentsType.eFriends),
            AlarmType.AchievementReward => (Option.Type.Alarm_Achievement, EContentsType.eAchievement),
            AlarmType.Mail => (Option.Type.Alarm_Mail, EContentsType.eMail),
            AlarmType.WorldBossReward => (Option.Type.Alarm_WorldBoss, EContentsType.eWorldBoss),
            _ => (null, EContentsType.eNone),
        };
}
