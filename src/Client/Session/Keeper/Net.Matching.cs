/*
 * Cancels a search for a match, or moves the player into the room that was found. The Enter
 * methods differ only in how they set up GamePlayInfo; each passes that step to EnterMatch, which
 * runs it in a routine on the keeper once no scene change is under way. The address stored by
 * SetIP is used later, when ConnectWorldClient opens the battle connection.
 */
namespace Tarnvale.Client.Session;

// Cancelling the search for a match, and moving into the room of one that was found.
partial class Net
{
    /// <summary>Run by the answer to a cancel. Every cancel replaces it.</summary>
    public static Action? onCancelAck;

    public static void MatchingCancel(Matching.State state, Action? onCancelled) =>
        MatchingCancel(state, PVPInfo.currentType, onCancelled);

    public static void MatchingCancel(Matching.State state, EPVPType pvpType, Action? onCancelled)
    {
        // Stored before the request goes out, so the answer finds the callback of this cancel.
        onCancelAck = onCancelled;
        Log.Info(STR.GREEN($"Matching({state}) Cancel"));
        if (state == Matching.State.PvP)
            VGameClient.Obj.OnGS_PVP_MATCH_CANCEL_REQ((byte)pvpType);
        else if (state == Matching.State.Raid)
            VGameClient.Obj.OnGS_RAID_MATCH_CANCEL_REQ();
        else if (state == Matching.State.Surviver)
            VGameClient.Obj.OnGS_SURVIVAL_MATCH_CANCEL_REQ();
    }

    public static void Enter_PVP(EPVPType type, string host, ushort port, int roomUid)
    {
        Analytics.Report(Milestone.First_PVPMatch);
        EnterMatch(host, port, () => GamePlayInfo.SetupForPVP(roomUid, type));
    }

    public static void Enter_Raid(string host, ushort port, int roomUid, Dictionary<long, string> speechByAccount)
    {
        if (PageRaidBoss.dictBoss is { } boss)
        {
            // The boss is captured now, so a different choice on the page during the wait does not
            // change the raid being entered.
            EnterMatch(host, port, () => SetupRaid(roomUid, boss, speechByAccount));
            return;
        }
        Log.Error("A raid was matched, but no boss had been chosen");
        // Without a boss there is no world to set up, so the matching is ended and the current
        // scene stays.
        Matching.OnEnd();
    }

    public static void Enter_Survival(string host, ushort port, int roomUid) =>
        EnterMatch(host, port, () => GamePlayInfo.SetupForSurvival(roomUid));

    static void EnterMatch(string host, ushort port, Action setUpWorld)
    {
        if (single)
            single.StartRoutine(EnterAfterSceneChange(host, port, setUpWorld));
    }

    static IEnumerator EnterAfterSceneChange(string host, ushort port, Action setUpWorld)
    {
        // Waits for a running scene change to finish, since the steps below start another.
        // StopAllRoutines after a lost connection ends this wait too.
        while (SceneChanger.single)
            yield return null;
        Matching.OnEnd();
        // Also marks the address as unused, which _ConnectWorldClient checks and clears. The world
        // must be set up before LeaveForNextWorld loads it.
        SetIP(host, port);
        setUpWorld();
        LeaveForNextWorld();
    }

    static void SetupRaid(int roomUid, DictBoss boss, Dictionary<long, string> speechByAccount)
    {
        if (Page.Obj<PageRaidBoss>())
            PageRaidBoss.OnChangeJoinedCnt(RaidParty.Size);
        GamePlayInfo.SetupForRaid(roomUid, boss);
        // Emptied first, or speeches of accounts from an earlier raid would remain beside the new
        // ones.
        GamePlayInfo.raidSpeakByAccountUid.Clear();
        foreach (var (account, speech) in speechByAccount)
            GamePlayInfo.raidSpeakByAccountUid[account] = speech;
    }
}
