namespace Tarnvale.Engine.Audio;

/// <summary>
/// One clip being heard. Only the mixer's thread moves its cursor. What is heard glides to a new volume, and to silence
/// when stopped, within a few milliseconds, since a sudden jump in the wave is heard as a click.
/// </summary>
sealed class Voice
{
    /// <summary>The most that the heard volume moves from one sample to the next.</summary>
    const float Glide = 1f / 256;

    AudioClip clip;
    double cursor;

    /// <summary>A clip that begins in silence sounds at once, so as to keep its attack; one begun mid-wave fades in.</summary>
    float heard = float.NaN;

    volatile bool isStopping;

    public Voice(AudioClip clip, float startSeconds) =>
        (this.clip, cursor) = (clip, (double)startSeconds * clip.SampleRate);

    /// <summary>A voice that has ended begins another clip, as a new one would.</summary>
    public void Restart(AudioClip next, float volume)
    {
        (clip, cursor, heard, isStopping) = (next, 0, float.NaN, false);
        (Volume, Loop, HasEnded) = (volume, false, false);
    }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool HasEnded { get; private set; }

    /// <summary>Fades out and then ends.</summary>
    public void Stop() => isStopping = true;

    public void AddTo(Span<float> output)
    {
        var samples = clip.Samples;
        double step = (double)clip.SampleRate / Mixer.SampleRate;
        float target = isStopping ? 0 : Volume;
        if (float.IsNaN(heard))
            heard = BeginsInSilence(samples) ? target : 0;
        for (int i = 0; i < output.Length && !HasEnded; i++, cursor += step)
        {
            heard += Math.Clamp(target - heard, -Glide, Glide);
            if (cursor >= samples.Length && Loop && samples.Length > 0)
                cursor %= samples.Length;
            int at = (int)cursor;
            if (at >= samples.Length || isStopping && heard == 0)
                HasEnded = true;
            else
                output[i] += heard / short.MaxValue * float.Lerp(samples[at], Next(samples, at), (float)(cursor - at));
        }
    }

    /// <summary>The sample after one, which in a loop is the first after the last.</summary>
    short Next(ReadOnlySpan<short> samples, int at) =>
        at + 1 < samples.Length ? samples[at + 1]
        : Loop ? samples[0]
        : samples[at];

    /// <summary>Whether the wave's first step is no greater than the glide's.</summary>
    bool BeginsInSilence(ReadOnlySpan<short> samples) =>
        (int)cursor >= samples.Length || Math.Abs(samples[(int)cursor]) < Glide * short.MaxValue;
}
