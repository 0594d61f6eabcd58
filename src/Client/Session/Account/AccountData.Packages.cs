/*
 * Answers what the account has bought and opens the page that suits it. Records lie in two lists
 * of the account record, one for daily packages, and both are searched by charge id.
 * CheckChargePurchaseConfirm joins them into one yes or no, on which the PurchaseConfirm
 * properties, OpenDailyPackage and OpenLevelPackage rest. A purchase must therefore be stored with
 * SetPackageInfo or SetDailyPackageInfo before a page is opened, or the offer comes up again.
 */
namespace Tarnvale.Client.Session;

// The packages that the account holds, and the pages that show or sell them.
partial class AccountData
{
    /// <summary>
    /// Worked out anew on each read. With a limit of 2, a buy count of 1 gives false and 2 gives
    /// true; a charge unknown to DictCharge has a null limit, and comparing with null is false.
    /// </summary>
    public static bool isLevelPackagePurchaseConfirm => CheckChargePurchaseConfirm(ChargeId.LevelPackage);
    public static bool isDailyPackage0PurchaseConfirm => CheckChargePurchaseConfirm(ChargeId.DailyPackage0);
    public static bool isDailyPackage1PurchaseConfirm => CheckChargePurchaseConfirm(ChargeId.DailyPackage1);
    public static bool isDailyPackage2PurchaseConfirm => CheckChargePurchaseConfirm(ChargeId.DailyPackage2);
    public static bool isLaunchingPackage1PurchaseConfirm => CheckChargePurchaseConfirm(ChargeId.LaunchingPackage1);
    public static bool isLaunchingPackage2PurchaseConfirm => CheckChargePurchaseConfirm(ChargeId.LaunchingPackage2);
    public static bool isLaunchingPackage3PurchaseConfirm => CheckChargePurchaseConfirm(ChargeId.LaunchingPackage3);

    /// <summary>
    /// Read through AccountInfo on each use, so a newly stored account record brings its own lists.
    /// </summary>
    static List<VChargePackageInfo> Packages => AccountInfo.m_listChargePackInfo;
    static List<VChargeDailyPackageInfo> DailyPackages => AccountInfo.m_listChargeDailyPackInfo;

    /// <summary>Stores the record of a purchase answer in place of the one with the same charge id.</summary>
    public static void SetPackageInfo(VChargePackageInfo info) =>
        ReplaceOrAppend(Packages, info, held => held.m_byChargeID == info.m_byChargeID);

    /// <inheritdoc cref="SetPackageInfo"/>
    public static void SetDailyPackageInfo(VChargeDailyPackageInfo info) =>
        ReplaceOrAppend(DailyPackages, info, held => held.m_byChargeID == info.m_byChargeID);

    /// <summary>Whether a daily package is running, or another one was bought as often as an account may.</summary>
    public static bool CheckChargePurchaseConfirm(byte chargeId) =>
        FindDailyPackage(chargeId) is not null
        || Packages.Exists(held =>
            held.m_byChargeID == chargeId && held.m_byBuyCount >= DictCharge.Get(chargeId)?.accountBuy
        );

    /// <summary>
    /// Searches only the list of non-daily packages, so a charge held just as a daily package gives
    /// 0.
    /// </summary>
    public static byte GetPackageBuyCount(byte chargeId) =>
        Packages.Find(held => held.m_byChargeID == chargeId)?.m_byBuyCount ?? 0;

    public static byte GetDailyCurDay(byte chargeId) => FindDailyPackage(chargeId)?.m_byCurDay ?? 0;

    /// <summary>
    /// False also when the package is not held at all; CheckChargePurchaseConfirm helps to tell the
    /// two cases apart.
    /// </summary>
    public static bool GetDailyTodayReceipt(byte chargeId) => FindDailyPackage(chargeId)?.m_bTodayReceipt ?? false;

    public static void SetDailyTodayReceipt(byte chargeId, bool isReceipt)
    {
        // Changes held records in place. Without a match nothing happens, as no record is created.
        foreach (var package in DailyPackages.Where(held => held.m_byChargeID == chargeId))
            package.m_bTodayReceipt = isReceipt;
    }

    /// <summary>
    /// Names the two pages of each daily package and leaves the choice between them to
    /// OpenHeldOrOffer. Another charge id opens nothing.
    /// </summary>
    public static void OpenDailyPackage(byte chargeId)
    {
        if (chargeId == ChargeId.DailyPackage0)
            OpenHeldOrOffer<PageDailyPackage0, PageDailyPackage0Confirm>(chargeId);
        else if (chargeId == ChargeId.DailyPackage1)
            OpenHeldOrOffer<PageDailyPackage1, PageDailyPackage1Confirm>(chargeId);
        else if (chargeId == ChargeId.DailyPackage2)
            OpenHeldOrOffer<PageDailyPackage2, PageDailyPackage2Confirm>(chargeId);
    }

    /// <summary>The confirm page of one of the supply packages: sweeps, upgrade stones or materials.</summary>
    public static void OpenSupplyPackage(byte chargeId)
    {
        if (chargeId == ChargeId.SweepPackage)
            PageMgr.Add<PageSweepPackageConfirm>();
        else if (chargeId == ChargeId.UpgradePackage)
            PageMgr.Add<PageUpgradePackageConfirm>();
        else if (chargeId == ChargeId.MaterialPackage)
            PageMgr.Add<PageMaterialPackageConfirm>();
    }

    public static void OpenLevelPackage()
    {
        // Once the package is bought, no page is added here; a request goes out through
        // VGameClient instead.
        if (isLevelPackagePurchaseConfirm)
            VGameClient.Obj.eGS_PACKAGE_LEVEL_UP_LIST_REQ();
        else
            PageMgr.Add<PageLevelPackageConfirm>();
    }

    /// <summary>
    /// Adds the confirm page whether or not the package was bought; the isLaunchingPackage
    /// properties answer that question.
    /// </summary>
    public static void OpenLaunchingPackage(byte chargeId)
    {
        if (chargeId == ChargeId.LaunchingPackage1)
            PageMgr.Add<PageLaunchingPackage1Confirm>();
        else if (chargeId == ChargeId.LaunchingPackage2)
            PageMgr.Add<PageLaunchingPackage2Confirm>();
        else if (chargeId == ChargeId.LaunchingPackage3)
            PageMgr.Add<PageLaunchingPackage3Confirm>();
    }

    static VChargeDailyPackageInfo? FindDailyPackage(byte chargeId) =>
        DailyPackages.Find(held => held.m_byChargeID == chargeId);

    static void OpenHeldOrOffer<THeld, TOffer>(byte chargeId)
        where THeld : Page
        where TOffer : Page
    {
        // A record in the daily list is enough for THeld, whatever its day or receipt flag.
        if (CheckChargePurchaseConfirm(chargeId))
            PageMgr.Add<THeld>();
        else
            PageMgr.Add<TOffer>();
    }
}
