/*
 * Checks what AccountData does when items are gained, worn, socketed, grown, removed or expire.
 * Most tests fill the hero's lists first, then make one change inside the event recorder and
 * compare the exact sequence of events, since the pages redraw from these and some handlers read
 * the account while it is changing. The hero is made current after its lists are filled, directly
 * or through Own. Gain wraps an insert in the recorder, and GrowItem names the piece before it
 * grows it.
 */
namespace Tarnvale.Client.Tests;

public sealed class AccountItemTests : AccountFixture
{
    [Fact]
    public void CubicsKeepTheirSum()
    {
        AccountData.Insert(EItemType.CubicCash, 7);

        Assert.Equal(
            "RefreshMoney(75) RefreshMoney(77)",
            events.During(() => AccountData.Insert(EItemType.CubicFree, 10))
        );
        Assert.Equal(17, AccountData.GetItemCount((byte)EItemType.CubicBoth));
    }

    /// <summary>
    /// The cap is 5. Going from 5 to 4 starts recovery afresh at 10 × 60 = 600 seconds. Going from
    /// 3 to 2 leaves the running 42 alone. A recovery time of 0 minutes still gives 60 seconds.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 600)]
    [InlineData(3, 10, 42)]
    [InlineData(5, 0, 60)]
    public void OnlyLeavingTheTicketCapRestartsRecovery(int held, short minutes, int expectedSeconds)
    {
        (DictStatic.dungeonTicketMax, DictStatic.dunNormalTicketRecoverMin) = (5, minutes);
        AccountData.Insert(EItemType.TicketNormal, held);
        // Set after the first insert, so 42 is certain to be what the second one finds.
        AccountData.TicketRemain = new VTicketRecoverRemainSec { m_nDunNormalSec = 42 };

        AccountData.Insert(EItemType.TicketNormal, held - 1);

        Assert.Equal(expectedSeconds, AccountData.TicketRemain.m_nDunNormalSec);
        // The record and the running countdown must agree, or the time shown would drift from the
        // one kept.
        Assert.Equal(expectedSeconds, RemainTime.Get(RemainTime.EType.eLoop_TicketNormal));
    }

    [Fact]
    public void ExperienceAnnouncesALevelUpOnlyWhenItCrossesOne()
    {
        Assert.Equal("AddUnitExp(50) RefreshItemCnt", Gain(Exp(EItemType.UnitExp, 50)));
        // Insert takes total experience and the event carries the gain: 250 - 50 = 200. Level 3
        // starts at 200, so the hero goes from level 1 to 3 with one announcement.
        Assert.Equal("UnitLevelUp AddUnitExp(200) RefreshItemCnt", Gain(Exp(EItemType.UnitExp, 250)));
        Assert.Equal((1, 3, 3), (AccountData.prevLv, AccountData.curLv, AccountData.single.accountBestUnitLv));
    }

    [Fact]
    public void ALevelUpOfTwoLevelsIsAnnouncedOnceBeforeItsExperience()
    {
        hero.exp = ExpOfLevel(9);
        // Making the hero current takes over its level 9, from which the rise to 11 is then
        // measured.
        AccountData.CurrentUnit = hero;

        Assert.Equal("UnitLevelUp AddUnitExp(200) RefreshItemCnt", Gain(Exp(EItemType.UnitExp, ExpOfLevel(11))));
        Assert.Equal((9, 11, 11), (AccountData.prevLv, AccountData.curLv, AccountData.single.accountBestUnitLv));
    }

    [Fact]
    public void TheGrowingItemStaysNamedUntilAnItemListCarriesLevels()
    {
        Own(Piece(10, EEquipPartType.eWeapon));
        AccountData.changedEquipUID = 10;

        // A list with no levels must not clear the name, or the experience that follows would have
        // no piece to go to.
        Assert.Equal("RefreshItemCnt", Gain(new VItemList()));
        Assert.Equal(10, AccountData.changedEquipUID);

        Gain(Exp(EItemType.EquipExp, 70));
        Assert.Equal(70, hero.m_listEquipInfo[0].m_nExp);
        // The name is used up by the first list that carries levels, and -1 means that no piece is
        // named.
        Assert.Equal(-1, AccountData.changedEquipUID);
    }

    [Fact]
    public void ItemsAlreadyHeldAreReplacedNotDoubled()
    {
        // The second round brings the same UIDs with new values, so each list must still hold one
        // entry, now with 20.
        foreach (int exp in (int[])[10, 20])
            Gain(
                new VItemList
                {
                    m_listEquipInfo =
                    {
                        new() { m_nUID = 1, m_nExp = exp },
                    },
                    m_listBroachInfo =
                    {
                        new() { m_nUID = 2, m_nExp = exp },
                    },
                    m_listSoulStoneInfo =
                    {
                        new() { m_nUID = 3, m_nExp = exp },
                    },
                    m_listCostumeInfo =
                    {
                        new() { m_nUID = 4, m_nValue = exp },
                    },
                }
            );

        Assert.Equal(20, Assert.Single(hero.m_listEquipInfo).m_nExp);
        Assert.Equal(20, Assert.Single(hero.m_listBroachInfo).m_nExp);
        Assert.Equal(20, Assert.Single(hero.m_listSoulStoneInfo).m_nExp);
        Assert.Equal(20, Assert.Single(hero.m_listCostumeInfo).m_nValue);
    }

