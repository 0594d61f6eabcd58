/*
 * Holds two kinds of request: timed ones that run out on the real clock, and named ones that stay
 * until their name is removed. Named requests are folded into reasonableMin whenever they change,
 * while timed ones are scanned again on each call of _update_timer. OnLateFrame makes that call
 * once the world is ready, and Clock.Scale is written there, so a new request has no effect before
 * then.
 */
namespace Tarnvale.Client.Worlds;

// Many parts ask to slow the game at once. The smallest request wins, and only the late step applies it.
partial class World
{
    readonly List<(float Scale, float Length, double Start)> limitedTimer = [];
    readonly Dictionary<string, float> reasonableTimer = [];
    /// <summary>
    /// Never above 1, and the timed requests can only lower it further, so a scale over 1 does not
    /// speed the game up.
    /// </summary>
    float reasonableMin = 1;

    public void AddTimer(float timeScale, float lengthRealtime) =>
        limitedTimer.Add((timeScale, lengthRealtime, Clock.PreciseRealTime));

    /// <param name="delay">In game time.</param>
    public void AddTimerDelayed(float timeScale, float lengthRealtime, float delay) =>
        StartRoutine(_AddTimerDelayed(timeScale, lengthRealtime, delay));

    /// <summary>Holds until it is removed. A second request under the same name is ignored.</summary>
    public void AddTimer(float timeScale, string reason)
    {
        if (reasonableTimer.TryAdd(reason, timeScale))
            _refresh_reasonable_timer();
    }

    public void ChangeTimer(float timeScale, string reason)
    {
        if (!ExistTimer(reason))
            return;
        reasonableTimer[reason] = timeScale;
        _refresh_reasonable_timer();
    }

    public bool ExistTimer(string reason) => reasonableTimer.ContainsKey(reason);

    public void RemoveTimer(string reason)
    {
        reasonableTimer.Remove(reason);
        _refresh_reasonable_timer();
    }

    public void OnDangerous()
    {
        Log.Info("OnDangerous");
        AddTimer(0.05f, 2);
    }

    IEnumerator _AddTimerDelayed(float timeScale, float lengthRealtime, float delay)
    {
        yield return Wait.Seconds(delay);
        AddTimer(timeScale, lengthRealtime);
    }

    void _refresh_reasonable_timer()
    {
        // Rebuilt from 1, because removing the smallest request must let the next one rule: of 0.2
        // and 0.5, dropping 0.2 leaves 0.5.
        reasonableMin = 1;
        foreach (float scale in reasonableTimer.Values)
            reasonableMin = Math.Min(reasonableMin, scale);
    }

    void _update_timer()
    {
        // Real time keeps a slowdown from stretching itself: the 2 seconds at 0.05 from
        // OnDangerous let only about 0.1 seconds of game time pass.
        int expired = limitedTimer.FindIndex(static timer => Clock.PreciseRealTime - timer.Start >= timer.Length);
        if (expired >= 0)
            limitedTimer.RemoveAt(expired);

        float scale = reasonableMin;
        foreach (var timer in limitedTimer)
            scale = Math.Min(scale, timer.Scale);
        Clock.Scale = scale;
    }
}
