namespace Tarnvale.Client.Story;

/// <summary>A subtitle of a video, timed in seconds of playback.</summary>
public sealed class VideoSubtitle
{
    public string code = "";
    public float start;

    /// <summary>0 keeps the text until the next subtitle replaces it.</summary>
    public float end;

    public bool isShow;
}
