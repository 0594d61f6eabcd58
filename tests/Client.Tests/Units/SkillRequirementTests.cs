/*
 * Checks when a skill may be raised, with a hero of level five and a single price row.
 */
namespace Tarnvale.Client.Tests;

public sealed class SkillRequirementTests : AccountFixture
{
    /// <summary>
    /// Level 0 passes even without gold and with the maximum flag set. From there the skill must
    /// stay below the hero's level, so 4 passes and 5 does not, and 99 gold is one too few.
    /// </summary>
    [Theory]
    [InlineData(-1, 100, 0, false)]
    [InlineData(0, 0, 1, true)]
    [InlineData(4, 100, 0, true)]
    [InlineData(5, 100, 0, false)]
    [InlineData(4, 99, 0, false)]
    [InlineData(4, 100, 1, false)]
    public void AHeroOfLevelFiveRaisesASkillFor100Gold(short skillLevel, int gold, int isMax, bool allowed)
    {
        hero.exp = ExpOfLevel(5);
        Own();
        AccountData.AccountInfo.m_dictItemInfo[(byte)EItemType.Gold] = gold;
        TableRows.Add(row => new DictSkillLv(row), [$"Level=1 NeedGold=100 IsMaxLevel={isMax}"]);
        Assert.Equal(allowed, Requirement.Skill.CheckLevelUp(skillLevel, DictSkillLv.Get(1)!, addSysmsg: false));
    }
}
