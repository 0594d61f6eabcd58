namespace Tarnvale.Client.Story;

// The offer hidden for the rest of the day. Only the day of the year is kept, so the same day a year on counts too.
partial class PageRiftMission
{
    const string HideDayKey = "HideRiftMissionDay";

    /// <summary>Where the device's local date comes from.</summary>
    public static TimeProvider calendar = TimeProvider.System;

    public static bool IsHiddenToday => Preferences.GetInt(HideDayKey, -1) == Today;

    static int Today => calendar.GetLocalNow().DayOfYear;

    static void HideForToday() => Preferences.SetInt(HideDayKey, Today);
}
