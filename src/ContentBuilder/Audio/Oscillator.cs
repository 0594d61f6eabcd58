namespace Tarnvale.ContentBuilder;

/// <summary>Produces the raw wave of a timbre, sample by sample.</summary>
sealed class Oscillator(Timbre timbre, int seed)
{
    readonly Random noise = new(seed);
    double phase;

    /// <summary>The ratio to the pitch of the highest partial that the sample rate can hold.</summary>
    float highest;
    float low;
    float band;

    /// <param name="age">Seconds since the tone began.</param>
    public float Next(float pitch, float age)
    {
        phase += pitch / Track.SampleRate;
        highest = Track.SampleRate / 2 / pitch;
        return timbre switch
        {
            Timbre.Sine => Partial(1),
            Timbre.Flute => Partial(1) + 0.12f * Partial(2) + 0.1f * Partial(3),
            Timbre.Reed => 0.7f * Harmonics(1, 0.72f),
            Timbre.Strings => 0.4f * (Harmonics(1, 0.55f) + Harmonics(1.004, 0.55f) + Harmonics(0.995, 0.5f)),
            Timbre.Pluck => Harmonics(1, 0.15f + 0.55f / (1 + 14 * age)),
            Timbre.Bell => 0.6f * Partial(1)
                + (0.35f * Partial(2.01) + 0.3f * Partial(2.76)) / (1 + 4 * age)
                + 0.2f * Partial(5.4) / (1 + 16 * age),
            Timbre.Voice => 0.4f * Partial(1)
                + 0.45f * Formant(700, pitch)
                + 0.25f * Formant(1150, pitch)
                + 0.12f * Formant(2600, pitch),
            _ => FilteredNoise(pitch),
        };
    }

    /// <summary>A partial above half the sample rate would fold back down as a stray tone; it fades out before it.</summary>
    float Partial(double ratio) =>
        MathF.Sin((float)(phase * ratio % 1) * MathF.Tau)
        * Math.Clamp((highest - (float)ratio) / (0.15f * highest), 0, 1);

    /// <summary>The closed form of all harmonics, each weaker than the last by a factor.</summary>
    float Harmonics(double ratio, float factor)
    {
        var (sin, cos) = MathF.SinCos((float)(phase * ratio % 1) * MathF.Tau);
        return (1 - factor * factor) * sin / (1 - 2 * factor * cos + factor * factor);
    }

    /// <summary>The two harmonics nearest to a resonance of the mouth.</summary>
    float Formant(float resonance, float pitch)
    {
        float harmonic = Math.Max(1, resonance / pitch);
        return float.Lerp(Partial((int)harmonic), Partial((int)harmonic + 1), harmonic % 1);
    }

    float FilteredNoise(float pitch)
    {
        float tuning = Math.Min(1, 2 * MathF.Sin(MathF.PI * Math.Min(pitch, 5000) / Track.SampleRate));
        low += tuning * band;
        band += tuning * (noise.NextSingle() * 2 - 1 - low - 0.8f * band);
        return band * 0.9f / MathF.Sqrt(tuning);
    }
}
