namespace Tarnvale.Core.Rules;

/// <summary>
/// The stars that a dungeon run earns: a won run at least one, at most three, and only a run of all three may be swept
/// or earns a vault's clear bonus. The result page shows them and the server stores them.
/// </summary>
public static class RunStars
{
    public const byte Most = 3;

    /// <summary>What a won run keeps of the stars that its client reported.</summary>
    public static byte OfWin(byte reported) => Math.Clamp(reported, (byte)1, Most);

    public static bool AreAll(int stars) => stars >= Most;
}
