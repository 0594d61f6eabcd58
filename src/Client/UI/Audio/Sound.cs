namespace Tarnvale.Client.UI;

/// <summary>Plays sound effects and voices by asset name. Before the asset manager has loaded, nothing plays.</summary>
public sealed class Sound : Component
{
    public const float FX_VOLUME = 0.3f;
    public const float VOICE_VOLUME = 0.5f;
    public const int CACHING_SIZE = 16;

    const float VoiceRepeatSeconds = 0.3f;

    public static Sound obj = null!;
    public static readonly string[] hitFX = ["hitsword", "hitstick", "hitbody", "hitmagic", "hitfire", "hitice"];
    public static float defaultVolume = 1;

    /// <summary>Keeps the latest clips referenced, each with the real time of its last play.</summary>
    static readonly Dictionary<AudioClip, float> cached = [];

    static readonly Dictionary<string, float> voiceTimes = [];

    Load? load;

    public delegate AudioClip? Load(string asset);

    public static Load loadMethod
    {
        set => obj.load = value;
    }

    public static void PlayFX(string? asset, float volumeRate = 1)
    {
        if (obj && Option.sound)
            obj._PlayInternal(asset, volumeRate * FX_VOLUME);
    }

    public static void PlayFX(AudioClip? clip, float volumeRate = 1)
    {
        if (obj && Option.sound)
            obj._PlayInternal(clip, volumeRate * FX_VOLUME);
    }

    public static void PlayFXDelayed(float delay, string asset, float volumeRate = 1)
    {
        if (obj && Option.sound)
            _PlayDelayed(delay, () => obj._PlayInternal(asset, volumeRate * FX_VOLUME));
    }

    public static void PlayFXDelayed(float delay, AudioClip? clip, float volumeRate = 1)
    {
        if (obj && Option.sound)
            _PlayDelayed(delay, () => obj._PlayInternal(clip, volumeRate * FX_VOLUME));
    }

    public static void PlayVoice(string asset, float volumeRate = 1)
    {
        if (obj && Option.voice && !_IsVoiceDuplicate(asset))
            obj._PlayInternal(asset, volumeRate * VOICE_VOLUME);
    }

    public static void PlayVoiceDelayed(float delay, string asset, float volumeRate = 1)
    {
        if (obj && Option.voice && !_IsVoiceDuplicate(asset))
            _PlayDelayed(delay, () => obj._PlayInternal(asset, volumeRate * VOICE_VOLUME));
    }

    protected override void OnCreated() => obj = this;

    protected override void OnDestroyed()
    {
        obj = null!;
        cached.Clear();
    }

    static void _PlayDelayed(float delay, Action play)
    {
        IEnumerator Later()
        {
            yield return Wait.RealSeconds(delay);
            play();
        }
        obj.StartRoutine(Later());
    }

    static bool _IsVoiceDuplicate(string asset)
    {
        foreach (var (voice, time) in voiceTimes)
            if (MathF.Abs(Clock.RealTime - time) > VoiceRepeatSeconds)
                voiceTimes.Remove(voice);
        return !voiceTimes.TryAdd(asset, Clock.RealTime);
    }

    static void _Caching(AudioClip clip)
    {
        if (!cached.ContainsKey(clip) && cached.Count > CACHING_SIZE)
            cached.Remove(cached.MinBy(entry => entry.Value).Key);
        cached[clip] = Clock.RealTime;
    }

    void _PlayInternal(string? asset, float volume)
    {
        if (!string.IsNullOrEmpty(asset))
            _PlayInternal(load?.Invoke(asset.ToLowerInvariant()), volume);
    }

    void _PlayInternal(AudioClip? clip, float volume)
    {
        if (!Enabled || !clip)
            return;
        Mixer.PlayOnce(clip, defaultVolume * volume);
        _Caching(clip);
    }
}
