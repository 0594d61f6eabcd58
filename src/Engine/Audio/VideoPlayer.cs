using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Audio;

/// <summary>Plays a video in real time onto a renderer's shared material, or onto a picture of the UI.</summary>
public sealed class VideoPlayer : Component
{
    AudioSource? speaker;
    byte[]? shownFrame;
    Texture? texture;
    float startedAt;

    [Authored]
    public VideoClip? Clip { get; set; }

    [Authored]
    public Renderer? Surface { get; set; }

    [Authored]
    public RawImage? Picture { get; set; }

    /// <summary>Of the sound track, from 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            speaker?.Volume = field;
        }
    } = 1;

    /// <summary>Called when the video runs out; not when it is stopped.</summary>
    public Action? OnEnd { get; set; }

    public VideoState State { get; private set; } = VideoState.Ready;

    public int PositionMs { get; private set; }

    public void Play()
    {
        (State, startedAt, PositionMs) = (VideoState.Playing, Clock.RealTime, 0);
        speaker ??= SceneObject.AddComponent<AudioSource>();
        speaker.Clip = Clip ? AssetStore.Find<AudioClip>(Clip.Soundtrack) : null;
        speaker.Volume = Volume;
        speaker.Play();
        Show(Clip?.FrameAt(0));
    }

    public void Stop() => End(VideoState.Stopped);

    public void Unload()
    {
        End(VideoState.Unloaded);
        Show(null);
    }

    protected override void OnFrame()
    {
        if (State != VideoState.Playing)
            return;
        float seconds = Clock.RealTime - startedAt;
        PositionMs = (int)(seconds * 1000);
        if (Clip && seconds < Clip.Length)
        {
            // Decoding is the whole cost of a video, and is wasted on frames that nobody draws.
            if (Graphics.IsAttached && !Graphics.Paused)
                Show(Clip.FrameAt(seconds));
            return;
        }
        End(VideoState.Ended);
        OnEnd?.Invoke();
    }

    protected override void OnDestroyed() => Show(null);

    void End(VideoState state)
    {
        State = state;
        speaker?.Stop();
    }

    void Show(byte[]? frame)
    {
        if (frame == shownFrame)
            return;
        shownFrame = frame;
        DestroyNow(texture);
        texture = frame == null ? null : Texture.Decode(frame);
        if (Surface)
            Surface.Material?.MainTexture = texture;
        if (Picture)
            Picture.Texture = texture;
    }
}
