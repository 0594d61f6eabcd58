namespace Tarnvale.Sandbox;

/// <summary>The game's days, which turn at midnight UTC.</summary>
static class Calendar
{
    extension(DateTimeOffset now)
    {
        public DateOnly GameDay => DateOnly.FromDateTime(now.UtcDateTime);

        /// <summary>From 1 for Monday to 7.</summary>
        public byte GameWeekday => (byte)(now.GameDay.DayNumber - now.GameDay.WeekStart.DayNumber + 1);

        /// <summary>Never 0, which would make the client ask again at once.</summary>
        public int SecondsToNextDay =>
            (int)Math.Ceiling((TimeSpan.FromDays(1) - now.UtcDateTime.TimeOfDay).TotalSeconds);
    }

    extension(DateOnly day)
    {
        /// <summary>The Monday that begins the day's week, which is when the weekly limits and counts turn.</summary>
        public DateOnly WeekStart => day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
    }
}
