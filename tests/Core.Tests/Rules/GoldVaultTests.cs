/*
 * Covers when a gold vault opens and what a run in it pays. Pay is the gathered coins plus the
 * recovered ones times the jackpot, (100 + 50 * 10) * 1.2 = 720; the clear bonus needs three
 * stars, and negative counts pay 0.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class GoldVaultTests
{
    const short Cellar = 3001;

    static DictDungeon Vault(short previous, short level) =>
        new(TableRows.Row($"ID=3002 PrevID={previous} DunType={(byte)EDunType.eGold} RequireLevel={level}"));

    /// <summary>
    /// A previous id of 0 or -1 means no vault has to be cleared first. The callback says yes for
    /// Cellar alone, so the rule must ask about PrevID, and a cleared predecessor does not excuse a
    /// low level.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10, false, true)]
    [InlineData(0, 10, 9, false, false)]
    [InlineData(-1, 1, 1, false, true)]
    [InlineData(Cellar, 10, 30, false, false)]
    [InlineData(Cellar, 10, 30, true, true)]
    [InlineData(Cellar, 10, 9, true, false)]
    public void AVaultOpensAtItsLevelOnceThePreviousOneIsCleared(
        short previous,
        short level,
        int heroLevel,
        bool clearedPrevious,
        bool open
    ) => Assert.Equal(open, GoldVault.IsOpen(Vault(previous, level), heroLevel, id => clearedPrevious && id == Cellar));

    /// <summary>
    /// The run's coins carry the stolen gold at the jackpot's rate as it stands, and the server pays the same: it took
    /// a rate below 1 as 1, and paid more than the run had shown.
    /// </summary>
    [Theory]
    [InlineData(10, 1.2f, 0, 100, 50, 600)]
    [InlineData(10, 1.2f, 3, 100, 50, 720)]
    [InlineData(10, 1.2f, 5, 100, 50, 720)]
    [InlineData(0.5f, 1.2f, 2, 100, 100, 150)]
    [InlineData(0.5f, 1f, 3, 100, 100, 150)]
    [InlineData(10, 1.2f, 2, -40, -7, 0)]
    public void ARunPaysWhatWasGatheredAndTheJackpotWithTheClearBonusForEveryStar(
        float jackpot,
        float clearBonus,
        byte stars,
        int gathered,
        int recovered,
        long paid
    ) => Assert.Equal(paid, new GoldVaultGold(jackpot, clearBonus).Paid(10_000, stars, gathered, recovered));

    /// <summary>
    /// Endless coins expose the cap: listed gold times jackpot times clear bonus, where a factor
    /// below 1 counts as 1. So 1000 at 0.5 and 1.2 may yield 1200.
    /// </summary>
    [Theory]
    [InlineData(10, 1.2f, 1000, 12_000)]
    [InlineData(0.5f, 1.2f, 1000, 1200)]
    [InlineData(10, 0.8f, 1000, 10_000)]
    public void NoRunPaysMoreThanItsVaultCanYield(float jackpot, float clearBonus, long listed, long most) =>
        Assert.Equal(most, new GoldVaultGold(jackpot, clearBonus).Paid(listed, 3, int.MaxValue, int.MaxValue));

    [Theory]
    [InlineData(10, 250, 2500)]
    [InlineData(0.5f, 250, 125)]
    [InlineData(0, 250, 0)]
    public void TheSnatchersCoinsCarryTheStolenGoldAtTheRateAsItStands(float jackpot, float stolen, double carried) =>
        Assert.Equal(carried, new GoldVaultGold(jackpot, 1.2f).Jackpot(stolen), 3);
}
