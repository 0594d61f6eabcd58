/*
 * Keeps the account's item counts and ticket countdowns, and tells listeners when they change. A
 * new count goes through Insert, which may restart a countdown, stores the total, broadcasts it
 * and then refreshes what depends on that type. Countdowns run as loops in RemainTime while their
 * seconds are also kept in AccountInfo; assigning TicketRemain replaces both tickets at once, and
 * the two SetTicket methods change one each.
 */
namespace Tarnvale.Client.Session;

// Money-like counts, and the countdowns that bring tickets back.
partial class AccountData
{
    public static VTicketRecoverRemainSec TicketRemain
    {
        get => AccountInfo.vTicketRecoverRemainSec;
        set
        {
            // The whole object is stored first, so passSetInfo makes the calls below start only
            // the loops: no field is written again and no ticket refresh is broadcast.
            AccountInfo.vTicketRecoverRemainSec = value;
            SetTicketNormalRemainTime(value.m_nDunNormalSec, passSetInfo: true);
            SetTicketPVPRemainTime(value.m_nPVPNormalSec, passSetInfo: true);
        }
    }

    public static int GetItemCount(byte itemType) => AccountInfo.m_dictItemInfo.GetValueOrDefault(itemType);

    /// <summary>
    /// CubicBoth is added up from its parts, 30 paid and 20 free giving 50; its own stored entry is
    /// not read here.
    /// </summary>
    public static int GetItemCount(EItemType itemType) =>
        itemType == EItemType.CubicBoth
            ? GetItemCount(EItemType.CubicCash) + GetItemCount(EItemType.CubicFree)
            : GetItemCount((byte)itemType);

    public static int GetGold() => GetItemCount(EItemType.Gold);

    /// <param name="type">0 for free cubics, 1 for paid ones, 2 for both.</param>
    public static int GetCubic(byte type) =>
        type switch
        {
            0 => GetItemCount(EItemType.CubicFree),
            1 => GetItemCount(EItemType.CubicCash),
            2 => GetItemCount(EItemType.CubicBoth),
            _ => 0,
        };

    /// <summary>Stores a count: the new total, not a difference.</summary>
    public static void Insert(byte item_type, int val)
    {
        var type = (EItemType)item_type;
        // Must run before the store, as it compares the old count with the maximum. With a maximum
        // of 5, going from 5 to 4 starts a period, while going from 4 to 3 leaves the countdown
        // running.
        RestartRecoveryIfFull(type);
        Insert(AccountInfo.m_dictItemInfo, item_type, val);
        BroadCaster.OnRefreshMoney(item_type);
        FollowUpCount(type);
    }

    /// <inheritdoc cref="Insert(byte, int)"/>
    public static void Insert(EItemType type, int val) => Insert((byte)type, val);

    public static void SetTicketNormalRemainTime(int sec, bool passSetInfo = false)
    {
        RemainTime.SetLoop(RemainTime.EType.eLoop_TicketNormal, sec, TicketRecovery.DungeonSeconds);
        if (passSetInfo)
            return;
        TicketRemain.m_nDunNormalSec = sec;
        BroadCaster.OnRefreshNormalTicket();
    }

    public static void SetTicketPVPRemainTime(int sec, bool passSetInfo = false)
    {
        RemainTime.SetLoop(RemainTime.EType.eLoop_TicketPVP, sec, TicketRecovery.PvpSeconds);
        if (passSetInfo)
            return;
        TicketRemain.m_nPVPNormalSec = sec;
        BroadCaster.OnRefreshNormalPVPTicket();
    }

    // Nothing recovers while the tickets are full, so the first one spent starts a whole period.
    static void RestartRecoveryIfFull(EItemType type)
    {
        if (type == EItemType.TicketPVPNormal && GetItemCount(type) >= DictStatic.pvpNormalTicketMax)
            SetTicketPVPRemainTime(TicketRecovery.PvpSeconds);
        else if (type == EItemType.TicketNormal && GetItemCount(type) >= DictStatic.dungeonTicketMax)
            SetTicketNormalRemainTime(TicketRecovery.DungeonSeconds);
    }

    static void FollowUpCount(EItemType type)
    {
        switch (type)
        {
            case EItemType.CubicFree or EItemType.CubicCash:
                RefreshCubicSum();
                break;
            case EItemType.SkillStone:
                RefreshSkillAlarm();
                break;
            case EItemType.PromoteStone_WP or EItemType.PromoteStone_AM or EItemType.PromoteStone_AC:
                RefreshLaboratoryAlarm();
                break;
            case EItemType.TicketNormal:
                // When a period was just restarted, this is the second refresh: the first went out
                // before the new count was stored.
                BroadCaster.OnRefreshNormalTicket();
                break;
            case EItemType.TicketPVPNormal:
                BroadCaster.OnRefreshNormalPVPTicket();
                break;
        }
    }

    /// <summary>
    /// The byte overload of GetItemCount reads the stored CubicBoth entry, so the sum is written
    /// again after either part changes. This re-enters Insert once; FollowUpCount has no case for
    /// CubicBoth, which ends the recursion.
    /// </summary>
    static void RefreshCubicSum() => Insert(EItemType.CubicBoth, GetItemCount(EItemType.CubicBoth));
}
