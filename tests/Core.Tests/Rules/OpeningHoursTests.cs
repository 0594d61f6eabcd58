using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class OpeningHoursTests
{
    static readonly DateTimeOffset midnight = new(2026, 12, 30, 0, 0, 0, TimeSpan.Zero);

    static OpeningHours Hours(int opens, int span) => new(TimeSpan.FromHours(opens), TimeSpan.FromHours(span));

    [Theory]
    [InlineData(20, 2, 6)]
    [InlineData(10, 22, 12)]
    [InlineData(0, 23, 23)]
    [InlineData(0, 24, 24)]
    [InlineData(9, 9, 0)]
    public void TheRaidsHoursRunToTheFinishHourTheNextDayWhenItIsBelowTheStart(int start, int finish, int hours) =>
        Assert.Equal(hours, OpeningHours.RaidHours(start, finish));

    /// <summary>
    /// From the ranked start to the ladder's: a ladder that starts later than the ranked mode opens again that same
    /// day, where the count of a day and the difference had kept it shut for a day more.
    /// </summary>
    [Theory]
    [InlineData(0, 18, 6)]
    [InlineData(6, 18, 12)]
    [InlineData(18, 18, 24)]
    [InlineData(20, 18, 2)]
    public void TheLadderOpensAgainAtItsOwnNextStart(int ladderStart, int rankedStart, int hours) =>
        Assert.Equal(hours, OpeningHours.LadderClosedHours(ladderStart, rankedStart));

    public static TheoryData<int, int, double, bool, int> Moments =>
        new()
        {
            // opens, hours, hours after midnight: open, seconds to the next opening or closing
            { 18, 4, 17.5, false, 1800 },
            { 18, 4, 18, true, 4 * 3600 },
            { 18, 4, 21.75, true, 900 },
            { 18, 4, 22, false, 20 * 3600 },
            { 20, 6, 1, true, 3600 },
            { 20, 6, 2, false, 18 * 3600 },
            { 20, 6, 23, true, 3 * 3600 },
            { 5, 0, 5, false, 24 * 3600 },
            { 5, 24, 4, true, 3600 },
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public void AWindowIsOpenFromItsOpeningForItsHoursAcrossMidnight(
        int opens,
        int hours,
        double at,
        bool open,
        int toChange
    )
    {
        var hoursOf = Hours(opens, hours);
        var now = midnight + TimeSpan.FromHours(at);
        Assert.Equal((open, toChange), (hoursOf.IsOpen(now), hoursOf.SecondsToChange(now)));
        Assert.Equal(open ? 0 : toChange, hoursOf.SecondsToOpen(now));
    }

    [Fact]
    public void AWindowClosesAtItsOpeningAndSpanWithinTheDay() =>
        Assert.Equal(
            [TimeSpan.FromHours(22), TimeSpan.FromHours(2), TimeSpan.FromHours(5)],
            new[] { Hours(18, 4), Hours(20, 6), Hours(5, 24) }.Select(window => window.Closes)
        );
}
