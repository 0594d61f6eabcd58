using ActType = Tarnvale.Core.Foundation.DictMission.ActType;

namespace Tarnvale.Sandbox;

/// <summary>Packages bought for cubics, and the rewards that the daily and level-up packages pay out over time.</summary>
static class PackageRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_CHARGE_CASH_CUBIC_START_REQ, StartBundle);
        routes.Add(eGS_CHARGE_CASH_CUBIC_FINISH_REQ, BuyBundle);
        routes.Add(eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ, BuyOpenPackage);
        routes.Add(eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ, BuyDailyPackage);
        routes.Add(eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ, BuyLevelPackage);
        routes.Add(eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ, ClaimDay);
        routes.Add(eGS_PACKAGE_LEVEL_UP_LIST_REQ, ListLevelSteps);
        routes.Add(eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ, ClaimLevelStep);
    }

    static void BuyBundle(Request request)
    {
        var row = Buy(request, ReadPackage(request));
        request.Answer.Put(row.chargeId).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Starts a purchase, which the sandbox has no store to take to and so completes at once for the package's price
    /// in cubics: the player is sent the finish answer that pays the package out, and the start's answer says no more.
    /// </summary>
    static void StartBundle(Request request)
    {
        var row = Pay(request, ReadPackage(request));
        var finish = new VEvent(eGS_CHARGE_CASH_CUBIC_FINISH_ACK);
        finish.Write().Put(row.chargeId).Put(request.Inventory.Changes);
        request.AfterCommit = () => request.Peer.Send(finish);
    }

    static void BuyOpenPackage(Request request)
    {
        var row = Buy(request, ReadPackage(request));
        request.Answer.Put(Bought(request, row)).Put(request.Inventory.Changes);
    }

    static void BuyDailyPackage(Request request)
    {
        var row = ReadPackage(request);
        var reward = DictRepeatReward.Get(row.payRepeatReward);
        Refusal.Unless(reward?.eRewardType == DictRepeatReward.ERewardType.eDaily, eFRET_FAILED);
        var holdings = Holdings(request);
        Refusal.Unless(!holdings.Daily.ContainsKey(row.chargeId), eFRET_SHOP_BUY_LIMIT);
        Buy(request, row);
        var package = new DailyPackage { Start = request.Now.GameDay, Days = reward.day };
        holdings.Daily[row.chargeId] = package;
        request.Answer.Put(package.Describe(row.chargeId, request.Now.GameDay)).Put(request.Inventory.Changes);
    }

    static void BuyLevelPackage(Request request)
    {
        var row = ReadPackage(request);
        Refusal.Unless(row.chargeId == ChargeId.LevelPackage, eFRET_FAILED);
        Buy(request, row);
        request.Answer.Put(Bought(request, row));
    }

    static void ClaimDay(Request request)
    {
        byte chargeId = request.Body.Get<byte>();
        var package =
            Holdings(request).Daily.GetValueOrDefault(chargeId) ?? throw new Refusal(eFRET_REWARD_RECEIPT_NOT);
        var today = request.Now.GameDay;
        Refusal.Unless(package.LastClaim != today, eFRET_REWARD_RECEIPT_ALREADY);
        var reward = DictRepeatReward.Get(DictCharge.Get(chargeId)!.payRepeatReward)!;
        var step = reward.repeatSteps.GetValueOrDefault((byte)package.DayOn(today));
        Refusal.Unless(step is not null, eFRET_REWARD_RECEIPT_NOT);
        package.LastClaim = today;
        request.Inventory.Give(step.rewards);
        request.Answer.Put(chargeId).Put(request.Inventory.Changes);
    }

    static void ListLevelSteps(Request request) => request.Answer.Put(LevelSteps(request));

    static void ClaimLevelStep(Request request)
    {
        byte key = request.Body.Get<byte>();
        var step = LevelSteps(request).Find(goal => goal.m_byStep == key);
        Refusal.Unless(step is not null && step.m_nCurValue >= step.m_nGoalValue, eFRET_REWARD_RECEIPT_NOT);
        Refusal.Unless(!step.m_bRewardReceipt, eFRET_REWARD_RECEIPT_ALREADY);
        Holdings(request).LevelStepsPaid.Add(key);
        request.Inventory.Give(LevelReward().repeatSteps[key].rewards);
        request.Answer.Put(key).Put(request.Inventory.Changes);
    }

    /// <summary>One record for each goal of the level-up package, measured against the selected hero's level.</summary>
    static List<VChargeLevelUpPackageInfo> LevelSteps(Request request)
    {
        var holdings = Holdings(request);
        Refusal.Unless(holdings.BoughtCount(ChargeId.LevelPackage) > 0, eFRET_REWARD_RECEIPT_NOT);
        return
        [
            .. LevelReward()
                .repeatSteps.Select(step => new VChargeLevelUpPackageInfo
                {
                    m_nCurValue = request.Hero.Level,
                    m_nGoalValue = step.Value.goal,
                    m_byStep = step.Key,
                    m_bRewardReceipt = holdings.LevelStepsPaid.Contains(step.Key),
                }),
        ];
    }

    /// <summary>A package sold for cubics alone, bought at once.</summary>
    static DictCharge Buy(Request request, DictCharge row)
    {
        Refusal.Unless(row.isOnlyCubic, eFRET_FAILED);
        return Pay(request, row);
    }

    /// <summary>Takes the price and pays what the package holds at once.</summary>
    static DictCharge Pay(Request request, DictCharge row)
    {
        Refusal.Unless(row.accountBuy > 0, eFRET_FAILED);
        RequireBuyable(request, row);
        request.Inventory.Pay(EItemType.CubicCash, row.requirePriceCubic);
        HandOut(request, request.Inventory, row);
        Deeds.Record(request, ActType.CubicUse, row.requirePriceCubic);
        return row;
    }

    /// <summary>
    /// Pays out a package that a shop's row sells, whose price the row has taken: it counts against the package's own
    /// limit as a purchase by the package's request does, so that neither way buys it more often than it allows.
    /// </summary>
    public static void Deliver(Request request, Inventory inventory, DictCharge row)
    {
        RequireBuyable(request, row);
        HandOut(request, inventory, row);
    }

    static void RequireBuyable(Request request, DictCharge row)
    {
        Refusal.Unless(row.unitId == 0 || row.unitId == request.Hero.Id, eFRET_PACKAGE_UNIT_DIFFERENT);
        Refusal.Unless(Holdings(request).BoughtCount(row.chargeId) < row.accountBuy, eFRET_SHOP_BUY_LIMIT);
    }

    /// <summary>Counts the purchase and pays what the package holds at once.</summary>
    static void HandOut(Request request, Inventory inventory, DictCharge row)
    {
        Holdings(request).Bought[row.chargeId] = (byte)(Holdings(request).BoughtCount(row.chargeId) + 1);
        inventory.Earn(EItemType.CubicCash, row.payCubic);
        if (row.payRandomBox != 0 && DictRandomBox.Get(row.payRandomBox) is { } box)
            inventory.Give(Loot.Open(box, request.Realm.Random));
    }

    static VChargePackageInfo Bought(Request request, DictCharge row) =>
        new() { m_byChargeID = row.chargeId, m_byBuyCount = Holdings(request).BoughtCount(row.chargeId) };

    static Holdings Holdings(Request request)
    {
        var holdings = request.Account.Holdings;
        holdings.EndFinishedDailies(request.Now.GameDay);
        return holdings;
    }

    static DictCharge ReadPackage(Request request) =>
        DictCharge.Get(request.Body.Get<byte>()) ?? throw new Refusal(eFRET_FAILED);

    static DictRepeatReward LevelReward() =>
        DictRepeatReward.Get(DictCharge.Get(ChargeId.LevelPackage)!.payRepeatReward)!;
}
