using System.Globalization;

namespace Tarnvale.Driver;

/// <summary>
/// The time as a journey sees it: the real clock, or a clock that stood at a chosen moment when the journey began and
/// has run on since. The sandbox's clock and the client's both follow it, so that a journey can be played "at"
/// midnight or on a Sunday without waiting for one; a journey's own shifts of the sandbox's clock count from it.
/// </summary>
public sealed class JourneyClock(TimeSpan shift, DateTimeOffset? began) : TimeProvider
{
    /// <summary>How far it stands from the real clock, as a <see cref="TimeSpan"/>.</summary>
    public const string ShiftVariable = "JOURNEY_CLOCK_SHIFT";

    /// <summary>Its moment when the journey's first sitting began, which every later sitting and companion shares.</summary>
    public const string BeganVariable = "JOURNEY_BEGAN";

    /// <summary>This process's, from its environment; outside a journey, the real clock from the process's start.</summary>
    public static JourneyClock Current { get; } =
        new(
            Environment.GetEnvironmentVariable(ShiftVariable) is { Length: > 0 } shift
                ? TimeSpan.Parse(shift, CultureInfo.InvariantCulture)
                : TimeSpan.Zero,
            Environment.GetEnvironmentVariable(BeganVariable) is { Length: > 0 } began
                ? DateTimeOffset.Parse(began, CultureInfo.InvariantCulture)
                : null
        );

    public static DateTimeOffset Now => Current.GetUtcNow();

    public TimeSpan Shift { get; } = shift;

    public DateTimeOffset Began { get; } = began ?? DateTimeOffset.UtcNow + shift;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;

    /// <summary>That time of the day so many days after the one on which the journey began, UTC, whatever its hour.</summary>
    public static DateTimeOffset OnDay(int day, TimeSpan timeOfDay) =>
        new DateTimeOffset(Current.Began.UtcDateTime.Date, TimeSpan.Zero) + TimeSpan.FromDays(day) + timeOfDay;

    /// <summary>The sandbox's clock shift that puts it at that moment now.</summary>
    public static TimeSpan ShiftTo(DateTimeOffset moment) => moment - Now;

    /// <summary>
    /// The sandbox's clock shift that puts it at noon so many days after the journey began, and as far past noon as the
    /// journey has run: for a journey that a day turning in its middle would upset, whatever its hour.
    /// </summary>
    public static TimeSpan ShiftToNoon(int day) => ShiftTo(OnDay(day, TimeSpan.FromHours(12)) + (Now - Current.Began));

    /// <summary>The environment of a journey's sittings that starts its clock at that moment, or at the real time.</summary>
    public static IReadOnlyDictionary<string, string> VariablesFor(DateTimeOffset? moment)
    {
        var now = DateTimeOffset.UtcNow;
        var began = moment ?? now;
        return new Dictionary<string, string>
        {
            [ShiftVariable] = (began - now).ToString("c", CultureInfo.InvariantCulture),
            [BeganVariable] = began.ToString("O", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// A moment as a person writes it, in UTC: "2027-01-03 23:59", a time of day today ("21:45"), or a weekday and a
    /// time ("Sunday 23:59", "mon 05:00"), which is the first such day from today on.
    /// </summary>
    public static DateTimeOffset? Parse(string text, DateTimeOffset today)
    {
        const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        if (text.Contains('-') && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, Utc, out var written))
            return written;
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var date = today.UtcDateTime.Date;
        if (words is [var weekday, ..] && WeekdayOf(weekday) is { } day)
        {
            date = date.AddDays(((int)day - (int)date.DayOfWeek + 7) % 7);
            words = words[1..];
        }
        return words switch
        {
            [] => new DateTimeOffset(date, TimeSpan.Zero),
            [var time]
                when TimeSpan.TryParse(time, CultureInfo.InvariantCulture, out var of)
                    && of >= TimeSpan.Zero
                    && of < TimeSpan.FromDays(1) => new DateTimeOffset(date + of, TimeSpan.Zero),
            _ => null,
        };
    }

    static DayOfWeek? WeekdayOf(string word) =>
        word.Length < 3
            ? null
            : Enum.GetValues<DayOfWeek>()
                .Cast<DayOfWeek?>()
                .FirstOrDefault(day => day!.Value.ToString().StartsWith(word, StringComparison.OrdinalIgnoreCase));
}
