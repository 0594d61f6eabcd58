namespace Tarnvale.Engine.Audio;

/// <summary>One clip being heard. Only the mixer's thread moves its cursor.</summary>
sealed class Voice(AudioClip clip, float startSeconds)
{
    double cursor = (double)startSeconds * clip.SampleRate;

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool HasEnded { get; set; }

    public void AddTo(Span<float> output)
    {
        var samples = clip.Samples;
        double step = (double)clip.SampleRate / Mixer.SampleRate;
        float gain = Volume / short.MaxValue;
        for (int i = 0; i < output.Length && !HasEnded; i++, cursor += step)
        {
            if (cursor >= samples.Length && Loop && samples.Length > 0)
                cursor %= samples.Length;
            int at = (int)cursor;
            if (at >= samples.Length)
                HasEnded = true;
            else
                output[i] +=
                    gain * float.Lerp(samples[at], samples[Math.Min(at + 1, samples.Length - 1)], (float)(cursor - at));
        }
    }
}
