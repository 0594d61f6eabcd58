/*
 * Shows the ticket count with the time to the next one, and offers shortcuts to other contents.
 * The count is worked out on start and then follows the ticket broadcast until the page is
 * destroyed. The shortcuts share GoTo, which checks access, opens the target and removes this
 * page.
 */
namespace Tarnvale.Client.Items;

/// <summary>Shown when dungeon tickets run short: when the next one comes, and what costs none meanwhile.</summary>
public sealed class PageTicketGuide : Page
{
    const RemainTime.EType Recovery = RemainTime.EType.eLoop_TicketNormal;

    [Authored]
    Text textTicketVal;

    [Authored]
    TimeExpress textTicketTime;

    static int HeldTickets => AccountData.GetItemCount(EItemType.TicketNormal);

    public void OnQuickRaid() => GoTo(EContentsType.eRaid, () => VGameClient.Obj.OnGS_RAID_LIST_REQ());

    public void OnQuickPVP() => GoTo(EContentsType.ePVP, () => VGameClient.Obj.OnGS_PVP_LIST_REQ());

    public void OnQuickFriend() => GoTo(EContentsType.eFriends, () => PageMgr.Add<PageFriend>());

    public void OnQuickShop() => GoTo(EContentsType.eShop, OpenCubicShop);

    protected override void OnStarted()
    {
        base.OnStarted();
        _RefreshTicket();
        BroadCaster.OnRefreshNormalTicket += _RefreshTicketTime;
    }

    protected override void OnDestroyed()
    {
        // Undoes the subscription made in OnStarted; without it the event would go on calling a
        // destroyed page.
        BroadCaster.OnRefreshNormalTicket -= _RefreshTicketTime;
        base.OnDestroyed();
    }

    static void OpenCubicShop()
    {
        // Saved before the list is requested, so the category is already in place when the answer
        // comes.
        Preferences.SetInt("last_shop_category", (int)EShopType.eCubicShop);
        VGameClient.Obj.OnGS_SHOP_LIST_REQ();
    }

    void GoTo(EContentsType content, Action open)
    {
        // If the content is not available the page stays open.
        if (!ContentsLevel.Check(content))
            return;
        open();
        PageMgr.Remove(this);
    }

    /// <summary>Counts in the tickets that have recovered since the server last told.</summary>
    void _RefreshTicket()
    {
        int held = HeldTickets;
        int most = DictStatic.dungeonTicketMax;
        // With 3 held, a maximum of 10 and 2 recovered, 5 is shown; 9 and 4 give 10. A count at or
        // above the maximum is shown unchanged.
        ShowTickets(held < most ? Math.Min(most, held + RemainTime.GetLoop(Recovery)) : held);
    }

    /// <summary>
    /// Uses the held count alone, without adding recovered tickets.
    /// </summary>
    void _RefreshTicketTime() => ShowTickets(HeldTickets);

    void ShowTickets(int count)
    {
        textTicketVal.Value = $"{count}";
        if (count < DictStatic.dungeonTicketMax)
        {
            textTicketTime.RemainTime(RemainTime.Get(Recovery));
            return;
        }
        // At the maximum nothing is left to wait for, so the countdown stops and its last text is
        // cleared.
        textTicketTime.Stop();
        textTicketTime.text.Value = "";
    }
}
