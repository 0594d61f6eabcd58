using ActType = Tarnvale.Core.Foundation.DictMission.ActType;

namespace Tarnvale.Sandbox;

/// <summary>Normal and elite dungeons. A run needs its tickets at the start, and spends them when it is won.</summary>
static class DungeonRequests
{
    /// <summary>The client reports its hero's bonus rates; never more than this is believed.</summary>
    const float MostBonus = 1;

    const MagicEffect.Type GoldRate = MagicEffect.Type.BonusMazeGoldGainRate;
    const MagicEffect.Type ExperienceRate = MagicEffect.Type.BonusMazeEXPGainRate;

    /// <summary>The roulette is not served, so no snatcher carries tickets for it.</summary>
    const byte RouletteTickets = 0;

    const bool IsUserEvent = false;

    public static void Register(Routes routes)
    {
        routes.Add(
            eGS_NORMAL_DUN_START_REQ,
            request => Start(request, EDunType.eNormal).Put(RouletteTickets).Put(IsUserEvent)
        );
        routes.Add(eGS_ELITE_DUN_START_REQ, request => Start(request, EDunType.eElite).Put(IsUserEvent));
        routes.Add(eGS_NORMAL_DUN_FINISH_REQ, FinishNormal);
        routes.Add(eGS_ELITE_DUN_FINISH_REQ, FinishElite);
        routes.Add(eGS_NORMAL_DUN_SWEEP_REQ, SweepNormal);
        routes.Add(eGS_ELITE_DUN_SWEEP_REQ, SweepElite);
    }

    static VEventBuff Start(Request request, EDunType kind)
    {
        var (dungeon, hero) = (ReadDungeon(request, kind), request.Hero);
        Refusal.Unless(IsOpen(dungeon, hero), eFRET_PREV_DUN_NOT);
        Refusal.Unless(
            request.Account.Count(EItemType.TicketNormal) >= Price(request, dungeon),
            eFRET_TICKET_NOT_ENOUGH
        );
        Refusal.Unless(!request.Inventory.IsFull, eFRET_FAILED);
        request.Account.Visit.Kills.Clear();
        request.Account.Visit.Dungeon = dungeon.id;
        return request.Answer.Put(dungeon.id);
    }

    static void FinishNormal(Request request)
    {
        bool won = Finish(request, EDunType.eNormal);
        request.Answer.Put(Tickets.SecondsToNext(request.Account, request.Now)).Put(won);
    }

    static void FinishElite(Request request)
    {
        var running = request.Account.Visit.Dungeon;
        bool won = Finish(request, EDunType.eElite);
        if (won && running == Rift.Stage)
            RiftRequests.NoteWin(request.Account, request.Hero);
        request.Answer.Put(won);
    }

    static void SweepNormal(Request request)
    {
        Sweep(request, EDunType.eNormal);
        request.Answer.Put(request.Inventory.Changes).Put(Tickets.SecondsToNext(request.Account, request.Now));
    }

    static void SweepElite(Request request) =>
        request.Answer.Put(Sweep(request, EDunType.eElite).id).Put(request.Inventory.Changes);

    /// <summary>Ends the run and writes what both kinds of answer begin with.</summary>
    static bool Finish(Request request, EDunType kind)
    {
        var dungeon = ReadDungeon(request, kind);
        request.Body.Get(out byte stars).Get(out bool won).Get(out int _);
        var bonuses = request.Body.Get<Dictionary<short, float>>();
        Refusal.Unless(request.Account.Visit.Dungeon == dungeon.id, eFRET_FINISH_ALREADY);
        request.Account.Visit.Dungeon = null;

        var run = new VDunInfo { m_sDunID = dungeon.id, m_byStar = won ? RunStars.OfWin(stars) : (byte)0 };
        if (won)
        {
            Settle(request, dungeon, bonuses, GoldHunt(request.Hero, dungeon));
            Deeds.Record(request, kind == EDunType.eElite ? ActType.EliteDunClear : ActType.NormalDunClear);
            MissionRequests.NoteClear(request.Hero, dungeon);
            bool isFirstMastery = Record(request, dungeon, run);
            LeaveOutTableGold(request.Inventory.Changes, dungeon, isFirstMastery);
        }
        request.Answer.Put(run).Put(request.Inventory.Changes);
        return won;
    }

    static DictDungeon Sweep(Request request, EDunType kind)
    {
        var dungeon = ReadDungeon(request, kind);
        Refusal.Unless(RunStars.AreAll(BestStars(request.Hero, dungeon)), eFRET_DUN_SWEEP_NOT);
        Refusal.Unless(!request.Inventory.IsFull, eFRET_FAILED);
        request.Inventory.Pay(EItemType.Sweep, 1);
        Settle(request, dungeon, request.Body.Get<Dictionary<short, float>>(), goldHunt: 0);
        // A swept stage is cleared again, as the missions that count clears see it.
        Deeds.Record(request, kind == EDunType.eElite ? ActType.EliteDunClear : ActType.NormalDunClear);
        return dungeon;
    }

