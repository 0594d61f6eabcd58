/*
 * Runs the tower climb that the account keeps for a season. Handlers get their state through
 * Climb, which turns the season and the day before anything is read or changed. Start spends a
 * ticket and notes the running floor, Finish accepts a result for that floor alone, and a sweep
 * then pays the cleared floor's reward and marks it skipped. Reward floors have no run: their free
 * box marks them passed, after which further boxes can be bought, while their shop sells buffs for
 * the steel coins earned by winning.
 */
namespace Tarnvale.Sandbox;

/// <summary>
/// The tower: a climb of floors, one run each, with tickets spent at the start. A won floor is passed by taking its
/// reward, which opens the next; a reward floor is passed by its free box.
/// </summary>
static class TowerRequests
{
    /// <summary>The buffs that a reward floor's shop offers, as many as the lobby has places for.</summary>
    const int OffersPerFloor = 4;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_TOWER_LIST_REQ, request => request.Answer.Put(Describe(request)));
        routes.Add(eGS_TOWER_START_REQ, Start);
        routes.Add(eGS_TOWER_FINISH_REQ, Finish);
        routes.Add(eGS_TOWER_SWEEP_REQ, Sweep);
        routes.Add(eGS_TOWER_ALL_SWEEP_REQ, SweepAll);
        routes.Add(eGS_TOWER_TICKET_BUY_REQ, BuyTicket);
        routes.Add(eGS_TOWER_SHOP_OPEN_REQ, OpenShop);
        routes.Add(eGS_TOWER_SHOP_BUY_REQ, BuyBuff);
        routes.Add(eGS_TOWER_FLOOR_REWARD_REQ, TakeFreeBox);
        routes.Add(eGS_TOWER_FLOOR_REWARD_BUY_REQ, BuyBox);
        routes.Add(eGS_TOWER_SEASON_REWARD_REQ, TakeSeasonReward);
        routes.Add(eGS_TOWER_RANK_GET_REQ, request => request.Answer.Put(Ranking(request)));
    }

    static void Start(Request request)
    {
        ContentLevels.Require(request, EContentsType.eRurivUdere);
        var (climb, floor) = (Climb(request), ReadFloor(request));
        // The floor need only be reached, so one already won may be played again for another
        // ticket.
        Refusal.Unless(floor.towerType != ETowerType.eReward && IsReached(climb, floor.stage), eFRET_PREV_DUN_NOT);
        request.Inventory.Pay(EItemType.TicketTower, 1);
        request.Account.Visit.Kills.Clear();
        // Finish compares its floor with this value, which ties the result to the run that was
        // paid for.
        climb.Running = floor.stage;
        request.Answer.Put(floor.stage).Put(request.Inventory.Changes);
    }

    static void Finish(Request request)
    {
        var (climb, floor) = (Climb(request), ReadFloor(request));
        request.Body.Get(out bool won).Get(out float heroHp).Get(out float enemyHp).Get(out float timeLeft);
        // Math.Clamp hands NaN back unchanged, so without this check a NaN would end up in the hit
        // point rates that the climb carries on.
        Refusal.Unless(((float[])[heroHp, enemyHp, timeLeft]).All(float.IsFinite), eFRET_FAILED);
        Refusal.Unless(climb.Running == floor.stage, eFRET_FINISH_ALREADY);
        // Cleared as soon as the result is accepted: a second finish then compares null with the
        // floor and is refused, so one ticket yields one result.
        climb.Running = null;

        var run = TowerScore.Of(floor, won, heroHp, enemyHp, timeLeft);
        TowerScore.Keep(climb, floor.stage, run);
        CarryHitPoints(climb, floor.stage, won, heroHp, enemyHp);
        // The highest floor is the highest won; taking its reward afterwards climbs nothing.
        if (won)
        {
            // Winning a lower floor again must not pull the record down: with a best of 12, a win
            // on floor 9 leaves 12.
            climb.BestFloor = Math.Max(climb.BestFloor, floor.stage);
            Deeds.Record(request, DictMission.ActType.TowerClear);
            request.Inventory.Earn(EItemType.SteelCoin, DictTowerStatic.GetSteelCoin(run.GetRate(floor.totScore)));
        }
        request.Answer.Put(floor.stage).Put(run).Put(request.Inventory.Changes).Put(won);
    }

    static void Sweep(Request request)
    {
        var (climb, floor) = (Climb(request), ReadFloor(request));
        Refusal.Unless(IsSweepable(climb, floor), eFRET_DUN_SWEEP_NOT);
        Pass(request, climb, floor);
        request.Answer.Put(floor.stage).Put(request.Inventory.Changes);
    }

    static void SweepAll(Request request)
    {
        var climb = Climb(request);
        // The list is fixed before Pass begins to mark floors, so the count check and the loop
        // work on the same selection.
        var floors = DictTower.AllGet().Values.Where(floor => IsSweepable(climb, floor)).ToList();
        Refusal.Unless(floors.Count > 0, eFRET_DUN_SWEEP_NOT);
        foreach (var floor in floors)
            Pass(request, climb, floor);
        request.Answer.Put(request.Inventory.Changes);
    }

    static void BuyTicket(Request request)
    {
        var climb = Climb(request);
        // The day's count goes into Pay and the count it returns is stored for the next purchase.
        // Climb sets it back to 0 on a new game day.
        climb.TicketsBought = SoloTickets.Pay(request, climb.TicketsBought, TicketPrice.Tower);
        request.Inventory.Earn(EItemType.TicketTower, 1);
        request.Answer.Put(request.Inventory.Changes);
    }

    static void OpenShop(Request request)
    {
        // The tuple is evaluated from left to right, and that order matters: ReadRewardFloor looks
        // at Account.Tower, which Climb must first have brought to the current season.
        var (climb, floor) = (Climb(request), ReadRewardFloor(request));
        var bought = climb.Bought.GetValueOrDefault(floor.stage) ?? [];
        var offers = Offers(climb, floor.stage)
            .Select(
                (buff, index) =>
                    new VTowerShopBuffInfo
                    {
                        m_byIndex = (byte)index,
                        m_sBuffID = buff.id,
                        m_bBuy = bought.Contains(buff.id),
                    }
            );
        request.Answer.Put(new VTowerShopInfo { m_sFloor = floor.stage, m_listBuffInfo = [.. offers] });
    }

    static void BuyBuff(Request request)
    {
        var (climb, floor) = (Climb(request), ReadRewardFloor(request));
        short id = request.Body.Get<short>();
        // The offers are rebuilt from the same seed as in OpenShop, so an id that the floor does
        // not offer finds nothing and is refused below.
        var buff = Offers(climb, floor.stage).FirstOrDefault(offer => offer.id == id);
        var bought = climb.Bought.GetValueOrDefault(floor.stage) ?? [];
        Refusal.Unless(buff is not null && !bought.Contains(id), eFRET_BUY_NOT);
        request.Inventory.Pay(EItemType.SteelCoin, buff.price);
        climb.Bought[floor.stage] = [.. bought, id];
        // A recovery buff works at once and is not added to Buffs. Its effect stops at full
        // health: a rate of 0.7 with a recovery of 0.5 gives 1, not 1.2.
        if (buff.HPRecover)
            climb.HpRate = Math.Min(1, climb.HpRate + buff.recoverRate);
        else
            climb.Buffs.Add(id);
        request.Answer.Put(floor.stage).Put(id).Put(request.Inventory.Changes);
    }

    static void TakeFreeBox(Request request)
    {
        var (climb, floor) = (Climb(request), ReadRewardFloor(request));
        Refusal.Unless(!climb.IsPassed(floor.stage), eFRET_REWARD_RECEIPT_ALREADY);
        // This record is what refuses a second free box and what lets BuyBox sell more on this
        // floor.
        climb.Floors[floor.stage] = new VTowerScoreInfo { m_bSkip = true, m_bClear = true };
        climb.BestFloor = Math.Max(climb.BestFloor, floor.stage);
        OpenBox(request, floor);
        request.Answer.Put(request.Inventory.Changes);
    }

    static void BuyBox(Request request)
    {
        var (climb, floor) = (Climb(request), ReadRewardFloor(request));
        byte opened = climb.Boxes.GetValueOrDefault(floor.stage);
        Refusal.Unless(climb.IsPassed(floor.stage), eFRET_REWARD_RECEIPT_NOT);
        var boxes = TowerBoxes.Tables;
        Refusal.Unless(boxes.MayBuy(opened), eFRET_SHOP_BUY_LIMIT);
        // The price is looked up with the number bought so far, and only then is the count raised.
        // The first purchase asks for Next(0) and stores 1, as the free box is not counted in
        // Boxes.
        request.Inventory.PayCubic(boxes.Next(opened));
        climb.Boxes[floor.stage] = ++opened;
        OpenBox(request, floor);
        request.Answer.Put(floor.stage).Put(opened).Put(request.Inventory.Changes);
    }

    static void TakeSeasonReward(Request request)
    {
        var climb = Climb(request);
        // The reward is null both when no rank is waiting and when no row covers the rank. The
        // refusal comes before UnclaimedRank is cleared, so in the second case the rank is kept.
        var reward = climb.UnclaimedRank is { } rank ? RankReward(rank) : null;
        Refusal.Unless(reward is not null, eFRET_REWARD_RECEIPT_NOT);
        climb.UnclaimedRank = null;
        request.Inventory.Give(reward.rewardInfo);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>The climb of the current season, with the day's tickets handed out.</summary>
    static TowerClimb Climb(Request request)
    {
        // The season is turned before Account.Tower is read, so that the callers work on the climb
        // as the turn left it.
        TowerSeason.Turn(request.Account, request.Now);
        var climb = request.Account.Tower;
        // The first tower request of a game day, even a plain listing, tops up the tickets.
        // Storing the day stops later requests from doing so again.
        if (climb.TicketDay != request.Now.GameDay)
        {
            climb.TicketDay = request.Now.GameDay;
            climb.TicketsBought = 0;
            SoloTickets.TopUp(request.Account, EItemType.TicketTower, DictTowerStatic.defaultTicket);
        }
        return climb;
    }

    static VTowerInfo Describe(Request request)
    {
        var (account, climb) = (request.Account, Climb(request));
        // The ticket count is capped before the cast to short, since 40000 would otherwise wrap to
        // -25536.
        return new VTowerInfo
        {
            m_sTowerRemainTicket = (short)Math.Min(account.Count(EItemType.TicketTower), short.MaxValue),
            m_nTowerSteelCoin = account.Count(EItemType.SteelCoin),
            m_fMyHpRate = climb.HpRate,
            m_dictEnemyHpRate = new(climb.EnemyHpRates),
            m_nBestScore = climb.BestScore,
            m_listBuffID = [.. climb.Buffs],
            m_bSeasonReward = climb.UnclaimedRank is not null,
            m_dictFloorScore = climb.Floors.ToDictionary(pair => pair.Key, pair => new VTowerScoreInfo(pair.Value)),
            m_nAccrueScore = climb.AccruedScore,
            m_nMyRank = TowerSeason.RankOf(climb, climb.Season),
            m_sBestFloor = climb.BestFloor,
            m_nSeasonRemainSec = Seasons.SecondsToSeasonEnd(request.Now),
            m_byBuyTicketCnt = climb.TicketsBought,
            m_dictFloorBoxBuyCnt = new(climb.Boxes),
        };
    }

    static List<VTowerRankInfo> Ranking(Request request)
    {
        var climb = Climb(request);
        return TowerSeason.Ranking(climb.Season, request.Account.Nick, climb);
    }

    /// <summary>
    /// A floor may be played once the one below it is passed. A reward floor that the lobby moved on from without a
    /// word counts as passed, so the floor above it is open as soon as the reward floor itself is.
    /// </summary>
    public static bool IsReached(TowerClimb climb, short stage)
    {
        // Walks down from the floor below until one decides. If floor 10 is an untouched reward
        // floor, floor 11 is open when 9 is passed and closed when 9 is an unpassed fighting
        // floor. Running out of floors means reached, which is how floor 1 opens.
        for (short below = (short)(stage - 1); below >= 1; below--)
        {
            if (climb.IsPassed(below))
                return true;
            if (DictTower.Get(below)?.towerType != ETowerType.eReward)
                return false;
        }
        return true;
    }

    static bool IsSweepable(TowerClimb climb, DictTower floor) =>
        floor.towerType != ETowerType.eReward
        && climb.Floors.GetValueOrDefault(floor.stage) is { m_bClear: true, m_bSkip: false };

    static void Pass(Request request, TowerClimb climb, DictTower floor)
    {
        // Callers must have checked IsSweepable, since the floor's record has to exist here.
        // Setting the flag makes that check fail afterwards, so the base reward is paid once per
        // record.
        climb.Floors[floor.stage].m_bSkip = true;
        Deeds.Record(request, DictMission.ActType.TowerClear);
        request.Inventory.Give(floor.baseRewardInfo);
    }

    static void CarryHitPoints(TowerClimb climb, short stage, bool won, float heroHp, float enemyHp)
    {
        // A win carries the hero's remaining share into the next run, so 0.35 left means starting
        // at 0.35, and forgets the wounds of the beaten floor's enemies.
        if (won)
        {
            climb.HpRate = Math.Clamp(heroHp, 0, 1);
            climb.EnemyHpRates.Remove(stage);
        }
        else
        {
            // The hero rests after a fall; the floor's enemies keep their wounds for the next try.
            climb.HpRate = 1;
            climb.EnemyHpRates[stage] = Math.Clamp(enemyHp, 0, 1);
        }
    }

    /// <summary>The same offers each time a floor is shown in a season.</summary>
    static IEnumerable<DictTowerBuff> Offers(TowerClimb climb, short stage)
    {
        // Season 3 and floor 10 give the seed 3037. Each enumeration of the result draws further
        // numbers from this generator, so a caller must go through it only once or it will see
        // different offers. A change to the buff table or its order also changes them.
        var random = new Random(unchecked(climb.Season * 1009 + stage));
        return DictTowerBuff.AllGet().Values.OrderBy(_ => random.Next()).Take(OffersPerFloor).OrderBy(buff => buff.id);
    }

    static void OpenBox(Request request, DictTower floor)
    {
        if (DictRandomBox.Get(floor.randomBoxID) is { } box)
            request.Inventory.Give(Loot.Open(box, request.Realm.Random));
        request.Inventory.Give(floor.baseRewardInfo);
    }

    /// <summary>
    /// Both ends of a row's range belong to it, and the first matching row wins.
    /// </summary>
    static DictTowerReward? RankReward(int rank) =>
        DictTowerReward.AllGet().Values.FirstOrDefault(row => row.rankMin <= rank && rank <= row.rankMax);

    /// <summary>
    /// Takes the next short from the body, so handlers must call it before they read the fields
    /// that follow the floor.
    /// </summary>
    static DictTower ReadFloor(Request request) =>
        DictTower.Get(request.Body.Get<short>()) ?? throw new Refusal(eFRET_FAILED);

    static DictTower ReadRewardFloor(Request request)
    {
        var floor = ReadFloor(request);
        Refusal.Unless(floor.towerType == ETowerType.eReward, eFRET_FAILED);
        Refusal.Unless(IsReached(request.Account.Tower, floor.stage), eFRET_PREV_DUN_NOT);
        return floor;
    }
}
