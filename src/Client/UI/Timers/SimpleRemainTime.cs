/*
 * Turns the time left until endTime into a form and two numbers each frame, and rewrites the label
 * only when these change.
 */
namespace Tarnvale.Client.UI;

/// <summary>A label that counts down to a moment in a few characters: "2 DAY", "1:02", "59.9", "NOW".</summary>
public sealed class SimpleRemainTime : Component
{
    enum Form
    {
        Days,
        Clock,
        Seconds,
        Now,
    }

    const float SEC_PER_DAY = 86400;
    const float SEC_PER_HOUR = 3600;
    const float SEC_PER_MIN = 60;

    [Authored]
    public Text text;

    float endTime;
    (Form Form, int High, int Low)? written;

    public int remainSec
    {
        // The clock is cut to whole seconds: at 100.7, a value of 5 ends at 105, 4.3 s away.
        set => endTime = value + (int)Clock.RealTime;
    }

    protected override void OnFrame()
    {
        var digits = Digits(endTime - Clock.RealTime);
        if (digits == written)
            return;
        written = digits;
        text.Value = digits.Form switch
        {
            Form.Days => $"{digits.High} DAY",
            Form.Clock => $"{digits.High}:{digits.Low:00}",
            Form.Seconds => $"{digits.High}.{digits.Low}",
            _ => "NOW",
        };
    }

    /// <summary>
    /// The arms run from longest to shortest, so each takes what the ones above leave. Values are
    /// cut, not rounded: 59.96 gives "59.9". Both 3725 s and 62 s give "1:02", as hours and minutes
    /// or minutes and seconds.
    /// </summary>
    static (Form Form, int High, int Low) Digits(float rest) =>
        rest switch
        {
            >= SEC_PER_DAY => (Form.Days, (int)(rest / SEC_PER_DAY), 0),
            >= SEC_PER_HOUR => (Form.Clock, (int)(rest / SEC_PER_HOUR), (int)(rest % SEC_PER_HOUR / SEC_PER_MIN)),
            >= SEC_PER_MIN => (Form.Clock, (int)(rest / SEC_PER_MIN), (int)(rest % SEC_PER_MIN)),
            > 0 => (Form.Seconds, (int)rest, (int)(rest % 1 * 10)),
            _ => (Form.Now, 0, 0),
        };
}