    /// <summary>Takes the tickets of a won run and pays its rewards.</summary>
    /// <param name="goldHunt">What the run may add to the hero's own gold rate.</param>
    static void Settle(Request request, DictDungeon dungeon, Dictionary<short, float> bonuses, float goldHunt)
    {
        if (IsFree(request, dungeon))
            return;
        var inventory = request.Inventory;
        inventory.Pay(EItemType.TicketNormal, dungeon.requireTicket);
        Tickets.Recover(request.Account, request.Now);
        var hero = request.Hero;
        inventory.Earn(EItemType.Gold, Raised(dungeon.dropGold, Believed(hero, bonuses, GoldRate, goldHunt)));
        inventory.GainExperience(Raised(dungeon.dropExp, Believed(hero, bonuses, ExperienceRate, 0)));
        inventory.Give(dungeon.rewardInfo);
        if (request.Realm.Random.NextSingle() < dungeon.voidBonusItemDropProb)
            inventory.Give(dungeon.voidRewardBonusInfo);
    }

    /// <summary>
    /// Keeps the best run. The first with every star earns the dungeon's bonus, unless the run is one that pays nothing.
    /// </summary>
    /// <returns>Whether this run did.</returns>
    static bool Record(Request request, DictDungeon dungeon, VDunInfo run)
    {
        if (run.m_byStar <= BestStars(request.Hero, dungeon))
            return false;
        request.Hero.Cleared(dungeon.eDunType)[dungeon.id] = run;
        bool earnsBonus = RunStars.AreAll(run.m_byStar) && !IsFree(request, dungeon);
        if (earnsBonus)
            request.Inventory.Give(dungeon.rewardBonusInfo);
        return earnsBonus;
    }

    /// <summary>The result page adds the gold among the table's rewards to the growth that the list shows.</summary>
    static void LeaveOutTableGold(VItemList changes, DictDungeon dungeon, bool withBonus)
    {
        if (changes.m_listMoneyInfo.Find(money => money.m_eType == EItemType.Gold) is not { } gold)
            return;
        var rewards = withBonus ? dungeon.rewardInfo.Append(dungeon.rewardBonusInfo) : dungeon.rewardInfo;
        int listed = rewards.Where(reward => reward.m_eType == EItemType.Gold).Sum(reward => reward.m_nValue);
        gold.m_nPrevValue += Math.Min(listed, gold.m_nValue - gold.m_nPrevValue);
    }

    static DictDungeon ReadDungeon(Request request, EDunType kind) =>
        DictDungeon.Get(request.Body.Get<short>()) is { } row && row.eDunType == kind
            ? row
            : throw new Refusal(eFRET_FAILED);

    static bool IsOpen(DictDungeon dungeon, Hero hero) =>
        hero.Level >= dungeon.requireLevel
        && (DictDungeon.Get(dungeon.previd) is not { } previous || BestStars(hero, previous) > 0);

    /// <summary>A normal stage far below the hero's level costs nothing and pays nothing.</summary>
    static bool IsOutgrown(DictDungeon dungeon, Hero hero) =>
        dungeon.eDunType == EDunType.eNormal && hero.Level > dungeon.rewardLimitLevel;

    /// <summary>What a run costs and pays nothing for: an outgrown stage, or any stage for a robot.</summary>
    static bool IsFree(Request request, DictDungeon dungeon) =>
        IsOutgrown(dungeon, request.Hero) || RobotAccounts.IsName(request.Account.Nick);

    static int Price(Request request, DictDungeon dungeon) => IsFree(request, dungeon) ? 0 : dungeon.requireTicket;

    static byte BestStars(Hero hero, DictDungeon dungeon) =>
        hero.Cleared(dungeon.eDunType).GetValueOrDefault(dungeon.id)?.m_byStar ?? 0;

    /// <summary>
    /// The rate that the client reports, but no more than the hero's own sheet gives with what the run may add.
    /// </summary>
    static float Believed(Hero hero, Dictionary<short, float> bonuses, MagicEffect.Type rate, float runMayAdd)
    {
        float reported = bonuses.GetValueOrDefault((short)rate);
        if (!(reported > 0))
            return 0;
        return Math.Min(Math.Min(reported, HeroSheet.Value(hero, rate) + runMayAdd), MostBonus);
    }

    /// <summary>The gold hunter's completed hunt, which only its client sees, adds to a normal stage's gold.</summary>
    static float GoldHunt(Hero hero, DictDungeon dungeon) =>
        hero.Id == HeroIds.Yuvo && dungeon.eDunType == EDunType.eNormal ? MazeBonus.GoldHunt : 0;

    static int Raised(int amount, float rate) => rate > 0 ? amount + (int)(amount * rate) : amount;
}
