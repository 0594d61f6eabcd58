/*
 * Builds one card for each gold dungeon on creation, then preselects one on start and scrolls to
 * it. A choice, whether made by a card or by the page, goes through SelectGoldDungeon, which moves
 * the mark and remembers the id that OnEnterGoldDungeon later uses. ShowTickets decides between
 * the enter and the buy button from the gold tickets held. When the ticket count is broadcast as
 * changed, the page redraws both parts for the dungeon already chosen.
 */
namespace Tarnvale.Client.Modes;

/// <summary>
/// The gold dungeons as cards: the highest one the hero may enter is chosen first; gold tickets bring the Snatcher
/// along, and are sold here.
/// </summary>
public sealed class PageGoldDungeon : Page
{
    /// <summary>
    /// Stands for no choice in selectedGoldDunID, and must not be the id of a real dungeon.
    /// </summary>
    const short NoSelection = -1;
    const int ScrollBefore = 2;
    const int ScrollVisible = 4;
    const float SnatcherHintDelay = 1;
    const float SnatcherHintSeconds = 5;

    [Authored]
    GoldDungeonElt cardTemplate;

    [Authored]
    UIRect cardContent;

    [Authored]
    ScrollView cardScroll;

    [Authored]
    Text haveTicket,
        requiredTicket,
        snatcherDesc,
        textTicketBuy;

    [Authored]
    UIRect objSnatcher;

    [Authored]
    SceneObject objEnter,
        objTicketBuy;

    /// <summary>
    /// The cards are made in this order, so an index into it is also a scroll position.
    /// </summary>
    List<DictDungeon> listDict = [];
    readonly Dictionary<short, GoldDungeonElt> dictGoldDunElt = [];
    short selectedGoldDunID = NoSelection;

    static int GoldTickets => AccountData.GetItemCount(EItemType.TicketGold);

    protected override void OnCreated()
    {
        eContentType = EContentsType.eGoldDun;
        base.OnCreated();
        BuildCards();
        BroadCaster.OnRefreshGoldTicket += _OnRefreshGoldTicket;
    }

    protected override void OnDestroyed()
    {
        // Undoes the subscription made in OnCreated, so that the broadcaster does not call a
        // destroyed page.
        BroadCaster.OnRefreshGoldTicket -= _OnRefreshGoldTicket;
        base.OnDestroyed();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The template is hidden only after the cards were cloned from it in OnCreated; BuildCards
        // activates each clone itself, so they show whether or not the template does.
        if (cardTemplate.SceneObject.ActiveSelf)
            cardTemplate.SceneObject.SetActive(false);
        int position = Preselect(out var chosen);
        // With nothing open the need is 0, so the enter button is shown, and pressing it answers
        // with a message instead of a request.
        ShowTickets(chosen?.requireTicket ?? 0);
        CommonUI.CalcScrollPosition(cardScroll, position, listDict.Count, ScrollBefore, ScrollVisible, vertical: false);
        SelectGoldDungeon(chosen?.id ?? NoSelection, chosen?.requireTicket ?? 0);
        HintSnatcher();
    }

    protected override void OnFrame()
    {
        if (World.single)
            World.single.advanceUINoise = true;
    }

    void BuildCards()
    {
        dictGoldDunElt.Clear();
        listDict = DictDungeon.GetListByType((byte)EDunType.eGold);
        foreach (var row in listDict)
        {
            var card = Instantiate(cardTemplate, cardContent);
            card.Name = $"Gold{row.id}";
            card.SceneObject.SetActive(true);
            card.SetGoldDungeon(this, row);
            dictGoldDunElt[row.id] = card;
        }
    }

    /// <summary>
    /// The open dungeon with the highest id. When none is open nothing is chosen, rather than dungeon 0, which would
    /// pass for a choice and be sent.
    /// </summary>
    int Preselect(out DictDungeon? chosen)
    {
        chosen = null;
        int position = 0;
        // The last open row wins, so it has the highest id only while the list is in ascending
        // order of id. With the first three of five rows open, it returns position 2; with none
        // open, position 0 and a null choice.
        for (int i = 0; i < listDict.Count; i++)
            if (!GoldDungeonElt.IsLocked(listDict[i]))
                (chosen, position) = (listDict[i], i);
        return position;
    }

