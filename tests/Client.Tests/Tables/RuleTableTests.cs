/*
 * Pins the figures that the rule types give once the game's tables are loaded, which the
 * constructor does before a test body runs. The expected values are written out as literals
 * instead of being read from the tables, so a changed cell or a misread column makes a test fail.
 * Where a rule has a limit, the inputs lie on both sides of it. An intended change to the tables
 * needs the matching figure changed here.
 */
namespace Tarnvale.Client.Tests;

/// <summary>
/// The shared rules as the game's own tables set them, figure by figure, so that a rule reading the wrong column, or
/// one column for another, shows here rather than as a page and a server that agree on a wrong figure.
/// </summary>
public sealed class RuleTableTests
{
    public RuleTableTests() => GameTables.Load();

    [Fact]
    public void TicketsSellFromTheirFirstPriceByTheirStepUpToTheirMost()
    {
        // The tuples follow the order of the prices listed below them, so a new price must go into
        // both lists at the same place.
        Assert.Equal(
            [(20, 10, 3), (20, 10, 3), (30, 15, 3), (30, 15, 3), (30, 15, 3), (20, 10, 3)],
            new[]
            {
                TicketPrice.GoldDungeon,
                TicketPrice.WeeklyMaze,
                TicketPrice.Tower,
                TicketPrice.WorldBoss,
                TicketPrice.RaidReward,
                TicketPrice.RaidRevive,
            }.Select(price => (price.First, price.Rise, price.Most))
        );
        Assert.Equal((180, 1200), (TicketRecovery.DungeonSeconds, TicketRecovery.PvpSeconds));
    }

    [Fact]
    public void TheModesOpenAtTheirHours()
    {
        static (double, double) Of(OpeningHours hours) => (hours.Opens.TotalHours, hours.Span.TotalHours);
        Assert.Equal((0, 18), Of(OpeningHours.Ladder));
        Assert.Equal((18, 4), Of(OpeningHours.Ranked));
        Assert.Equal((0, 23), Of(OpeningHours.Raid));
        // The ladder opens at 0 for 18 hours, which leaves 6 of the 24 closed.
        Assert.Equal(6 * 3600, OpeningHours.LadderClosedSeconds);
    }

    [Fact]
    public void TheFightsAndTheirRewardsTakeTheirFigures()
    {
        Assert.Equal(180, BoutLength.Seconds);
        Assert.Equal(new GoldVaultGold(10, 1.2f), GoldVaultGold.Tables);
        Assert.Equal(
            (3, 5, true, false),
            (SurvivalLives.ForBout(0), SurvivalLives.ForBout(9), SurvivalLives.MayBuy(1), SurvivalLives.MayBuy(2))
        );
        // 650 is past the daily 600, and the rest is 0, not -50.
        Assert.Equal((600, 0), (SurvivalPoints.LeftToday(0), SurvivalPoints.LeftToday(650)));
        // Exactly 100 points are enough to open a box, and 120 points leave 20.
        Assert.Equal(
            (100, true, 20),
            (SurvivalBox.Cost, SurvivalBox.MayOpen(100), SurvivalBox.PointsAfterOpening(120))
        );
        // Adding 2 hearts to 9 gives 10 and not 11, because the sum is capped.
        Assert.Equal(
            (2, 1, (byte)10),
            (
                LeagueWarHearts.Bonus(ELeagueWarResultType.eReqular),
                LeagueWarHearts.Bonus(ELeagueWarResultType.eUnearned),
                LeagueWarHearts.Added(9, 2)
            )
        );
    }

    [Fact]
    public void PiecesArePromotedFromTheBaseCapAndComposedUpToLegend()
    {
        (byte Grade, int Level)[] pieces = [(5, 19), (5, 20), (6, 20), (7, 25)];
        // Level 19 is one short at grade 5 and level 20 is enough; grade 6 passes at 20 as well.
        // Grade 7 is refused even at level 25.
        Assert.Equal(
            [false, true, true, false],
            pieces.Select(piece => EquipPromotion.MayPromote(piece.Grade, piece.Level))
        );
        Assert.Equal([true, true, false], new byte[] { 4, 5, 6 }.Select(GrowthGrade.IsComposable));

        var legend = Row(EEquipGrade.eLegend, EEquipCategory.eARMOR);
        Assert.Equal(new EquipPromotion.Material(EItemType.PromoteStone_AM, 0), EquipPromotion.MaterialOf(legend));
        // A promotion target is one grade up, and the part stays the same: legend leads to
        // ultimate, and ultimate to eUnLimited.
        Assert.Equal(
            (EEquipGrade.eUltimate, legend.part),
            (EquipPromotion.Target(legend)!.eGrade, EquipPromotion.Target(legend)!.part)
        );
        var ultimate = Row(EEquipGrade.eUltimate, EEquipCategory.eWEAPON);
        Assert.Equal(new EquipPromotion.Material(EItemType.ConsumeItem, 26), EquipPromotion.MaterialOf(ultimate));
        Assert.Equal(EEquipGrade.eUnLimited, EquipPromotion.Target(ultimate)?.eGrade);
    }

    /// <summary>
    /// Finds a real row to test with, so no equipment id is fixed here. The bare row test skips
    /// empty entries before their members are read, and First throws if no row fits.
    /// </summary>
    static DictEquip Row(EEquipGrade grade, EEquipCategory category) =>
        DictEquip.GetAll().First(row => row && row.unitID > 0 && row.eGrade == grade && row.eEquipCategory == category);

    [Fact]
    public void TheShopsAndTheInventoryTakeTheirFigures()
    {
        var boxes = TowerBoxes.Tables;
        // The figure rises by 10 with the count and stays at 50 from the fifth on. Buying ends
        // there too: a count of 4 may still buy, 5 may not.
        Assert.Equal([10, 20, 30, 40, 50, 50], new[] { 0, 1, 2, 3, 4, 5 }.Select(boxes.Next));
        Assert.Equal((true, false), (boxes.MayBuy(4), boxes.MayBuy(5)));
        // The price equals the given number up to 100, so 37 costs 37 and 140 costs 100.
        Assert.Equal((37, 100), (CostumeBonusReset.Price(37), CostumeBonusReset.Price(140)));
        Assert.Equal(150, InventorySlots.HeroMost);
    }
}
