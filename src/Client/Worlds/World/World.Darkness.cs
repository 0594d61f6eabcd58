namespace Tarnvale.Client.Worlds;

// The scenery is dark while a named reason or a timed request holds, and then fades back on the scene clock.
partial class World
{
    const float DARK = 0.2f;
    const float DARK_FADE = 0.4f;
    const float DARK_FADE_INV = 1 / DARK_FADE;

    readonly HashSet<string> reasonableDark = [];

    /// <summary>When the fade back ends, or 0.</summary>
    float timeDark;

    public void StartDark(string reason)
    {
        if (reasonableDark.Add(reason) && reasonableDark.Count == 1)
            SetBrightness(DARK);
    }

    public void StartDark(float duration)
    {
        KeepDarkFor(duration);
        SetBrightness(DARK);
    }

    public void RemoveDark(string reason)
    {
        if (reasonableDark.Remove(reason))
            KeepDarkFor(DARK_FADE);
    }

    /// <param name="delay">In real time.</param>
    public void RemoveDarkDelayed(string reason, float delay) => StartRoutine(_RemoveDarkDelayed(reason, delay));

    /// <summary>Forgets the reason without starting the fade back.</summary>
    public void RemoveDarkImmediatle(string reason) => reasonableDark.Remove(reason);

    static void SetBrightness(float value) => Shader.Globals.SetFloat("_EnvBright", value);

    IEnumerator _RemoveDarkDelayed(string reason, float delay)
    {
        yield return Wait.RealSeconds(delay);
        reasonableDark.Remove(reason);
        KeepDarkFor(DARK_FADE);
    }

    void KeepDarkFor(float seconds) => timeDark = Math.Max(timeDark, Clock.SceneTime + seconds);

    void _update_dark()
    {
        float left = timeDark - Clock.SceneTime;
        if (reasonableDark.Count > 0 || timeDark == 0 || left >= DARK_FADE)
            return;
        if (left <= 0)
            timeDark = 0;
        SetBrightness(Maths.Lerp(1, DARK, Math.Max(0, left) * DARK_FADE_INV));
    }
}
