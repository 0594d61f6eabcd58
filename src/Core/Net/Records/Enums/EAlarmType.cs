/*
 * Numbers the alarm kinds as bytes from 0 for none to 14, with explicit values so that reordering
 * the names changes no number.
 */
namespace Kestrano;

/// <summary>The alarms that the server raises for an account.</summary>
public enum EAlarmType : byte
{
    eNone = 0,
    eSurvivalOpen = 1,
    ePostExist = 2,
    eFriendRequest = 3,
    eFriendGift = 4,
    ePVPRankSeasonReward = 5,
    eRurivUdereSeasonReward = 6,
    eAchieveReward = 7,
    eAttendReward = 8,
    eMissionDailyReward = 9,
    eWorldBossReward = 10,
    eLevelPackageReward = 11,
    eEventMission = 12,
    eGuildApply = 13,
    eGuildGiftReceive = 14,
}