    [Fact]
    public void EveryChangeOfTheSecondRingNamesItsOwnSlot()
    {
        // Both rings share a part, but the second is worn at index 2 and has slot 9. Naming the
        // slot after the part alone would refresh the first ring's buffs.
        var ring = Piece(11, EEquipPartType.eRing, 2);
        // An open socket is needed for the stone that is set below.
        ring.m_listSoulStoneUID.Add(AccountData.OpenSocket);
        hero.m_listSoulStoneInfo.Add(new VSoulStoneInfo { m_nUID = 20 });
        Own(Piece(10, EEquipPartType.eRing, 1), ring);

        // These run in order and lean on each other: the stone is set before it grows, changes and
        // is removed, and the ring comes off last. Afterwards slot 9 is empty while ring 10 is
        // still worn.
        Action[] changes =
        [
            () => AccountData.ChangeEquip(ring),
            () => GrowItem(11, EItemType.EquipExp),
            () => AccountData.SetSoulStone(true, 11, 20),
            () => GrowItem(20, EItemType.SoulStoneExp),
            () => AccountData.ChangeSoulStone(AccountData.GetSoulStone(20)!),
            () => AccountData.RemoveSoulStone(20),
            () => AccountData.SetEquip((byte)EEquipPartType.eRing, -1, 11, 0),
        ];

        Assert.All(changes, change => Assert.Contains("RefreshEquipmentBuff(9)", events.During(change)));
        Assert.Null(AccountData.GetCurrentEquipmentByPart(9));
        Assert.True(AccountData.CheckCurrentEquip(10));
        Assert.Equal(-1, AccountData.changedEquipUID);
    }

    [Fact]
    public void SwappingWeaponsTakesTheOldOffBeforeTheNewGoesOn()
    {
        Own(Piece(10, EEquipPartType.eWeapon), Piece(11, EEquipPartType.eWeapon, 1));

        // Piece 11 comes off and piece 10 goes on, each with a buff refresh for slot 1, and one
        // closing event covers the swap. In the other order the slot would briefly hold two
        // weapons.
        Assert.Equal(
            "RefreshEquipSlot(11) RefreshEquipmentBuff(1) RefreshEquipSlot(10) RefreshEquipmentBuff(1) RefreshEquip",
            events.During(() => AccountData.SetEquip((byte)EEquipPartType.eWeapon, 10, 11, 1))
        );
        Assert.Equal(10, AccountData.GetCurrentEquipmentByPart(1)?.m_nUID);
        Assert.False(hero.m_listEquipInfo[1].m_bEquip);
        // Neither 0 nor -1 is the UID of a piece, so nothing is moved and just the closing event
        // is raised.
        Assert.Equal("RefreshEquip", events.During(() => AccountData.SetEquip(1, 0, -1, 0)));
    }

    [Fact]
    public void PiecesOfEqualWeightSortByUidOneWayInTheBagAndTheOtherByPart()
    {
        // The two weapons differ in UID alone, which leaves the tie-break to decide: lowest first
        // in the bag, highest first by part.
        Own(Piece(9, EEquipPartType.eWeapon), Piece(5, EEquipPartType.eWeapon));

        Assert.Equal([5, 9], AccountData.GetAllEquipmentSortedList().Select(piece => piece.m_nUID));
        Assert.Equal([9, 5], AccountData.GetSortedEquipListByPartType(1).Select(piece => piece.m_nUID));
    }

    [Fact]
    public void TheLastActiveSetOfACategoryIsItsCurrentSet()
    {
        AccountData.CurrentUnit = hero;
        // The dictionary gives the parts worn of each active set. Both sets fall under armour, so
        // the later one, 6, becomes current, yet the event names the set that was passed.
        Assert.Equal(
            "RefreshSetEffect(3)",
            events.During(() => AccountData.SetSetEffect(true, 3, new() { [3] = [2, 4], [6] = [5] }))
        );

        Assert.Equal(6, AccountData.GetCurrentActiveSetID(EEquipCategory.eARMOR));
        Assert.Equal(-1, AccountData.GetCurrentActiveSetID(EEquipCategory.eACCESSORY));
        Assert.Equal(-1, AccountData.GetCurrentActiveSetID(EEquipCategory.eWEAPON));
        Assert.True(AccountData.CheckActiveSet(3));
        Assert.Equal([2, 4], AccountData.GetCurrentEquipmentSetParts(3));
        // A set that is not active gives an empty list and not null.
        Assert.Empty(AccountData.GetCurrentEquipmentSetParts(9));
    }

