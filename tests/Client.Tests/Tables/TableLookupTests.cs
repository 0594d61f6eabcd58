/*
 * Checks the lookups of single tables on a handful of invented rows. The constructor empties the
 * tables, each test adds its rows through TableRows, whose unnamed cells read as 0, and then asks
 * the table's static methods. Many rows clash or tie on purpose, so the order in which they are
 * added is part of the test. DictStatic figures that a result depends on are set in the test
 * itself.
 */
namespace Tarnvale.Client.Tests;

public sealed class TableLookupTests
{
    public TableLookupTests() => TableRows.Clear();

    [Fact]
    public void GearLevelsAreCappedAndSurviveAStepOfZero()
    {
        (DictStatic.equipMaxLv, DictStatic.equipTranscendIncreaseLv, DictStatic.broachMaxLv) = (10, 5, 3);
        // Grade 0 names no step, so its NeedExp and NeedExp_Broach are 0, the divisor that the
        // last check below must survive.
        TableRows.Add(row => new DictEquipGrade(row), "Grade=0", "Grade=1 NeedExp=100 NeedExp_Broach=10");

        // The level is one more than the full steps of 100: 399 gives 3 + 1 = 4. 9999 stops at the
        // cap of 10, and one transcendence lifts that cap by 5 to 15.
        Assert.Equal(
            [4, 10, 15],
            [
                DictEquipGrade.GetEquipLevel(399, 1, 0),
                DictEquipGrade.GetEquipLevel(9999, 1, 0),
                DictEquipGrade.GetEquipLevel(9999, 1, 1),
            ]
        );
        // Level 3 is the cap and takes two steps of 10 from level 1, so 95 - 20 = 75 remains.
        Assert.Equal(75, DictEquipGrade.GetCurrentBroachExp(95, 1));
        Assert.Equal([1, 1], [DictEquipGrade.GetBroachLevel(50, 0), DictEquipGrade.GetSoulStoneLevel(50, 0)]);
    }

    [Fact]
    public void ASetKeepsTheLowestPlusStepOfEachPart()
    {
        const string Armour = "EquipCategory=2 UnitID=1 SetType=3";
        TableRows.Add(
            row => new DictEquip(row),
            $"EquipID=1 {Armour} Grade=2 Part=4 PlusStep=2",
            $"EquipID=2 {Armour} Grade=2 Part=4 PlusStep=1",
            $"EquipID=3 {Armour} Grade=2 Part=2 PlusStep=1",
            $"EquipID=4 {Armour} Grade=5 Part=2 PlusStep=1"
        );

        // The list runs by part. Part 2 gives piece 3, and part 4 gives piece 2, whose plus step 1
        // is below the 2 of piece 1. Piece 4 ties with piece 3 on part and step and stays out, but
        // can still be found by its grade 5.
        Assert.Equal([3, 2], DictEquip.GetSortEquipSetItemList(1, 1203).Select(piece => (int)piece.id));
        Assert.Same(DictEquip.Get(4), DictEquip.GetFindByAttribute(1, 5, 2, 2, 1203));
        Assert.Same(DictEquip.Get(1), DictEquip.Get(new EquipAttr(1, 2, 4, 3, 2)));
        Assert.Null(DictEquip.Get(5));
    }

    [Fact]
    public void MonstersSpawnRarestFirst()
    {
        TableRows.Add(
            row => new DictDungeon(row),
            "ID=1 MobA=7 MonNumA=2 MobB=8 MonNumB=1 MobC=-1 MonNumC=5 Path=1>>2>>3"
        );

        // The single 8 comes before the two 7s, and the -1 is skipped although its count is 5.
        Assert.Equal([8, 7, 7], DictDungeon.Get(1)!.GetMobsList());
        Assert.Equal([1, 2, 3], DictDungeon.Get(1)!.path);
    }

    [Fact]
    public void RowsOfOneAchievementBecomeItsSteps()
    {
        TableRows.Add(
            row => new DictAchieve(row),
            "ID=1 CategoryID=2 Step=1 Goal=5",
            "ID=1 CategoryID=2 Step=1 Goal=6",
            "ID=1 CategoryID=2 Step=2 Goal=7"
        );

        // Step 1 occurs twice and the first row wins, so goal 6 is dropped.
        Assert.Equal([5, 7], DictAchieve.Get(1)!.achieveSteps.Values.Select(step => step.goal));
        Assert.Equal(3, DictAchieve.GetTotalMainCategoryStarCount(EAchieveCategoryType.eCharacter));
    }

