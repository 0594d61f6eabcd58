namespace Tarnvale.Sandbox;

/// <summary>
/// The weekly maze: each weekday has its ladder of steps, climbed one after another with weekly tickets that a run
/// spends at its start. The first three stars of a step on its day pay its bonus; what a hero cleared stays
/// cleared until the week turns.
/// </summary>
static class WeeklyDungeonRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_WEEKLY_DUN_START_REQ, Start);
        routes.Add(eGS_WEEKLY_DUN_FINISH_REQ, Finish);
        routes.Add(eGS_WEEKLY_TICKET_BUY_REQ, BuyTicket);
    }

    static void Start(Request request)
    {
        ContentLevels.Require(request, EContentsType.eWeeklyDun);
        var (step, dungeon) = ReadStep(request, request.Now.GameWeekday);
        var hero = request.Hero;
        Refusal.Unless(hero.Level >= dungeon.requireLevel, eFRET_PREV_DUN_NOT);
        Refusal.Unless(step.step == 1 || IsCleared(hero, PreviousStep(step), step.day), eFRET_PREV_DUN_NOT);
        request.Inventory.Pay(EItemType.TicketWeekly, dungeon.requireTicket);
        request.Account.Visit.Kills.Clear();
        request.Account.Visit.Dungeon = dungeon.id;
        KeepRun(request.Account, hero, step);
        request.Answer.Put(dungeon.id);
    }

    /// <summary>
    /// A run that ends after midnight is paid for the ladder that it was started on, and one that ends after the week
    /// turned counts towards the week that it was started in, whose clears are gone, so that it is kept for none.
    /// </summary>
    static void Finish(Request request)
    {
        var visit = request.Account.Visit;
        var (step, dungeon) = ReadStep(request, visit.WeeklyDay ?? request.Now.GameWeekday);
        byte stars = RunStars.OfWin(request.Body.Get<byte>());
        Refusal.Unless(visit.Dungeon == dungeon.id, eFRET_FINISH_ALREADY);
        bool isOfThisWeek = visit.WeeklyWeek is not { } week || week == request.Account.SoloDays.Week;
        byte starsBefore = isOfThisWeek ? StarsOn(request.Hero, step) : visit.WeeklyStars;
        (visit.Dungeon, visit.WeeklyDay, visit.WeeklyWeek) = (null, null, null);
        // The start's answer names no items, so its tickets are shown as spent with the run's rewards.
        request.Inventory.NoteSpent(EItemType.TicketWeekly, dungeon.requireTicket);

        request.Inventory.GainExperience(dungeon.dropExp);
        request.Inventory.Give(step.rewardInfo);
        var run = new VDunWeeklyInfo
        {
            m_sDunID = dungeon.id,
            m_byStar = stars,
            m_byWeeklyDay = step.day,
        };
        if (RunStars.AreAll(stars) && !RunStars.AreAll(starsBefore))
            request.Inventory.Give(dungeon.rewardBonusInfo);
        if (isOfThisWeek)
            Record(request.Hero, run);
        Deeds.Record(request, DictMission.ActType.WeeklyDunClear);
        request.Answer.Put(run).Put(request.Inventory.Changes);
    }

    static void BuyTicket(Request request)
    {
        SoloTickets.Buy(
            request,
            ref request.Hero.Info.m_byTicketWeeklyBuyCount,
            TicketPrice.WeeklyMaze,
            EItemType.TicketWeekly
        );
    }

    /// <summary>Keeps the best stars of each dungeon on each weekday.</summary>
    static void Record(Hero hero, VDunWeeklyInfo run)
    {
        var days = hero.Dungeons.m_dictDunWeek.GetValueOrDefault(run.m_sDunID) ?? [];
        hero.Dungeons.m_dictDunWeek[run.m_sDunID] = days;
        int kept = days.FindIndex(day => day.m_byWeeklyDay == run.m_byWeeklyDay);
        if (kept < 0)
            days.Add(run);
        else if (days[kept].m_byStar < run.m_byStar)
            days[kept] = run;
    }

    /// <summary>Notes the ladder, the week and the step's stars that the run started with.</summary>
    static void KeepRun(Account account, Hero hero, DictWeeklyDungeonDrop step)
    {
        var visit = account.Visit;
        (visit.WeeklyDay, visit.WeeklyWeek, visit.WeeklyStars) = (step.day, account.SoloDays.Week, StarsOn(hero, step));
    }

    static byte StarsOn(Hero hero, DictWeeklyDungeonDrop step) =>
        hero.Dungeons.m_dictDunWeek.GetValueOrDefault(step.dunId)?.Find(day => day.m_byWeeklyDay == step.day)?.m_byStar
        ?? 0;

    static bool IsCleared(Hero hero, DictWeeklyDungeonDrop? step, byte day) =>
        step is not null
        && hero.Dungeons.m_dictDunWeek.GetValueOrDefault(step.dunId) is { } days
        && days.Exists(cleared => cleared.m_byWeeklyDay == day);

    static DictWeeklyDungeonDrop? PreviousStep(DictWeeklyDungeonDrop step) =>
        DictWeeklyDungeonDrop.Get(step.day, (byte)(step.step - 1));

    /// <summary>A dungeon of that day's ladder; another day's steps cannot be entered.</summary>
    static (DictWeeklyDungeonDrop Step, DictDungeon Dungeon) ReadStep(Request request, byte day)
    {
        short id = request.Body.Get<short>();
        var step = DictWeeklyDungeonDrop.Get(id, day);
        var dungeon = DictDungeon.Get(id);
        Refusal.Unless(step is not null && dungeon is { eDunType: EDunType.eWeekly }, eFRET_DUN_WEEKLY_NOT);
        return (step, dungeon);
    }
}