    [Fact]
    public void ARemovedPieceIsTakenOffAndGoneBeforeItemsAreCounted()
    {
        Own(Piece(10, EEquipPartType.eWeapon, 1), Piece(11, EEquipPartType.eHead));
        int counted = 0;
        // The handler counts at the moment of the event. It would see 2 if the piece were taken
        // out after the announcement.
        BroadCaster.OnRefreshItemCnt += () => counted = AccountData.GetItemCount(isAccount: false);

        AccountData.RemoveEquip(10);

        Assert.Equal(1, counted);
        Assert.Null(AccountData.GetCurrentEquipmentByPart(1));
        // The piece is gone by now, so removing it again is silent.
        Assert.Equal("", events.During(() => AccountData.RemoveEquip(10)));
    }

    [Fact]
    public void StonesFillOpenSocketsOnly()
    {
        var piece = Piece(10, EEquipPartType.eWeapon);
        piece.m_listSoulStoneUID.AddRange([AccountData.LockedSocket, AccountData.OpenSocket]);
        Own(piece);
        hero.m_listSoulStoneInfo.AddRange([new() { m_nUID = 20 }, new() { m_nUID = 21 }]);

        AccountData.SetSoulStone(true, 10, 20);
        // The one open socket has been filled and the other is locked, so the second stone finds
        // no place and raises nothing.
        Assert.Equal("", events.During(() => AccountData.SetSoulStone(true, 10, 21)));
        Assert.Equal([AccountData.LockedSocket, 20], piece.m_listSoulStoneUID);
        Assert.Equal(20, Assert.Single(AccountData.GetSoulStoneList(true)).m_nUID);

        AccountData.RemoveSoulStone([20, 21]);
        // Removal turns the filled socket back into an open one. The list keeps its length, and
        // the locked socket is untouched.
        Assert.Equal([AccountData.LockedSocket, AccountData.OpenSocket], piece.m_listSoulStoneUID);
    }

    [Fact]
    public void BroachesAreSwappedAndNeverWornTwice()
    {
        hero.m_listBroachInfo.AddRange([
            new()
            {
                m_nUID = 1,
                m_byCategory = 2,
                m_bEquip = true,
            },
            new() { m_nUID = 2, m_byCategory = 2 },
        ]);
        AccountData.CurrentUnit = hero;

        AccountData.SetBroach(2, onUID: 2, offUID: 1);

        // Broach 2 is already worn and nothing is taken off, as -1 says. The events are raised
        // again, but the broach must not be listed twice.
        Assert.Equal("RefreshBroach RefreshBroachBuff(2)", events.During(() => AccountData.SetBroach(2, 2, -1)));
        Assert.Equal(2, Assert.Single(AccountData.CurrentEquipBroach[2]).m_nUID);
        Assert.Equal(1, Assert.Single(AccountData.GetBroachList(false)).m_nUID);
    }

    [Fact]
    public void RemovalsAnnounceEachItemAndTheListOnce()
    {
        hero.m_listBroachInfo.Add(new() { m_nUID = 2, m_byCategory = 2 });
        hero.m_listSoulStoneInfo.AddRange([new() { m_nUID = 20 }, new() { m_nUID = 21 }]);
        hero.m_listCostumeInfo.AddRange([
            new VCostumeInfo
            {
                m_nUID = 30,
                m_bEquip = true,
                m_vPeriodItem = { isPeriod = true },
            },
            new VCostumeInfo { m_nUID = 31, m_bEquip = true },
        ]);
        AccountData.CurrentUnit = hero;

        // The broach is taken off first and then dropped from the list, and the item count comes
        // at the end.
        Assert.Equal(
            "RemoveSlot(2) RefreshBroachSlot(2) RefreshBroach RefreshBroachBuff(2) RemoveBroachSlot(2) RefreshItemCnt",
            events.During(() => AccountData.RemoveBroach(2, refresh_broadcaster: true))
        );
        Assert.Equal(
            "RemoveSlot(20) RemoveSlot(21) RemoveSoulStoneSlot(20,21) RefreshItemCnt",
            events.During(() => AccountData.RemoveSoulStone([20, 21]))
        );
        // Costume 30 is rented and so refreshes its rental buff too, while 31 is not. With -1
        // nothing is put on in their place.
        Assert.Equal(
            "RefreshPeriodCostumeBuff(30) RefreshCostumeSlot(30) RefreshCostumeSlot(31) RefreshCostume",
            events.During(() => AccountData.ChangeCostume(-1, [30, 31]))
        );
        Assert.Empty(AccountData.GetCostumeList(dress: true));
    }

