namespace Tarnvale.Client.Modes;

// The bottom bar: tickets, their purchase, and entering the chosen floor or moving on from a reward floor.
partial class PageRurivUdere
{
    [Authored]
    Text txtTicketDesc,
        txtTicket,
        txtEnter;

    [Authored]
    ButtonHelper btnEnter,
        btnBuy;

    static int NextTicketPrice => TicketPrice.Tower.Next(Record.m_byBuyTicketCnt);

    public void RefreshBottomButton()
    {
        var record = Record;
        int held = AccountData.GetItemCount(EItemType.TicketTower);
        if (held != record.m_sTowerRemainTicket)
            record.m_sTowerRemainTicket = (short)held;
        int tickets = record.m_sTowerRemainTicket;
        int bought = record.m_byBuyTicketCnt;
        bool canBuy = TicketPrice.Tower.MayBuy(bought);

        txtTicketDesc.Value =
            tickets > 0 || isShop ? STR.Get("UI0213")
            : canBuy ? $"{NextTicketPrice} {STR.Get("UI0235")} ({bought}/{TicketPrice.Tower.Most})"
            : STR.Get("UI0236");
        txtTicket.Value = $"{tickets}";
        txtEnter.Value = STR.Get(isShop ? "UI0234" : "UI0146");
        ShowEnterOrBuy(buy: !isShop && tickets < 1 && canBuy, greyEnter: !canBuy && tickets < 1);
    }

    void ShowEnterOrBuy(bool buy, bool greyEnter)
    {
        btnBuy.SceneObject.SetActive(buy);
        btnEnter.SceneObject.SetActive(!buy);
        if (greyEnter)
            btnEnter.DisableAndGreyScale(GreyScaleType.LikeGreen);
        else
            btnEnter.EnableAndRecover();
    }

    public void IncreaseBuyTicketCnt() =>
        Record.m_byBuyTicketCnt = (byte)TicketPrice.Tower.CountAfterOne(Record.m_byBuyTicketCnt);

    public void OnBuyTicket()
    {
        if (PageMgr.Add<PagePurchase>() is not { } purchase)
            return;
        purchase.SetProduct(EItemType.TicketTower, EItemType.CubicBoth, NextTicketPrice);
        purchase.SetEventBuyId(EEventID.eGS_TOWER_TICKET_BUY_REQ);
    }

    /// <summary>The server has the last word on tickets; the bar above has hidden or greyed what cannot be used.</summary>
    public void OnStart()
    {
        if (GamePlayInfo.worldType != WorldType.Town)
            return;
        if (isShop)
            MoveOn();
        else
            VGameClient.Obj.OnGS_TOWER_START_REQ(curStage);
    }

    /// <summary>
    /// Leaves a reward floor for the one above. The server hears nothing of it: the floor's free box is its record
    /// of the floor being passed.
    /// </summary>
    void MoveOn()
    {
        short floor = curStage;
        if (floor == DictTower.MAX_STAGE)
        {
            SystemMsg.Add(STR.Get("UI0241"));
            return;
        }
        if (!Record.m_dictFloorScore.ContainsKey(floor))
        {
            Record.m_dictFloorScore[floor] = new VTowerScoreInfo { m_bSkip = true };
            RaiseBestFloor(floor);
        }
        _RefreshStageList();
        _ChangeStage((short)(floor + 1), true);
    }
}