    void ShowTickets(int need)
    {
        int held = GoldTickets;
        haveTicket.Value = $"{held}";
        objSnatcher.SceneObject.SetActive(held > 0);
        snatcherDesc.Value = STR.Get("UI0829", held);
        // Holding exactly the need is enough: 2 held for a need of 2 shows the enter button, 1
        // held shows the buy button with the purchases made and their limit.
        bool buy = held < need;
        objEnter.SetActive(!buy);
        objTicketBuy.SetActive(buy);
        if (buy)
            textTicketBuy.Value =
                $"({AccountData.currentUnitGoldBuyCnt}/{DictStatic.buyGoldTicketBuyMax}) {STR.Get("UI0214")}";
    }

    public void SelectGoldDungeon(short id, byte ticket)
    {
        // Written before the early return, so that a refresh for the dungeon already chosen still
        // updates the number.
        requiredTicket.Value = $"{ticket}";
        if (id == selectedGoldDunID)
            return;
        if (selectedGoldDunID != NoSelection && dictGoldDunElt.GetValueOrDefault(selectedGoldDunID) is { } old)
            old.Selected(false);
        // An id without a card, such as NoSelection, marks nothing but is still remembered below.
        if (dictGoldDunElt.GetValueOrDefault(id) is { } card)
            card.Selected(true);
        selectedGoldDunID = id;
    }

    void _OnRefreshGoldTicket()
    {
        // The need is read again from the dungeon's row; without a row it is 0.
        byte need = DictDungeon.Get(selectedGoldDunID)?.requireTicket ?? 0;
        ShowTickets(need);
        SelectGoldDungeon(selectedGoldDunID, need);
        HintSnatcher();
    }

    void HintSnatcher()
    {
        if (GoldTickets > 0)
            StartRoutine(ShowSnatcherLater());
    }

    /// <summary>
    /// Waits in real time, then opens the same tooltip that a click on the Snatcher does.
    /// </summary>
    IEnumerator ShowSnatcherLater()
    {
        yield return Wait.RealSeconds(SnatcherHintDelay);
        OnClickSnatcher();
    }

    public void OnClickSnatcher()
    {
        if (ToolTip.Show(objSnatcher, STR.Get("TEXT_SnatcherBonus")) is not { } tip)
            return;
        tip.MAINTAIN = SnatcherHintSeconds;
        tip.AddLine();
        tip.AddDesc(STR.Get("UI0941"));
        tip.Submit();
    }

    public void OnBuyTicket()
    {
        int bought = AccountData.currentUnitGoldBuyCnt;
        // The number already bought decides both whether another purchase is allowed and, through
        // Next, what it costs.
        if (!TicketPrice.GoldDungeon.MayBuy(bought))
        {
            SystemMsg.Add(MsgBar.MsgType.System, STR.Get("UI0536"));
            return;
        }
        if (PageMgr.Add<PagePurchase>() is not { } purchase)
            return;
        purchase.SetProduct(EItemType.TicketGold, EItemType.CubicBoth, TicketPrice.GoldDungeon.Next(bought));
        purchase.SetEventBuyId(EEventID.eGS_GOLD_TICKET_BUY_REQ);
    }

    /// <summary>The normal tickets are counted here, as the entry has always done; the run spends the gold ones.</summary>
    public void OnEnterGoldDungeon()
    {
        // The order of the checks matters. Without a choice nothing starts; when the app runs in
        // the battle scene the run is set up locally, with no ticket count and no request;
        // otherwise the normal tickets must cover the need before the server is asked.
        if (selectedGoldDunID == NoSelection)
            SystemMsg.Add(STR.Get("UI0154"));
        else if (ThisApp.runInBattleScene)
        {
            GamePlayInfo.SetupForDungeon(selectedGoldDunID, GoldTickets > 0);
            SceneChanger.LoadBattleScene();
        }
        else if (
            AccountData.GetItemCount(EItemType.TicketNormal)
            < CommonUI.GetNeedDunTicket(EDunType.eGold, selectedGoldDunID)
        )
        {
            SystemMsg.Add(STR.Get("UI0157"));
            PageMgr.Add<PageTicketGuide>();
        }
        else
            VGameClient.Obj.OnGS_GOLD_DUN_START_REQ(selectedGoldDunID);
    }
}