    [Fact]
    public void ConsumablesGoToTheirOwnerAndVanishAtZero()
    {
        // Item 5 belongs to the account, and item 6 to the hero. Item 99 has no row: it gets no
        // slot, though its refresh is still raised.
        TableRows.Add(row => new DictConsumeItem(row), "ID=5 Type=4 AccountOwn=1", "ID=6 Type=7");

        Assert.Equal(
            "AddConsumeSlot(5) AddConsumeSlot(6) RefreshConsumeSlot(6) RefreshConsumeSlot(5) RefreshConsumeSlot(99) RefreshItemCnt",
            Gain(new VItemList { m_listConsumeItmeInfo = { new(6, 1), new(5, 2), new(99, 1) } })
        );
        Assert.Equal(5, Assert.Single(AccountData.GetConsumeItemList(accountShare: true)).m_sID);
        // Each unit of a stack gets a UID of its own. For id 5 it is -(100,000,000,000 + 5 ×
        // 100,000 + index), so a count of 2 gives the indexes 0 and 1.
        Assert.Equal(
            [-100_000_500_000, -100_000_500_001],
            AccountData.GetListMaterialCastingByEquip().Select(material => material.m_nUID)
        );

        Assert.StartsWith("RemoveConsumeSlot(6)", Gain(new VItemList { m_listConsumeItmeInfo = { new(6, 0) } }));
        Assert.Null(AccountData.GetMaterialCastingBySoulStone(AccountData.GetMaterialUIDByID(6, 0)));
        // Item 5 is still held, but by the account, so it is not counted here.
        Assert.Equal(0, AccountData.GetItemCount(isAccount: false));
    }

    [Fact]
    public void AConsumableOfCountZeroIsHeldAndOneNotHeldIsAddedAndRemovedAtOnce()
    {
        TableRows.Add(row => new DictConsumeItem(row), "ID=6 Type=7", "ID=7 Type=7");
        Gain(new VItemList { m_listConsumeItmeInfo = { new(6, 1) } });
        Gain(new VItemList { m_listConsumeItmeInfo = { new(6, 0) } });

        // No slot is added, so the entry stayed on at count zero after its slot was removed.
        Assert.Equal(
            "RefreshConsumeSlot(6) RefreshItemCnt",
            Gain(new VItemList { m_listConsumeItmeInfo = { new(6, 3) } })
        );
        // Item 7 was not held at all. It is first taken in and then removed for its count of zero.
        Assert.StartsWith(
            "AddConsumeSlot(7) RemoveConsumeSlot(7)",
            Gain(new VItemList { m_listConsumeItmeInfo = { new(7, 0) } })
        );
    }

    /// <summary>
    /// The id is scaled by 100,000, so 99,999 is the last index that does not run into the next id.
    /// The second case also takes the largest short.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(32767, 99_999)]
    public void AMaterialUidGivesItsIdBack(short id, int index) =>
        Assert.Equal(id, AccountData.GetMaterialIDByUID(AccountData.GetMaterialUIDByID(id, index)));

    [Fact]
    public void ARentalReportUpdatesTimesAndRemovesWhatExpired()
    {
        Own(Piece(10, EEquipPartType.eWeapon, 1), Piece(11, EEquipPartType.eHead));
        hero.m_listCostumeInfo.Add(
            new VCostumeInfo
            {
                m_nUID = 30,
                m_bEquip = true,
                m_vPeriodItem = { isPeriod = true },
            }
        );
        var period = new VPeriodItem { isPeriod = true, periodRemainSec = 10 };

        // The report holds new times by UID, then the expired pieces and costumes. UID 99 is not
        // owned and must be passed over.
        string raised = events.During(() =>
            AccountData.RefreshPeriodEquipAndCostume(new() { [99] = period, [11] = period }, [], [10], [30])
        );

        // Piece 10 has expired, and piece 11 holds the reported period object itself.
        Assert.Same(period, Assert.Single(hero.m_listEquipInfo).m_vPeriodItem);
        Assert.Empty(hero.m_listCostumeInfo);
        Assert.Contains("RefreshPeriodCostumeBuff(30)", raised);
    }

    static VItemList Exp(EItemType type, int exp) =>
        new()
        {
            m_listLevelInfo =
            {
                new() { m_byType = (byte)type, m_nValue = exp },
            },
        };

    static void GrowItem(long uid, EItemType type)
    {
        // Insert resets the name to -1 once it has applied the levels, so it is set anew before
        // each growth.
        AccountData.changedEquipUID = uid;
        AccountData.Insert(Exp(type, 10));
    }

    /// <summary>
    /// The events come back in the order they were raised, parted by spaces, with their arguments
    /// in brackets.
    /// </summary>
    string Gain(VItemList items) => events.During(() => AccountData.Insert(items));
}
