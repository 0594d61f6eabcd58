namespace Tarnvale.Client.Items;

/// <summary>The line of a card that counts down a rental. It is hidden for an item that is owned for good.</summary>
public sealed class RentalTime : Component
{
    [Authored]
    TimeExpress timePeriod;

    /// <summary>What goes before the grade of a rented item.</summary>
    public static string GradePrefix(VPeriodItem period) => period.isPeriod ? STR.Get("UI1127") + " " : "";

    public void Show(VPeriodItem period)
    {
        SceneObject.SetActive(period.isPeriod);
        if (!period.isPeriod)
            return;
        int seconds = period.SecondsLeft();
        timePeriod.RemainTime(seconds);
        timePeriod.onZero = _EndPeriodTime;
        if (seconds < 1)
            _EndPeriodTime();
    }

    void _EndPeriodTime()
    {
        timePeriod.Stop();
        timePeriod.text.Value = STR.Get("UI1129");
    }
}
