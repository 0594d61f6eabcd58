namespace Tarnvale.Client.UI;

/// <summary>Named countdowns on the real-time clock. They last for the whole process.</summary>
public static class RemainTime
{
    /// <summary>The name of a countdown. Guild skills and hot times add their id to the start of their range.</summary>
    public enum EType
    {
        eRpeat_DataUpdate = 0,
        eRepeat_VersionCheck = 1,
        eLoop_TicketNormal = 2,
        eLoop_TicketPVP = 3,
        eInitDataUpdate = 4,
        eRefreshGuildList = 5,
        eGuildUpgrade = 6,
        eGuildLaboratoryUpgrade = 7,
        eGuildWarRemain = 8,
        eLuckyRoulette = 9,
        eGuildSkillMin = 50,
        eGuildSkillMax = 100,
        eHotTimeMin = 150,
        eHotTimeMax = 200,
    }

    /// <summary>A countdown, or the current period of a looping one.</summary>
    readonly record struct EltInfo(float startTime, int remainSec)
    {
        public float Elapsed => Clock.RealTime - startTime;
        public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0, remainSec - Elapsed));
    }

    public const int REPEAT_VERSION_SEC = 600;

    static readonly Dictionary<EType, EltInfo> dicTimer = [];

    public static void Set(EType type, int seconds) => dicTimer[type] = new EltInfo(Clock.RealTime, seconds);

    /// <summary>Starts a countdown that ends first after some seconds, and then once every period.</summary>
    public static void SetLoop(EType type, int firstSeconds, int period) =>
        dicTimer[type] = new EltInfo(firstSeconds + (Clock.RealTime - period), period);

    /// <summary>The seconds left, rounded up; 0 for a countdown that was never started.</summary>
    public static int Get(EType type) => dicTimer.TryGetValue(type, out var timer) ? timer.SecondsLeft : 0;

    /// <summary>Whether the countdown has run out, in which case it starts again.</summary>
    public static bool Check(EType type)
    {
        if (!dicTimer.TryGetValue(type, out var timer) || timer.SecondsLeft > 0)
            return false;
        Set(type, timer.remainSec);
        return true;
    }

    /// <summary>Takes the whole periods that have passed since the last call; the begun one keeps running.</summary>
    public static int GetLoop(EType type)
    {
        if (!dicTimer.TryGetValue(type, out var timer) || timer.remainSec <= 0)
            return 0;
        int periods = (int)MathF.Floor(timer.Elapsed / timer.remainSec);
        if (periods > 0)
            dicTimer[type] = timer with { startTime = timer.startTime + periods * timer.remainSec };
        return periods;
    }
}
