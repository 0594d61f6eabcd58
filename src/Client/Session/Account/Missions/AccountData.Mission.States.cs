/*
 * Derives a mission's state from the running missions, the rewarded ids and the mission tables;
 * the state itself is not stored. GetStateNpc makes the decision, and GetState asks it without
 * naming an NPC. The NPC lists, the auto-start choice and the daily mission checks build on these
 * states or read the two collections directly.
 */
namespace Tarnvale.Client.Session;

// The state of a mission, and what each NPC has to offer.
partial class AccountData
{
    partial class Mission
    {
        public static bool isRewarded(short id) => RewardedIds.Contains(id);

        public static int GetCurrentCount(short id) => Running.GetValueOrDefault(id)?.count ?? 0;

        /// <summary>
        /// An npcID of -1 is below 1, so the NPC check is skipped and a finished mission reads as
        /// Complete.
        /// </summary>
        public static EMissionState GetState(short missionID) => GetStateNpc(missionID, -1);

        /// <summary>The state as an NPC sees it: only those of the finishing NPC's group see it complete.</summary>
        public static EMissionState GetStateNpc(short missionID, short npcID)
        {
            if (!IsUnlocked(missionID))
                return EMissionState.None;
            if (isRewarded(missionID))
                return EMissionState.Rewarded;
            if (!Running.TryGetValue(missionID, out var progress))
                return EMissionState.Briefing;

            // With the goal reached and the finishing NPC in group 7, an NPC of group 7 gets
            // Complete and one of group 8 gets OnGoing.
            bool finishesHere = npcID < 1 || DictNPC.Get(npcID)?.groupid == DictNPC.Get(progress.finishNpc)?.groupid;
            return finishesHere && progress.complete ? EMissionState.Complete : EMissionState.OnGoing;
        }

        public static List<DictMission> GetNpcMissions(short npc_id, short lv)
        {
            var starting = DictMission.GetNpcStartList(npc_id, lv, RewardedIds).Where(row => IsBriefing(row.id));
            // Keeps a completed mission and one that only needs a talk, but hides one whose other
            // task is still unfinished. Union then drops a mission found in both lists.
            var finishing = DictMission
                .GetNpcFinishList(npc_id, lv, RewardedIds)
                .Where(row => !IsBriefing(row.id) && !IsAwayOnErrand(row.id, row.actType));
            return [.. starting.Union(finishing)];
        }

        public static List<DictMissionDaily> GetNpcDailyMissions(short npc_id)
        {
            if (currentUnitLv < DAILY_MISSION_LIMIT_LEVEL)
                return [];
            // OfType drops the nulls of dealt ids that have no table row.
            var rows = GetDailyMissionList()
                .Select(mission => DictMissionDaily.Get(mission.m_sMissionDailyID))
                .OfType<DictMissionDaily>();
            return
            [
                .. rows.Where(row =>
                        row.startNpc == npc_id && !isRewarded(row.id) && !IsAwayOnErrand(row.id, row.actType)
                    )
                    .Distinct(),
            ];
        }

        /// <summary>The mission whose talk starts as soon as this NPC is greeted, or 0.</summary>
        public static short GetAutoStartMissionID(short npcID) =>
            firstStoryStarted
                ? Running.FirstOrDefault(entry => entry.Value.complete && entry.Value.finishNpc == npcID).Key
                : firstStoryID;

        /// <summary>
        /// Only lists ids and changes nothing. RewardACK takes a mission out of Running, so those
        /// found here still await their reward.
        /// </summary>
        public static List<short> CompleteDailyMission() =>
            [.. Running.Where(entry => entry.Value is { IsStory: false, complete: true }).Select(entry => entry.Key)];

        /// <summary>
        /// Looks only at the first running daily mission of the type; when there is none, null
        /// fails the pattern and the answer is false.
        /// </summary>
        public static bool CheckExistAndNotComlete(DictMission.ActType type) =>
            Running.Values.FirstOrDefault(progress => !progress.IsStory && progress.actType == type)
                is { complete: false };

        /// <summary>Whether daily missions are left to do, or none have been dealt yet.</summary>
        public static bool ExistDailyMission() =>
            GetDailyMissionList().Count == 0
            || GetDailyMissionList().Exists(mission => !isRewarded(mission.m_sMissionDailyID));

        /// <summary>
        /// A story opens once its predecessor is rewarded, or at once if previd is 0 or less. An id
        /// in neither table stays locked.
        /// </summary>
        static bool IsUnlocked(short id) =>
            DictMission.Get(id) is { } story
                ? story.previd <= 0 || isRewarded(story.previd)
                : DictMissionDaily.Get(id) is not null;

        static bool IsBriefing(short id) => GetState(id) == EMissionState.Briefing;

        /// <summary>Whether a mission is running and needs more than a talk.</summary>
        static bool IsAwayOnErrand(short id, int actType) =>
            GetState(id) == EMissionState.OnGoing && actType != (int)DictMission.ActType.TalkNpc;
    }
}
