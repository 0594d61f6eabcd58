/*
 * Starts, finishes and sweeps the normal, elite, weekly and gold dungeons, and buys their tickets.
 * A start answer is checked with IsKnownDungeon before anything else happens. Normal and elite
 * runs enter the zone at once, while weekly and gold runs first spend their tickets and enter
 * through EnterAfterMatching. A finish answer stores the items and the record, then shows the
 * result or returns to town. Flags in GamePlayInfo, such as rescueMission, carry choices made at
 * the start over to the finish.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The dungeons. The client plays them alone, and the finish request is the only report of a run.
partial class VGameClient
{
    const short FirstDungeonId = 1;

    public void OnGS_NORMAL_DUN_START_REQ(short sDunID) => Send(eGS_NORMAL_DUN_START_REQ, Body().Put(sDunID));

    /// <summary>
    /// The last two values follow the fields shared with the elite report. The event item count is
    /// sent as one byte, so it has to lie between 0 and 255.
    /// </summary>
    public void OnGS_NORMAL_DUN_FINISH_REQ(
        short sDunID,
        byte byStar,
        bool bSuccess,
        int nClearSec,
        Dictionary<short, float> dictMagicEff,
        bool bSnatcherDie,
        int eventItemCnt
    ) =>
        Send(
            eGS_NORMAL_DUN_FINISH_REQ,
            RunReport(sDunID, byStar, bSuccess, nClearSec, dictMagicEff).Put(bSnatcherDie).Put((byte)eventItemCnt)
        );

    /// <summary>
    /// A sweep names only the dungeon and the effects, since no run is played that could have stars
    /// or a time.
    /// </summary>
    public void OnGS_NORMAL_DUN_SWEEP_REQ(short sDunID, Dictionary<short, float> dictMagicEff) =>
        Send(eGS_NORMAL_DUN_SWEEP_REQ, Body().Put(sDunID).Put(dictMagicEff));

    public void OnGS_ELITE_DUN_START_REQ(short sDunID) => Send(eGS_ELITE_DUN_START_REQ, Body().Put(sDunID));

    public void OnGS_ELITE_DUN_FINISH_REQ(
        short sDunID,
        byte byStar,
        bool bSuccess,
        int nClearSec,
        Dictionary<short, float> dictMagicEff,
        int eventItemCnt
    ) =>
        Send(
            eGS_ELITE_DUN_FINISH_REQ,
            RunReport(sDunID, byStar, bSuccess, nClearSec, dictMagicEff).Put((byte)eventItemCnt)
        );

    public void OnGS_ELITE_DUN_SWEEP_REQ(short sDunID, Dictionary<short, float> dictMagicEff) =>
        Send(eGS_ELITE_DUN_SWEEP_REQ, Body().Put(sDunID).Put(dictMagicEff));

    public void OnGS_WEEKLY_DUN_START_REQ(short sDunID) => Send(eGS_WEEKLY_DUN_START_REQ, Body().Put(sDunID));

    /// <summary>
    /// The weekly and gold reports carry no success flag, and their finish handlers treat the
    /// answer as a win.
    /// </summary>
    public void OnGS_WEEKLY_DUN_FINISH_REQ(short sDunID, byte byStar) =>
        Send(eGS_WEEKLY_DUN_FINISH_REQ, Body().Put(sDunID).Put(byStar));

    public void OnGS_WEEKLY_TICKET_BUY_REQ() => Send(eGS_WEEKLY_TICKET_BUY_REQ);

    public void OnGS_GOLD_DUN_START_REQ(short sDunID) => Send(eGS_GOLD_DUN_START_REQ, Body().Put(sDunID));

    public void OnGS_GOLD_DUN_FINISH_REQ(short sDunID, byte byStar, int nBaseGold, int nGluttonGold) =>
        Send(eGS_GOLD_DUN_FINISH_REQ, Body().Put(sDunID).Put(byStar).Put(nBaseGold).Put(nGluttonGold));

    public void OnGS_GOLD_TICKET_BUY_REQ() => Send(eGS_GOLD_TICKET_BUY_REQ);

    void HandleDungeons()
    {
        Handle(eGS_NORMAL_DUN_START_ACK, OnGS_NORMAL_DUN_START_ACK);
        Handle(eGS_NORMAL_DUN_FINISH_ACK, OnGS_NORMAL_DUN_FINISH_ACK);
        Handle(eGS_NORMAL_DUN_SWEEP_ACK, OnGS_NORMAL_DUN_SWEEP_ACK);
        Handle(eGS_ELITE_DUN_START_ACK, OnGS_ELITE_DUN_START_ACK);
        Handle(eGS_ELITE_DUN_FINISH_ACK, OnGS_ELITE_DUN_FINISH_ACK);
        Handle(eGS_ELITE_DUN_SWEEP_ACK, OnGS_ELITE_DUN_SWEEP_ACK);
        Handle(eGS_WEEKLY_DUN_START_ACK, OnGS_WEEKLY_DUN_START_ACK);
        Handle(eGS_WEEKLY_DUN_FINISH_ACK, OnGS_WEEKLY_DUN_FINISH_ACK);
        Handle(eGS_WEEKLY_TICKET_BUY_ACK, OnGS_WEEKLY_TICKET_BUY_ACK);
        Handle(eGS_GOLD_DUN_START_ACK, OnGS_GOLD_DUN_START_ACK);
        Handle(eGS_GOLD_DUN_FINISH_ACK, OnGS_GOLD_DUN_FINISH_ACK);
        Handle(eGS_GOLD_TICKET_BUY_ACK, OnGS_GOLD_TICKET_BUY_ACK);
    }

    static void OnGS_NORMAL_DUN_START_ACK(VEventBuff body)
    {
        body.Get(out short dungeonId).Get(out byte rouletteTickets).Get(out bool isUserEvent);
        if (!IsKnownDungeon(dungeonId))
            return;
        // The ticket count is passed twice, once as a flag: 0 tickets gives false and 0, while 3
        // gives true and 3.
        GamePlayInfo.EnterZone(dungeonId, rouletteTickets != 0, rouletteTickets);
        GamePlayInfo.isUserEvent = isUserEvent;
    }

    static void OnGS_NORMAL_DUN_FINISH_ACK(VEventBuff body)
    {
        var run = body.Get<VDunInfo>();
        var items = body.Get<VItemList>();
        body.Get(out int ticketSeconds).Get(out bool success);
        AccountData.Insert(items);
        AccountData.SetTicketNormalRemainTime(ticketSeconds, false);
        // A failed run still keeps its items and its ticket time, but leaves no record and no
        // mission progress.
        if (success)
            RecordNormalClear(run);
        // A player who chose to go straight back to town sees no result page, whether the run was
        // won or lost.
        if (GamePlayInfo.directReturnTown)
            GamePlayInfo.ReturnTown();
        else
            ShowResult(items, success, run.m_byStar);
        // Comes after both branches, so a repeated run collects its items even when the result
        // page is skipped.
        StackForRepeat(items);
    }

    static void OnGS_NORMAL_DUN_SWEEP_ACK(VEventBuff body)
    {
        var items = body.Get<VItemList>();
        body.Get(out int ticketSeconds);
        AccountData.Insert(items);
        AccountData.SetTicketNormalRemainTime(ticketSeconds, false);
        Page.Obj<PagePad>()?.RefreshMoney();
        ShowReward(items, RewardTitle.Swept);
    }

    static void OnGS_ELITE_DUN_START_ACK(VEventBuff body)
    {
        body.Get(out short dungeonId).Get(out bool isUserEvent);
        if (!IsKnownDungeon(dungeonId))
            return;
        GamePlayInfo.EnterZone(dungeonId);
        GamePlayInfo.isUserEvent = isUserEvent;
        // Only the rift stage has the choice between a rift and a rescue mission; other elite
        // dungeons leave both flags alone.
        if (dungeonId == Rift.Stage)
            ChooseRiftMission();
    }

    /// <summary>
    /// Not static, because a successful rescue sends another request through this client. A win
    /// goes to TakeEliteClear, which stores the items and shows the result even if a direct return
    /// to town was chosen. That choice counts only after a loss.
    /// </summary>
    void OnGS_ELITE_DUN_FINISH_ACK(VEventBuff body)
    {
        var run = body.Get<VDunInfo>();
        var items = body.Get<VItemList>();
        body.Get(out bool success);
        PageMgr.Remove<PageMsgBox>();
        if (success)
            TakeEliteClear(run, items);
        else if (GamePlayInfo.directReturnTown)
            GamePlayInfo.ReturnTown();
        else
            ShowResult(items, won: false, run.m_byStar);
        StackForRepeat(items);
    }

    static void OnGS_ELITE_DUN_SWEEP_ACK(VEventBuff body)
    {
        // The dungeon id comes ahead of the items and has to be read to reach them, though it is
        // not used.
        body.Get(out short _);
        ShowReward(TakeItems(body), RewardTitle.Swept);
    }

    static void OnGS_WEEKLY_DUN_START_ACK(VEventBuff body)
    {
        body.Get(out short dungeonId);
        if (!IsKnownDungeon(dungeonId))
            return;
        // The dungeon check above has to come first, because SpendEntryTickets relies on the table
        // row being there.
        SpendEntryTickets(EItemType.TicketWeekly, dungeonId);
        BroadCaster.OnRefreshWeeklyTicket();
        // The dungeon id is captured in the callback, so entry uses the accepted dungeon even if
        // it happens later.
        EnterAfterMatching(() => EnterWeeklyDungeon(dungeonId));
    }

    static void OnGS_WEEKLY_DUN_FINISH_ACK(VEventBuff body)
    {
        var run = body.Get<VDunWeeklyInfo>();
        var items = TakeItems(body);
        // The record is filed under the day from the drop table. Without a row for this dungeon
        // and day, the day in the answer is used.
        byte day = DictWeeklyDungeonDrop.Get(run.m_sDunID, run.m_byWeeklyDay)?.day ?? run.m_byWeeklyDay;
        AccountData.SetFinishedWeeklyDun(day, run);
        ShowResult(items, won: true, run.m_byStar);
    }

    static void OnGS_WEEKLY_TICKET_BUY_ACK(VEventBuff body)
    {
        TakeTicket(body, AccountData.PurchaseWeeklyTicket);
        BroadCaster.OnRefreshWeeklyTicket();
    }

    static void OnGS_GOLD_DUN_START_ACK(VEventBuff body)
    {
        body.Get(out short dungeonId);
        if (!IsKnownDungeon(dungeonId))
            return;
        // Read before the tickets are spent. With one ticket held and one required the count is 0
        // afterwards, and the glutton would be missing from a run that was paid for.
        bool snatcher = AccountData.GetItemCount(EItemType.TicketGold) > 0;
        SpendEntryTickets(EItemType.TicketGold, dungeonId);
        BroadCaster.OnRefreshGoldTicket();
        EnterAfterMatching(() => EnterGoldDungeon(dungeonId, snatcher));
    }

    static void OnGS_GOLD_DUN_FINISH_ACK(VEventBuff body)
    {
        var run = body.Get<VDunInfo>();
        var items = TakeItems(body);
        AccountData.SetFinishedDun(EDunType.eGold, run);
        // Mission progress for a gold run is reported with the dungeon's id and a count of 1.
        AccountData.Mission.UpdateREQ(DictMission.ActType.GoldDunClear, run.m_sDunID, 1);
        ShowResult(items, won: true, run.m_byStar);
    }

    static void OnGS_GOLD_TICKET_BUY_ACK(VEventBuff body)
    {
        TakeTicket(body, AccountData.PurchaseGoldTicket);
        BroadCaster.OnRefreshGoldTicket();
    }

    static void EnterWeeklyDungeon(short sDunID)
    {
        // The dungeon is set up before the battle scene loads, so the scene finds its data ready.
        GamePlayInfo.SetupForDungeon(sDunID);
        SceneChanger.LoadBattleScene();
    }

    /// <param name="snatcher">Whether a gold ticket was held at the door, which brings the glutton along.</param>
    static void EnterGoldDungeon(short sDunID, bool snatcher)
    {
        GamePlayInfo.SetupForDungeon(sDunID, snatcher);
        SceneChanger.LoadBattleScene();
    }

    /// <summary>
    /// Takes a run's tickets off as soon as its start is accepted, when the server spends them. The start's answer
    /// names no items, and a run that is left reports nothing, so the count would otherwise wait for a finish that
    /// never comes.
    /// </summary>
    static void SpendEntryTickets(EItemType ticket, short dungeonId)
    {
        // Insert receives the count that remains, not the difference: 3 held with 1 required
        // stores 2. Max keeps the result at 0 when fewer are held than required. Both callers have
        // already checked that the dungeon exists, which is what the null-forgiving lookup depends
        // on.
        int held = AccountData.GetItemCount(ticket);
        AccountData.Insert(ticket, Math.Max(0, held - DictDungeon.Get(dungeonId)!.requireTicket));
    }

    /// <summary>
    /// Holds the leading fields that normal and elite reports have in common. Each caller appends
    /// its own values after them, so a field added here shifts both messages.
    /// </summary>
    static VEventBuff RunReport(
        short dungeonId,
        byte stars,
        bool success,
        int seconds,
        Dictionary<short, float> effects
    ) => Body().Put(dungeonId).Put(stars).Put(success).Put(seconds).Put(effects);

    static bool IsKnownDungeon(short id) => IsKnown(DictDungeon.Get(id), "dungeon", id);

    static void RecordNormalClear(VDunInfo run)
    {
        AccountData.SetFinishedDun(EDunType.eNormal, run);
        AccountData.Mission.UpdateREQ(DictMission.ActType.NormalDunClear_ID, run.m_sDunID, 1);
        // Clearing dungeon 1 is what counts as completing the tutorial.
        if (run.m_sDunID == FirstDungeonId)
            Analytics.Report(Milestone.Tutorial_Completed);
    }

    void TakeEliteClear(VDunInfo run, VItemList items)
    {
        AccountData.Insert(items);
        AccountData.SetFinishedDun(EDunType.eElite, run);
        ShowResult(items, won: true, run.m_byStar);
        // The flag was set by ChooseRiftMission when the stage started. The unlock is asked for
        // only after a win, once the items and the record are stored.
        if (GamePlayInfo.rescueMission)
            OnGS_UNIT_RIFT_UNLOCK_REQ();
    }

    /// <summary>A hero goes into the rift to be lost there, or to bring back another who was.</summary>
    static void ChooseRiftMission()
    {
        // The rift mission needs its page to be open with the choice made. Otherwise the run is a
        // rescue, unless the account says that no other hero is in the rift; then neither flag is
        // set.
        if (Page.Obj<PageRiftMission>() is { enterWithRiftMission: true })
        {
            GamePlayInfo.riftMission = true;
            Log.Info(STR.YELLOW("Rift Mission Activated"));
        }
        else if (!AccountData.enterRiftConditionNoOthersRift)
        {
            GamePlayInfo.rescueMission = true;
        }
    }

    static void StackForRepeat(VItemList items)
    {
        // Outside repeat mode the items are not collected here; they were already handled by the
        // finish handler.
        if (PageRepeat.repeating)
            PageRepeat.StackItem(items);
    }

    /// <summary>
    /// Shared by the weekly and gold purchases, which differ only in the counter passed in. The
    /// purchase is counted and the items stored before the caller broadcasts the ticket refresh, so
    /// listeners see both changes.
    /// </summary>
    static void TakeTicket(VEventBuff body, Action countPurchase)
    {
        var items = body.Get<VItemList>();
        PageMgr.Remove<PagePurchase>();
        countPurchase();
        AccountData.Insert(items);
    }
}
