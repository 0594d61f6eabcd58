/*
 * Holds the game's real rows to relations that span several rows or tables, such as equipment to
 * its next grade, heroes to their costumes and stages to the level table. The constructor loads
 * the tables through GameTables before a test body runs, and the bodies then only read them. A
 * failure here therefore points at table data or at the lookup that reads it.
 */
namespace Tarnvale.Client.Tests;

/// <summary>What the game relies on in its own rows, beyond the links that the content build checks.</summary>
public sealed class GameTableTests
{
    public GameTableTests() => GameTables.Load();

    [Fact]
    public void EveryPieceOfEquipmentHasItsSetAndItsNextGrade()
    {
        // The first entry of GetAll is left out, so nothing is claimed about it.
        Assert.All(
            DictEquip.GetAll().Skip(1),
            piece =>
            {
                Assert.Same(piece, DictEquip.Get(piece.id));
                Assert.True(piece.setID == 0 || DictEquipSet.Get(piece.setID));
                // The next grade keeps unit, part, category and set type and raises the grade by
                // one. The check below works both ways: an eUnLimited piece must find nothing, and
                // a piece of another grade must find something.
                var next = DictEquip.GetFindByAtt(
                    piece.unitID,
                    (byte)(piece.grade + 1),
                    piece.part,
                    piece.equipCategory,
                    piece.setType
                );
                Assert.Equal(piece.eGrade == EEquipGrade.eUnLimited, next is null);
            }
        );
        Assert.True(DictEquip.TUTO_ATK_BUFF > 0);
    }

    /// <summary>The lobby shows a rank's first rewards only, so a rank pays nothing beyond them.</summary>
    [Fact]
    public void EveryWorldBossRankPaysWhatTheLobbyShows() =>
        Assert.All(
            DictWorldBossReward.AllGet().Values,
            row =>
                Assert.DoesNotContain(row.rewardInfo.Skip(PageWorldBoss.ShownRewards), reward => reward.m_nValue != 0)
        );

    [Fact]
    public void EveryHeroCanBeCreatedInEveryLook()
    {
        // Six families with three digits make 18 looks for a hero, from "Hair_A0" to "Preview_2".
        string[] families = ["Hair_A", "Hair_B", "Hair_C", "Face_", "Basic_", "Preview_"];

        Assert.All(
            from hero in DictUnit.GetList()
            from family in families
            from digit in "012"
            select (hero.id, Type: family + digit),
            look => Assert.Equal(look.id, DictCostume.Get(DictCostume.GetSingleByType(look.id, look.Type))?.unitID)
        );
    }

    /// <summary>The outfits come in each hero's own colours, so a shared icon shows colours a hero never wears.</summary>
    [Fact]
    public void EachHeroesStarterOutfitsShowTheirOwnPictures()
    {
        // The underscore after the resource keeps a name that merely begins the same way from
        // passing.
        Assert.All(
            from hero in DictUnit.GetList()
            from digit in "012"
            select (hero.resource, DictCostume.Get(DictCostume.GetSingleByType(hero.id, "Basic_" + digit))!.iconName),
            look => Assert.StartsWith(look.resource + "_", look.iconName)
        );
    }

    [Fact]
    public void EachStageOfTheEpisodeOpensTheNextAndPaysALevel()
    {
        // Experience adds up over both episodes and is never reset. The index counts from 0, so
        // the first stage is met at level 1 and the next at level 2; a stage that pays too much or
        // too little shows at the one after it.
        int exp = 0;
        foreach (
            var (cleared, stage) in DictDungeon
                .GetListByEpisode(1, 1)
                .Concat(DictDungeon.GetListByEpisode(2, 1))
                .Index()
        )
        {
            Assert.Equal(cleared + 1, DictUnitLevel.CalcExp2Lv(exp).lv);
            Assert.InRange(stage.requireLevel, 1, cleared + 1);
            exp += stage.dropExp;
        }
        Assert.Equal(11, DictUnitLevel.CalcExp2Lv(exp).lv);
    }

    [Fact]
    public void ALevelsOwnTotalBelongsToTheNext()
    {
        // If level 1 had a total of 100, then 99 would still be level 1 and 100 already level 2.
        // Experience beyond the table stops at maxLv.
        int total = DictUnitLevel.Get(1)!.exp;

        Assert.Equal(
            [1, 2, DictUnitLevel.maxLv],
            new[] { total - 1, total, int.MaxValue }.Select(exp => (int)DictUnitLevel.CalcExp2Lv(exp).lv)
        );
    }
}
