/*
 * Keeps the running and rewarded missions and moves them along as answers arrive. A mission enters
 * Running through AcceptACK, has its count set by UpdateACK, and leaves through RewardACK or
 * CancelACK. UpdateREQ only sends a request and leaves the count alone. The static methods work on
 * the shared instance behind MissionInfo, while AddStory and AddDaily fill the instance they are
 * called on.
 */
namespace Tarnvale.Client.Session;

partial class AccountData
{
    public Mission? vMission;

    public static Mission MissionInfo
    {
        // Reading this before a Mission was set creates an empty one, so the static methods need
        // no null check.
        get => single.vMission ??= new Mission([], []);
        set => single.vMission = value;
    }

    /// <summary>The current hero's story and daily missions, which the game server's answers move along.</summary>
    public sealed partial class Mission
    {
        /// <summary>The running missions, in the order of their acceptance.</summary>
        public readonly OrderedDictionary<short, MissionProg> dicProgress = [];
        public readonly List<short> rewarded = [];

        public Mission(Dictionary<short, VMissionInfo> dicMission, List<VMissionDailyInfo> listDaily)
        {
            // Filled through instance methods, as MissionInfo does not refer to this object yet.
            foreach (var (id, story) in dicMission)
                AddStory(id, story);
            listDaily.ForEach(AddDaily);
            // ShowGuideDir is static, so removing it first keeps it subscribed just once, however
            // many Missions are created.
            BroadCaster.OnRefreshMission -= ShowGuideDir;
            BroadCaster.OnRefreshMission += ShowGuideDir;
        }

        static OrderedDictionary<short, MissionProg> Running => MissionInfo.dicProgress;
        static List<short> RewardedIds => MissionInfo.rewarded;

        /// <summary>Replaces all that is known of daily missions, since a new day may deal the same ones again.</summary>
        public static void InitDailyMissions(List<VMissionDailyInfo> list)
        {
            // AddDaily appends without looking for duplicates, so the old rewarded ids must go
            // first.
            RewardedIds.RemoveAll(id => DictMissionDaily.Get(id) is not null);
            // ToList takes a snapshot, since Running is changed inside the loop.
            foreach (short id in Running.Keys.Where(id => !Running[id].IsStory).ToList())
                Running.Remove(id);
            list.ForEach(MissionInfo.AddDaily);
        }

        public static void AcceptACK(short id)
        {
            // TryAdd keeps the count of a mission that is already running if its acceptance comes
            // twice.
            if (!isRewarded(id) && NewProgress(id) is { } progress)
                Running.TryAdd(id, progress);
            BroadCaster.OnRefreshMission();
            BroadCaster.OnRefreshNpcShowing();
        }

        public static void CancelACK(short id)
        {
            Running.Remove(id);
            BroadCaster.OnRefreshMission();
        }

        public static void RewardACK(short id)
        {
            if (!isRewarded(id))
                RewardedIds.Add(id);
            Running.Remove(id);
            BroadCaster.OnRefreshMission();
        }

        /// <summary>Reports an action to the server if a story mission waits for it, and tells whether one did.</summary>
        public static bool UpdateREQ(DictMission.ActType actType, short target_id, int addCount)
        {
            // These two action types are matched without regard to target_id.
            bool anyTarget = actType is DictMission.ActType.StoryPVPPlay or DictMission.ActType.GoldDunClear;
            foreach (var (id, progress) in Running)
            {
                if (
                    progress is { IsStory: true, complete: false }
                    && progress.actType == actType
                    && (anyTarget || progress.target_id == target_id)
                )
                {
                    VGameClient.Obj.OnGS_MISSION_UPDATE_REQ(id, addCount);
                    // Stops at the first match in Running, so one action sends at most one
                    // request.
                    return true;
                }
            }
            return false;
        }

        public static void UpdateACK(DictMission.ActType actType, short targetID, int totCount)
        {
            var matching = Running
                .Where(entry => entry.Value.actType == actType && entry.Value.target_id == targetID)
                .ToList();
            // totCount is a total: a count of 2 answered with 3 becomes 3, not 5. It is written
            // before the greeting below, so states read there are up to date.
            foreach (var (_, progress) in matching)
                progress.count = totCount;
            if (matching.Count > 0)
            {
                BroadCaster.OnRefreshMission();
                BroadCaster.OnRefreshNpcShowing();
            }

            if (actType != DictMission.ActType.TalkNpc)
                AnnounceFirstComplete(matching);
            else if (DictNPC.Get(targetID) is { } npc)
                Meeting.OnGreeting(npc);
        }

        static void AnnounceFirstComplete(List<KeyValuePair<short, MissionProg>> missions)
        {
            // Without a match, Find returns a default pair with key 0 and a null value, which the
            // pattern rejects.
            if (missions.Find(entry => entry.Value.complete) is (var id, { } progress))
                PopupNoty.Add(progress.IsStory ? PopupNoty.Type.Mission : PopupNoty.Type.DailyMission, id, 0);
        }

        static MissionProg? NewProgress(short id)
        {
            if (DictMission.Get(id) is { } story)
                return new MissionProg(story, 0);
            // A daily mission needs both its table row and its dealt entry, which supplies the
            // goal; otherwise AcceptACK adds nothing.
            if (DictMissionDaily.Get(id) is { } daily && GetDailyMission(id) is { } dealt)
                return new MissionProg(daily, 0, dealt.m_nGoalCount);
            return null;
        }

        void AddStory(short id, VMissionInfo info)
        {
            if (DictMission.Get(id) is not { } row)
                Log.Info($"m({id}) is null!");
            else if (info.m_bRewardReceipt)
                rewarded.Add(id);
            else
                dicProgress[id] = new MissionProg(row, info.m_nCount);
        }

        /// <summary>
        /// A mission with m_bProgress unset enters neither collection, so GetState reports it as
        /// Briefing.
        /// </summary>
        void AddDaily(VMissionDailyInfo info)
        {
            short id = info.m_sMissionDailyID;
            if (DictMissionDaily.Get(id) is not { } row)
                Log.Info($"mD({id}) is null!");
            else if (info is { m_bProgress: true, m_bRewardReceipt: true })
                rewarded.Add(id);
            else if (info.m_bProgress)
                dicProgress[id] = new MissionProg(row, info.m_nProgressCount, info.m_nGoalCount);
        }
    }
}
