using static Kestrano.EEventID;

namespace Kestrano;

// Buying packages for cubics, and the rewards that they pay out over time.
partial class VGameClient
{
    /// <summary>The charge ids up to this one are plain cubics, which open no reward page.</summary>
    const byte LastCubicCharge = 6;

    const byte SweepPackage = 15;
    const byte UpgradePackage = 16;
    const byte MaterialPackage = 17;

    /// <summary>Starts buying a package that is not sold for cubics alone; the finish answer completes it.</summary>
    public void OnGS_CHARGE_CASH_CUBIC_START_REQ(byte chargeId) =>
        Send(eGS_CHARGE_CASH_CUBIC_START_REQ, Body().Put(chargeId));

    public void OnGS_CHARGE_CASH_CUBIC_FINISH_REQ(byte chargeId) =>
        Send(eGS_CHARGE_CASH_CUBIC_FINISH_REQ, Body().Put(chargeId));

    public void eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ(byte chargeId) =>
        Send(EEventID.eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ, Body().Put(chargeId));

    public void eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ(byte chargeId) =>
        Send(EEventID.eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ, Body().Put(chargeId));

    public void eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ(byte chargeId) =>
        Send(EEventID.eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ, Body().Put(chargeId));

    public void eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ(byte byChargeID) =>
        Send(EEventID.eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ, Body().Put(byChargeID));

    public void eGS_PACKAGE_LEVEL_UP_LIST_REQ() => Send(EEventID.eGS_PACKAGE_LEVEL_UP_LIST_REQ);

    public void eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ(byte byRewardStep) =>
        Send(EEventID.eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ, Body().Put(byRewardStep));

    void HandlePackages()
    {
        // A started purchase is paid and its pages closed by the finish answer; the start's own answer says nothing more.
        Handle(eGS_CHARGE_CASH_CUBIC_START_ACK, () => { });
        Handle(eGS_CHARGE_CASH_CUBIC_FINISH_ACK, OnGS_CHARGE_CASH_CUBIC_FINISH_ACK);
        Handle(eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_ACK, OnGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_ACK);
        Handle(eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_ACK, OnGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_ACK);
        Handle(eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_ACK, OnGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_ACK);
        Handle(eGS_PACKAGE_DAILY_REWARD_RECEIPT_ACK, OnGS_PACKAGE_DAILY_REWARD_RECEIPT_ACK);
        Handle(eGS_PACKAGE_LEVEL_UP_LIST_ACK, OnGS_PACKAGE_LEVEL_UP_LIST_ACK);
        Handle(eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_ACK, OnGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_ACK);
    }

    static void OnGS_CHARGE_CASH_CUBIC_FINISH_ACK(VEventBuff body)
    {
        body.Get(out byte chargeId);
        var items = TakeItems(body);
        if (chargeId is 0 or > LastCubicCharge)
        {
            CountPurchase(chargeId);
            BroadCaster.OnRefreshPackageList();
            ShowPackageReward(items, chargeId, RewardTitle.Bought);
        }
        if (chargeId is 50 or (>= 58 and <= 61))
            PageMgr.Remove<PagePackageConfirm>();
        CloseOffer(chargeId);
        PageMgr.Remove<PageWaiting>();
        PageMgr.Remove<PagePurchase>();
    }

    static void OnGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_ACK(VEventBuff body)
    {
        var package = body.Get<VChargePackageInfo>();
        var items = body.Get<VItemList>();
        AccountData.SetPackageInfo(package);
        AccountData.Insert(items);
        ShowPackageReward(items, package.m_byChargeID, RewardTitle.Received);
        CloseOffer(package.m_byChargeID);
        PageMgr.Remove<PagePackageConfirm>();
        BroadCaster.OnRefreshPackageList();
    }

    static void OnGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_ACK(VEventBuff body)
    {
        var package = body.Get<VChargeDailyPackageInfo>();
        var items = body.Get<VItemList>();
        AccountData.SetDailyPackageInfo(package);
        CountPurchase(package.m_byChargeID);
        AccountData.Insert(items);
        CloseOffer(package.m_byChargeID);
        CheckDailyPackageAlarm(package.m_byChargeID);
        AccountData.OpenDailyPackage(package.m_byChargeID);
        BroadCaster.OnRefreshPackageList();
        BroadCaster.OnRefreshEventIcons();
        ShowPackageReward(items, package.m_byChargeID, RewardTitle.Received);
    }

    void OnGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_ACK(VEventBuff body)
    {
        var package = body.Get<VChargePackageInfo>();
        AccountData.SetPackageInfo(package);
        TakePrice(package.m_byChargeID);
        BroadCaster.OnRefreshPackageList();
        BroadCaster.OnRefreshEventIcons();
        PageMgr.Remove<PageLevelPackageConfirm>();
        eGS_PACKAGE_LEVEL_UP_LIST_REQ();
    }

