/*
 * Pairs a playback position with a voice in the mixer. Play, Resume and a new Position lead to
 * Sound, which swaps in a fresh voice at that position; Pause, Stop and a new clip lead to
 * Silence, which lets the voice go. OnFrame moves the position by the real time elapsed and
 * decides from it alone when the clip is over, without asking the voice.
 */
namespace Tarnvale.Engine.Audio;

/// <summary>
/// Plays a clip under control. Its position follows real time whether or not anything is heard, since cutscenes are
/// paced by it. Disabling it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    float position;
    float positionTakenAt;

    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    [Authored]
    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            voice?.Volume = field;
        }
    } = 1;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>In seconds.</summary>
    public float Position
    {
        get => position;
        set
        {
            position = Maths.Clamp(value, 0, Clip?.Length ?? 0);
            if (IsPlaying)
                Sound();
        }
    }

    /// <summary>Starts again if it is playing; otherwise starts from <see cref="Position"/>.</summary>
    public void Play()
    {
        if (IsPlaying)
            position = 0;
        if (Clip && IsRunning)
            Sound();
    }

    public void Stop()
    {
        Silence();
        (position, IsPaused) = (0, false);
    }

    public void Pause()
    {
        // Must come before Silence, which clears IsPlaying; the position stays for Resume.
        IsPaused |= IsPlaying;
        Silence();
    }

    public void Resume()
    {
        // A paused source is not playing, so Play keeps the position instead of rewinding.
        if (IsPaused)
            Play();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        voice!.Loop = Loop;
        position += Clock.RealTime - positionTakenAt;
        positionTakenAt = Clock.RealTime;
        if (position < Clip!.Length)
            return;
        // The overshoot carries over: 2.6 seconds into a 2.5-second loop becomes 0.1. An empty
        // clip stops even when looping.
        if (Loop && Clip.Length > 0)
            position %= Clip.Length;
        else
            Stop();
    }

    void Sound()
    {
        // A voice cannot seek, so the old one fades out while a new one starts.
        Silence();
        (IsPlaying, IsPaused, positionTakenAt) = (true, false, Clock.RealTime);
        Mixer.Start(voice = new(Clip!, position) { Volume = Volume, Loop = Loop });
    }

    void Silence()
    {
        voice?.Stop();
        (voice, IsPlaying) = (null, false);
    }
}
