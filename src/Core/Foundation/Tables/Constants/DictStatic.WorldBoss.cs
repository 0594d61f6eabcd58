/*
 * Holds the numbers that govern world boss fights and raids as static fields, which Init fills
 * from one table of keys and values. Dict's load list runs Init as its second step, straight after
 * DictStatic.Init; until then the fields are zero. MaxWispCount is not stored but worked out from
 * the loaded fields at each read, so it follows a reload by itself.
 */
namespace Tarnvale.Core.Foundation;

public static partial class DictStatic
{
    /// <summary>The rules of the world boss and of raids.</summary>
    public static class WorldBoss
    {
        public static byte playDay;
        public static byte cooltimeDay;
        public static byte defaultTicket;
        public static int buyPrice;
        public static byte buyCount;
        public static int buyPriceIncrease;
        public static int limitSec;
        public static int crazyStartSec;
        public static short crazyBuffID;
        public static int crazyBuffSec;
        public static byte wispCount;
        public static byte wispCountIncrease;
        /// <summary>
        /// Zero here means no growth, and MaxWispCount tests for it before it divides. Otherwise
        /// only whole intervals count: with 2 wisps at first, 1 more every 60 seconds and a
        /// limitSec of 299, 299 / 60 gives 4, so the most is 6.
        /// </summary>
        public static int wispIncreaseSec;
        public static byte RaidMaxParty;
        public static byte RaidRewardCount;
        public static byte RaidRewardCountBuyMax;
        public static int RaidRewardCountBuyPrice;
        public static int RaidRewardCountBuyPriceIncrease;
        public static byte RaidStartTime;
        public static byte RaidFinishTime;
        public static int RaidRevivalCubic;
        public static int RaidRevivalCubicIncrease;
        public static byte RaidRevivalMax;
        public static short RaidRevivalLimitTimeSec;

        /// <summary>The most wisps that one fight can hold.</summary>
        public static int MaxWispCount =>
            wispCount + (wispIncreaseSec == 0 ? 0 : limitSec / wispIncreaseSec) * wispCountIncrease;

        /// <summary>Reads every constant; false when the table has no text.</summary>
        public static bool Init(string rawDataName)
        {
            // Without text the method leaves before the first assignment, so the fields keep the
            // values they had.
            if (Dict.GetKeyValues(rawDataName) is not { } row)
                return false;

            // The keys follow the table's wording, which can differ from the field's name: "World
            // Boss Wisp Default" fills wispCount, and "Raid Revival Limit" fills
            // RaidRevivalLimitTimeSec.
            playDay = row.Byte("World Boss Play Day");
            cooltimeDay = row.Byte("World Boss Cooltime Day");
            defaultTicket = row.Byte("World Boss Default Ticket");
            buyPrice = row.Int32("World Boss Buy Price");
            buyCount = row.Byte("World Boss Buy Count");
            buyPriceIncrease = row.Int32("World Boss Buy Increase");
            limitSec = row.Int32("World Boss Limit Sec");
            crazyStartSec = row.Int32("World Boss Crazy Start Sec");
            crazyBuffID = row.Int16("World Boss Crazy BuffID");
            crazyBuffSec = row.Int32("World Boss Crazy Buff Sec");
            wispCount = row.Byte("World Boss Wisp Default");
            wispCountIncrease = row.Byte("World Boss Wisp Increase");
            wispIncreaseSec = row.Int32("World Boss Wisp Increase Sec");
            RaidMaxParty = row.Byte("Raid Max Party");
            RaidRewardCount = row.Byte("Raid Reward Count");
            RaidRewardCountBuyMax = row.Byte("Raid Reward Count Buy Max");
            RaidRewardCountBuyPrice = row.Int32("Raid Reward Count Buy Price");
            RaidRewardCountBuyPriceIncrease = row.Int32("Raid Reward Count Buy Price Increase");
            RaidStartTime = row.Byte("Raid Start Time");
            RaidFinishTime = row.Byte("Raid Finish Time");
            RaidRevivalCubic = row.Int32("Raid Revival Cubic");
            RaidRevivalCubicIncrease = row.Int32("Raid Revival Cubic Increase");
            RaidRevivalMax = row.Byte("Raid Revival Max");
            RaidRevivalLimitTimeSec = row.Int16("Raid Revival Limit");
            return true;
        }
    }
}
