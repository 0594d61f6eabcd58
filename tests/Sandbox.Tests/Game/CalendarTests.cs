/*
 * Compares the Monday a date's week starts on, and a moment's weekday number, with expected values
 * across a year's end, where the week must run on unbroken.
 */
using System.Globalization;

namespace Tarnvale.Sandbox.Tests;

/// <summary>The game's week, which every weekly limit, count and season turns with.</summary>
[Collection(nameof(OneAtATime))]
public sealed class CalendarTests
{
    /// <summary>
    /// Sunday 2027-01-03 is still day 7 of December's week; the next day restarts at 1.
    /// </summary>
    [Theory]
    [InlineData("2026-12-28", "2026-12-28", 1)]
    [InlineData("2026-12-29", "2026-12-28", 2)]
    [InlineData("2027-01-02", "2026-12-28", 6)]
    [InlineData("2027-01-03", "2026-12-28", 7)]
    [InlineData("2027-01-04", "2027-01-04", 1)]
    public void AWeekRunsFromMondayToSunday(string day, string monday, byte weekday)
    {
        var date = DateOnly.Parse(day, CultureInfo.InvariantCulture);
        // At 23:59 UTC, a game day that turned before midnight UTC would give the next weekday and
        // fail.
        var moment = new DateTimeOffset(date.ToDateTime(new TimeOnly(23, 59)), TimeSpan.Zero);
        Assert.Equal(
            (DateOnly.Parse(monday, CultureInfo.InvariantCulture), weekday),
            (date.WeekStart, moment.GameWeekday)
        );
    }
}
