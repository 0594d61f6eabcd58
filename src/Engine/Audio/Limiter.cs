namespace Tarnvale.Engine.Audio;

/// <summary>
/// Keeps the sum of many sounds beneath full scale. It turns down at once what would go over, holds that for a moment
/// and turns back up slowly, so that a crowd of hits grows quieter rather than crackling; what stays beneath passes as
/// it is.
/// </summary>
sealed class Limiter
{
    const float Ceiling = 0.95f;
    const float HoldSeconds = 0.03f;
    const float RecoverySeconds = 0.15f;

    static readonly int holdSamples = (int)(HoldSeconds * Mixer.SampleRate);

    /// <summary>The share of the way back to full gain that each sample goes.</summary>
    static readonly float recovery = 1 - MathF.Exp(-1 / (RecoverySeconds * Mixer.SampleRate));

    float gain = 1;
    int held;

    public void Apply(Span<float> samples)
    {
        foreach (ref float sample in samples)
        {
            if (held > 0)
                held--;
            else
                gain += (1 - gain) * recovery;
            float level = MathF.Abs(sample) * gain;
            if (level > Ceiling)
                (gain, held) = (gain * Ceiling / level, holdSamples);
            sample *= gain;
        }
    }
}
