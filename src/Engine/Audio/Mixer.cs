namespace Tarnvale.Engine.Audio;

/// <summary>Sums what is playing for the sound device. With no device, nothing is kept and nothing is heard.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const int MostVoices = 32;

    static readonly List<Voice> voices = [];

    /// <summary>Voices of clips played once that have ended, for the next such clip.</summary>
    static readonly Stack<Voice> spare = [];
    static readonly HashSet<Voice> once = [];

    static Limiter limiter = new();

    /// <summary>Whether a device is asking for samples.</summary>
    internal static bool IsOpen
    {
        get;
        set
        {
            field = value;
            limiter = new();
        }
    }

    /// <summary>Plays a clip to its end; it cannot be stopped.</summary>
    public static void PlayOnce(AudioClip clip, float volume)
    {
        lock (voices)
        {
            if (!IsOpen || voices.Count >= MostVoices)
                return;
            var voice = spare.TryPop(out var ended) ? ended : new Voice(clip, 0);
            voice.Restart(clip, volume);
            voices.Add(voice);
            once.Add(voice);
        }
    }

    internal static void Start(Voice voice, bool droppable = false)
    {
        lock (voices)
            if (IsOpen && !(droppable && voices.Count >= MostVoices))
                voices.Add(voice);
    }

    /// <summary>Called on the device's thread.</summary>
    internal static void Fill(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
            foreach (var voice in voices)
                if (voice.HasEnded && once.Remove(voice))
                    spare.Push(voice);
            voices.RemoveAll(static voice => voice.HasEnded);
        }
        limiter.Apply(output);
    }
}
