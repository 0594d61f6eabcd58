namespace Tarnvale.Client.Session;

// Where the story stands, and where it leads next.
partial class AccountData
{
    partial class Mission
    {
        public const short firstStoryID = 1000;

        /// <summary>The story mission from which on the dungeons are open.</summary>
        public const short dungeonEnableID = 1003;

        public static bool firstStoryStarted => !IsBriefing(firstStoryID);
        public static short firstStoryStartNpcID => DictMission.Get(firstStoryID)?.startNpc ?? -1;
        public static bool dungeonEnabled => Running.ContainsKey(dungeonEnableID) || isRewarded(dungeonEnableID);

        /// <summary>The story mission to play now, or else the one that the next level opens.</summary>
        public static DictMission? GetCurrentStory() =>
            DictMission.GetEnableMissions(currentUnitLv, RewardedIds).FirstOrDefault()
            ?? DictMission.GetEnableMissions((short)(currentUnitLv + 1), RewardedIds).FirstOrDefault();

        /// <summary>The story of the main marker: one that ended at Isolde stays until the next is accepted.</summary>
        public static DictMission? GetISOLDE()
        {
            var current = GetCurrentStory();
            if (current is null || RewardedIds.Count <= 1 || !IsBriefing(current.id))
                return current;
            return DictMission.Get(RewardedIds.Max()) is { finishNpc: DictNPC.ISOLDE } last ? last : current;
        }

        /// <summary>Until the first story is rewarded, only its finishing NPC can be greeted.</summary>
        public static bool CheckMeetingEnabled(short npcid) =>
            (firstStoryStarted && DictMission.Get(firstStoryID)?.finishNpc == npcid) || isRewarded(firstStoryID);

        /// <summary>The mission that follows by itself, or 0 when there is none that the hero may start.</summary>
        public static short GetEnableAutoNext(short id) =>
            DictMission.Get(id) is { autoNext: not 0 } row
            && DictMission.Get(row.autoNext) is { } next
            && next.CheckEnable(currentUnitLv, RewardedIds)
                ? next.id
                : (short)0;

        /// <summary>Whether the current story leads into a dungeon.</summary>
        public static bool IsMissionDungeon(short id)
        {
            var stories = RunningStories().ToList();
            if (stories.Find(row => Running[row.id].complete) is { } complete)
                return StandsInDungeon(complete.finishNpc, id);
            if (stories.Count == 0 && GetCurrentStory() is { } next)
                stories.Add(next);
            return stories.Select(row => LeadsToDungeon(row, id)).FirstOrDefault(leads => leads.HasValue) ?? false;
        }

        /// <summary>In a town, points the hero's guide arrow at the first running story that has a place.</summary>
        public static void ShowGuideDir()
        {
            if (GamePlayInfo.worldType != WorldType.Town)
                return;
            if (
                RunningStories()
                    .Select(VPathTarget.Get)
                    .FirstOrDefault(place => place.EType != EPathTargetType.eNone) is
                { } target
            )
                UnitPath.ShowGuidDirMyUnit(target);
        }

        static IEnumerable<DictMission> RunningStories() =>
            Running.Keys.Select(id => DictMission.Get(id)).OfType<DictMission>();

        /// <returns>Null for a mission that has no place of its own.</returns>
        static bool? LeadsToDungeon(DictMission story, short dungeonId) =>
            (DictMission.ActType)story.actType switch
            {
                DictMission.ActType.TalkNpc => StandsInDungeon(story.startNpc, dungeonId)
                    || StandsInDungeon(story.finishNpc, dungeonId),
                DictMission.ActType.NormalDunClear_ID
                or DictMission.ActType.EliteDunClear_ID
                or DictMission.ActType.NormalBossEnter_ID => story.targetID == dungeonId,
                _ => null,
            };

        static bool StandsInDungeon(short npcId, short dungeonId) => DictNPC.Get(npcId)?.dungeonID == dungeonId;
    }
}
