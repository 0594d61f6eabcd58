/*
 * Sends what a battle room needs and acts on its answers. An entry request starts with the
 * Admission fields; the units that follow go into the queue in GamePlayInfo, from which they are
 * created. Finish notices then end the fight: PvP disconnects and shows the result, a raid turns
 * autoplay off and shows win or defeat, and survival opens its exit page. InitializeJEvtMapper
 * ties messages to handlers, those of the guild war through HandleLeagueWar.
 */
using static Kestrano.EEventID;

namespace Kestrano;

/// <summary>The connection to a battle server, which hosts PvP bouts, raids, the survival arena and guild wars.</summary>
public sealed partial class VBattleClient : RoomConnection
{
    public const ushort DefaultPort = 9991;

    public VBattleClient() => SetDefaultServer(ENetType.eBS, DefaultPort);

    public static VBattleClient Obj => field ??= new();

    public void OnBS_PVP_ROOM_ENTER_REQ(
        int nRoomUID,
        long nAccountUID,
        short sAuthCode,
        short sDBIdx,
        byte byPVPType
    ) => Send(eBS_PVP_ROOM_ENTER_REQ, Admission(nRoomUID, nAccountUID, sAuthCode, sDBIdx).Put(byPVPType));

    public void OnBS_RAID_ROOM_ENTER_REQ(
        int nRoomUID,
        long nAccountUID,
        short sAuthCode,
        short sDBIdx,
        byte byRaidDiff,
        short bossId
    ) => Send(eBS_RAID_ROOM_ENTER_REQ, Admission(nRoomUID, nAccountUID, sAuthCode, sDBIdx).Put(byRaidDiff).Put(bossId));

    public void OnBS_SURVIVAL_ROOM_ENTER_REQ(int nRoomUID, long nAccountUID, short sAuthCode, short sDBIdx) =>
        Send(eBS_SURVIVAL_ROOM_ENTER_REQ, Admission(nRoomUID, nAccountUID, sAuthCode, sDBIdx));

    /// <summary>Asks to be revived at once, for a ticket or for cubics.</summary>
    public void Revived_REQ() => Send(eUnitRevived_REQ);

    public void OnDamageReport_NOT(bool bDamageReport) => Send(eDamageReport_NOT, Body().Put(bDamageReport));

    /// <summary>
    /// Goes through Send, not SendInput, so it passes by that method's connection test and traffic
    /// count.
    /// </summary>
    public override void Skip_NOT() => Send(eSkip_NOT);

    public override void SurvivalRevive_NOT(int uid, float x, float y, bool reviveNow, bool tcp) =>
        SendInput(eSurvivalRevive_NOT, Body().Put(uid).Put(x).Put(y).Put(reviveNow), tcp);

    /// <summary>
    /// The body is the flag alone; the town's version puts the player's uid before it.
    /// </summary>
    public override void AutoPlay_NOT(bool isAutoPlay) => SendInput(eAutoPlay_NOT, Body().Put(isAutoPlay));

    public override void ActivateAi_NOT() => SendInput(eActivateAi_NOT, Body());

    protected override void InitializeJEvtMapper()
    {
        // The base registers the messages shared with the town; without it the start, ping and
        // action reports would go unhandled.
        base.InitializeJEvtMapper();
        // The revival comes wrapped in a buffer of its own, which Nested opens before the handler
        // reads it.
        Handle(eUnitRevived_NOT, body => UnitRevived_NOT(Nested(body)));
        Handle(eUnitRevived_ACK, OnUnitRevived_ACK);
        Handle(eDamageReport_NOT, DropDamageReport);
        Handle(eBS_PVP_ROOM_ENTER_ACK, OnBS_PVP_ROOM_ENTER_ACK);
        Handle(eBS_RAID_ROOM_ENTER_ACK, OnBS_RAID_ROOM_ENTER_ACK);
        Handle(eBS_SURVIVAL_ROOM_ENTER_ACK, OnBS_SURVIVAL_ROOM_ENTER_ACK);
        Handle(eBS_PVP_NORMAL_FINISH_NOT, OnBS_PVP_NORMAL_FINISH_NOT);
        Handle(eBS_PVP_RANK_FINISH_NOT, OnBS_PVP_RANK_FINISH_NOT);
        Handle(eBS_PVP_CODE_FINISH_NOT, OnBS_PVP_CODE_FINISH_NOT);
        Handle(eBS_REMAIN_TIME_SYNC_NOT, OnBS_REMAIN_TIME_SYNC_NOT);
        Handle(eBS_RAID_SUCCESS_NOT, OnBS_RAID_SUCCESS_NOT);
        Handle(eBS_RAID_FAILED_NOT, OnBS_RAID_FAILED_NOT);
        Handle(eBS_RAID_UNITS_INFO_NOT, OnBS_RAID_UNITS_INFO_NOT);
        Handle(eBS_SURVIVAL_EXIT_NOT, OnBS_SURVIVAL_EXIT_NOT);
        HandleLeagueWar();
    }

