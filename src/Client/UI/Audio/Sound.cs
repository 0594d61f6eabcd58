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

    /// <summary>The clips found by name, for as long as something else keeps them.</summary>
    static readonly Dictionary<string, WeakReference<AudioClip>> found = [];
    static readonly Dictionary<string, string> lowerCase = [];

    /// <summary>The names of numbered variants, made once.</summary>
    static readonly Dictionary<(string Asset, int Number), string> variants = [];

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
            obj._PlayInternal(obj.LoadClip(asset), volumeRate * VOICE_VOLUME);
    }

    public static void PlayVoiceDelayed(float delay, string asset, float volumeRate = 1)
    {
        if (obj && Option.voice && !_IsVoiceDuplicate(asset))
            _PlayDelayed(delay, () => obj._PlayInternal(obj.LoadClip(asset), volumeRate * VOICE_VOLUME));
    }

    /// <summary>The asset's name followed by the number, as randomised sounds are named.</summary>
    public static string Variant(string asset, int number)
    {
        if (!variants.TryGetValue((asset, number), out var name))
            variants[(asset, number)] = name = asset + number;
        return name;
    }

    protected override void OnCreated() => obj = this;

    protected override void OnDestroyed()
    {
        obj = null!;
        cached.Clear();
        found.Clear();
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
            cached.Remove(LeastRecent());
        cached[clip] = Clock.RealTime;
    }

    static AudioClip LeastRecent()
    {
        var (oldest, time) = (default(AudioClip)!, float.MaxValue);
        foreach (var (clip, played) in cached)
            if (played < time)
                (oldest, time) = (clip, played);
        return oldest;
    }

    void _PlayInternal(string? asset, float volume)
    {
        if (!string.IsNullOrEmpty(asset))
            _PlayInternal(Find(asset), volume);
    }

    /// <summary>Asked for each time, as a voice is.</summary>
    AudioClip? LoadClip(string asset) => string.IsNullOrEmpty(asset) ? null : load?.Invoke(LowerCase(asset));

    /// <summary>Assets are stored under lower-case names, which are made once for each name asked by.</summary>
    static string LowerCase(string asset)
    {
        if (!lowerCase.TryGetValue(asset, out var lower))
            lowerCase[asset] = lower = asset.ToLowerInvariant();
        return lower;
    }

    /// <summary>A sound effect is looked up once for as long as its clip lives.</summary>
    AudioClip? Find(string asset)
    {
        if (found.TryGetValue(asset, out var known) && known.TryGetTarget(out var clip) && clip)
            return clip;
        clip = LoadClip(asset);
        if (clip is null)
            return null;
        if (known is null)
            found[asset] = new(clip);
        else
            known.SetTarget(clip);
        return clip;
    }

    void _PlayInternal(AudioClip? clip, float volume)
    {
        if (!Enabled || !clip)
            return;
        Mixer.PlayOnce(clip, defaultVolume * volume);
        _Caching(clip);
    }
}
