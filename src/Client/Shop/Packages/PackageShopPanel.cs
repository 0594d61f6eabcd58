namespace Tarnvale.Client.Shop;

/// <summary>The package category of the shop: ordinary packages, and the costume packages with entries of their own.</summary>
public sealed class PackageShopPanel : ShopPanel
{
    [Authored]
    public SceneObject objCosPackElt;

    public override void Init()
    {
        base.Init();
        objCosPackElt.SetActive(false);
    }

    /// <summary>Packages that are not held first, then by the shop's order, price and charge id.</summary>
    public override void SetPacakage(List<DictShop> list)
    {
        list.Sort(Compare);
        _SetList(list, null);
    }

    public static int Compare(DictShop x, DictShop y)
    {
        var (chargeX, chargeY) = (DictCharge.Get((byte)x.productId), DictCharge.Get((byte)y.productId));
        if (chargeX is null || chargeY is null)
            return chargeX is null ? (chargeY is null ? 0 : -1) : 1;
        bool heldX = AccountData.CheckChargePurchaseConfirm(chargeX.chargeId);
        bool heldY = AccountData.CheckChargePurchaseConfirm(chargeY.chargeId);
        if (heldX != heldY)
            return heldX ? 1 : -1;
        if (chargeX.uiOrder != chargeY.uiOrder)
            return chargeX.uiOrder.CompareTo(chargeY.uiOrder);
        if (chargeX.requirePrice != chargeY.requirePrice)
            return chargeX.requirePrice.CompareTo(chargeY.requirePrice);
        return chargeX.chargeId.CompareTo(chargeY.chargeId);
    }

    /// <summary>Builds one entry a frame, each from the template of its kind of package.</summary>
    protected override IEnumerator _ISetList(IReadOnlyList<Dict> list, ShopElt.OnShopCallBack? callback)
    {
        _RemoveAll();
        var parent = Content;
        foreach (var row in list.OfType<DictShop>())
        {
            bool costume = ChargeId.IsCostumePackage(row.productId);
            if (CreateSlot(parent.SceneObject, costume ? objCosPackElt : objElt) is not { } entry)
                continue;
            listElt.Add(entry);
            entry.Name = $"Package{row.productId}";
            entry.SetShopItem(row, type, callback);
            yield return null;
            parent.UpdateLayout();
        }
    }
}
