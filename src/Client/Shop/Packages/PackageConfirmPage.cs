namespace Tarnvale.Client.Shop;

/// <summary>A confirm page of one fixed package: its picture and price above a buy button.</summary>
public abstract class PackageConfirmPage(byte chargeId) : Page
{
    protected readonly byte chargeId = chargeId;

    [Authored]
    protected WebImage webImg;

    [Authored]
    protected RawImage imgPrice;

    [Authored]
    protected Text textPrice;

    [Authored]
    Text textHeld;

    [Authored]
    Text textContents;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (DictCharge.Get(chargeId) is { } row)
            PackageLook.ShowPicture(webImg, row.purchaseImg);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SetUp(chargeId);
    }

    /// <summary>Fills the page from its row; a missing row closes it.</summary>
    protected abstract void SetUp(byte id);

    /// <summary>The row, or null once the page is closing for the want of it.</summary>
    protected DictCharge? RowOrClose()
    {
        var row = PackageLook.Row(chargeId);
        if (row is null)
            ClosePage();
        return row;
    }

    protected void ShowPrice(DictCharge row)
    {
        PackageLook.ShowPrice(imgPrice, textPrice, textHeld, row);
        // The level goals list what the level package gives.
        textContents.SceneObject.SetActive(row.chargeId != ChargeId.LevelPackage);
        textContents.Value = PackageContents.Text(row);
    }
}
