using System.Globalization;
using VirtualQorin;

namespace Universal;

/// <summary>
/// The scattered flights of a magnet node without a target. They follow from the effect's uid alone, so every client
/// draws the same ones.
/// </summary>
public sealed class UniversalEffExtraData(string effectUid)
{
    public UniversalEffExtraData(int effectUid)
        : this("") => Restart(effectUid);

    /// <summary>The start and the end of the current flight.</summary>
    public Vector3 v3DataA,
        v3DataB;

    int seed = SeedFrom(effectUid);

    /// <summary>When the current flight started.</summary>
    float floatDataA;

    /// <summary>The inverse of the current flight's duration; 0 between flights.</summary>
    float floatDataB;

    public bool IsFlying => floatDataB != 0;

    /// <summary>Forgets the flights so far and draws the next ones as those of a new effect with this uid.</summary>
    public void Restart(int effectUid) => (seed, floatDataA, floatDataB) = (SeedFrom(effectUid), 0, 0);

    /// <summary>Starts the next flight and returns its two ends as ground offsets.</summary>
    public (Vector3 From, Vector3 To) DrawFlight(float now, float radius, float shortest, float longest)
    {
        int drawn = seed;
        seed = SeedFrom(drawn);
        floatDataA = now;
        floatDataB = 1 / MathX.LerpUnclamped(shortest, longest, drawn % 1000 * 0.001f);
        return (Offset(drawn % 360, drawn % 100 * 0.01f), Offset(drawn % 3600 * 0.1f, drawn % 10000 * 0.0001f));

        Vector3 Offset(float heading, float inward) => MathX.DegreeDir3(heading) * ((1 - inward * inward) * radius);
    }

    public Vector3 Fly(float now)
    {
        float progress = (now - floatDataA) * floatDataB;

        // Also true for the NaN of a flight without duration.
        if (!(progress < 1))
            (progress, floatDataB) = (1, 0);
        return Vector3.LerpUnclamped(v3DataA, v3DataB, progress);
    }

    static int SeedFrom(string text) => MathX.Abs(Parse.GetHashCode32(text));

    /// <summary>The seed of the number's text, without making the text.</summary>
    static int SeedFrom(int number)
    {
        Span<char> text = stackalloc char[11];
        number.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
        return MathX.Abs(Parse.GetHashCode32(text[..length]));
    }
}
