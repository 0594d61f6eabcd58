/*
 * Reports the application's sleep and wake to whichever world client is connected, town or battle.
 * The sleep flag joins the two halves: going to sleep raises it only when a report was sent, and
 * waking does nothing unless it is up, so an awake report never goes out without an earlier sleep
 * report. Sleeping in town also cancels a running matching, and waking in town clears the other
 * units before reporting.
 */
namespace Tarnvale.Client.Worlds;

// The room is told when the application goes to sleep and when it wakes.
partial class World
{
    /// <summary>The town has answered the awake report.</summary>
    public static bool canStartAfterPause;

    /// <summary>A sleep report has been sent and the awake report is due.</summary>
    bool sleep;

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused)
            _OnAppStartPause();
        else
            _OnAppEndPause();
    }

    void _OnAppStartPause()
    {
        switch (Net.worldClient)
        {
            case VTownClient town:
                Log.Info(STR.GREEN("Report Town Sleep"));
                sleep = true;
                town.OnSleepAwake_NOT(true);
                break;
            case VBattleClient battle:
                Log.Info(STR.GREEN("Report Battle Sleep"));
                sleep = true;
                battle.OnSleepAwake_NOT(true);
                break;
        }
        if (InTown && Net.worldClient is not null)
            CancelMatching();
    }

    static void CancelMatching()
    {
        if (Matching.state == Matching.State.Free)
            return;
        Net.MatchingCancel(Matching.state, PVPInfo.currentType, null);
        Matching.OnEnd();
        if (PageBattle.single)
            Show(PageBattle.single.matching, false);
    }

    void _OnAppEndPause()
    {
        if (!sleep)
            return;
        // Lowered before the switch, and the client is looked up anew: a sleep reported to a
        // battle can be answered by an awake report to the town.
        sleep = false;
        switch (Net.worldClient)
        {
            case VTownClient town:
                // Must come before the awake report, or units from before the sleep would still
                // stand when the town announces them again.
                ForgetOtherUnits();
                Log.Info("Report Town Awake");
                canStartAfterPause = false;
                town.OnSleepAwake_NOT(false);
                break;
            case VBattleClient battle:
                Log.Info("Report Battle Awake");
                battle.OnSleepAwake_NOT(false);
                break;
        }
    }

    /// <summary>The town's answer announces everybody afresh.</summary>
    void ForgetOtherUnits()
    {
        var queue = GamePlayInfo.unitsToCreate;
        // Runs backwards, so that RemoveAt shifts only entries already checked.
        for (int i = queue.Count - 1; i >= 0; i--)
        {
            if (queue[i].uid != GamePlayInfo.myUid)
                queue.RemoveAt(i);
        }
        if (loadingUnit is not null && loadingUnit.uid != GamePlayInfo.myUid)
            DiscardLoadingUnit(loadingUnit.uid);
        // ToList takes the uids before the first removal, so the loop does not walk the collection
        // it is changing.
        foreach (int uid in UnitManager.GetAll().Keys.Where(uid => uid != GamePlayInfo.myUid).ToList())
            UnitManager.Remove(uid);
    }
}