    static void OnGS_PACKAGE_DAILY_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out byte chargeId);
        ShowReward(TakeItems(body), RewardTitle.Received);
        AccountData.SetDailyTodayReceipt(chargeId, true);
        if (chargeId == ChargeId.DailyPackage0)
            PageMgr.Remove<PageDailyPackage0>();
        else if (chargeId == ChargeId.DailyPackage1)
            PageMgr.Remove<PageDailyPackage1>();
        else if (chargeId == ChargeId.DailyPackage2)
            PageMgr.Remove<PageDailyPackage2>();
        CheckDailyPackageAlarm(chargeId);
    }

    static void OnGS_PACKAGE_LEVEL_UP_LIST_ACK(VEventBuff body)
    {
        var steps = body.Get<List<VChargeLevelUpPackageInfo>>();
        PageMgr.Add<PageLevelPackage>()?.SetLevelPackage(steps);
    }

    static void OnGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        body.Get(out byte step);
        ShowReward(TakeItems(body), RewardTitle.Received);
        BroadCaster.OnRefreshLevelPackageStep(step);
    }

    /// <summary>
    /// Shows what a package paid out. Its cubics arrive as one change of the balance, net of the price that was paid
    /// from it, so a package that pays fewer cubics than it costs would show none: they are counted from the balance
    /// after paying.
    /// </summary>
    static void ShowPackageReward(VItemList items, byte chargeId, string titleKey) =>
        ShowReward(AfterPaying(items, DictCharge.Get(chargeId)?.requirePriceCubic ?? 0), titleKey);

    /// <summary>The same changes, with the price taken off the cubics' previous balance.</summary>
    public static VItemList AfterPaying(VItemList items, int price) =>
        new()
        {
            m_listMoneyInfo =
            [
                .. items.m_listMoneyInfo.Select(money =>
                    money.m_eType == EItemType.CubicCash
                        ? new VItemInfo(money.m_byType, money.m_sID, money.m_nValue)
                        {
                            m_nPrevValue = money.m_nPrevValue - price,
                        }
                        : money
                ),
            ],
            m_listLevelInfo = items.m_listLevelInfo,
            m_listEquipInfo = items.m_listEquipInfo,
            m_listCostumeInfo = items.m_listCostumeInfo,
            m_listBroachInfo = items.m_listBroachInfo,
            m_listSoulStoneInfo = items.m_listSoulStoneInfo,
            m_listConsumeItmeInfo = items.m_listConsumeItmeInfo,
        };

    /// <summary>Closes the page that sold the package, if it has one of its own.</summary>
    static void CloseOffer(byte chargeId)
    {
        Action? close = chargeId switch
        {
            ChargeId.DailyPackage0 => PageMgr.Remove<PageDailyPackage0Confirm>,
            ChargeId.DailyPackage1 => PageMgr.Remove<PageDailyPackage1Confirm>,
            ChargeId.DailyPackage2 => PageMgr.Remove<PageDailyPackage2Confirm>,
            ChargeId.LaunchingPackage1 => PageMgr.Remove<PageLaunchingPackage1Confirm>,
            ChargeId.LaunchingPackage2 => PageMgr.Remove<PageLaunchingPackage2Confirm>,
            ChargeId.LaunchingPackage3 => PageMgr.Remove<PageLaunchingPackage3Confirm>,
            SweepPackage => PageMgr.Remove<PageSweepPackageConfirm>,
            UpgradePackage => PageMgr.Remove<PageUpgradePackageConfirm>,
            MaterialPackage => PageMgr.Remove<PageMaterialPackageConfirm>,
            _ => null,
        };
        close?.Invoke();
    }

    static void CheckDailyPackageAlarm(byte chargeId)
    {
        if (chargeId == ChargeId.DailyPackage0)
            AccountData.CheckAlarm(AlarmType.DailyPackage0Reward);
        else if (chargeId == ChargeId.DailyPackage1)
            AccountData.CheckAlarm(AlarmType.DailyPackage1Reward);
        else if (chargeId == ChargeId.DailyPackage2)
            AccountData.CheckAlarm(AlarmType.DailyPackage2Reward);
    }

    /// <summary>The answer names no items, so the copy of the account pays the price that the server took.</summary>
    static void TakePrice(byte chargeId)
    {
        if (DictCharge.Get(chargeId) is { } row)
            AccountData.Insert(
                EItemType.CubicCash,
                AccountData.GetItemCount(EItemType.CubicCash) - row.requirePriceCubic
            );
    }

    /// <summary>The answer names no bought count; the count, which limits the package, grows by the purchase.</summary>
    static void CountPurchase(byte chargeId) =>
        AccountData.SetPackageInfo(
            new() { m_byChargeID = chargeId, m_byBuyCount = (byte)(AccountData.GetPackageBuyCount(chargeId) + 1) }
        );
}
