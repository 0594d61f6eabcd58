/*
 * Shows the purchase limit, price and step rewards of the level-up package and sends its purchase
 * request. SetUp hides the template element, then SetLevelPackage fills the page, or closes it
 * when the charge row or its reward is missing. Buying checks CanPay first, and looks the row up
 * again before sending.
 */
namespace Tarnvale.Client.Shop;

/// <summary>Offers the level-up package, with the reward of each of its level goals.</summary>
public sealed class PageLevelPackageConfirm() : PackageConfirmPage(ChargeId.LevelPackage)
{
    [Authored]
    ScrollView srReward;

    [Authored]
    LevelPackageRewardElt objElt;

    [Authored]
    Text textEnableBuyCount;

    public void SetLevelPackage(byte id)
    {
        if (RowOrClose() is not { } row || PackageLook.Reward(row) is not { } reward)
        {
            ClosePage();
            return;
        }
        textEnableBuyCount.Value = STR.Get("UI0871", row.accountBuy);
        ShowPrice(row);
        PackageLook.ListLevelSteps(reward, objElt, srReward.Content);
    }

    public void OnBuyLevelPackage()
    {
        if (DictCharge.Get(chargeId) is { } row && PackageLook.CanPay(row))
            _OnBuyLevelPackage();
    }

    protected override void SetUp(byte id)
    {
        objElt.SceneObject.SetActive(false);
        SetLevelPackage(id);
    }

    void _OnBuyLevelPackage()
    {
        if (RowOrClose() is not null)
            VGameClient.Obj.eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ(chargeId);
    }
}
