namespace Tarnvale.Sandbox;

/// <summary>The snatcher's roulette, the lucky roulette, rewarded videos and coupons.</summary>
static class ChanceRequests
{
    /// <summary>The wheel's sectors, each of which pays one content of the roulette's box, in the box's order.</summary>
    public const int Sectors = 12;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_ROULETTE_REWARD_REQ, SpinRoulette);
        routes.Add(eGS_DURERIV_GAME_REWARD_REQ, SpinLuckyRoulette);
        routes.Add(eGS_GOOGLE_ADMOB_REQ, RewardVideo);
        routes.Add(eGS_COUPON_USE_REQ, UseCoupon);
    }

    static void SpinRoulette(Request request)
    {
        var prizes = DictRandomBox.Get(DictStatic.snatcherRouletteRandomBox)!.rewardInfo;
        request.Inventory.Pay(EItemType.SnatcherCoin, DictStatic.snatcherRouletteNeedCoin);
        int sector = Loot.Weighted(prizes.ConvertAll(prize => prize.m_fProb), request.Realm.Random);
        request.Inventory.Give(prizes[sector]);
        request.Answer.Put(sector).Put(request.Inventory.Changes);
    }

    static void SpinLuckyRoulette(Request request)
    {
        var holdings = request.Account.Holdings;
        byte step = request.Body.Get<byte>();
        Refusal.Unless(step == holdings.LuckyStep, eFRET_DURERIV_STEP_NOT);
        var row = DictDureriv.Get(step) ?? throw new Refusal(eFRET_DURERIV_STEP_NOT);
        request.Inventory.Pay(EItemType.CubicCash, row.requireCount);
        int paid = request.Account.Count(EItemType.CubicCash);
        byte sector = (byte)request.Realm.Random.Next(row.rewards.Length);
        request.Inventory.Earn(EItemType.CubicCash, row.rewards[sector]);
        // The price and the prize share one entry, which the reward screen must read as the sector's prize.
        request
            .Inventory.Changes.m_listMoneyInfo.Find(money => money.m_byType == (byte)EItemType.CubicCash)!
            .m_nPrevValue = paid;
        holdings.LuckyStep++;
        Deeds.Record(request, DictMission.ActType.CubicUse, row.requireCount);
        request.Answer.Put(sector).Put(request.Inventory.Changes);
    }

    /// <summary>Pays one viewing. The client asks once for each video that it saw to the reward.</summary>
    static void RewardVideo(Request request)
    {
        var holdings = request.Account.Holdings;
        var today = request.Now.GameDay;
        Refusal.Unless(holdings.VideosLeft(today) > 0, eFRET_ADMOB_REWARD_NOT);
        if (holdings.VideoDay != today)
            (holdings.VideoDay, holdings.VideosWatched) = (today, 0);
        holdings.VideosWatched++;
        request.Inventory.Earn(EItemType.CubicCash, DictStatic.googleAdmobCubicReward);
        request.Answer.Put(holdings.VideosLeft(today)).Put(request.Inventory.Changes);
    }

    static void UseCoupon(Request request)
    {
        string code = request.Body.Get<string>().Trim().ToLowerInvariant();
        var rewards = Coupons.Read(request.Realm.Options.CouponFile).GetValueOrDefault(code);
        Refusal.Unless(rewards is not null, eFRET_ITEM_NOT_EXISTS);
        Refusal.Unless(request.Account.Holdings.Coupons.Add(code), eFRET_REWARD_RECEIPT_ALREADY);
        request.Inventory.Give(rewards);
        request.Answer.Put(request.Inventory.Changes);
    }
}
