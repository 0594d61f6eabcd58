namespace Tarnvale.Client.Common;

/// <summary>A steady change over unscaled time, for a routine to yield.</summary>
public static class Ramp
{
    /// <summary>Calls <paramref name="apply"/> every frame with the share of the time that has passed, last with 1.</summary>
    public static IEnumerator Over(float seconds, Action<float> apply)
    {
        for (var rate = 0f; rate < 1; )
        {
            rate = seconds > 0 ? Math.Min(1, rate + Clock.UnscaledDelta / seconds) : 1;
            apply(rate);
            yield return null;
        }
    }
}
