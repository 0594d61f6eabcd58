/*
 * Pins which spare pieces and broaches BestEquip recommends and which changes it lists for
 * equipping the best. Each test fills the account piece by piece and then asks, so the order of
 * creation matters where spares tie.
 */
using static Tarnvale.Driver.SampleItems;

namespace Tarnvale.Client.Tests;

public sealed class BestEquipTests : ItemTest
{
    [Fact]
    public void TheFirstSpareOfTheHighestGradeIsRecommendedIfItBeatsTheWornPiece()
    {
        // A spare of the same grade 3 is no better, even at level 9.
        Piece(EEquipPartType.eWeapon, grade: 3, wornAt: 1);
        Piece(EEquipPartType.eWeapon, grade: 3, level: 9);
        Assert.False(BestEquip.ExistBetterEquip());

        // Both weapons of grade 4 beat the worn 3, and the earlier one wins although the later has
        // level 9.
        var first = Piece(EEquipPartType.eWeapon, grade: 4);
        Piece(EEquipPartType.eWeapon, grade: 4, level: 9);
        var forEmptySlot = Piece(EEquipPartType.eHead, grade: 1);
        Assert.Equal([first, forEmptySlot], BestEquip.GetEquipRecommand());
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    public void ARingMustBeatBothWornRings(int firstWornGrade, int recommended)
    {
        Piece(EEquipPartType.eRing, firstWornGrade, wornAt: 1);
        Piece(EEquipPartType.eRing, grade: 3, wornAt: 2);
        // A spare must exceed the higher worn grade: over 3 and 3 both 4 and 5 count, over 4 and 3
        // only 5, over 5 and 3 none.
        foreach (int grade in (int[])[1, 4, 2, 5])
            Piece(EEquipPartType.eRing, grade);
        Assert.Equal(recommended, BestEquip.GetEquipRecommand().Count);
    }

    [Fact]
    public void TheBestSpareBroachIsRecommendedOnceItsCategoryIsFull()
    {
        for (int i = 0; i < 4; i++)
            Broach(category: 1, grade: 3, worn: true);
        Broach(category: 1, grade: 2);
        var best = Broach(category: 1, grade: 5);
        Broach(category: 1, grade: 5);
        Assert.Empty(BestEquip.GetBroachRecommand());

        Broach(category: 1, grade: 3, worn: true);
        Assert.Equal([best], BestEquip.GetBroachRecommand());
    }

    [Fact]
    public void EquippingTheBestLeavesAWornRingWhereItIs()
    {
        Piece(EEquipPartType.eWeapon, grade: 4, wornAt: 1);
        Piece(EEquipPartType.eRing, grade: 3, wornAt: 1);
        Assert.Empty(BestEquip.GetBestEquipmentList());

        // Level 2 is enough here to replace a worn weapon of equal grade. The ring goes to index 2
        // and leaves the worn one at index 1.
        var weapon = Piece(EEquipPartType.eWeapon, grade: 4, level: 2);
        var ring = Piece(EEquipPartType.eRing, grade: 5);
        Assert.Equal(
            [(1, 0, weapon.m_nUID), (8, 2, ring.m_nUID)],
            BestEquip
                .GetBestEquipmentList()
                .Select(change => ((int)change.m_byType, (int)change.m_byIdx, change.m_nEquipUID))
        );
    }
}
