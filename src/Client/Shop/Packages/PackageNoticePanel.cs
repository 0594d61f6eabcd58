/*
 * Presents one package of the notice and sends its buy button to the right page. SetPanel fills
 * everything from a charge row and keeps that row for later refreshes and for the button. Each
 * time the panel is enabled, it updates the price and the cubics held, and starts a routine that
 * waits for the picture. The refresh subscription is made on the first enabling and lasts until
 * the panel is destroyed, so _Refresh also runs while the panel is hidden and has to check for
 * that.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One package in the package notice: its picture, the purchases left and a buy button.</summary>
public sealed class PackageNoticePanel : Component
{
    [Authored]
    WebImage webImg;

    [Authored]
    SceneObject objLimitBuy;

    [Authored]
    SceneObject objNoLimitBuy;

    [Authored]
    Text textbuyCount;

    [Authored]
    ButtonHelper btnHelper;

    [Authored]
    Text textContents;

    [Authored]
    RawImage imgPrice;

    [Authored]
    Text textPrice;

    [Authored]
    Text textHeld;

    [Authored]
    ScrollView srReward;

    [Authored]
    LevelPackageRewardElt objElt;

    /// <summary>
    /// Null until SetPanel is called; the button, the refresh and the price update do nothing
    /// without it.
    /// </summary>
    DictCharge? dictCharge;
    Routine? lvRewardRoutine;
    bool rewardsListed;
    /// <summary>
    /// Enabling can happen many times but destruction only once, so this flag keeps _Refresh from
    /// being added twice.
    /// </summary>
    bool subscribed;

    public void SetPanel(DictCharge row)
    {
        dictCharge = row;
        PackageLook.ShowPicture(webImg, row.purchaseImg);
        srReward.SceneObject.SetActive(false);
        // The level goals list what the level package gives.
        bool goals = row.chargeId == ChargeId.LevelPackage;
        if (goals)
            SetLevelPackageReward();
        textContents.SceneObject.SetActive(!goals);
        textContents.Value = PackageContents.Text(row);
        PackageLook.ShowPrice(imgPrice, textPrice, textHeld, row);
        bool limited = PackageLook.IsLimited(row);
        objLimitBuy.SetActive(limited);
        objNoLimitBuy.SetActive(!limited);
        if (limited)
            textbuyCount.Value = STR.Get("UI0871", PackageLook.RemainingText(row));
        // The limit has to be tested too: an unlimited package has an accountBuy of 0, so
        // Remaining gives 0 and would grey out its button.
        if (limited && PackageLook.Remaining(row) < 1)
            btnHelper.DisableAndGreyScale(GreyScaleType.GreyScale);
        else
            btnHelper.EnableAndRecover();
    }

    public void SetSelect(bool isOn) => SceneObject.SetActive(isOn);

    /// <summary>Lists the level goals once; a refresh keeps them.</summary>
    public void SetLevelPackageReward()
    {
        if (rewardsListed)
            return;
        objElt.SceneObject.SetActive(false);
        if (PackageLook.Row(ChargeId.LevelPackage) is not { } row || PackageLook.Reward(row) is not { } reward)
            return;
        PackageLook.ListLevelSteps(reward, objElt, srReward.Content);
        // Set only after the goals are listed, so a missing row or reward is looked up again on
        // the next call.
        rewardsListed = true;
    }

    public void OnOpenPackageBuy()
    {
        // Nothing is bought here; each case only leads to where the package is sold, or says that
        // it is already held.
        if (dictCharge is not { chargeId: var id })
            return;
        switch (id)
        {
            case ChargeId.LevelPackage:
                OpenUnlessHeld<PageLevelPackageConfirm>(AccountData.isLevelPackagePurchaseConfirm);
                break;
            case ChargeId.LaunchingPackage1 or ChargeId.LaunchingPackage2 or ChargeId.LaunchingPackage3:
                OpenUnlessHeld(id);
                break;
            case ChargeId.DailyPackage0 or ChargeId.DailyPackage1 or ChargeId.DailyPackage2:
                AccountData.OpenDailyPackage(id);
                break;
            case ChargeId.SweepPackage or ChargeId.UpgradePackage or ChargeId.MaterialPackage:
                AccountData.OpenSupplyPackage(id);
                break;
            // Costume packages have no confirm page here: the package category is stored as the
            // last one, then the shop list is requested.
            case var costume when ChargeId.IsCostumePackage(costume):
                Preferences.SetInt("last_shop_category", (int)EShopType.ePackageShop);
                VGameClient.Obj.OnGS_SHOP_LIST_REQ();
                break;
            default:
                PageMgr.Add<PagePackageConfirm>().SetPackage(id);
                break;
        }
    }

    protected override void OnEnabled()
    {
        if (!subscribed)
        {
            BroadCaster.OnRefreshPackageList += _Refresh;
            subscribed = true;
        }
        // A refresh passes over a hidden panel, and a purchase from another one changes the cubics held.
        if (dictCharge is not null)
            PackageLook.ShowPrice(imgPrice, textPrice, textHeld, dictCharge);
        lvRewardRoutine = StartRoutine(WaitForPicture());
    }

    protected override void OnDisabled()
    {
        // Ends a wait still under way; the next enabling starts a new one.
        StopRoutine(lvRewardRoutine);
        lvRewardRoutine = null;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so a panel that was never enabled
    /// needs no check.
    /// </summary>
    protected override void OnDestroyed() => BroadCaster.OnRefreshPackageList -= _Refresh;

    static void OpenUnlessHeld<T>(bool held)
        where T : Page
    {
        if (held)
            SystemMsg.Add(STR.Get("UI0883"));
        else
            PageMgr.Add<T>();
    }

    static void OpenUnlessHeld(byte launchingPackage)
    {
        if (AccountData.CheckChargePurchaseConfirm(launchingPackage))
            SystemMsg.Add(STR.Get("UI0883"));
        else
            AccountData.OpenLaunchingPackage(launchingPackage);
    }

    void _Refresh()
    {
        if (SceneObject.ActiveInHierarchy && dictCharge is not null)
            SetPanel(dictCharge);
    }

    /// <summary>The level goals show once the picture is there, so that they do not jump when it comes.</summary>
    IEnumerator WaitForPicture()
    {
        // Checks once a frame, and goes on at once if the picture is already there.
        while (!webImg.IsDone)
            yield return null;
        if (dictCharge?.chargeId == ChargeId.LevelPackage)
            srReward.SceneObject.SetActive(true);
        // The routine is over, so OnDisabled is left no finished one to stop.
        lvRewardRoutine = null;
    }
}
