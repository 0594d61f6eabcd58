/*
 * Checks how TutorialPrefs stores learnt tutorials as bits, in one mask for each unit and one for
 * the account, and what it answers when there is nothing to look up. The last test follows the
 * prologue and the tutorial dungeon, whose checks also change GamePlayInfo.
 */
namespace Tarnvale.Client.Tests;

public sealed class TutorialPrefsTests : AccountFixture
{
    [Fact]
    public void EachTutorialSetsItsBitInItsOwnMask()
    {
        var other = new VUnitInfo { idUnit = 3, m_unTutoUnit = 1 };
        AccountData.AddUnit(other);

        TutorialPrefs.Experienced(TutorialType.Unit.TalkNpc);
        TutorialPrefs.Experienced(TutorialType.Account.DungeonNoReward);

        // The unit just added takes the mark: its 1 gains bit 3 (8) and becomes 9, while the
        // hero's mask stays 0. The account's mask gets bit 15, 32768.
        Assert.Equal((0ul, 9ul, 32768ul), (hero.m_unTutoUnit, other.m_unTutoUnit, AccountData.TutoAccount));
        Assert.True(TutorialPrefs.ShowStory);
        Assert.False(TutorialPrefs.ShowGuide);
    }

    [Fact]
    public void WhatCannotBeLookedUpCountsAsExperienced()
    {
        Assert.True(TutorialPrefs.IsExperienced(TutorialType.None));
        Assert.True(TutorialPrefs.IsExperienced_Unit(TutorialType.Unit.MoveTown, 9));

        AccountData.Destroy();
        Assert.True(TutorialPrefs.IsExperienced(TutorialType.Account.SkillLevelup));
    }

    [Fact]
    public void ThePrologueIsPlayedOnceAndTheTutorialDungeonUntilItIsFinished()
    {
        TableRows.Add(row => new DictDungeon(row), "ID=4001 DunType=5", "ID=4011 DunType=5");
        // A scene change under way keeps these calls from starting one of their own.
        SceneChanger.single = new SceneChanger();

        Assert.True(TutorialPrefs.CheckPrologue(hero) && GamePlayInfo.prologueScene);
        // The first call has used the prologue up, whereas the dungeon's check below stays true
        // until the return to town.
        Assert.False(TutorialPrefs.CheckPrologue(hero));
        Assert.True(TutorialPrefs.CheckTutorialGrave(hero));
        Assert.True(TutorialPrefs.CheckTutorialGrave(hero));

        GamePlayInfo.ReturnTown();
        Assert.False(TutorialPrefs.CheckTutorialGrave(hero));
        Assert.Equal("FerrowTown", GamePlayInfo.fieldName);
        SceneChanger.single = null!;
    }
}
