/*
 * Numbers the kinds of shop from 0 to 10, where 0 stands for none.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The shops.</summary>
public enum EShopType
{
    eNone = 0,
    ePVPShop = 1,
    eFriendShop = 2,
    eLeagueShop = 3,
    ePartyShop = 4,
    eCubicShop = 5,
    eCostumeShop = 6,
    ePackageShop = 7,
    eCashShop = 8,
    ePeriodShop = 9,
    eTradeShop = 10,
}
