/*
 * Holds the silent grave's numbers as static fields, which Init fills from one table of keys and
 * values, and answers two questions about prices and rewards. Dict's load list runs Init before it
 * reads the DictTowerBuff, DictTowerReward and DictTower rows, so those can rely on the numbers.
 * GetSteelCoin picks a reward from the loaded score steps, while BoxOpenCubic passes the box
 * number on to Rules.TowerBoxes.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The rules of the silent grave: seasons, tickets, box prices and coin rewards.</summary>
public static class DictTowerStatic
{
    public static byte seasonDay;
    public static short boxOpenMax;
    public static short defaultTicket;
    public static int buyTicketCubic;
    public static int buyTicketIncrease;
    public static short buyTicketMax;
    public static short boxOpenCnt1;
    public static int boxOpenCubic1;
    public static short boxOpenCnt2;
    public static int boxOpenCubic2;
    public static short boxOpenCnt3;
    public static int boxOpenCubic3;
    public static short boxOpenCnt4;
    public static int boxOpenCubic4;
    public static short boxOpenCnt5;
    public static int boxOpenCubic5;
    public static float minScoreRate1;
    public static int getSteelCoin1;
    /// <summary>
    /// This is the lower end of the second score step, and the end itself is included. With
    /// minScoreRate2 to minScoreRate5 at 0.2, 0.4, 0.6 and 0.8, a rate of 0.4 fails the first two
    /// tests of GetSteelCoin and gets getSteelCoin3, while a rate under 0.2 gets getSteelCoin1. The
    /// first match wins, so these four bounds have to rise, or a step between them cannot be
    /// reached.
    /// </summary>
    public static float minScoreRate2;
    public static int getSteelCoin2;
    public static float minScoreRate3;
    public static int getSteelCoin3;
    public static float minScoreRate4;
    public static int getSteelCoin4;
    /// <summary>
    /// From this rate up the answer is getSteelCoin5, with no upper bound, so a rate above 1 gets
    /// it too.
    /// </summary>
    public static float minScoreRate5;
    public static int getSteelCoin5;
    public static byte defaultRewardType;
    public static short defaultRewardID;

    /// <summary>Reads every constant; false when the table has no text.</summary>
    public static bool Init(string resource)
    {
        // The test stands before the first assignment, so a table without text changes no field.
        if (Dict.GetKeyValues(resource) is not { } row)
            return false;

        seasonDay = row.Byte("SeasonDay");
        boxOpenMax = row.Int16("BoxOpenMax");
        defaultTicket = row.Int16("DefaultTicket");
        buyTicketCubic = row.Int32("BuyTicketCubic");
        buyTicketIncrease = row.Int32("BuyTicketIncrease");
        buyTicketMax = row.Int16("BuyTicketMax");
        boxOpenCnt1 = row.Int16("BoxOpenCnt1");
        boxOpenCubic1 = row.Int32("BoxOpenCubic1");
        boxOpenCnt2 = row.Int16("BoxOpenCnt2");
        boxOpenCubic2 = row.Int32("BoxOpenCubic2");
        boxOpenCnt3 = row.Int16("BoxOpenCnt3");
        boxOpenCubic3 = row.Int32("BoxOpenCubic3");
        boxOpenCnt4 = row.Int16("BoxOpenCnt4");
        boxOpenCubic4 = row.Int32("BoxOpenCubic4");
        boxOpenCnt5 = row.Int16("BoxOpenCnt5");
        boxOpenCubic5 = row.Int32("BoxOpenCubic5");
        minScoreRate1 = row.Float("MinScoreRate1");
        getSteelCoin1 = row.Int32("GetSteelCoin1");
        minScoreRate2 = row.Float("MinScoreRate2");
        getSteelCoin2 = row.Int32("GetSteelCoin2");
        minScoreRate3 = row.Float("MinScoreRate3");
        getSteelCoin3 = row.Int32("GetSteelCoin3");
        minScoreRate4 = row.Float("MinScoreRate4");
        getSteelCoin4 = row.Int32("GetSteelCoin4");
        minScoreRate5 = row.Float("MinScoreRate5");
        getSteelCoin5 = row.Int32("GetSteelCoin5");
        defaultRewardType = row.Byte("DefaultRewardType");
        defaultRewardID = row.Int16("DefaultRewardID");
        return true;
    }

    /// <summary>The price of opening box number <paramref name="cnt"/> on a floor.</summary>
    public static int BoxOpenCubic(short cnt) => Rules.TowerBoxes.Tables.Price(cnt);

    /// <summary>The coins for a floor's score, given as a share of its highest total.</summary>
    public static int GetSteelCoin(float rate) =>
        rate < minScoreRate2 ? getSteelCoin1
        : rate < minScoreRate3 ? getSteelCoin2
        : rate < minScoreRate4 ? getSteelCoin3
        : rate < minScoreRate5 ? getSteelCoin4
        : getSteelCoin5;
}
