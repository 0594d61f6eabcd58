namespace Tarnvale.Engine.Scenes;

/// <summary>What a routine yields to pause. A timed wait counts from its creation, so it serves once.</summary>
public static class Wait
{
    /// <summary>Goes on after this frame has been drawn.</summary>
    public static IWaitable EndOfFrame { get; } = new Condition(() => true);

    public static IWaitable Seconds(float seconds) => new Deadline(Clock.PreciseTime + seconds, Scaled: true);

    public static IWaitable RealSeconds(float seconds) => new Deadline(Clock.PreciseRealTime + seconds, Scaled: false);

    /// <summary>Does not pause at all when the condition already holds.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    public static IEnumerator While(Func<bool> condition) => Until(() => !condition());

    sealed record Deadline(double End, bool Scaled) : IWaitable
    {
        public bool IsDone => (Scaled ? Clock.PreciseTime : Clock.PreciseRealTime) >= End;
    }

    sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
