/*
 * Runs what the player can get on a reward floor. OpenShop hides the old offers and sends the
 * request; RefreshShopList fills the slots from a shop list, starts their fade and redraws the
 * boxes. Purchases pass through a yes/no box to a request, and the record is changed in
 * PurchaseBuff and the two RefreshRewardInfo methods. The box handlers rely on isFreeReward and
 * rewardOpenCnt, which _refreshRewardInfo works out from the record for curStage, so it has to run
 * after the floor or the record changes.
 */
namespace Tarnvale.Client.Modes;

// A reward floor: its buff shop, paid in shop coins, and its boxes, the first free and the others for cubics.
partial class PageRurivUdere
{
    const float ShopWaitSeconds = 0.5f;
    const float BuffFadeSeconds = 0.6f;
    const float BuffFadeGap = 0.1f;

    [Authored]
    TowerBuffElt[] listBuff = [];

    [Authored]
    SceneObject shopWaiting,
        objFreeReward,
        objMaxReward,
        objBoxPrice;

    [Authored]
    Text txtRewardDesc,
        txtBoxPrice;

    [Authored]
    ButtonHelper btnReward;

    bool isFreeReward;
    byte rewardOpenCnt;

    /// <summary>
    /// Read from the account at each use and not kept here, so that every refresh weighs the offers
    /// against the present count.
    /// </summary>
    static int Coins => AccountData.GetItemCount(EItemType.SteelCoin);

    void CreateShop()
    {
        foreach (var elt in listBuff)
            elt.cg.Alpha = 0;
    }

    void OpenShop(short floor)
    {
        shopWaiting.SetActive(true);
        // The slots may still hold another floor's offers, so they stay transparent until
        // FadeInBuffs brings in the new ones.
        foreach (var elt in listBuff)
            elt.cg.Alpha = 0;
        VGameClient.Obj.OnGS_TOWER_SHOP_OPEN_REQ(floor);
    }

    /// <summary>Places without an offer are hidden, so that no other floor's offer shows in them.</summary>
    public void RefreshShopList(VTowerShopInfo vShop)
    {
        int coins = Coins;
        for (int i = 0; i < listBuff.Length; i++)
        {
            bool offered = i < vShop.m_listBuffInfo.Count;
            listBuff[i].SceneObject.SetActive(offered);
            if (offered)
                listBuff[i].SetInfo(vShop.m_listBuffInfo[i], coins);
        }
        StartRoutine(FadeInBuffs());
        _refreshRewardInfo();
    }

    IEnumerator FadeInBuffs()
    {
        // The waiting sign stays for half a second after the list has been filled in. The fades
        // are then set 0.1 apart: 0, 0.1 and 0.2 for the first three slots.
        yield return Wait.Seconds(ShopWaitSeconds);
        shopWaiting.SetActive(false);
        // A tween shows what it fades, so the places left without an offer are passed over.
        for (int i = 0; i < listBuff.Length; i++)
            if (listBuff[i].SceneObject.ActiveSelf)
                UITweenAlpha.Start(
                    listBuff[i].cg.SceneObject,
                    0,
                    1,
                    TWParam.New(BuffFadeSeconds, BuffFadeGap * i).Curve(TWCurve.CurveLevel2)
                );
    }

    public void _OnBuyBuff(DictTowerBuff row) =>
        PageMgr
            .AddHighPriorityMsgBox()
            .SetYesNo(
                STR.Get("TEXT_NOTICE"),
                STR.Get("UI0242", (string)row.name, row.price),
                () => VGameClient.Obj.OnGS_TOWER_SHOP_BUY_REQ(curStage, row.id)
            );

