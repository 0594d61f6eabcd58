/*
 * Feeds extreme numbers to the rules for lives, tickets, hearts, experience and times, and expects
 * results that stop at a bound instead of wrapping or going negative. Fixed rows pin known edges,
 * and a random property at the end covers the combinations between them.
 */
using CsCheck;
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

/// <summary>Figures that no shipped table holds, as a tampered or mistyped table might: a rule clamps them.</summary>
public sealed class HostileFiguresTests
{
    /// <summary>
    /// A negative figure counts as 0: basic 3 with a most of -1 stays 3, and basic -4 with 2 bought
    /// gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, -1, 3)]
    [InlineData(5, 3, -1, 3)]
    [InlineData(2, -4, 2, 2)]
    [InlineData(9, int.MaxValue, 2, int.MaxValue)]
    public void ANegativeOrHugeTableFigureLeavesSoundLives(int bought, int basic, int most, int lives) =>
        Assert.Equal(lives, SurvivalLives.ForBout(bought, basic, most));

    /// <summary>
    /// The count goes up by one but not past the most, and a negative most allows 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 3, 3)]
    [InlineData(2, int.MaxValue, 3)]
    [InlineData(0, -2, 0)]
    public void TheCountAfterOneNeverWraps(int bought, int most, int after) =>
        Assert.Equal(after, new TicketPrice(20, 10, most).CountAfterOne(bought));

    /// <summary>
    /// The price is first + rise * bought, held between 0 and int.MaxValue: -50 + 10 * 2 is -30 and
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(20, 10, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 1, 1, int.MaxValue)]
    [InlineData(-50, 10, 2, 0)]
    public void APriceStopsAtTheEndsOfAnInt(int first, int rise, int bought, int price) =>
        Assert.Equal(price, new TicketPrice(first, rise, 3).Next(bought));

    /// <summary>
    /// The sum is cut to the most and then to a byte: 200 + 100 gives 255 even where 1000 is
    /// allowed. A negative most leaves 0.
    /// </summary>
    [Theory]
    [InlineData(9, int.MaxValue, 10, 10)]
    [InlineData(9, 2, 1_000, 11)]
    [InlineData(200, 100, 1_000, 255)]
    [InlineData(3, -10, 10, 0)]
    [InlineData(3, 1, -5, 0)]
    public void HeartsStayWithinTheMostAndAByte(byte held, int earned, int most, byte after) =>
        Assert.Equal(after, LeagueWarHearts.Added(held, earned, most));

    /// <summary>
    /// The sum must not wrap before the bonus is applied; a loss larger than the gem's own
    /// experience ends at 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, 0f, int.MaxValue)]
    [InlineData(100, int.MaxValue, 0.5f, int.MaxValue)]
    [InlineData(-500, 20, 0f, 0)]
    public void AGemsExperienceStopsAtTheMostAnIntHolds(int gainExp, int ownExp, float bonus, int exp) =>
        Assert.Equal(exp, GemLevelUpRules.ExpOf(Cost(gainExp), isConsumable: false, ownExp, bonus));

    [Theory]
    [InlineData(int.MaxValue - 5, 100, 1f, int.MaxValue)]
    [InlineData(100, int.MaxValue, 2f, int.MaxValue)]
    [InlineData(-500, 20, 1f, 0)]
    public void APiecesExperienceStopsAtTheMostAnIntHolds(int share, int ownExp, float kept, int exp) =>
        Assert.Equal(exp, EquipLevelUpRules.ExpOfPiece(share, ownExp, kept));

    /// <summary>
    /// A limit minus int.MinValue would overflow, so points left today stop at int.MaxValue, and at
    /// 0 the other way round. Past the last box the tower keeps to its final value, 50.
    /// </summary>
    [Fact]
    public void TimesPointsAndBoxesStopAtTheEndsOfAnInt()
    {
        Assert.Equal(
            (int.MaxValue, int.MaxValue, 0, int.MaxValue, 0),
            (
                TicketRecovery.Seconds(int.MaxValue),
                BoutLength.SecondsOf(int.MaxValue),
                BoutLength.SecondsOf(-3),
                SurvivalPoints.LeftToday(int.MinValue, 300),
                SurvivalPoints.LeftToday(int.MaxValue, int.MinValue)
            )
        );
        var boxes = new TowerBoxes(5, [2, 3, 4, 5], [10, 20, 30, 40, 50]);
        Assert.Equal(50, boxes.Next(int.MaxValue));
    }

    /// <summary>
    /// The sample passes when the lambda returns true, and an exception fails it too. Hearts need
    /// only an upper bound, since a byte cannot be negative.
    /// </summary>
    [Fact]
    public void NoFigureMakesARuleThrowOrLeaveItsRange() =>
        Gen.Select(Gen.Int, Gen.Int, Gen.Int, Gen.Float)
            .Sample(
                (a, b, c, rate) =>
                {
                    int lives = SurvivalLives.ForBout(a, b, c);
                    var price = new TicketPrice(a, b, c);
                    byte hearts = LeagueWarHearts.Added((byte)a, b, c);
                    return lives >= 0
                        && price.Next(a) >= 0
                        && price.CountAfterOne(b) >= 0
                        && hearts <= Math.Clamp(c, 0, byte.MaxValue)
                        && GemLevelUpRules.ExpOf(Cost(a), isConsumable: false, b, rate) >= 0
                        && EquipLevelUpRules.ExpOfPiece(a, b, rate) >= 0;
                }
            );

    /// <summary>
    /// Sets the experience gain alone and leaves the other figures at 0, so nothing else can affect
    /// the result.
    /// </summary>
    static VGradeMaterial Cost(int gainExp) => new(0, gainExp, 0, 0, 0, 0, 0, 0, 0, 0);
}
