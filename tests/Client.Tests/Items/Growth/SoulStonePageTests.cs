/*
 * Checks the soul stone page against one ring: the order of its sockets, the refusal of unsuitable
 * stones and its hold on the chosen piece. ShowRing opens the page on the ring, so a test that
 * needs particular sockets sets them beforehand.
 */
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

public sealed class SoulStonePageTests : ItemTest
{
    /// <summary>
    /// A socket's entry is either the uid of a stone or one of these two markers.
    /// </summary>
    const long Open = AccountData.OpenSocket;
    const long Locked = AccountData.LockedSocket;

    readonly VEquipInfo ring;
    readonly VSoulStoneInfo fitted;

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a ring and a loose stone of
    /// its own.
    /// </summary>
    public SoulStonePageTests() =>
        (ring, fitted) = (Piece(EEquipPartType.eRing, grade: 7), Stone(category: 1, grade: 2));

    [Fact]
    public void LockedSocketsComeLastAndOnlyTheFirstCanBeOpened()
    {
        // The locked socket in front moves behind the open one, which puts the first locked socket
        // third, the only one that offers opening.
        ring.m_listSoulStoneUID = [Locked, fitted.m_nUID, Open, Locked];
        var sockets = ShowRing().GetComponentsInChildren<SoulStoneElt>();
        Assert.Equal([fitted.m_nUID, Open, Locked, Locked], sockets.Select(socket => socket.stoneUID));
        Assert.Equal(
            [false, false, true, false],
            sockets.Select(socket => TextsOf(socket).Contains(STR.Get("ITEM_SOCKET_OPEN")))
        );
    }

    [Fact]
    public void AStoneMustSuitThePieceBeFreeAndBeOfANewType()
    {
        var (twin, forArmour) = (Stone(category: 1, grade: 3), Stone(category: 2, grade: 3));
        var page = ShowRing();
        // The twin is accepted while the ring is empty; once the fitted stone is in, the same twin
        // is refused.
        Assert.True(page.CheckEquipStoulStone(twin.m_nUID));

        AccountData.SetSoulStone(true, ring.m_nUID, fitted.m_nUID);
        foreach (var (stone, refusal) in new[] { (forArmour, "UI0539"), (fitted, "UI0127"), (twin, "UI0538") })
        {
            Assert.False(page.CheckEquipStoulStone(stone.m_nUID));
            Assert.Contains(STR.Get(refusal), Messages);
        }
    }

    [Fact]
    public void AChangeToAnotherPieceDoesNotChooseIt()
    {
        var other = Piece(EEquipPartType.eBody, grade: 5);
        var page = ShowRing();
        BroadCaster.OnRefreshEquipSlot(other.m_nUID);
        Assert.Equal(ring.m_nUID, page.equipUID);
    }

    PageSoulStone ShowRing()
    {
        var page = PageMgr.Add<PageSoulStone>();
        page.SelectSlot(ring.m_nUID);
        Pass(0.5f);
        return page;
    }
}
