/*
 * Drives the sell shop page through its own inventory lists and row buttons, and checks that page
 * rows and list selections stay in step. Each test fills the account with sample items before
 * Open, so the lists have something to show. Tests then select by item number in the list of one
 * tab, let time pass where the page needs it, and compare RowCount with SelectedUIDList.
 */
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

/// <summary>The sell shop's list, on its real template, over a hero who owns a little of everything.</summary>
public sealed class SellShopTests : ItemTest
{
    [Fact]
    public void AStackAndAPieceOfTheSameNumberAreRowsOfTheirOwnAndEachLeavesAlone()
    {
        SampleItems.Fill();
        var stack = AccountData.GetConsumeItemList(false).First(held => held.m_nValue > 0);
        var piece = AccountData.GetCurrentEquipList(false)[0];
        // Gives the piece the stack's number, so a row looked up by number alone would mix up the
        // two. Picking both must give 2 rows, and unpicking the stack must leave 1, with the piece
        // still selected.
        piece.m_nUID = stack.m_sID;
        var (page, inventory) = Open();

        inventory.ListOf(Inventory.ETab.Equip).SelectSlot(piece.m_nUID);
        inventory.SetTab((int)Inventory.ETab.EtcItem);
        PickStack(page, inventory, stack.m_sID);
        Assert.Equal(2, page.RowCount);

        inventory.ListOf(Inventory.ETab.EtcItem).SelectSlot(stack.m_sID);
        Assert.Equal(1, page.RowCount);
        Assert.Contains(piece.m_nUID, inventory.ListOf(Inventory.ETab.Equip).SelectedUIDList);
    }

    [Fact]
    public void ARowTakenOffAfterATabChangeIsUnpickedInItsOwnList()
    {
        SampleItems.Fill();
        var (page, inventory) = Open();
        var piece = AccountData.GetCurrentEquipList(false)[0];
        inventory.ListOf(Inventory.ETab.Equip).SelectSlot(piece.m_nUID);
        Assert.Equal(1, page.RowCount);

        // Moves to another tab first, so the cancelled row has to find the Equip list by its item
        // and not by the tab on show.
        inventory.SetTab((int)Inventory.ETab.Broach);
        page.GetComponentsInChildren<SellShopElt>().Single(row => row.info == piece).OnCancelSell();
        Assert.Equal(0, page.RowCount);
        Assert.DoesNotContain(piece.m_nUID, inventory.ListOf(Inventory.ETab.Equip).SelectedUIDList);
    }

    [Fact]
    public void TheBackKeyPutsTheCounterAwayWithNothingSoldAndLeavesTheShopOpen()
    {
        SampleItems.Fill();
        var stack = AccountData.GetConsumeItemList(false).First(held => held.m_nValue > 0);
        var (page, inventory) = Open();
        inventory.SetTab((int)Inventory.ETab.EtcItem);
        inventory.ListOf(Inventory.ETab.EtcItem).SelectSlot(stack.m_sID);
        Pass(0.1f);

        // The first press closes the counter with 0 rows added and the page still registered; the
        // second closes the page itself.
        PressBack();
        Pass(0.5f);
        Assert.Equal((0, true), (page.RowCount, page.registered));
        Assert.False(page.GetComponentInChildren<SellCounter>(true)!.SceneObject.ActiveSelf);
        PressBack();
        Assert.False(page.registered);
    }

    static (PageSellShop Page, Inventory Inventory) Open()
    {
        var page = PageMgr.Add<PageSellShop>();
        Pass(0.2f);
        return (page, page.GetComponentInChildren<Inventory>()!);
    }

    /// <summary>
    /// Selecting a stack opens a counter rather than adding a row, so time passes before OnSell
    /// confirms it and again before the row is counted.
    /// </summary>
    static void PickStack(PageSellShop page, Inventory inventory, short id)
    {
        inventory.ListOf(Inventory.ETab.EtcItem).SelectSlot(id);
        Pass(0.1f);
        page.GetComponentInChildren<SellCounter>()!.OnSell();
        Pass(0.1f);
    }
}
