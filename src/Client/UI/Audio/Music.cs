/*
 * Keeps one shared audio source for the score, made at the first successful Play, and a second for
 * the dance track. The static methods forward to the live component in obj, and Play, FadeOut,
 * Mute and HearDance do nothing while there is none. Clips come from a loader that can be set only
 * once the component exists; until then Play finds no clip. Fades, mutes and the dance blend are
 * routines that write the volume of the same score source frame by frame.
 */
namespace Tarnvale.Client.UI;

/// <summary>Plays one background track at a time, and blends in the dance track while someone dances nearby.</summary>
public sealed class Music : Component
{
    public const float MUSIC_VOLUME = 0.7f;
    public const float MUTE_FADE_IN = 0.3f;

    public static Music obj = null!;

    Load? load;
    Routine? fade;
    bool isDancePlaying;
    float lastDanceVolume;
    AudioSource? danceSource;

    public delegate AudioClip? Load(string asset);

    public static Load loadMethod
    {
        set => obj.load = value;
    }

    public static bool isPlaying => source is { IsPlaying: true };

    /// <summary>The play position in seconds.</summary>
    public static float time
    {
        get => source?.Position ?? 0;
        set => source?.Position = value;
    }

    static AudioSource? source { get; set; }

    /// <summary>
    /// Read anew in each frame of the dance, so that switching the music option takes effect while
    /// the dance track is running.
    /// </summary>
    static float AudibleVolume => Option.music ? MUSIC_VOLUME : 0;

    public static void Play(string asset, bool loop = true)
    {
        if (obj)
            obj._PlayInternal(asset, loop);
    }

    /// <summary>Starts a video, whose sound track is its score, and so is heard only while music is on.</summary>
    public static void PlayVideo(VideoPlayer video)
    {
        video.Volume = Option.music ? 1 : 0;
        video.Play();
    }

    public static void PlayDelayed(float delay, string asset, bool loop = true)
    {
        if (obj)
            obj.StartRoutine(_PlayDelayed(delay, asset, loop));
    }

    public static void Stop() => source?.Stop();

    public static void Pause() => source?.Pause();

    public static void Resume() => source?.Resume();

    public static void FadeOut(float duration)
    {
        if (!obj)
            return;
        // Two fades at once would both write the volume, and the older could stop the track early.
        obj.fade?.Stop();
        obj.fade = obj.StartRoutine(_FadeOut(duration));
    }

    /// <summary>The track plays on silently, and fades back in at the end of the time.</summary>
    public static void Mute(float duration)
    {
        if (obj)
            obj.StartRoutine(_Mute(duration));
    }

    /// <summary>Asks for the dance track for this frame; a frame without a request ends it.</summary>
    public static void HearDance(float volume)
    {
        if (obj)
            obj._HearDance(volume);
    }

    protected override void OnCreated() => obj = this;

    /// <summary>
    /// The static source belongs to this object, so it is cleared as well; the next component then
    /// makes its own at its first Play.
    /// </summary>
    protected override void OnDestroyed() => (obj, source) = (null!, null);

    static IEnumerator _PlayDelayed(float delay, string asset, bool loop)
    {
        yield return Wait.RealSeconds(delay);
        Play(asset, loop);
    }

    /// <summary>
    /// The volume follows the share of time left: with a duration of 2 and 1 second remaining it is
    /// 0.35. A duration of 0 skips the loop and stops the track at once.
    /// </summary>
    static IEnumerator _FadeOut(float duration)
    {
        for (float remaining = duration; remaining > 0; )
        {
            remaining = Math.Max(0, remaining - Clock.UnscaledDelta);
            source?.Volume = remaining / duration * MUSIC_VOLUME;
            yield return null;
        }
        Stop();
    }

    static IEnumerator _Mute(float duration)
    {
        source?.Volume = 0;
        for (float remaining = duration; remaining > 0; )
        {
            remaining = Math.Max(0, remaining - Clock.UnscaledDelta);
            // Silent until the last 0.3 seconds; with 0.15 left the volume is back to half, 0.35.
            if (remaining < MUTE_FADE_IN)
                source?.Volume = (1 - remaining / MUTE_FADE_IN) * MUSIC_VOLUME;
            yield return null;
        }
        source?.Volume = MUSIC_VOLUME;
    }

    void _PlayInternal(string asset, bool loop)
    {
        // Leaving here, before the fade is touched, keeps the current track and its fade going
        // when the new one cannot be played.
        if (!Enabled || !Option.music || load?.Invoke(asset.ToLowerInvariant()) is not { } clip)
            return;
        // A fade left running would turn the new track down and then stop it.
        fade?.Stop();
        source ??= SceneObject.AddComponent<AudioSource>();
        (source.Clip, source.Volume, source.Loop) = (clip, MUSIC_VOLUME, loop);
        source.Play();
    }

    void _HearDance(float volume)
    {
        // Of several requests in one frame the loudest counts.
        lastDanceVolume = Math.Max(lastDanceVolume, volume);
        if (lastDanceVolume > 0 && !isDancePlaying)
            StartRoutine(_Dance());
    }

    IEnumerator _Dance()
    {
        isDancePlaying = true;
        danceSource ??= CreateDanceSource();
        danceSource.Enabled = true;
        while (lastDanceVolume > 0)
        {
            // The two volumes share one total: a request of 0.25 with music on gives the dance
            // 0.175 and the score 0.525.
            danceSource.Volume = lastDanceVolume * AudibleVolume;
            source?.Volume = (1 - lastDanceVolume) * AudibleVolume;
            // Used up here, so the loop goes on only if HearDance asks again before the next
            // check.
            lastDanceVolume = 0;
            yield return null;
        }
        source?.Volume = MUSIC_VOLUME;
        danceSource.Enabled = false;
        isDancePlaying = false;
    }

    AudioSource CreateDanceSource()
    {
        var created = SceneObject.AddComponent<AudioSource>();
        created.Enabled = false;
        (created.Clip, created.Loop, created.PlayOnEnable) = (AssetMgr.obj.GetMusic("dance"), true, true);
        return created;
    }
}
