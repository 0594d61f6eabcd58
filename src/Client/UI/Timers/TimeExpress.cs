namespace Tarnvale.Client.UI;

/// <summary>A label that counts down to a moment, with a final phase in which it shows hundredths.</summary>
public sealed class TimeExpress : Component
{
    public enum Unit
    {
        OnlySecond,
        HHMMSS,
        Bigest1Unit,
        Bigest2Unit,
        Bigest3UnitLang,
    }

    [Authored]
    public Unit unit = Unit.HHMMSS;

    /// <summary>Spells the units out, in place of colons.</summary>
    [Authored]
    public bool useWord;

    /// <summary>The final phase begins below this many seconds; with 0 there is none.</summary>
    [Authored]
    public int maxSecShowMillisec;

    [Authored]
    public int millisecFontSize = 16;

    /// <summary>The key of a text whose placeholder takes the time.</summary>
    [Authored]
    public string encapsulizeStrCode = "";

    [Authored]
    public Text text;

    /// <summary>Called once, then forgotten.</summary>
    public Action? onZero;
    public Action? onChangedSec;
    public Action? onShowMillisec;

    /// <summary>Takes the place of <see cref="onChangedSec"/> in the final phase.</summary>
    public Action? onEverySecAfterShowMillisec;

    bool isRealTime;
    bool startShowMillisec;
    int lastSec = -1;
    float? zeroTime;
    float timeLimit;
    float remains;
    bool held;

    TimeLimitAnimation? timeLimitAnim => GetComponent<TimeLimitAnimation>();
    float Now => isRealTime ? Clock.RealTime : Clock.SceneTime;

    /// <summary>Starts a count. In a world without a room server it follows the game's time scale.</summary>
    public void RemainTime(float remainSec)
    {
        isRealTime = GamePlayInfo.connect != WorldConnect.Self;
        timeLimit = remainSec;
        remains = Math.Max(0, remainSec);
        zeroTime = Now + remains;
        (lastSec, startShowMillisec, Enabled) = (-1, false, true);
        SceneObject.SetActive(true);
        timeLimitAnim?.Show();
    }

    public void Stop()
    {
        (Enabled, onZero, startShowMillisec) = (false, null, false);
        timeLimitAnim?.Hide();
    }

    /// <summary>Holds the count where it stands, for a room that keeps the time and is not heard for a while.</summary>
    public void Hold(bool held) => this.held = held;

    public float GetRemainTime() => remains;

    public float GetRemainTimeRate() => timeLimit == 0 ? 1 : Maths.Clamp01(remains / timeLimit);

    public string GetString(float remains)
    {
        int total = (int)remains;
        if (unit == Unit.Bigest3UnitLang)
            return STR.TIME(total, 3, true);
        if (total < maxSecShowMillisec && !startShowMillisec)
        {
            startShowMillisec = true;
            onShowMillisec?.Invoke();
        }
        string fraction = startShowMillisec
            ? $".<size='{millisecFontSize}'>{(int)((remains - total) * 100):00}</size>"
            : "";
        var parts = Parts(total)
            .Select(
                (part, place) =>
                    (place > 0 && !useWord ? $"{part.Count:00}" : $"{part.Count}")
                    + (part.Key == "SECOND" ? fraction : "")
                    + (useWord ? STR.Get(part.Key) : "")
            );
        return string.Join(useWord ? ' ' : ':', parts);
    }

    protected override void OnCreated()
    {
        if (zeroTime == null)
            SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (zeroTime is not { } end)
            return;
        if (held)
        {
            zeroTime = Now + remains;
            return;
        }
        remains = Math.Max(0, end - Now);
        int seconds = (int)remains;
        bool isNewSecond = seconds != lastSec;
        if (!isNewSecond && !startShowMillisec)
            return;
        lastSec = seconds;
        if (isNewSecond)
            ((startShowMillisec ? onEverySecAfterShowMillisec : null) ?? onChangedSec)?.Invoke();
        string time = GetString(remains);
        text.Value = encapsulizeStrCode == "" ? time : STR.Get(encapsulizeStrCode, time);
        if (seconds == 0 && onZero is { } callback)
        {
            onZero = null;
            callback();
        }
    }

    IEnumerable<(int Count, string Key)> Parts(int total)
    {
        if (unit == Unit.OnlySecond)
            return [(total, "SECOND")];
        (int, string)[] all = [(total / 3600, "HOUR"), (total % 3600 / 60, "MINUTE"), (total % 60, "SECOND")];
        bool omitsMinutes = total < 60 && useWord && unit != Unit.Bigest1Unit;
        return all.Skip(
                total >= 3600 ? 0
                : omitsMinutes ? 2
                : 1
            )
            .Take(
                unit switch
                {
                    Unit.Bigest1Unit => 1,
                    Unit.Bigest2Unit => 2,
                    _ => 3,
                }
            );
    }
}
