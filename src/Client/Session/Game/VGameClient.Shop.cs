/*
 * Sends the requests of the shop, coupons, roulettes and rewarded videos, and applies what the
 * server answers. HandleShop ties each answer to its handler. A handler reads the body in its
 * fixed order, puts the items into AccountData and shows them on a reward page, or hands them to
 * the roulette page that is open. If that roulette page has closed, the items still reach the
 * account and only the display is skipped.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The shop, coupons, the two roulettes and rewarded videos.
partial class VGameClient
{
    public void OnGS_SHOP_LIST_REQ() => Send(eGS_SHOP_LIST_REQ);

    public void OnGS_SHOP_BUY_REQ(short sProductKey) => Send(eGS_SHOP_BUY_REQ, Body().Put(sProductKey));

    public void OnGS_COUPON_USE_REQ(string strCouponCode) => Send(eGS_COUPON_USE_REQ, Body().Put(strCouponCode));

    public void OnGS_ROULETTE_REWARD_REQ() => Send(eGS_ROULETTE_REWARD_REQ);

    public void OnGS_DURERIV_GAME_REWARD_REQ(byte byStep) => Send(eGS_DURERIV_GAME_REWARD_REQ, Body().Put(byStep));

    public void OnGS_GOOGLE_ADMOB_REQ() => Send(eGS_GOOGLE_ADMOB_REQ);

    void HandleShop()
    {
        Handle(eGS_SHOP_LIST_ACK, OnGS_SHOP_LIST_ACK);
        Handle(eGS_SHOP_BUY_ACK, OnGS_SHOP_BUY_ACK);
        Handle(eGS_COUPON_USE_ACK, OnGS_COUPON_USE_ACK);
        Handle(eGS_ROULETTE_REWARD_ACK, OnGS_ROULETTE_REWARD_ACK);
        Handle(eGS_DURERIV_GAME_REWARD_ACK, OnGS_DURERIV_GAME_REWARD_ACK);
        Handle(eGS_GOOGLE_ADMOB_ACK, OnGS_GOOGLE_ADMOB_ACK);
    }

    static void OnGS_SHOP_LIST_ACK(VEventBuff body)
    {
        body.Get(out byte _);
        // Arguments are evaluated from left to right, so the three lists leave the body in this
        // order; swapping them would misread it.
        AccountData.SetMyShopInfo(body.Get<List<VShopInfo>>(), body.Get<List<byte>>(), body.Get<List<short>>());
        PageMgr.Add<PageShop>();
    }

    static void OnGS_SHOP_BUY_ACK(VEventBuff body)
    {
        body.Get(out short productKey);
        var bought = body.Get<VShopInfo>();
        var items = body.Get<VItemList>();
        PageMgr.Remove<PagePurchase>();
        AccountData.SetMyShopInfo(bought);
        AccountData.Insert(items);
        // The account already holds the new entry and items here, so a listener that reads them
        // back gets the state after the purchase.
        BroadCaster.OnRefreshShopBuyCnt(bought.m_sProductKey);

        var product = DictShop.Get(productKey);
        // A product missing from the table gives a null kind. The costume branch is then skipped
        // and the items appear on the ordinary reward page.
        var kind = product?.eProductType;
        if (kind == EItemType.Costume)
        {
            // Only the costume shop announces the product itself, but a costume from elsewhere
            // still refreshes the bonus below.
            if ((EShopType?)product?.shopType == EShopType.eCostumeShop)
                BroadCaster.OnBuyCostume(productKey);
            BroadCaster.OnRefreshCostumeBonus();
        }
        var page = kind == EItemType.RandomBox ? PageMgr.Add<PageRandomBoxReward>() : PageMgr.Add<PageMultipleReward>();
        page?.SetReward(items, STR.Get(RewardTitle.Bought), kind == EItemType.PeriodItem);
    }

    static void OnGS_COUPON_USE_ACK(VEventBuff body) => ShowReward(TakeItems(body), RewardTitle.Reward);

    static void OnGS_ROULETTE_REWARD_ACK(VEventBuff body)
    {
        body.Get(out int slot);
        var items = TakeItems(body);
        Page.Obj<PageRoulette>()?.OnStart(slot, items);
    }

    static void OnGS_DURERIV_GAME_REWARD_ACK(VEventBuff body)
    {
        body.Get(out byte slot);
        var items = TakeItems(body);
        // The step advances in the account even if the roulette page has closed, and before
        // OnStart, so the page sees the new step.
        AccountData.LuckyRouletteStep++;
        Page.Obj<PageLuckyRoulette>()?.OnStart(slot, items);
    }

    static void OnGS_GOOGLE_ADMOB_ACK(VEventBuff body)
    {
        body.Get(out byte videosLeft);
        var items = body.Get<VItemList>();
        Log.Info($"OnGS_GOOGLE_ADMOB_ACK byRemainAdmob: {videosLeft}");
        if (ModuleMgr.Instance)
            ModuleMgr.Instance.admobMgr.Init();
        ShowReward(items, RewardTitle.Video);
        AccountData.RemainAdmob = videosLeft;
        AccountData.Insert(items);
    }
}
