namespace Tarnvale.Core.Rules;

/// <summary>
/// The gold of a gold vault's run: the Snatcher's coins carry what it stole back at the jackpot's rate, as the run
/// shows them, and the server pays what was gathered and won back, raised by the clear bonus for every star.
/// </summary>
/// <param name="JackpotRate">What each stolen gold is worth when the Snatcher falls.</param>
/// <param name="ClearBonusRate">What the gold of a run with every star is multiplied by.</param>
public readonly record struct GoldVaultGold(float JackpotRate, float ClearBonusRate)
{
    public static GoldVaultGold Tables =>
        new(DictStatic.goldDungeonSnatcherBonusRate, DictStatic.goldDungeonClearBonusRate);

    /// <summary>The gold that the fallen Snatcher's coins carry, at the jackpot's rate as it stands.</summary>
    public double Jackpot(double stolen) => stolen * JackpotRate;

    /// <summary>
    /// What a run pays: what was gathered and what was won back, with the clear bonus for every star, but never more
    /// than the vault holds.
    /// </summary>
    /// <param name="listed">The gold that the vault's rewards list.</param>
    public long Paid(long listed, byte stars, int gathered, int recovered)
    {
        double bonus = RunStars.AreAll(stars) ? ClearBonusRate : 1;
        double gold = (Math.Max(gathered, 0) + Jackpot(Math.Max(recovered, 0))) * bonus;
        return (long)Math.Min(gold, Most(listed));
    }

    /// <summary>
    /// The most that a run can gather: every monster's gold stolen and won back at the jackpot's rate, or gathered
    /// where the jackpot is worth less, with the clear bonus.
    /// </summary>
    public double Most(long listed) => listed * Math.Max(JackpotRate, 1) * Math.Max(ClearBonusRate, 1);
}
