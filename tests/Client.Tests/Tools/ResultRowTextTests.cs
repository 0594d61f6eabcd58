using TarvSimulator;

namespace Tarnvale.Client.Tests;

/// <summary>How a simulated play's item rewards read on its row.</summary>
public sealed class ResultRowTextTests
{
    public ResultRowTextTests() => GameTables.Load();

    /// <summary>The drop or grade stands straight in front of the kind; a grade's brackets and inner colour end go.</summary>
    [Theory]
    [InlineData(EItemType.RandomWeapon, 5, 1, "Drop Lv 5: Random Weapon")]
    [InlineData(EItemType.GradeFilterWeapon, 3, 3, "<color='#499cff'>RareRandom Weapon(3)</color>")]
    [InlineData(EItemType.Gold, 0, 1200, "Gold(1200)")]
    public void ARewardReadsAsItsKindWithItsDropOrGradeInFront(EItemType kind, short id, int count, string reads) =>
        Assert.Equal(reads, LevelSimulatorElt.GetRewardText(new VItemInfo((byte)kind, id, count)));
}
