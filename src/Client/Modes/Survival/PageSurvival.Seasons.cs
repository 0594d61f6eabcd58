namespace Tarnvale.Client.Modes;

// The daily windows with their countdown, and the hall of fame of past seasons.
partial class PageSurvival
{
    const int SecondsPerHour = 3600;

    /// <summary>Hours only from the first whole hour, not padded; minutes and seconds always of two digits.</summary>
    public static string PlayTime(int seconds)
    {
        string minutesAndSeconds = $"{seconds % SecondsPerHour / 60:00}:{seconds % 60:00}";
        return seconds >= SecondsPerHour ? $"{seconds / SecondsPerHour}:{minutesAndSeconds}" : minutesAndSeconds;
    }

    /// <summary>A time of day written as hours x 100 + minutes: 930 is 09:30, and 2400 stays 24:00.</summary>
    public static string TimeOfDay(short time) => $"{time / 100:00}:{time % 100:00}";

    static (short Open, short Close)[] Windows() =>
        [
            (DictStatic.survival1st1stOpenTime, DictStatic.survival1st1stCloseTime),
            (DictStatic.survival1st2ndOpenTime, DictStatic.survival1st2ndCloseTime),
            (DictStatic.survival1st3rdOpenTime, DictStatic.survival1st3rdCloseTime),
        ];

    static string WindowLine((short Open, short Close) window, int index) =>
        $"{STR.Get("UI0684", index + 1)} {TimeOfDay(window.Open)} ~ {TimeOfDay(window.Close)}";

    /// <summary>Counts to the window's opening or closing once; the lobby must be opened again to count further.</summary>
    IEnumerator WindowCountdown()
    {
        string key = info.m_bStart ? "UI0656" : "UI0655";
        float start = Clock.SceneTime;
        int limit = info.m_nRemainTimeSec;
        string last = "";
        while (Clock.SceneTime - start <= limit)
        {
            int rest = (int)MathF.Ceiling(MathF.Max(0, limit - (Clock.SceneTime - start)));
            string text = STR.Get(key, STR.TIME(rest, 2, true));
            if (text != last)
                timeRemains.Value = last = text;
            yield return null;
        }
        info.m_bStart = !info.m_bStart;
        timeRemains.Value = STR.Get(info.m_bStart ? "UI0699" : "UI0700");
        _RefreshEnterBtnState();
    }

    /// <summary>A page for each past season that the answer holds, the latest first, each with its dot.</summary>
    void _RefreshHornor()
    {
        for (
            int season = info.m_nSeason - 1;
            info.m_dictSurvivalLastRank.TryGetValue(season, out var rankers);
            season--
        )
        {
            var panel = Instantiate(heroesSample, heroesSample.Transform.Parent);
            panel.Refresh(season, rankers);
            panel.SceneObject.SetActive(true);
            var dot = Instantiate(indicates[0], indicates[0].Transform.Parent);
            dot.SceneObject.Name = $"Indicate{indicates.Count}";
            dot.Alpha = IdleDotAlpha;
            indicates.Add(dot);
            hornorScroll.maxIndex++;
        }
    }

    void _RefreshHornorTitle(int idx) =>
        hornorTitle.Value =
            $"{STR.Get("UI0691")} "
            + (
                idx == 0
                    ? STR.Get("UI0692", "1", DictStatic.survivalSeasonDays)
                    : STR.Get("UI0693", info.m_nSeason - idx)
            );
}
