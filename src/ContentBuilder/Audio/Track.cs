using Tarnvale.Engine.Audio;

namespace Tarnvale.ContentBuilder;

/// <summary>A stretch of sound that tones are laid into. In a loop, what rings past the end comes round to the start.</summary>
sealed class Track(float seconds, bool loops = false)
{
    public const int SampleRate = 22050;

    const float ReleaseSeconds = 0.02f;

    /// <summary>What rings on past the end of a sound that does not loop dies away in this time.</summary>
    const float EndFadeSeconds = 0.03f;

    /// <summary>No sample of a tune, however loud it is meant to be, stands above this fraction of full scale.</summary>
    const float LoudestTunePeak = 0.9f;

    static readonly float[] echoSeconds = [0.0437f, 0.0613f, 0.0797f, 0.1129f];

    readonly float[] samples = new float[Math.Max(1, (int)(seconds * SampleRate))];

    public void Add(Tone tone, float at)
    {
        int first = (int)(at * SampleRate),
            count = (int)(tone.Length * SampleRate);
        if (!loops)
            count = Math.Min(count, samples.Length - first);
        var oscillator = new Oscillator(tone.Timbre, first);
        float pitch = tone.From,
            glide = MathF.Pow(tone.To / tone.From, 1f / count);
        for (int i = 0; i < count; i++, pitch *= glide)
        {
            float age = (float)i / SampleRate;
            float waver = tone.Vibrato == 0 ? 1 : 1 + tone.Vibrato * MathF.Sin(age * 5.5f * MathF.Tau);
            samples[(first + i) % samples.Length] +=
                tone.Gain * Envelope(tone, age) * oscillator.Next(pitch * waver, age);
        }
    }

    /// <summary>Puts the sound in a room, by a few feeding-back echoes with their treble damped.</summary>
    public void Reverberate(float amount)
    {
        float[] dry = [.. samples];
        foreach (float delay in echoSeconds)
        {
            var line = new float[(int)(delay * SampleRate)];
            float damped = 0;
            // A loop is run through twice, so that its start has the echoes of its end.
            for (int i = loops ? -dry.Length : 0, slot = 0; i < dry.Length; i++, slot = (slot + 1) % line.Length)
            {
                damped += 0.45f * (line[slot] - damped);
                line[slot] = dry[(i + dry.Length) % dry.Length] + 0.72f * damped;
                if (i >= 0)
                    samples[i] += amount * damped / echoSeconds.Length;
            }
        }
    }

    /// <summary>A wave file whose loudest sample stands at a fraction of full scale.</summary>
    public byte[] ToWave(float peak) => Wave(peak / Peak());

    /// <summary>
    /// A wave file whose root mean square stands at a fraction of full scale, so that tunes are alike in loudness
    /// whatever their instruments; unless that would take its peak too high.
    /// </summary>
    public byte[] ToWaveAtLoudness(float rms)
    {
        float loudness = MathF.Sqrt(samples.Average(sample => sample * sample));
        return Wave(Math.Min(rms / Math.Max(1e-6f, loudness), LoudestTunePeak / Peak()));
    }

    float Peak() => Math.Max(1e-6f, samples.Max(MathF.Abs));

    byte[] Wave(float gain)
    {
        if (!loops)
            FadeTheEnd();
        return new AudioClip(
            [.. samples.Select(sample => (short)(sample * gain * short.MaxValue))],
            SampleRate
        ).ToWave();
    }

    /// <summary>A reverberation cut short would end in a click.</summary>
    void FadeTheEnd()
    {
        int count = Math.Min(samples.Length, (int)(EndFadeSeconds * SampleRate));
        for (int i = 1; i <= count; i++)
            samples[^i] *= (float)(i - 1) / count;
    }

    static float Envelope(Tone tone, float age) =>
        Math.Min(1, age / tone.Attack)
        * MathF.Pow(1 - age / tone.Length, tone.Decay)
        * Math.Min(1, (tone.Length - age) / ReleaseSeconds);
}