    /// <summary>The coins have gone down, so every offer is weighed again, the sold one included.</summary>
    public void PurchaseBuff(short stage, short buffID)
    {
        var record = Record;
        // A healing buff acts at once on the carried hit points, capped at full: 0.8 with a rate
        // of 0.3 gives 1. It is not listed; other buffs are added to the record's list.
        if (DictTowerBuff.Get(buffID) is { HPRecover: true } row)
        {
            Log.Info($"prev hp rate: {record.m_fMyHpRate}");
            record.m_fMyHpRate = Math.Min(1, record.m_fMyHpRate + row.recoverRate);
            Log.Info($"next hp rate: {record.m_fMyHpRate}");
        }
        else
            record.m_listBuffID.Add(buffID);
        // Marked before the loop below, because Refresh reads the sold flag for the button and its
        // label.
        Array.Find(listBuff, elt => elt.vInfo?.m_sBuffID == buffID)?.MarkBought();
        int coins = Coins;
        foreach (var elt in listBuff)
            elt.Refresh(coins);
    }

    void _refreshRewardInfo()
    {
        short floor = curStage;
        // A floor without a score, or with one not yet marked as skipped, still has its free box.
        isFreeReward = Record.m_dictFloorScore.GetValueOrDefault(floor) is not { m_bSkip: true };
        // Without an entry the count comes out as 0 and the floor does not pass for full. The
        // count must be set before BoxPrice is read below, since the next box is priced from it.
        bool counted = Record.m_dictFloorBoxBuyCnt.TryGetValue(floor, out rewardOpenCnt);
        bool full = counted && !TowerBoxes.Tables.MayBuy(rewardOpenCnt);
        txtRewardDesc.Value = STR.Get(full ? "UI0237" : "UI0216");
        if (full)
            btnReward.DisableAndGreyScale(GreyScaleType.LikeGreen);
        else
            btnReward.EnableAndRecover();
        objMaxReward.SetActive(full);
        txtBoxPrice.Value = "x " + BoxPrice;
        objBoxPrice.SetActive(!full && !isFreeReward);
        objFreeReward.SetActive(isFreeReward);
    }

    public void OnReceiveReward()
    {
        if (isFreeReward)
        {
            VGameClient.Obj.OnGS_TOWER_FLOOR_REWARD_REQ(curStage);
            return;
        }
        PageMgr.AddHighPriorityMsgBox().SetYesNo(STR.Get("TEXT_NOTICE"), STR.Get("UI0238"), BuyBox);
    }

    int BoxPrice => TowerBoxes.Tables.Next(rewardOpenCnt);

    /// <summary>
    /// Runs once the player has said yes, so the limit, the price and the cubics are those of that
    /// moment, not of when the question was put.
    /// </summary>
    void BuyBox()
    {
        if (!TowerBoxes.Tables.MayBuy(rewardOpenCnt))
            SystemMsg.Add(STR.Get("UI0237"));
        else if (AccountData.GetCubic(2) < BoxPrice)
            SystemMsg.Add(CommonUI.NotEnoughCubics(EItemType.CubicBoth, BoxPrice));
        else
            VGameClient.Obj.OnGS_TOWER_FLOOR_REWARD_BUY_REQ(curStage);
    }

    /// <summary>
    /// The free box passes the floor. The floor list is refreshed with it, or the floor above would stay locked when
    /// the player moves on.
    /// </summary>
    public void RefreshRewardInfo(VTowerScoreInfo vScore)
    {
        if (Record.m_dictFloorScore.GetValueOrDefault(curStage) is { } score)
            score.m_bSkip = true;
        else
            Record.m_dictFloorScore[curStage] = vScore;
        RaiseBestFloor(curStage);
        // Taken before the list is refreshed, so that Reselect gets the floor that was on show
        // even if the refresh moves the choice.
        short shown = curStage;
        _RefreshStageList();
        Reselect(shown);
        _refreshRewardInfo();
        RefreshBottomButton();
    }

    public void RefreshRewardInfo(short stage, byte buyBoxCnt)
    {
        // The count is stored under the floor it names while the panel is redrawn for curStage, so
        // a count for another floor alters just the record.
        Record.m_dictFloorBoxBuyCnt[stage] = buyBoxCnt;
        _refreshRewardInfo();
    }
}