    /// <summary>
    /// Returns the buffer, so that a caller can append its own fields after these four. Their order
    /// and widths (int, long, short, short) are part of the message.
    /// </summary>
    static VEventBuff Admission(int room, long account, short authCode, short dbIndex) =>
        Body().Put(room).Put(account).Put(authCode).Put(dbIndex);

    /// <summary>
    /// Brings the price to the page; the unit itself is revived by eUnitRevived_NOT.
    /// </summary>
    static void OnUnitRevived_ACK(VEventBuff body)
    {
        var price = body.Get<VItemList>();
        Log.Info(nameof(OnUnitRevived_ACK));
        PageReviveBox.OnRevive(price);
    }

    static void DropDamageReport(VEventBuff body)
    {
        Log.Info(nameof(OnDamageReport_NOT));
        Nested(body);
    }

    // The room sends its units next; the admissions themselves carry nothing.
    static void OnBS_PVP_ROOM_ENTER_ACK() => Log.Info("OnBS_ROOM_ENTER_ACK");

    static void OnBS_RAID_ROOM_ENTER_ACK() => Log.Info(nameof(OnBS_RAID_ROOM_ENTER_ACK));

    static void OnBS_SURVIVAL_ROOM_ENTER_ACK() => Log.Info(nameof(OnBS_SURVIVAL_ROOM_ENTER_ACK));

    static void OnBS_PVP_NORMAL_FINISH_NOT(VEventBuff body) => _pvp_finish(body);

    static void OnBS_PVP_RANK_FINISH_NOT(VEventBuff body) => _pvp_finish(body);

    static void OnBS_PVP_CODE_FINISH_NOT(VEventBuff body) => _pvp_finish(body);

    static void _pvp_finish(VEventBuff body)
    {
        body.Get(out bool win).Get(out bool draw);
        // Draw is tested first and overrides win: true and true give Draw, win alone gives Win,
        // and neither gives Lose.
        var (result, word) =
            draw ? (EDunResult.eDraw, "Draw")
            : win ? (EDunResult.eWin, "Win")
            : (EDunResult.eLose, "Lose");
        Log.Info($"PVP Finish {word}");
        PVPInfo.Clear();
        if (Net.single)
            Net.single.DisconnectWorldClient();
        if (World.single)
            World.single.FinishResultPVP(result);
    }

    static void OnBS_REMAIN_TIME_SYNC_NOT(VEventBuff body)
    {
        body.Get(out int seconds);
        // The room keeps the time, so its seconds go to the local timer; without one they are
        // dropped.
        if (World.single && World.single.timeLimit)
            World.single.timeLimit.RemainTime(seconds);
    }

    void OnBS_RAID_SUCCESS_NOT(VEventBuff body)
    {
        var reward = body.Get<VItemList>();
        body.Get(out byte rank);
        Log.Info(nameof(OnBS_RAID_SUCCESS_NOT));
        AutoPlay_NOT(false);
        // Outside the world test, so the reward reaches the account even when the scene is gone;
        // the daily progress below is reported likewise.
        AccountData.Insert(reward);
        if (World.single)
            World.single.FinishResultRaid(EDunResult.eWin, reward, rank);
        VGameClient.Obj.ReportDailyProgress(DictMission.ActType.RaidClear);
    }

    void OnBS_RAID_FAILED_NOT()
    {
        Log.Info(nameof(OnBS_RAID_FAILED_NOT));
        AutoPlay_NOT(false);
        // A defeat brings no body, hence null for the reward and 0 for the rank.
        if (World.single)
            World.single.FinishResultRaid(EDunResult.eLose, null, 0);
    }

    static void OnBS_RAID_UNITS_INFO_NOT(VEventBuff body)
    {
        var raid = body.Get<VRaidUnitsInfo>();
        Log.Info("OnBS_RAID_SLOT_NOT");
        // Cleared first, or slots from an earlier raid that this one does not fill would keep
        // their old uids.
        GamePlayInfo.raidUidBySlot.Clear();
        foreach (var (slot, uid) in raid.unitSlots)
            GamePlayInfo.raidUidBySlot[slot] = uid;
        foreach (var unit in raid.units)
        {
            // The room names the player's unit by uid; if no unit matches, myUid stays as it was.
            if (unit.uid == raid.yourUid)
                TakeAsMine(unit);
            if (!unit.friendly)
                unit.nickname = "<Type:Boss>";
            GamePlayInfo.unitsToCreate.Add(unit);
        }
    }

    static void OnBS_SURVIVAL_EXIT_NOT(VEventBuff body)
    {
        body.Get(out byte reason);
        Log.Info($"OnBS_SURVIVAL_EXIT_NOT, bySurvivalExit : {reason}");
        // A second notice while the page is open leaves the first reason standing.
        if (!Page.Obj<PageSurvivalExit>())
            PageMgr.Add<PageSurvivalExit>()?.exitReason = reason;
        if (RevivePos.single)
            EngineObject.Destroy(RevivePos.single.SceneObject);
    }
}
