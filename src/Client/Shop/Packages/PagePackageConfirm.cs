namespace Tarnvale.Client.Shop;

/// <summary>The confirm page of any package that has none of its own; its opener says which.</summary>
public sealed class PagePackageConfirm : Page
{
    [Authored]
    Text textTitle;

    [Authored]
    Text textBuyCount;

    [Authored]
    RawImage imgPrice;

    [Authored]
    Text textPrice;

    [Authored]
    Text textHeld;

    [Authored]
    Text textContents;

    [Authored]
    WebImage webImg;

    [Authored]
    SceneObject objLimitBuy;

    [Authored]
    SceneObject objNoLimitBuy;

    DictCharge? dictCharge;

    public void SetPackage(byte id)
    {
        dictCharge = PackageLook.Row(id);
        if (dictCharge is null)
        {
            PageMgr.Remove(this);
            return;
        }
        PackageLook.ShowPicture(webImg, dictCharge.purchaseImg);
        textTitle.Value = dictCharge.chargeName;
        bool limited = PackageLook.IsLimited(dictCharge);
        objLimitBuy.SetActive(limited);
        objNoLimitBuy.SetActive(!limited);
        if (limited)
            textBuyCount.Value = STR.Get("UI0871", PackageLook.RemainingText(dictCharge));
        PackageLook.ShowPrice(imgPrice, textPrice, textHeld, dictCharge);
        textContents.Value = PackageContents.Text(dictCharge);
    }

    public void OnBuy()
    {
        if (dictCharge is not null && PackageLook.CanPay(dictCharge))
            _OnBuy(dictCharge.chargeId);
    }

    /// <summary>Sends the request that the package's kind is bought with; a kind that has its own page sends none.</summary>
    static void _OnBuy(byte chargeId)
    {
        if (chargeId is (>= 18 and <= 21) or (>= 51 and <= 57))
            VGameClient.Obj.eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ(chargeId);
        else if (chargeId is 50 or (>= 58 and <= 61))
            VGameClient.Obj.OnGS_CHARGE_CASH_CUBIC_FINISH_REQ(chargeId);
    }
}
