using System.Globalization;

namespace Tarnvale.Core.Foundation;

public static partial class STR
{
    const int Minute = 60;
    const int Hour = 60 * Minute;
    const int Day = 24 * Hour;

    /// <summary>A duration in words: up to <paramref name="showLevel"/> units, from the largest that is not 0.</summary>
    public static string TIME(int totalSec, int showLevel = 2, bool showSec = false)
    {
        if (totalSec < Minute)
            return showSec ? totalSec % Minute + Get("SECOND") : Get("UNDER_MINUTE", "1");

        (int Count, string Key)[] units =
        [
            (totalSec / Day, "DAY"),
            (totalSec % Day / Hour, "HOUR"),
            (totalSec % Hour / Minute, "MINUTE"),
            (totalSec % Minute, "SECOND"),
        ];
        var shown = units.SkipLast(showSec ? 0 : 1).SkipWhile(unit => unit.Count == 0).Take(Math.Max(showLevel, 1));
        return string.Join(' ', shown.Select(unit => unit.Count + Get(unit.Key)));
    }

    /// <summary>"25:01:01". The size is taken like that of the other clock forms, but changes nothing.</summary>
    public static string TIME_HHMMSS(int totalSec, int fontSize = 0) =>
        $"{totalSec / Hour:00}:{totalSec % Hour / Minute:00}:{totalSec % Minute:00}";

    /// <summary>"10:05", or "05" under a minute.</summary>
    public static string TIME_MMSS(int totalSec, bool show_zero_min = false, int fontSize = 0)
    {
        string minutes = totalSec >= Minute || show_zero_min ? $"{totalSec / Minute}:" : "";
        return Sized($"{minutes}{totalSec % Minute:00}", fontSize);
    }

    /// <summary>"01:05.50". With a font size, the hundredths are set a quarter smaller.</summary>
    public static string TIME_MMSSMM(float elapsed, bool show_zero_min = false, int fontSize = 0)
    {
        int seconds = (int)elapsed;
        string minutes = seconds >= Minute || show_zero_min ? $"{seconds / Minute:00}:" : "";
        string hundredths = Sized($".{(int)(elapsed * 100) % 100:00}", (int)Math.Ceiling(fontSize * 0.75));
        return $"{minutes}{seconds % Minute:00}{hundredths}";
    }

    public static string TIME_ONLYSS(int totalSec, int fontSize = 0) =>
        Sized(totalSec.ToString(CultureInfo.InvariantCulture), fontSize);

    static string Sized(string text, int fontSize) => fontSize > 0 ? _AddSizeTag(text, fontSize) : text;
}
