/*
 * Keeps the chosen day, step and dungeon in agreement. ClickDay clears the dungeon and calls
 * _RefreshStep, which redraws the ladder and picks a step through ClickStep; that sets selectStep
 * and dunID and has _RefreshInfo draw the rewards, stars and tickets. OnEnter sends dunID, so it
 * must change only along with the step on show. A ticket broadcast redraws the same dungeon
 * without choosing again.
 */
namespace Tarnvale.Client.Modes;

// The days, their steps, the chosen step's dungeon, entry and tickets.
partial class PageWeeklyMaze
{
    static readonly Color TodayColour = Color.FromBytes(0, 255, 255),
        ChosenColour = Color.FromBytes(118, 211, 221),
        OtherColour = Color.FromBytes(118, 211, 221, 127);

    const float TodayOutline = 2;

    /// <summary>A new day drops the step chosen on the last, so that no other day's dungeon stays to be sent.</summary>
    public void ClickDay(int day)
    {
        if (day == selectDay)
            return;
        selectDay = day;
        dunID = NoDungeon;
        int today = AccountData.curDay;
        for (int i = 0; i < tabs.Length; i++)
        {
            int weekday = i + 1;
            tabs[i].on.SetActive(weekday == day);
            // Today's colour wins over the chosen one, so a chosen today is told from the other
            // tabs by its "on" object.
            tabs[i].day.Color =
                weekday == today ? TodayColour
                : weekday == day ? ChosenColour
                : OtherColour;
            tabs[i].day.Outline = weekday == today ? TodayOutline : 0;
        }
        _RefreshStep();
    }

    bool IsToday => selectDay == AccountData.curDay;

    void _RefreshStep()
    {
        if (IsToday)
            btnEnter.EnableAndRecover();
        else
            btnEnter.DisableAndGreyScale(GreyScaleType.LikeGreen);
        // Refreshing the steps also clears their selection marks, so this has to come before
        // ClickStep sets the new one.
        int maxFinish = MaxFinishedStep((byte)selectDay);
        foreach (var elt in listStepElt)
            elt.Refresh((byte)selectDay, maxFinish);
        // Aims at the next step to climb today, and at the highest cleared one on other days. With
        // 4 cleared that is 5 today and 4 otherwise; with none cleared it is 1 on either.
        int target = maxFinish == 0 || IsToday ? maxFinish + 1 : maxFinish;
        CommonUI.CalcScrollPosition(stepScroll, target, listStepElt.Count, ScrollBefore, ScrollVisible);
        // Steps of two days can share a number; without this reset ClickStep would take the target
        // for a repeat and leave dunID empty.
        selectStep = 0;
        ClickStep(target);
    }

    /// <summary>
    /// A cleared dungeon missing from the table counts as step 0, and so does an empty list, on
    /// which Max alone would throw.
    /// </summary>
    static int MaxFinishedStep(byte day) =>
        AccountData
            .GetFinishedWeeklyDunList(day)
            .Select(cleared => (int)(DictWeeklyDungeonDrop.Get(cleared.m_sDunID)?.step ?? 0))
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>A step whose dungeon the hero is too young for gives way to the one below it, once.</summary>
    public void ClickStep(int step)
    {
        if (step == selectStep)
            return;
        // With the whole ladder cleared today the target is one past the end, and this brings it
        // back to the last step.
        int s = Math.Min(DictWeeklyDungeonDrop.MAX_STEP, step);
        if (StepDungeon(s) is not { } dungeon)
            return;
        // The decrement happens only when the hero's level is too low, and s keeps the lower step
        // for the lines below. From step 1 it reaches 0, which has no dungeon, so nothing is
        // chosen.
        if (AccountData.currentUnitLv < dungeon.requireLevel && StepDungeon(--s) is not { } lower)
            return;
        if (selectStep > 0 && selectStep <= listStepElt.Count)
            listStepElt[selectStep - 1].Select(false);
        listStepElt[s - 1].Select(true);
        selectStep = s;
        // The row cannot be missing here, since StepDungeon has just found this step's dungeon
        // through it.
        dunID = DictWeeklyDungeonDrop.Get((byte)selectDay, (byte)s)!.dunId;
        _RefreshInfo(DictWeeklyDungeonDrop.Get((byte)selectDay, (byte)s));
    }

    DictDungeon? StepDungeon(int step) =>
        step >= 1 && DictWeeklyDungeonDrop.Get((byte)selectDay, (byte)step) is { } row
            ? DictDungeon.Get(row.dunId)
            : null;

