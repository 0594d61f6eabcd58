/*
 * Keeps purchase counts by product key, the charges bought before and the costume package ids on
 * the AccountData instance, where the getters look them up.
 */
namespace Tarnvale.Client.Session;

// Purchase counts and what the shop has on offer.
partial class AccountData
{
    public readonly Dictionary<short, short> dicMyShopBuyCnt = [];

    /// <summary>Charges that were bought before, and so have no first-purchase bonus left.</summary>
    public List<byte> listFirstChargeID = [];
    public List<short> listCostumePackageRandomboxId = [];

    public static void SetMyShopInfo(VShopInfo info) => single.dicMyShopBuyCnt[info.m_sProductKey] = info.m_sBuyCnt;

    public static void SetMyShopInfo(
        List<VShopInfo> listShopInfo,
        List<byte> listFirstCharge,
        List<short> listCostumePackageRandomboxId
    )
    {
        // Counts are merged by key, so products missing from the list keep theirs, while the other
        // two lists replace the stored ones whole.
        listShopInfo.ForEach(SetMyShopInfo);
        single.listFirstChargeID = listFirstCharge;
        single.listCostumePackageRandomboxId = listCostumePackageRandomboxId;
    }

    public static short GetMyShopBuyCnt(short key) =>
        key < 0 ? (short)0 : single.dicMyShopBuyCnt.GetValueOrDefault(key);

    public static bool GetFirstCharge(byte chargeId) => !single.listFirstChargeID.Contains(chargeId);

    public static short GetCostumePackageStandard() => LastCostumePackage(premium: false);

    public static short GetCostumePackagePremium() => LastCostumePackage(premium: true);

    /// <summary>
    /// The last matching id wins: with 11 standard, 12 premium and 13 standard, the standard one is
    /// 13. An id unknown to DictRandomBox matches neither kind, and -1 means that none was found.
    /// </summary>
    static short LastCostumePackage(bool premium) =>
        single.listCostumePackageRandomboxId.LastOrDefault(
            id => DictRandomBox.Get(id)?.isCostumePackagePremium == premium,
            (short)-1
        );
}
