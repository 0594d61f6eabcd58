/*
 * Runs the daily mission page from the account's mission list and completion counts. Refresh takes
 * both anew and restarts two routines, one building the list and one the gauge of the current tab.
 * Between refreshes, RefreshState and RefreshAccureReward change single missions or counts in
 * place, updating the stored data as well as what is shown. Changing the tab rebuilds the gauge
 * only, as the list is the same for every period.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The hero's daily missions, and the gauge of missions completed in a day, week or month with its steps.</summary>
public sealed partial class PageDailyMission : Page
{
    public enum EMissionTab
    {
        eDaily = 1,
        eWeekly = 2,
        eMonth = 3,
    }

    /// <summary>A period's tab: its label and the mark that shows while it is chosen.</summary>
    public sealed class TabInfo
    {
        [Authored]
        public Text txtTab;

        [Authored]
        public SceneObject imgOn;
    }

    /// <summary>
    /// Twenty missions take about a second to appear.
    /// </summary>
    const float EltGap = 0.05f;
    const float StepGap = 0.25f;
    const float GaugeSpeed = 1.25f;

    [Authored]
    Text txtAccurePt;

    [Authored]
    DailyMissionElt objElt;

    [Authored]
    UIRect rtContent;

    [Authored]
    UIRect imgGaugeFrame;

    [Authored]
    UIRect imgGauge;

    [Authored]
    MissionAccureRewardElt objReward;

    [Authored]
    UIRect rtRewardContent;

    /// <summary>
    /// Held in the order daily, weekly, month, because a period's number less 1 is its index here.
    /// </summary>
    [Authored]
    List<TabInfo> tabs = [];

    EMissionTab eCurTab = EMissionTab.eDaily;
    readonly List<DailyMissionElt> listElt = [];
    readonly List<SceneObject> listTrRewardElt = [];
    readonly List<MissionAccureRewardElt> listAccureElt = [];
    List<VMissionDailyInfo> listMissionDaily = [];
    VMissionDailyCountInfo vMissionDailyCount = new();
    /// <summary>
    /// Each is null while its routine is not running, and must be stopped before a new one replaces
    /// it.
    /// </summary>
    Routine? listBuild;
    Routine? stepBuild;
    Routine? gauge;

    public void Refresh()
    {
        TakeAccount();
        if (listBuild is not null)
            StopRoutine(listBuild);
        listBuild = StartRoutine(BuildList());
        RestartSteps();
    }

    /// <summary>
    /// The record changes along with the element, so an element the running build has yet to make
    /// starts in the new state. The mission keeps its place in the list until the next Refresh
    /// sorts again.
    /// </summary>
    public void RefreshState(short sMissionID, EDailyMissionState eState)
    {
        if (listMissionDaily.Find(mission => mission.m_sMissionDailyID == sMissionID) is { } record)
            record.m_byState = (byte)eState;
        if (listElt.Find(element => element.GetID() == sMissionID) is { } shown)
        {
            shown.RefreshState(eState);
            shown.Shine();
        }
    }

    public void RefreshAccureReward(byte type, short sRewardCount)
    {
        switch ((EMissionTab)type)
        {
            case EMissionTab.eDaily:
                vMissionDailyCount.m_sDailyRewardReceiveCount = sRewardCount;
                break;
            case EMissionTab.eWeekly:
                vMissionDailyCount.m_sWeekRewardReceiveCount = sRewardCount;
                break;
            case EMissionTab.eMonth:
                vMissionDailyCount.m_sMonthRewardReceiveCount = sRewardCount;
                break;
            default:
                // An unknown period is dropped here, before Counts, which would answer it with the
                // daily numbers.
                return;
        }
        var (points, received) = Counts((EMissionTab)type);
        // Steps exist for the tab on show, so for another period the stored count alone changes
        // and is read when that tab is built.
        foreach (var step in listAccureElt.Where(step => step.type == type))
            step.RefreshPoint(points, received);
    }

    /// <summary>The tabs count from 0, the periods from 1.</summary>
    public void OnSelectTab(int index) => OnChangeTab(index + 1);

    public void OnChangeTab(int tab)
    {
        // Choosing the current tab again must not replay the gauge.
        if ((EMissionTab)tab == eCurTab)
            return;
        // The mark is cleared before eCurTab changes, while it still points to the old tab.
        // OnSelectTab(2) arrives here as 3, the month, whose entry is tabs[2].
        tabs[(int)eCurTab - 1].imgOn.SetActive(false);
        eCurTab = (EMissionTab)tab;
        tabs[(int)eCurTab - 1].imgOn.SetActive(true);
        RestartSteps();
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eMission;
        base.OnCreated();
        // These two are the patterns for the copies and stay hidden; each copy is switched on
        // after it is made.
        objElt.SceneObject.SetActive(false);
        objReward.SceneObject.SetActive(false);
        TakeAccount();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Refresh();
    }

    /// <summary>Takes the account's list and counts, derives each mission's state and sorts them.</summary>
    void TakeAccount()
    {
        listMissionDaily = AccountData.GetDailyMissionList();
        vMissionDailyCount = AccountData.GetDailyMissionCountInfo();
        bool waiting = false;
        foreach (var mission in listMissionDaily)
        {
            var state = StateOf(mission);
            // The state is derived here over whatever the record held, and has to be set before
            // the sort below, which compares it first.
            mission.m_byState = (byte)state;
            if (state != EDailyMissionState.eRewardable)
                continue;
            AccountData.SetDailyMissionComplete(mission.m_sMissionDailyID);
            waiting = true;
        }
        // Set on every pass, so the alarm also goes out once no reward waits.
        AccountData.SetAlarm(AlarmType.MissionDailyReward, waiting);
        listMissionDaily.Sort(DailyMissionOrder.Instance);
    }

    /// <summary>
    /// The order of the tests matters: a mission not accepted is acceptable whatever its counts,
    /// and a paid one is complete before its counts are looked at. In between, 3 of 5 is in
    /// progress and 5 of 5 rewardable, as is a goal of 0.
    /// </summary>
    public static EDailyMissionState StateOf(VMissionDailyInfo mission) =>
        !mission.m_bProgress ? EDailyMissionState.eAcceptable
        : mission.m_bRewardReceipt ? EDailyMissionState.eComplete
        : mission.m_nProgressCount < mission.m_nGoalCount ? EDailyMissionState.eProgress
        : EDailyMissionState.eRewardable;

    IEnumerator BuildList()
    {
        foreach (var element in listElt)
            Destroy(element.SceneObject);
        listElt.Clear();
        // A copy is walked because the routine pauses between elements, and a change to the list
        // in a pause would break the loop.
        foreach (var record in listMissionDaily.ToList())
        {
            var element = Instantiate(objElt, rtContent);
            element.Transform.InitTransform();
            element.SceneObject.SetActive(true);
            element.Name = $"Mission{record.m_sMissionDailyID}";
            element.SetInfo(record);
            listElt.Add(element);
            yield return Wait.Seconds(EltGap);
        }
        listBuild = null;
    }

    (short Points, short Received) Counts(EMissionTab tab) =>
        tab switch
        {
            EMissionTab.eWeekly => (
                vMissionDailyCount.m_sWeekProgressCount,
                vMissionDailyCount.m_sWeekRewardReceiveCount
            ),
            EMissionTab.eMonth => (
                vMissionDailyCount.m_sMonthProgressCount,
                vMissionDailyCount.m_sMonthRewardReceiveCount
            ),
            _ => (vMissionDailyCount.m_sDailyProgressCount, vMissionDailyCount.m_sDailyRewardReceiveCount),
        };
}
