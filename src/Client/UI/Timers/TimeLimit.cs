/*
 * Counts down to a deadline on the scene clock and writes the time left into a label. SetTime sets
 * the format on the live instance before it calls Limit, which starts the Count routine. Count
 * calls ShowLeft every frame; once the deadline has passed it clears the label and runs the
 * callback. ShowLeft stores the whole seconds in rest_time first, because Format and Urge both
 * read them. Limit and TimeStop end a running count without running its callback.
 */
namespace Tarnvale.Client.UI;

/// <summary>A scene's time limit, on scaled time. In its last ten seconds it grows, pulses red and ticks.</summary>
public sealed class TimeLimit : Component
{
    public enum EType
    {
        eMMSSMM,
        eMMSS,
        eHHMMSS,
        eKOREAN,
        eSS,
        eONLYSS,
    }

    const float CLOSE_TO_END_TIME = 10;
    const int UrgentFontSize = 80;
    static readonly Color UrgentColor = new(1, 0.25f, 0.25f);

    public static TimeLimit? single;

    [Authored]
    public EType eType;

    [Authored]
    public bool Urgency = true;

    [Authored]
    public bool ShowZeroMin;

    [Authored]
    public Text txtTime;

    /// <summary>The key of a text whose placeholder takes the time.</summary>
    [Authored]
    public string displayText = "";

    Action? onEndPacket;
    int ori_font_size;
    Color ori_font_color = Color.White;
    int font_size;
    /// <summary>
    /// Whole seconds left, rounded down. TimeStop leaves the last value standing.
    /// </summary>
    int rest_time;

    /// <summary>
    /// With no live instance this does nothing, and onEnd never runs.
    /// </summary>
    public static void SetTime(float time, Action? onEnd, EType type, int fontSize = 0)
    {
        single?.eType = type;
        single?.Limit(time, onEnd, fontSize);
    }

    public static void Stop() => single?.TimeStop();

    public static int GetRestTime() => single?.rest_time ?? 0;

    /// <param name="fontSize">Below 1, the label's own.</param>
    public void Limit(float time, Action? onEnd, int fontSize = 0)
    {
        SceneObject.SetActive(true);
        StopAllRoutines();
        (txtTime.FontSize, txtTime.Color) = (ori_font_size, ori_font_color);
        font_size = fontSize < 1 ? ori_font_size : fontSize;
        onEndPacket = onEnd;
        if (Enum.IsDefined(eType))
            StartRoutine(Count(Clock.SceneTime + time));
    }

    public void TimeStop()
    {
        StopAllRoutines();
        onEndPacket = null;
    }

    protected override void OnCreated()
    {
        single = this;
        txtTime.Value = "";
        (ori_font_size, ori_font_color) = (txtTime.FontSize, txtTime.Color);
    }

    protected override void OnDestroyed()
    {
        // A newer instance may already have taken the slot and must keep it.
        if (single == this)
            single = null;
    }

    IEnumerator Count(float end)
    {
        while (Clock.SceneTime <= end)
        {
            ShowLeft(end - Clock.SceneTime);
            yield return null;
        }
        (rest_time, txtTime.Value) = (0, "");
        // Comes after the reset, so that a callback which starts a new limit does not have its
        // text wiped.
        onEndPacket?.Invoke();
    }

    void ShowLeft(float left)
    {
        // Compared before rest_time is overwritten. Ticks fall on 10 down to 1: going from 11.0 to
        // 10.9 sounds, though the urgent look waits until less than 10 is left.
        bool isNewSecond = (int)left != rest_time;
        rest_time = (int)left;
        txtTime.Value = Urgency && left < CLOSE_TO_END_TIME ? Urge(left) : Wrap(Format(left));
        if (isNewSecond && rest_time > 0 && rest_time <= CLOSE_TO_END_TIME)
            Sound.PlayFX("count", 1.5f);
    }

    string Format(float left) =>
        eType switch
        {
            EType.eMMSSMM => STR.TIME_MMSSMM(left, ShowZeroMin, font_size),
            EType.eMMSS => STR.TIME_MMSS(rest_time, ShowZeroMin, font_size),
            EType.eHHMMSS => STR.TIME_HHMMSS(rest_time),
            EType.eKOREAN => STR.TIME(rest_time, 3, true),
            EType.eSS => STR.SIZE($"{rest_time}", font_size),
            _ => STR.TIME_ONLYSS(rest_time, font_size),
        };

    string Wrap(string time) => displayText == "" ? time : STR.Get(displayText, time);

    /// <summary>
    /// The size factor reaches 1 after half a second, and the colour peaks twice a second: with
    /// 9.75 left, past is 0.25 and the sine 1. With 7.25 left the text is 07, then .25 in the
    /// label's own size; displayText is not applied.
    /// </summary>
    string Urge(float left)
    {
        float past = CLOSE_TO_END_TIME - left;
        txtTime.FontSize = (int)Maths.Lerp(ori_font_size, UrgentFontSize, past * 2);
        txtTime.Color = Color.Lerp(
            ori_font_color.WithAlpha(1),
            UrgentColor,
            MathF.Sqrt(Math.Abs(MathF.Sin(MathF.Tau * past)))
        );
        return $"{rest_time:00}" + STR.SIZE($".{(int)((left - rest_time) * 100):00}", ori_font_size);
    }
}
