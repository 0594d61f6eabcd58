namespace Tarnvale.Engine.Audio;

/// <summary>Where a <see cref="VideoPlayer"/> stands.</summary>
public enum VideoState
{
    Unloaded,
    Ready,
    Ended,
    Playing,
    Stopped,
}
