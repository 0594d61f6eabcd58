/*
 * Exercises a slot list that makes its slots over time rather than at once. The constructor places
 * a new list for each test and gathers in links the UIDs that the list reports, so tests can
 * compare what was reported with what is framed. A typical test queues equipment with Add, lets
 * time go by with Pass, and only then reads the slots. Filters, removals and sorting are applied
 * before or after that wait, to show that they hold for slots made either way.
 */
using static Tarnvale.Core.Foundation.EEquipPartType;
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

public sealed class SlotListTests : ItemTest
{
    readonly UISlotMgr list;
    readonly List<long> links = [];

    public SlotListTests()
    {
        list = Place<UISlotMgr>("""<SlotList slotTemplate="EquipSlot" size="600" />""");
        list.linking = links.Add;
    }

    /// <summary>
    /// Reads the frame objects in listSlot order instead of the list's own selection, so it tells
    /// what the player would see.
    /// </summary>
    long[] Framed => [.. list.listSlot.Where(slot => slot.selected.SceneObject.ActiveSelf).Select(slot => slot.UID())];

    [Fact]
    public void FillsOnceHeaviestFirstAtAPace()
    {
        VEquipInfo poor = Piece(eWeapon, 1),
            fine = Piece(eWeapon, 4),
            twin = Piece(eWeapon, 4);
        // Set before any slot exists. The piece is the last to get one, and it must end up
        // selected without a call to linking.
        list.AlreadySelectedUID = poor.m_nUID;
        list.Add(AccountData.AllEquipList, false);
        list.Add(AccountData.AllEquipList, false);
        Pass(0.05f);
        // Fine and twin share grade 4, and the piece created later comes first.
        Assert.Equal(Uids(twin, fine), Shown(list));
        Pass(0.02f);
        Assert.Equal(Uids(twin, fine, poor), Shown(list));
        Assert.Equal((false, poor.m_nUID, 0), (list.IsLoadingSlot, list.SelectedUID, links.Count));
    }

    [Fact]
    public void MakesNoSlotForAnItemThatLeftOrThatItHas()
    {
        VEquipInfo kept = Piece(eWeapon, 1),
            sold = Piece(eWeapon, 2);
        list.Add(sold, false);
        list.Add(kept, false);
        list.Add(AccountData.AllEquipList, false);
        // The piece is sold while it still waits for its slot, so the account must be consulted
        // when the slot is made, not only on Add.
        AccountData.RemoveEquip(sold.m_nUID);
        Pass(0.2f);
        Assert.Equal(Uids(kept), Shown(list));
    }

    [Fact]
    public void SlotsMadeLaterObeyTheCategoryAndTheComparison()
    {
        VEquipInfo sword = Piece(eWeapon, 2),
            ring = Piece(eRing, 2);
        Stack(EConsumeItemID.WeaponExp, 1);
        Stack(EConsumeItemID.ArmorExp, 1);
        var whetstone = AccountData.GetListMaterialCastingByEquip()[0];
        List<VEquipInfo> all = [sword, ring, .. AccountData.GetListMaterialCastingByEquip()];

        list.Add(all, false);
        // Applied before time passes, so slots made afterwards must be filtered too: the ring and
        // the second material stay hidden.
        list.CompareActivateType(sword.m_nUID, ServesAs.LevelUpMaterial);
        Pass(0.2f);
        Assert.Equal(Uids(sword, whetstone), Shown(list));
        list.Sorting(5);
        Assert.Equal(Uids(whetstone, sword), Shown(list));

        list.RemoveAll();
        list.Add(all, false);
        list.ActivateType((int)UIEquipSlot.EActivateType.eAcc, mustActive: true);
        // The accessory category was set with mustActive, so this later, looser filter narrows it
        // instead of replacing it.
        list.ActivateType((int)UIEquipSlot.EActivateType.eLevelUp, mustActive: false);
        Pass(0.2f);
        Assert.Equal(Uids(ring), Shown(list));

        list.CompareActivateType(-1, ServesAs.LevelUpMaterial);
        Assert.Equal([STR.Get("ITEM_LIST_EMPTY")], TextsOf(list));
    }

    [Fact]
    public void ASingleSelectionMovesAndSparesThePick()
    {
        var (a, b, _) = FillThree();
        Tap(list.listSlot[0]);
        Tap(list.listSlot[1]);
        Assert.Equal([b], Framed);
        // A second tap on the selected slot deselects it, which reports b again and leaves -1 as
        // the selection.
        Tap(list.listSlot[1]);
        Assert.Equal([a, b, b], links);
        Assert.Equal(-1, list.SelectedUID);

        list.SelectSlot(a);
        list.SetPick(a);
        // Neither deselecting nor InitSelect may take the frame from a picked slot; ReleasePick
        // must.
        list.DeselectSlot(a);
        list.InitSelect();
        Assert.Equal([a], Framed);
        list.ReleasePick();
        Assert.Empty(Framed);
        Assert.Null(list.listSlot[0].selected.GetComponent<UITweenAlpha>());
    }

    [Fact]
    public void AMultipleSelectionKeepsItsLimit()
    {
        var (a, b, c) = FillThree();
        list.SetMultiSelect(2);
        // With a limit of 2, a and b fit and c is refused without a report; selecting a again
        // frees its place, so the second c succeeds.
        foreach (long uid in (long[])[a, b, c, a, c])
            list.SelectSlot(uid);
        Assert.Equal([a, b, a, c], links);
        list.Remove(b);
        Assert.Equal([c], list.SelectedUIDList);
        Assert.Equal([c], Framed);
    }

    (long, long, long) FillThree()
    {
        long[] uids = Uids(Piece(eWeapon, 3), Piece(eWeapon, 2), Piece(eWeapon, 1));
        list.Add(AccountData.AllEquipList, false);
        Pass(0.1f);
        return (uids[0], uids[1], uids[2]);
    }
}
