namespace Tarnvale.Client.UI;

/// <summary>Plays sound effects and voices by asset name. Before the asset manager has loaded, nothing plays.</summary>
public sealed class Sound : Component
{
    public const float FX_VOLUME = 0.3f;
    public const float VOICE_VOLUME = 0.5f;

    const float VoiceRepeatSeconds = 0.3f;

    public static Sound obj = null!;
    public static readonly string[] hitFX = ["hitsword", "hitstick", "hitbody", "hitmagic", "hitfire", "hitice"];
    public static float defaultVolume = 1;

    /// <summary>
    /// The clips found by name, kept until the scene changes: a fight plays dozens of sounds again and again, and
    /// one let go would be read and decoded anew in the middle of it.
    /// </summary>
    static readonly Dictionary<string, AudioClip?> found = [];
    static readonly Dictionary<string, string> lowerCase = [];

    /// <summary>Sounds that a scene's units and effects will play, to be found ahead, one a frame.</summary>
    static readonly Queue<string> foreseen = [];
    static readonly HashSet<string> awaited = [];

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

    /// <summary>Finds the sound before its first play, which may come at the height of a fight.</summary>
    public static void Foresee(string asset)
    {
        if (asset.Length > 0 && !found.ContainsKey(asset) && awaited.Add(asset))
            foreseen.Enqueue(asset);
    }

    protected override void OnCreated()
    {
        obj = this;
        SceneLoader.Loaded += ForgetClips;
        // Units may foresee sounds while no Sound exists, as on a stage without one; they are not this one's to read.
        ForgetClips();
    }

    protected override void OnFrame()
    {
        if (load is null || !foreseen.TryDequeue(out var asset))
            return;
        awaited.Remove(asset);
        Find(asset);
    }

    protected override void OnDestroyed()
    {
        obj = null!;
        SceneLoader.Loaded -= ForgetClips;
        ForgetClips();
    }

    static void ForgetClips(SceneLoad load)
    {
        if (!load.IsAdditive)
            ForgetClips();
    }

    static void ForgetClips()
    {
        found.Clear();
        foreseen.Clear();
        awaited.Clear();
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

    void _PlayInternal(string? asset, float volume)
    {
        if (!string.IsNullOrEmpty(asset))
            _PlayInternal(Find(asset), volume);
    }

    /// <summary>Asked for each time, as a voice is: one that was foreseen is still held then, and found at once.</summary>
    AudioClip? LoadClip(string asset) => string.IsNullOrEmpty(asset) ? null : load?.Invoke(LowerCase(asset));

    /// <summary>Assets are stored under lower-case names, which are made once for each name asked by.</summary>
    static string LowerCase(string asset)
    {
        if (!lowerCase.TryGetValue(asset, out var lower))
            lowerCase[asset] = lower = asset.ToLowerInvariant();
        return lower;
    }

    /// <summary>A sound is looked up once in a scene, and one that is missing is reported once.</summary>
    AudioClip? Find(string asset)
    {
        if (found.TryGetValue(asset, out var clip) && (clip is null || clip))
            return clip;
        return found[asset] = LoadClip(asset);
    }

    void _PlayInternal(AudioClip? clip, float volume)
    {
        if (!Enabled || !clip)
            return;
        Mixer.PlayOnce(clip, defaultVolume * volume);
    }
}
