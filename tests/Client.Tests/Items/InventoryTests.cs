/*
 * Checks that the inventory follows the account through taps, tab changes and spells of being
 * hidden, and that boxes are opened in the number asked for. Open adds the page and goes to a tab
 * by way of Visit, which sets the tab, lets half a second pass and returns the UIDs in that tab's
 * list. The tests change the account between visits and compare what the next visit shows.
 */
using static Tarnvale.Client.Items.Inventory;
using static Tarnvale.Core.Foundation.EEquipPartType;
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

public sealed class InventoryTests : ItemTest
{
    [Fact]
    public void ATapOpensTheDetailsAndClosingThemEndsTheSelection()
    {
        var sword = Piece(eWeapon, 2);
        var list = Open(ETab.Equip).curSlotMgr;
        Tap(list.listSlot[0]);
        Assert.Equal(sword.m_nUID, list.SelectedUID);
        Page.Obj<PageItemDetail>()!.ClosePage();
        Assert.Equal(-1, list.SelectedUID);
    }

    [Fact]
    public void RemembersItsTab()
    {
        Open(ETab.Broach);
        PageMgr.Remove<PageInventory>();
        Pass(1);
        Assert.Equal(ETab.Broach, PageMgr.Add<PageInventory>().tab);
    }

    [Fact]
    public void FollowsTheAccountWhileHidden()
    {
        var sold = Piece(eWeapon, 2);
        var inventory = Open(ETab.Equip);
        inventory.SceneObject.SetActive(false);
        AccountData.RemoveEquip(sold.m_nUID);
        var won = Piece(eRing, 3);
        // The broach is created by the argument itself and removed at once, so both changes fall
        // while the inventory is inactive and must cancel out.
        AccountData.RemoveBroach([Broach(1, 1).m_nUID]);
        inventory.SceneObject.SetActive(true);
        Assert.Equal(Uids(won), Visit(inventory, ETab.Equip));
        Assert.Empty(Visit(inventory, ETab.Broach));
    }

    [Fact]
    public void ConsumablesComeAndGoInTheirOwnTab()
    {
        short crate = Stack(EConsumeItemID.RandomBox, 1).m_sID;
        var inventory = Open(ETab.EtcItem);
        // Both item tabs are visited before the account changes, so the lists checked below have
        // been shown once already.
        Visit(inventory, ETab.AccountItem);
        Visit(inventory, ETab.Equip);

        Stack(crate, 0);
        short feather = Stack(EConsumeItemID.RaidRevival, 2).m_sID;
        // Stack sets the count and does not add to it: 2 and then 5 shows 5, in a single slot.
        Stack(feather, 5);
        Assert.Empty(Visit(inventory, ETab.EtcItem));
        Assert.Equal([feather], Visit(inventory, ETab.AccountItem));
        Assert.Equal(["5"], TextsOf(inventory.curSlotMgr));

        Stack(crate, 3);
        Assert.Equal([crate], Visit(inventory, ETab.EtcItem));
    }

    [Fact]
    public void ListsMoneyLikeItemsAndShowsTheirPresentAmount()
    {
        AccountData.Insert(EItemType.Skein, 3);
        var inventory = Open(ETab.EtcItem);
        Assert.Equal([-10087], Shown(inventory.curSlotMgr));
        AccountData.Insert(EItemType.Skein, 1500);
        // No tab is visited after the second Insert, so the detail must take the amount of this
        // moment: 1500, not 3.
        inventory.SelectSlot(-10087);
        Assert.Contains("Owned: 1500", TextsOf(Page.Obj<PageMoneyItemDetail>()!));
    }

    [Fact]
    public void OpensOneBoxAtOnceAndAsksHowManyOfMore()
    {
        const EEventID Use = EEventID.eGS_CONSUME_RANDBOX_ITEM_USE_REQ;
        var detail = PageMgr.Add<PageConsumeItemDetail>();
        var boxes = Stack(EConsumeItemID.RandomBox, 1);
        detail.SetDetail(boxes, null);
        Assert.Equal((boxes.m_sID, 1), Read(Sent(Use, detail.OnUse)));

        detail.SetDetail(Stack(boxes.m_sID, 3), null);
        // With one box OnUse sent the request; with three it opens a counter, and its OK sends the
        // chosen number.
        detail.OnUse();
        var counter = Page.Obj<PageGaugeItemBox>()!;
        counter.OnClickArrow(left: false);
        counter.OnClickArrow(left: true);
        Assert.Equal((boxes.m_sID, 2), Read(Sent(Use, counter.OnOK)));

        static (short, int) Read(VEventBuff body) => (body.Get<short>(), body.Get<int>());
    }

    static Inventory Open(ETab tab)
    {
        var inventory = PageMgr.Add<PageInventory>().inventory;
        Visit(inventory, tab);
        return inventory;
    }

    static long[] Visit(Inventory inventory, ETab tab)
    {
        inventory.SetTab((int)tab);
        Pass(0.5f);
        return Shown(inventory.curSlotMgr);
    }
}
