/*
 * Checks the item detail page, the stone sockets and the ticket guide. Show opens the detail page
 * for an item; when a worn piece is compared with it, detail is the card of the worn piece and
 * detailCompare that of the item itself. Calling Show again feeds the next item to the page that
 * is already open, so a test can look for leftovers of the one before. Time is passed where cards
 * swap, rentals run out or tickets recover.
 */
using static Tarnvale.Core.Foundation.EEquipPartType;
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

public sealed class ItemDetailTests : ItemTest
{
    [Fact]
    public void ANewRingGoesOnTheFreeFingerOrReplacesTheOneInView()
    {
        Piece(eRing, 1, wornAt: 1);
        var ring = Piece(eRing, 4);
        var page = Show(ring);
        Assert.Equal(2, FingerAsked());

        Piece(eRing, 2, wornAt: 2);
        Show(ring);
        Assert.Contains(STR.Get("ITEM_REPLACE"), TextsOf(page));
        // Finger 1 is in view at first, so it is the one replaced; ViewOtherRing turns to finger
        // 2.
        Assert.Equal(1, FingerAsked());
        page.ViewOtherRing();
        Pass(0.6f);
        Assert.Equal((2, 2), (FingerAsked(), Cards(page)));

        int FingerAsked()
        {
            // The body holds part, UID and finger in this order, so the first two must be read
            // before the finger.
            var body = Sent(EEventID.eGS_EQUIP_ON_REQ, page.detailCompare!.OnEquip);
            Assert.Equal(((byte)eRing, ring.m_nUID), (body.Get<byte>(), body.Get<long>()));
            return body.Get<byte>();
        }
    }

    [Fact]
    public void AnOpenPageShowsNothingOfTheItemBefore()
    {
        Piece(eRing, 1, wornAt: 1);
        Piece(eRing, 2, wornAt: 2);
        var worn = Piece(eWeapon, 2, wornAt: 1);
        var page = Show(Piece(eRing, 4));
        page.ViewOtherRing();
        // Shorter than the 0.6 s that a swap is given elsewhere, so the weapon arrives with the
        // ring cards possibly still on the move.
        Pass(0.2f);
        Show(Piece(eWeapon, 3));
        Pass(0.6f);
        Assert.Equal((2, -page.detail.SideOffset), (Cards(page), page.detail.rtBoard.AnchoredPosition.X));
        Assert.DoesNotContain("Ring", TextsOf(page));
        Assert.Equal(1, Cards(Show(worn)));
    }

    [Fact]
    public void ComparesWithTheWornBroachThatIsTapped()
    {
        Broach(1, 2, level: 3, worn: true);
        var other = Broach(1, 2, level: 7, worn: true);
        var page = Show(Broach(1, 4));
        Pass(0.5f);
        Tap(page.detail.broachDetail.frameBroaches.Single(slot => slot.UID() == other.m_nUID));
        Assert.Contains("Lv. 7", TextsOf(page.detail));
    }

    [Fact]
    public void ARentalRunsOutWhetherOrNotItIsLookedAt()
    {
        var costume = Costume(DictCostume.dic.Values.First(row => row.isPeriod).id, rentedSeconds: 3);
        Assert.DoesNotContain("Expired", TextsOf(Show(costume)));
        PageMgr.Remove<PageItemDetail>();
        // The page is gone while the 3 s run out, so the expiry cannot depend on an open page
        // counting down.
        Pass(4);
        Assert.Contains("Expired", TextsOf(Show(costume)));
    }

    [Fact]
    public void ASocketKeepsItsStoneWhenTapped()
    {
        var (sword, stone) = (Piece(eWeapon, 5), Stone(1, 3));
        AccountData.SetSoulStone(true, sword.m_nUID, stone.m_nUID);
        var page = PageMgr.Add<PageItemDetail>();
        var socket = Make<SoulStoneElt>("""<SocketRow width="600" />""", page.Transform);
        socket.SetInfo(stone.m_nUID, recover: false);
        Pass(0.5f);
        Tap(socket.uiSlot);
        Assert.Equal((stone.m_nUID, false), (socket.uiSlot.UID(), socket.EnableSetSlot));

        // LockedSocket and OpenSocket are passed where a stone's UID would go: the first offers to
        // open the socket, the second lets a stone be set.
        socket.SetInfo(AccountData.LockedSocket, recover: true);
        Assert.Contains(STR.Get("ITEM_SOCKET_OPEN"), TextsOf(socket));
        socket.SetInfo(AccountData.OpenSocket, recover: true);
        Assert.True(socket.EnableSetSlot);
        Assert.DoesNotContain(STR.Get("ITEM_SOCKET_OPEN"), TextsOf(socket));
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(5, 0)]
    public void TheTicketGuideCountsWhatHasRecoveredUpToTheCap(int periods, int againstCap)
    {
        AccountData.Insert(EItemType.TicketNormal, DictStatic.dungeonTicketMax - 2);
        RemainTime.SetLoop(RemainTime.EType.eLoop_TicketNormal, 1, 1);
        // From two below the cap with one ticket a second, 1.1 s gives cap - 1 and a next ticket
        // still to come; 5.1 s gives the cap, not cap + 3, and no line about a next one.
        Pass(periods + 0.1f);
        var guide = PageMgr.Add<PageTicketGuide>();
        Pass(0.1f);
        Assert.Contains($"{DictStatic.dungeonTicketMax + againstCap}", TextsOf(guide));
        Assert.Equal(
            againstCap < 0,
            TextsOf(guide).Any(text => text.StartsWith("Next ticket", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void TheTicketGuideOffersEveryWayThatCostsNoTicketAndGreysWhatTheHeroIsTooYoungFor()
    {
        SignIn(6);
        var guide = PageMgr.Add<PageTicketGuide>();
        Pass(0.1f);
        string[] captions =
        [
            .. new[] { "Raid", "PVP", "Friends", "Shop" }.Select(name =>
                guide.Transform.FindDeep(name) is { SceneObject.ActiveInHierarchy: true } shortcut
                    ? TextsOf(shortcut.SceneObject.GetComponent<TicketGuideButtonElt>()!).Last()
                    : "hidden"
            ),
        ];
        string go = STR.Get("UI0483");
        Assert.Equal([$"LV{DictContents.Get((short)EContentsType.eRaid)!.requireLevel}", go, go, go], captions);
    }

    static PageItemDetail Show(VItemUIDInfo item)
    {
        var page = DetailPage.Open<PageItemDetail>();
        page.SetItemDetail(item.m_eType, item, null);
        return page;
    }

    /// <summary>
    /// Counts boards that are active, since an ItemDetail can stay in the page with its board
    /// switched off.
    /// </summary>
    static int Cards(PageItemDetail page) =>
        page.GetComponentsInChildren<ItemDetail>().Count(card => card.rtBoard.SceneObject.ActiveSelf);
}
