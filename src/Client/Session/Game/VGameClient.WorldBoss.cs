/*
 * Sends the five world boss requests and turns their answers into page updates, rewards and the
 * start of the fight. VGameClient.InitializeJEvtMapper calls HandleWorldBoss, which ties each
 * answer to its handler. Handlers read the body in the order the server wrote it, so a changed or
 * reordered read shifts whatever follows it. Apart from the page and AccountData, nothing is kept
 * here between a request and its answer.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The world boss, which is fought alone for a score.
partial class VGameClient
{
    /// <summary>
    /// Null while the lobby page is not there, so handlers reach it through ?. and still finish
    /// their other work.
    /// </summary>
    static PageWorldBoss? WorldBossLobby => Page.Obj<PageWorldBoss>();

    public void OnGS_WORLD_BOSS_LIST_REQ() => Send(eGS_WORLD_BOSS_LIST_REQ);

    public void OnGS_WORLD_BOSS_START_REQ() => Send(eGS_WORLD_BOSS_START_REQ);

    public void OnGS_WORLD_BOSS_FINISH_REQ(float fScore) => Send(eGS_WORLD_BOSS_FINISH_REQ, Body().Put(fScore));

    public void OnGS_WORLD_BOSS_TICKET_BUY_REQ() => Send(eGS_WORLD_BOSS_TICKET_BUY_REQ);

    public void OnGS_WORLD_BOSS_REWARD_RECEIPT_REQ() => Send(eGS_WORLD_BOSS_REWARD_RECEIPT_REQ);

    void HandleWorldBoss()
    {
        Handle(eGS_WORLD_BOSS_LIST_ACK, OnGS_WORLD_BOSS_LIST_ACK);
        Handle(eGS_WORLD_BOSS_START_ACK, OnGS_WORLD_BOSS_START_ACK);
        Handle(eGS_WORLD_BOSS_FINISH_ACK, OnGS_WORLD_BOSS_FINISH_ACK);
        Handle(eGS_WORLD_BOSS_TICKET_BUY_ACK, OnGS_WORLD_BOSS_TICKET_BUY_ACK);
        Handle(eGS_WORLD_BOSS_REWARD_RECEIPT_ACK, OnGS_WORLD_BOSS_REWARD_RECEIPT_ACK);
    }

    static void OnGS_WORLD_BOSS_LIST_ACK(VEventBuff body)
    {
        var state = body.Get<VWorldBossInfo>();
        var ranking = body.Get<List<VWorldBossRank>>();
        OpenOnce<PageWorldBoss>()?.SetInfo(state, ranking);
    }

    static void OnGS_WORLD_BOSS_START_ACK(VEventBuff body)
    {
        // The short is read only to move past it, because TakeItems continues from there.
        body.Get(out byte index).Get(out short _);
        TakeItems(body);
        // Looked up after TakeItems, so an unknown index cancels the entry but not the item
        // changes.
        var boss = DictBoss.GetWorldBoss(index);
        if (!IsKnown(boss, "world boss", index))
            return;
        // The boss is set up before the scene is loaded, since loading goes to whatever world
        // GamePlayInfo describes.
        EnterAfterMatching(() =>
        {
            GamePlayInfo.SetupForBoss(boss);
            SceneChanger.LoadBattleScene();
        });
    }

    static void OnGS_WORLD_BOSS_FINISH_ACK(VEventBuff body)
    {
        body.Get(out float score);
        var items = TakeItems(body);
        PageWorldBoss.SetRecentScore(score);
        ShowResult(items, won: true, rank: 0);
        // The page gets a whole number, so a score of 1234.4 becomes 1234.
        PageResult.bossTotal = Maths.RoundToInt(score);
    }

    static void OnGS_WORLD_BOSS_TICKET_BUY_ACK(VEventBuff body)
    {
        TakePurchase(body);
        WorldBossLobby?.IncreaseBuyTicketCnt();
        WorldBossLobby?.RefreshBottomBtn();
        SystemMsg.Add(STR.Get("UI0409"));
    }

    static void OnGS_WORLD_BOSS_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out int lastRank);
        ShowReward(TakeItems(body), RewardTitle.Reward);
        WorldBossLobby?.SetMyLastRank(lastRank);
        WorldBossLobby?.DisableRewardReceipt();
        // Cleared even when the lobby has been closed in the meantime.
        AccountData.SetAlarm(AlarmType.WorldBossReward, false);
    }
}