    [Fact]
    public void AHeroHearsTheNpcsAndItselfOnTheRadio()
    {
        const string Talk = "Group=1 DunID=4 StartCond=2 StartParam=1";
        TableRows.Add(row => new DictUnit(row), "ID=1", "ID=2");
        TableRows.Add(
            row => new DictRemoteTalk(row),
            $"{Talk} isPC=1 SpeackerID=2",
            $"{Talk} SpeackerID=37",
            $"{Talk} isPC=1 SpeackerID=1"
        );

        // Hero 1 does not hear the line of hero 2. Speaker 37 has no isPC, which reads as 0, so
        // its line is heard by the hero as well, and the order of the rows is kept.
        var heard = DictRemoteTalk.Get(DictRemoteTalk.EStartType.EnterZone, 4, 1)!.GetTalks(1)!;

        Assert.Equal([37, 1], heard.Select(line => (int)line.speakerid));
    }

    [Fact]
    public void AccountAndHeroTutorialsOfOneNumberStayApart()
    {
        TableRows.Add(
            row => new DictTutorial(row),
            "ID=2 PrevID=1",
            "ID=2 Mission=1003",
            "ID=2 IsAccount=1 Mission=1000"
        );

        // Both hero rows of number 2 are kept together, and the account row is not counted among
        // them.
        Assert.Equal(2, DictTutorial.Get(TutorialType.Unit.MoveTown)!.Count);
        Assert.True(DictTutorial.GetPrevType(TutorialType.Unit.MoveTown) == TutorialType.Unit.TutorialGrave);
        // The first of the two hero rows answers, and its unnamed Mission reads as 0; the 1003
        // belongs to the second.
        Assert.Equal(0, DictTutorial.GetPrevMission(TutorialType.Unit.MoveTown));
        Assert.Equal(1000, DictTutorial.GetPrevMission(TutorialType.Account.SkillLevelup));
    }

    [Fact]
    public void AnEmotionNeedsEveryPartThatNamesIt()
    {
        TableRows.Add(
            row => new DictCostume(row),
            "ID=1 Hex=4 EmotionA=5 SetName=Longer",
            "ID=2 Hex=10 EmotionA=6 EmotionB=5",
            "ID=3 Hex=6 EmotionA=5 SetName=Sho",
            "ID=4 Hex=800 EmotionB=12"
        );

        // Hex cells are read as hexadecimal, and the parts of the costumes naming emotion 5 are
        // joined: 0x4, 0x10 and 0x6 make 0x16. Emotion 12 gives 0xFFFF, not the 0x800 of its row.
        Assert.Equal((0x16, 0xFFFF), (DictCostume.GetHexForEmotion(5), DictCostume.GetHexForEmotion(12)));
        // Costume 1 names the emotion too but is not listed; its part 0x4 is already within the
        // 0x6 of costume 3.
        Assert.Equal([2, 3], DictCostume.GetCostumesForEmotion(5).Select(piece => (int)piece.id));
        Assert.Equal([ECostumePartType.eBody, ECostumePartType.eWeapon], DictCostume.GetListPartByHex(0x807));
    }

    [Fact]
    public void ShopsListNewProductsFirstAndNameCostumeGroupsAfterTheirSet()
    {
        const string Costume = "OnSell=1 ShopType=6 ProductType=2 ProductID=1";
        TableRows.Add(row => new DictCostume(row), "ID=1 SetName=Regatta");
        TableRows.Add(
            row => new DictShop(row),
            $"{Costume} ProductKey=12 Group=1 GroupName=SHOP_1",
            $"{Costume} ProductKey=10 Group=1 GroupName=Later",
            $"{Costume} ProductKey=30 Group=3 New=1 GroupName=Hats"
        );
        DictShop.SetOrder();

        // The new product 30 leads, and the others follow by key, although 12 was added before 10.
        Assert.Equal([30, 10, 12], DictShop.GetListByShopType(6).Select(product => (int)product.productKey));
        // Group 1 is titled by the set of costume 1, which its products sell, and not by SHOP_1 or
        // Later. Group 2 has no product and gives an empty title, while group 3 keeps its own
        // name.
        Assert.Equal(
            ["Regatta", "", "Hats"],
            new short[] { 1, 2, 3 }.Select(group => DictShop.GetGroupTitle(6, group))
        );
    }
}
