namespace Tarnvale.Client.Story;

// The offer hidden for the rest of the day. Only the day of the year is kept, so the same day a year on counts too.
partial class PageRiftMission
{
    const string HideDayKey = "HideRiftMissionDay";

    public static bool IsHiddenToday => Preferences.GetInt(HideDayKey, -1) == Today;

    static int Today => Device.Clock.GetLocalNow().DayOfYear;

    static void HideForToday() => Preferences.SetInt(HideDayKey, Today);
}
