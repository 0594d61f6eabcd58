/*
 * Runs the tower from the list of floors through a battle to its result, along with sweeps, floor
 * rewards, tickets, buff shops and the season reward. Requests only send an event, and HandleTower
 * ties the answers to their handlers. These apply the items to AccountData, update the lobby page
 * if it is open and then show the reward. A start answer loads the battle scene, after cancelling
 * any running match search, and the finish answer fills the result page with score and rank.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The tower: its floors, their rewards and shops, and its season.
partial class VGameClient
{
    /// <summary>
    /// The rank given when a floor has no table row, and so no total score to measure against.
    /// </summary>
    const byte LowestTowerRank = 4;
    /// <summary>
    /// Stands in for the floor when every floor is swept at once, since that answer carries no
    /// floor number; PassStage receives it as it is.
    /// </summary>
    const short AllFloors = 0;

    static PageRurivUdere? TowerLobby => Page.Obj<PageRurivUdere>();

    public void OnGS_TOWER_LIST_REQ() => Send(eGS_TOWER_LIST_REQ);

    public void OnGS_TOWER_START_REQ(short sFloor) => Send(eGS_TOWER_START_REQ, Body().Put(sFloor));

    public void OnGS_TOWER_FINISH_REQ(
        short sFloor,
        bool bWin,
        float fCurMyHpRate,
        float fCurEnemyHpRate,
        float fRemainTimeRate
    ) =>
        Send(
            eGS_TOWER_FINISH_REQ,
            Body().Put(sFloor).Put(bWin).Put(fCurMyHpRate).Put(fCurEnemyHpRate).Put(fRemainTimeRate)
        );

    public void OnGS_TOWER_SWEEP_REQ(short sFloor) => Send(eGS_TOWER_SWEEP_REQ, Body().Put(sFloor));

    public void OnGS_TOWER_ALL_SWEEP_REQ() => Send(eGS_TOWER_ALL_SWEEP_REQ);

    public void OnGS_TOWER_SEASON_REWARD_REQ() => Send(eGS_TOWER_SEASON_REWARD_REQ);

    public void OnGS_TOWER_FLOOR_REWARD_REQ(short sFloor) => Send(eGS_TOWER_FLOOR_REWARD_REQ, Body().Put(sFloor));

    public void OnGS_TOWER_FLOOR_REWARD_BUY_REQ(short sFloor) =>
        Send(eGS_TOWER_FLOOR_REWARD_BUY_REQ, Body().Put(sFloor));

    public void OnGS_TOWER_TICKET_BUY_REQ() => Send(eGS_TOWER_TICKET_BUY_REQ);

    public void OnGS_TOWER_SHOP_OPEN_REQ(short sFloor) => Send(eGS_TOWER_SHOP_OPEN_REQ, Body().Put(sFloor));

    public void OnGS_TOWER_SHOP_BUY_REQ(short sFloor, short sBuffID) =>
        Send(eGS_TOWER_SHOP_BUY_REQ, Body().Put(sFloor).Put(sBuffID));

    public void OnGS_TOWER_RANK_GET_REQ() => Send(eGS_TOWER_RANK_GET_REQ);

    void HandleTower()
    {
        Handle(eGS_TOWER_LIST_ACK, OnGS_TOWER_LIST_ACK);
        Handle(eGS_TOWER_START_ACK, OnGS_TOWER_START_ACK);
        Handle(eGS_TOWER_FINISH_ACK, OnGS_TOWER_FINISH_ACK);
        Handle(eGS_TOWER_SWEEP_ACK, OnGS_TOWER_SWEEP_ACK);
        Handle(eGS_TOWER_ALL_SWEEP_ACK, OnGS_TOWER_ALL_SWEEP_ACK);
        Handle(eGS_TOWER_SEASON_REWARD_ACK, OnGS_TOWER_SEASON_REWARD_ACK);
        Handle(eGS_TOWER_FLOOR_REWARD_ACK, OnGS_TOWER_FLOOR_REWARD_ACK);
        Handle(eGS_TOWER_FLOOR_REWARD_BUY_ACK, OnGS_TOWER_FLOOR_REWARD_BUY_ACK);
        Handle(eGS_TOWER_TICKET_BUY_ACK, OnGS_TOWER_TICKET_BUY_ACK);
        Handle(eGS_TOWER_SHOP_OPEN_ACK, OnGS_TOWER_SHOP_OPEN_ACK);
        Handle(eGS_TOWER_SHOP_BUY_ACK, OnGS_TOWER_SHOP_BUY_ACK);
        Handle(eGS_TOWER_RANK_GET_ACK, OnGS_TOWER_RANK_GET_ACK);
    }

    static void OnGS_TOWER_LIST_ACK(VEventBuff body)
    {
        // The info is static and is set before the page opens, so a new page finds it ready. An
        // open page is kept and not opened twice, but its info is still replaced.
        PageRurivUdere.SGInfo = body.Get<VTowerInfo>();
        OpenOnce<PageRurivUdere>();
    }

    static void OnGS_TOWER_START_ACK(VEventBuff body)
    {
        body.Get(out short floor);
        TakeItems(body);
        // The items are applied before this check, so the account matches the server even for a
        // floor missing from the tables. In that case an error is logged and no scene is loaded.
        if (IsKnown(DictTower.Get(floor), "tower floor", floor))
            EnterAfterMatching(() => EnterRurivUdere(floor));
    }

    static void EnterRurivUdere(short sFloor)
    {
        // The play info must describe the floor before the battle scene starts to load.
        GamePlayInfo.SetupForRurivUdere(sFloor);
        SceneChanger.LoadBattleScene();
    }

    static void OnGS_TOWER_FINISH_ACK(VEventBuff body)
    {
        body.Get(out short floor);
        var score = body.Get<VTowerScoreInfo>();
        var items = body.Get<VItemList>();
        // The outcome follows the items in the body, so it can be read only after them, although
        // ShowResult needs both.
        body.Get(out bool won);
        AccountData.Insert(items);
        // The result page starts its record afresh, so the score for its detail view comes after it.
        ShowResult(items, won, TowerRank(floor, score));
        PageResult.sgStage = floor;
        PageResult.vSGScore = score;
    }

    /// <summary>
    /// The floor is read while the arguments are evaluated, before TakeSweep reads the items that
    /// follow it.
    /// </summary>
    static void OnGS_TOWER_SWEEP_ACK(VEventBuff body) => TakeSweep(body.Get<short>(), body);

    static void OnGS_TOWER_ALL_SWEEP_ACK(VEventBuff body) => TakeSweep(AllFloors, body);

    static void OnGS_TOWER_SEASON_REWARD_ACK(VEventBuff body)
    {
        ShowReward(TakeItems(body), RewardTitle.Reward);
        TowerLobby?.DisableSeasonReward();
        // This runs whether or not the lobby is open, so the alarm does not outlive a reward that
        // has been received.
        AccountData.SetAlarm(AlarmType.RurivUdereReward, false);
    }

    static void OnGS_TOWER_FLOOR_REWARD_ACK(VEventBuff body)
    {
        var items = TakeItems(body);
        // The answer names no floor, so the lobby is given a score record in which only the skip
        // flag is set.
        TowerLobby?.RefreshRewardInfo(new VTowerScoreInfo { m_bSkip = true });
        ShowReward(items, RewardTitle.Reward);
    }

    static void OnGS_TOWER_FLOOR_REWARD_BUY_ACK(VEventBuff body)
    {
        body.Get(out short floor).Get(out byte boxesBought);
        var items = TakeItems(body);
        PageMgr.Remove<PageMsgBox>();
        TowerLobby?.RefreshRewardInfo(floor, boxesBought);
        ShowReward(items, RewardTitle.Reward);
    }

    static void OnGS_TOWER_TICKET_BUY_ACK(VEventBuff body)
    {
        // TakePurchase closes the purchase page and applies the items, so the lobby's count and
        // buttons are refreshed against the new ticket amount.
        TakePurchase(body);
        TowerLobby?.IncreaseBuyTicketCnt();
        TowerLobby?.RefreshBottomButton();
        SystemMsg.Add(STR.Get("UI0240"));
    }

    static void OnGS_TOWER_SHOP_OPEN_ACK(VEventBuff body)
    {
        var offers = body.Get<VTowerShopInfo>();
        TowerLobby?.RefreshShopList(offers);
    }

    static void OnGS_TOWER_SHOP_BUY_ACK(VEventBuff body)
    {
        body.Get(out short floor).Get(out short buffId);
        TakeItems(body);
        PageMgr.Remove<PageMsgBox>();
        TowerLobby?.PurchaseBuff(floor, buffId);
    }

    static void OnGS_TOWER_RANK_GET_ACK(VEventBuff body)
    {
        var ranking = body.Get<List<VTowerRankInfo>>();
        PageMgr.Add<PageList>()?.Set(PageList.EType.eTowerRank, ranking);
    }

    static void TakeSweep(short floor, VEventBuff body)
    {
        var items = TakeItems(body);
        TowerLobby?.PassStage(floor);
        ShowReward(items, RewardTitle.Reward);
    }

    /// <summary>
    /// The rank comes from the share of the floor's total score that was reached: 750 out of 1000
    /// gives 0.75 to GetRankIdx. The cast to float keeps the division from being cut to a whole
    /// number.
    /// </summary>
    static byte TowerRank(short floor, VTowerScoreInfo score) =>
        DictTower.Get(floor) is { } row
            ? (byte)CommonUI.GetRankIdx((float)score.GetSum() / row.totScore)
            : LowestTowerRank;
}
