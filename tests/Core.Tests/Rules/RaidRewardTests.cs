/*
 * Checks what a raid boss pays by rank, from one boss row built in memory.
 */
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class RaidRewardTests
{
    static readonly DictBoss boss = new(
        TableRows.Row("RewardType=2 RewardID=0 RewardAmount=500 RewardBonus1=200 RewardBonus2=80")
    );

    /// <summary>
    /// Rank 1 gets 500 + 200 and rank 2 gets 500 + 80; ranks 3 and 0 get the bare 500.
    /// </summary>
    [Theory]
    [InlineData(1, 700)]
    [InlineData(2, 580)]
    [InlineData(3, 500)]
    [InlineData(0, 500)]
    public void TheFirstTwoPlacesEarnTheirBonusOnTopOfTheBosssReward(int rank, int amount) =>
        Assert.Equal(amount, RaidReward.Amount(boss, rank));
}
