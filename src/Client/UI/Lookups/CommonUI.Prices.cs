/*
 * Works out what a dungeon entry costs in tickets and what a package costs in money or cubics, and
 * formats the price. CheckTicket compares the cost with the account's stock but spends nothing.
 */
namespace Tarnvale.Client.UI;

partial class CommonUI
{
    public static int GetNeedDunTicket(byte type, short dunID) => GetNeedDunTicket((EDunType)type, dunID);

    /// <summary>
    /// Other dungeon types cost 0 without a lookup, and so does an id that has no dungeon row.
    /// </summary>
    public static int GetNeedDunTicket(EDunType type, short dunID) =>
        type is EDunType.eNormal or EDunType.eElite or EDunType.eWeekly or EDunType.eGold
            ? DictDungeon.Get(dunID)?.requireTicket ?? 0
            : 0;

    public static bool CheckTicket(byte type, short dunID) => CheckTicket((EDunType)type, dunID);

    /// <summary>Whether the account holds the dungeon tickets for an entry. If not, the player is told.</summary>
    public static bool CheckTicket(EDunType eType, short dunID)
    {
        // The stock of TicketNormal is compared for every dungeon type, elite, weekly and gold
        // included.
        if (AccountData.GetItemCount(EItemType.TicketNormal) >= GetNeedDunTicket(eType, dunID))
            return true;
        SystemMsg.Add(STR.Get("UI0157"));
        return false;
    }

    /// <summary>The town of a gate, by which daily missions are sorted.</summary>
    public static short GetTempGateFieldID(short id) =>
        id switch
        {
            1 or 4 or 6 => 1,
            2 or 5 => 2,
            3 or 7 => 3,
            _ => -1,
        };

    /// <summary>
    /// The null arm comes first so that the last arm can read the row.
    /// </summary>
    public static float GetPackageNationMoney(DictCharge? dict) =>
        dict switch
        {
            null => 0,
            { isOnlyCubic: true } => dict.requirePriceCubic,
            _ => dict.requirePrice,
        };

    public static string GetStrPackageNationMoney(byte chargeId) => GetStrPackageNationMoney(DictCharge.Get(chargeId));

    public static string GetStrPackageNationMoney(DictCharge? dict) => GetStrNationMoney(GetPackageNationMoney(dict));

    /// <summary>
    /// Korean prices are rounded to whole numbers and grouped, so 11000 becomes "11,000"; elsewhere
    /// 4.99 keeps its decimals. No currency sign is added.
    /// </summary>
    public static string GetStrNationMoney(float price) =>
        Languages.curNatCode == NatCode.Korean ? $"{price:N0}" : $"{price}";
}
