/*
 * Feeds items one at a time into a simulated inventory and checks what it makes of them.
 * Everything goes through Give, which calls Add; opening boxes, equipping, feeding, promoting and
 * merging all follow from that call, so the order of the gifts decides the result. The grade table
 * set up in the constructor supplies the numbers that the expected levels and grades are worked
 * out from.
 */
using TarvSimulator;
using Equip = TarvSimulator.VInvetory.ItemEquip;

namespace Tarnvale.Client.Tests;

/// <summary>The simulated inventory: boxes, feeding, promotion and merging.</summary>
public sealed class SimulatedInventoryTests
{
    /// <summary>
    /// The fixed seed makes the box draws the same on every run.
    /// </summary>
    readonly VInvetory.ItemDictionary items = new VInvetory(new Random(3)).dicItems;

    public SimulatedInventoryTests()
    {
        TableRows.Clear();
        // A piece reaches its cap after 29 levels, so grades 1 and 2 need 290 experience and grade
        // 3 needs 29. A fed piece of grade 1 gives 100.
        TableRows.Add(
            row => new DictEquipGrade(row),
            "Grade=0",
            "Grade=1 NeedExp=10 GainExp=100 GradeMat_WP=2 GradeMat_AM=2",
            "Grade=2 NeedExp=10 GainExp=200 GradeMat_WP=2 GradeMat_AM=2",
            "Grade=3 NeedExp=1 GainExp=300 GradeMat_WP=2 GradeMat_AM=2"
        );
    }

    [Fact]
    public void ARandomBoxGivesOnlyTheDrawnEntryAndAGiveAllBoxGivesEvery()
    {
        TableRows.Add(
            row => new DictRandomBox(row),
            "RandomBoxID=7 Prob=0.5 Type=52 ID=0 Min=10",
            "RandomBoxID=7 Prob=0.5 Type=87 ID=0 Min=20",
            "RandomBoxID=8 GiveAll=1 Prob=0.1 Type=52 ID=0 Min=10",
            "RandomBoxID=8 Prob=0.1 Type=87 ID=0 Min=20"
        );
        for (int box = 0; box < 20; box++)
            Give(EItemType.RandomBox, 7);
        // A box adds exactly 1 to this sum, whether it gave 10 of the one or 20 of the other; a
        // box that gave both would add 2.
        Assert.Equal(20, items.GetValue(EItemType.Gold) / 10 + items.GetValue(EItemType.Skein) / 20);

        var given = (items.GetValue(EItemType.Gold), items.GetValue(EItemType.Skein));
        Give(EItemType.RandomBox, 8);
        // GiveAll stands on the first row only, yet it holds for the whole box, and the shares of
        // 0.1 play no part.
        Assert.Equal(
            (given.Item1 + 10, given.Item2 + 20),
            (items.GetValue(EItemType.Gold), items.GetValue(EItemType.Skein))
        );
    }

    /// <summary>
    /// The shares add up to the bounds 0.2, 0.5 and 1.0, so 0.25 falls past the first entry and
    /// into the second.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.99f, 2)]
    public void TheDrawLandsOnTheEntryWhoseShareHoldsIt(float draw, int entry)
    {
        List<VItemRandomBoxInfo> entries =
        [
            new() { m_fProb = 0.2f },
            new() { m_fProb = 0.3f },
            new() { m_fProb = 0.5f },
        ];
        Assert.Same(entries[entry], VInvetory.ItemDictionary.Drawn(entries, draw));
    }

    [Fact]
    public void AWeaponAtTheCapWaitsForItsStonesAndTheHighestGradeIsNeverPassed()
    {
        // The first weapon is worn and the other three are fed to it: 300 experience, enough for
        // the 290 of the cap.
        Give(EItemType.GradeFilterWeapon, 1, times: 4);
        Assert.Equal((EEquipGrade.eNormal, true), (Weapon.Grade, Weapon.maxLv));

        Give(EItemType.PromoteStone_WP, 0, amount: 2);
        Assert.Equal(
            (EEquipGrade.eMagic, 0, 0),
            (Weapon.Grade, Weapon.m_totalExp, items.GetValue(EItemType.PromoteStone_WP))
        );

        Give(EItemType.GradeFilterWeapon, 3);
        Give(EItemType.PromoteStone_WP, 0, amount: 10);
        // Grade 3 is the last in the table, so the weapon stays at its cap and all ten stones
        // remain.
        Assert.Equal((EEquipGrade.eRare, true), (Weapon.Grade, Weapon.maxLv));
        Assert.Equal(10, items.GetValue(EItemType.PromoteStone_WP));
    }

    [Fact]
    public void ThreeArmourPiecesAtTheCapMergeTheFirstTwoWithoutStones()
    {
        Give(EItemType.GradeFilterHead, 1);
        Give(EItemType.GradeFilterShoulder, 1);
        Give(EItemType.GradeFilterBody, 1);
        // Nine heads hold 900 experience, 300 for each of the three worn pieces, which brings all
        // of them to the cap.
        Give(EItemType.GradeFilterHead, 1, times: 9);

        Assert.Equal(EEquipGrade.eMagic, Part(EEquipPartType.eHead).Grade);
        Assert.False(items.m_curEquips.ContainsKey(EEquipPartType.eShoulder));
        Assert.Equal((EEquipGrade.eNormal, true), (Part(EEquipPartType.eBody).Grade, Part(EEquipPartType.eBody).maxLv));
    }

    [Fact]
    public void ExperienceBeyondACapClimbsGradesAndCarriesTheRest()
    {
        // The first two caps take 290 each and the remaining 5 stay on the third grade.
        var item = new Equip(EEquipPartType.eRing, 29 * 10 + 29 * 10 + 5);
        Assert.Equal((EEquipGrade.eRare, 5, EEquipCategory.eACCESSORY), (item.Grade, item.m_totalExp, item.Cat));
        Assert.Equal(6, new Equip(EEquipGrade.eNormal, EEquipPartType.eHead, 55).lv);
    }

    Equip Weapon => Part(EEquipPartType.eWeapon);

    Equip Part(EEquipPartType part) => items.m_curEquips[part];

    /// <summary>
    /// The amount belongs to a single item, while times adds separate items; four weapons have to
    /// be four additions.
    /// </summary>
    void Give(EItemType type, short id, int amount = 1, int times = 1)
    {
        for (int given = 0; given < times; given++)
            items.Add(new VItemInfo((byte)type, id, amount));
    }
}