    void _RefreshInfo(DictWeeklyDungeonDrop? row)
    {
        if (row is null || DictDungeon.Get(row.dunId) is not { } dungeon)
        {
            Log.Error("DictDungeon Data Null..");
            return;
        }
        int held = AccountData.GetItemCount(EItemType.TicketWeekly);
        txtHaveTicket.Value = $"{held}";
        for (int i = 0; i < baseRewards.Length; i++)
        {
            // A slot past the end of the row's rewards, or with a reward of type 0, is hidden and
            // not filled.
            var reward = i < row.rewardInfo.Count ? row.rewardInfo[i] : null;
            baseRewards[i].obj.SetActive(reward is { m_byType: not 0 });
            if (reward is { m_byType: not 0 })
                baseRewards[i].Show(reward);
        }
        bonusReward.Show(dungeon.rewardBonusInfo);
        ShowStars(AccountData.GetWeeklyDunStar((byte)selectDay, dungeon.id));
        ShowTickets(held, dungeon);
    }

    void ShowStars(byte stars)
    {
        objNoRank.SetActive(stars == 0);
        // The old stamp goes first, so that stamps do not pile up as steps are clicked; with no
        // stars none is made.
        if (currentRank)
            Destroy(currentRank.SceneObject);
        currentRank = null;
        if (stars == 0)
            return;
        currentRank = rankStamp.Instantiate<RankEffect>(stampCentre);
        // The index runs against the stars: the most stars give 0, and each star fewer adds 1.
        currentRank.idxWord = RunStars.Most - stars;
        // The stamp is pivoted for the result page's corner; here it fills its own place below the rewards.
        currentRank.UIRect.Stretch();
    }

    void ShowTickets(int held, DictDungeon dungeon)
    {
        // The enter and buy panels take turns: holding exactly the tickets required still shows
        // enter.
        bool buy = held < dungeon.requireTicket;
        objEnter.SetActive(!buy);
        objTicketBuy.SetActive(buy);
        if (buy)
            txtTicketBuy.Value =
                $"({AccountData.currentUnitWeeklyBuyCnt}/{DictStatic.buyWeeklyTicketBuyMax}) {STR.Get("UI0214")}";
        else
            txtNeedTicket.Value = $"{CommonUI.GetNeedDunTicket(EDunType.eWeekly, dungeon.id)}";
    }

    void _OnRefreshWeeklyTicket()
    {
        // With no dungeon chosen there is nothing to redraw. The row is found by dungeon and day,
        // not by step.
        if (dunID != NoDungeon)
            _RefreshInfo(DictWeeklyDungeonDrop.Get(dunID, (byte)selectDay));
    }

    /// <summary>Nothing is sent without a step of today chosen.</summary>
    public void OnEnter()
    {
        // The order decides which message shows: in the battle scene the dungeon loads without the
        // checks below, then a lack of tickets comes before a wrong day or missing step. If
        // CheckItemMaxCount returns true, nothing is sent.
        if (ThisApp.runInBattleScene)
        {
            GamePlayInfo.SetupForDungeon(dunID);
            SceneChanger.LoadBattleScene();
        }
        else if (AccountData.GetItemCount(EItemType.TicketWeekly) < 1)
        {
            SystemMsg.Add(STR.Get("UI0157"));
            PageMgr.Add<PageTicketGuide>();
        }
        else if (dunID == NoDungeon || !IsToday)
            SystemMsg.Add(STR.Get("UI0154"));
        else if (!AccountData.CheckItemMaxCount())
            VGameClient.Obj.OnGS_WEEKLY_DUN_START_REQ(dunID);
    }

    public void OnBuyWeeklyTicket()
    {
        int bought = AccountData.currentUnitWeeklyBuyCnt;
        // The price depends on how many were bought, so the limit is tested before Next is asked
        // for it. The purchase page is given the request's id; nothing is sent from here.
        if (!TicketPrice.WeeklyMaze.MayBuy(bought))
        {
            SystemMsg.Add(MsgBar.MsgType.System, STR.Get("UI0536"));
            return;
        }
        if (PageMgr.Add<PagePurchase>() is not { } purchase)
            return;
        purchase.SetProduct(EItemType.TicketWeekly, EItemType.CubicBoth, TicketPrice.WeeklyMaze.Next(bought));
        purchase.SetEventBuyId(EEventID.eGS_WEEKLY_TICKET_BUY_REQ);
    }
}
