/*
 * Shows the stages of the episode behind the last gate and keeps the selection that the buttons
 * act on. OnCreated finds the episode, and OnStarted fills the list and the tickets. RefreshList
 * loads the current tab's stages and ends in Select, which marks the entry and writes its price. A
 * tab change flips the tab at once but reloads the list only after the old entries have had time
 * to hide.
 */
namespace Tarnvale.Client.Hud;

/// <summary>The map of an episode, opened at a dungeon gate: its stages on a normal and an elite tab, and the tickets.</summary>
public sealed partial class PagePad : PageFlatRight
{
    /// <summary>The part of an entry's first delay that only waits for the board.</summary>
    const float OpeningDelay = 0.5f;
    const float TabChangeTime = 0.3f;
    const short FirstEpisode = 1;

    [Authored]
    Text mainTitle;

    [Authored]
    Text subTitle;

    [Authored]
    RawImage titleImage;

    [Authored]
    Text txtKeyVal;

    [Authored]
    TimeExpress teKey;

    [Authored]
    Text txtNormalNeedTicket;

    [Authored]
    Text txtEliteNeedTicket;

    /// <summary>The price on the normal tab, then on the elite one.</summary>
    [Authored]
    SceneObject[] objKeys = [];

    [Authored]
    ZoneElt[] listZone = [];

    short episode;
    bool isElite;

    /// <summary>The order of the selected stage, from 1; 0 for none.</summary>
    int selectedZone;
    List<DictDungeon> listDictDun = [];
    Routine? tabChange;

    EDunType TabType => isElite ? EDunType.eElite : EDunType.eNormal;
    /// <summary>
    /// Null when no stage in the list has the selected order, as with 0.
    /// </summary>
    DictDungeon? SelectedStage => listDictDun.Find(stage => stage.order == selectedZone);

    public bool isEliteTab() => isElite;

    public void OnSelectZone(int zone)
    {
        if (zone != selectedZone)
            Select(zone);
    }

    public void OnChange(bool isElite)
    {
        if (isElite == this.isElite)
            return;
        this.isElite = isElite;
        // Two quick changes leave one routine running, so the list is loaded once, for the tab
        // chosen last.
        StopRoutine(tabChange);
        tabChange = StartRoutine(ChangeTab());
    }

    /// <summary>Shows the tickets, with the refills that have fallen due.</summary>
    public void RefreshMoney()
    {
        int tickets = StageEntry.Tickets;
        int most = DictStatic.dungeonTicketMax;
        // Refills never lift the count past the cap: with a cap of 10, 8 tickets and 5 due show
        // 10. A count already above it is shown whole.
        if (tickets < most)
            tickets = Math.Min(most, tickets + RemainTime.GetLoop(RemainTime.EType.eLoop_TicketNormal));
        ShowTickets(tickets);
    }

    public void DisableRiftMission()
    {
        foreach (var zone in listZone)
            zone.DisableRiftMission();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        episode = DictFieldGate.GetGateID(AccountData.currentTownType, GamePlayInfo.lastGate);
        if (DictFieldGate.Get(episode) is { } gate)
        {
            titleImage.Texture = AssetMgr.obj.GetTexture("title" + gate.image);
            (mainTitle.Value, subTitle.Value) = (gate.mainTitle, gate.subTitle);
        }
        BroadCaster.OnRefreshNormalTicket += CheckKeyTime;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        RefreshList();
        RefreshMoney();
        // Each call shortens the delays by another half second, so this belongs in a step that
        // runs once.
        foreach (var zone in listZone)
            zone.showDelay -= OpeningDelay;
        listZone[0].funcZoneAnim = OfferTutorials;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The event is static and would otherwise go on holding and calling the destroyed page.
        BroadCaster.OnRefreshNormalTicket -= CheckKeyTime;
    }

    static void OfferTutorials()
    {
        if (!ThisApp.runInBattleScene)
            TutorialMgr.Check(TutorialType.Unit.NormalDunStart, TutorialType.Account.ContentsElite);
    }

    /// <summary>
    /// Pairs entries with stages by position and hides the entries left over. The last stage for
    /// which SetInfo returns true becomes the selection: if that holds for orders 1 and 2 of four,
    /// 2 is selected; if for none, 0.
    /// </summary>
    void RefreshList()
    {
        listDictDun = DictDungeon.GetListByEpisode((byte)TabType, (byte)episode);
        int lastOpen = 0;
        for (int i = 0; i < listZone.Length; i++)
        {
            listZone[i].SceneObject.SetActive(i < listDictDun.Count);
            if (i < listDictDun.Count && listZone[i].SetInfo(listDictDun[i]))
                lastOpen = listDictDun[i].order;
        }
        if (!isElite && episode == FirstEpisode && lastOpen == 0)
            SystemMsg.Add(STR.Get("UI0377"));
        Select(lastOpen);
    }

    /// <summary>
    /// Entry i stands for order i + 1, so 0 unmarks them all. Only the current tab's price is
    /// written, and it is 0 without a stage or for a rewardless one.
    /// </summary>
    void Select(int zone)
    {
        selectedZone = zone;
        for (int i = 0; i < listZone.Length; i++)
            listZone[i].Select(i + 1 == zone);

        var stage = SelectedStage;
        bool rewardless = StageEntry.IsRewardless(stage);
        if (rewardless)
        {
            listZone[zone - 1].imgRewardX.SceneObject.SetTagA("TagNoRewardIcon", overwrite: false);
            TutorialMgr.Check(TutorialType.Account.DungeonNoReward);
        }
        int need = !stage || rewardless ? 0 : CommonUI.GetNeedDunTicket(TabType, stage.id);
        (isElite ? txtEliteNeedTicket : txtNormalNeedTicket).Value = $"{need}";
    }

    IEnumerator ChangeTab()
    {
        foreach (var price in objKeys)
            price.SetActive(false);
        foreach (var zone in listZone.Where(zone => zone.SceneObject.ActiveSelf))
            zone.Hide();
        yield return Wait.Seconds(TabChangeTime);
        // Both prices were hidden above, and only the new tab's returns, just before RefreshList
        // writes its figure.
        objKeys[isElite ? 1 : 0].SetActive(true);
        RefreshList();
    }

    /// <summary>
    /// Shows the stored count alone, without adding the refills due as RefreshMoney does.
    /// </summary>
    void CheckKeyTime() => ShowTickets(StageEntry.Tickets);

    /// <summary>
    /// Below the cap the countdown to the next refill runs; at or above it the countdown stops and
    /// its text is blanked.
    /// </summary>
    void ShowTickets(int tickets)
    {
        txtKeyVal.Value = $"{tickets}";
        if (tickets < DictStatic.dungeonTicketMax)
        {
            teKey.RemainTime(RemainTime.Get(RemainTime.EType.eLoop_TicketNormal));
            return;
        }
        teKey.Stop();
        teKey.text.Value = "";
    }
}
