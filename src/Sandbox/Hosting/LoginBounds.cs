namespace Tarnvale.Sandbox;

/// <summary>
/// How fast the wrong tries at one account's auth code, or at its reconnection value, are checked. Tries from the
/// address of the account's game connection and tries from all other addresses together are paced apart, and each key
/// apart. A try that holds costs nothing, so an honest player, whose client sends what it was given, meets none of them.
/// </summary>
public sealed record LoginBounds
{
    /// <summary>Wrong tries checked in a quick run; past them, one more is checked for each <see cref="BurstPace"/>.</summary>
    public int Burst { get; init; } = 20;

    /// <summary>
    /// How often one more try is checked once a run has spent <see cref="Burst"/>, so that a burst of guesses keeps the
    /// owner out for no longer than this after it ends.
    /// </summary>
    public TimeSpan BurstPace { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Wrong tries checked before the slow pace; past them, one more is checked for each <see cref="TryPace"/>, so that
    /// a guesser who keeps going tries a few thousand codes a day at the most.
    /// </summary>
    public int MostTries { get; init; } = 1_000;

    public TimeSpan TryPace { get; init; } = TimeSpan.FromSeconds(30);
}
