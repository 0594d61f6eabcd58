namespace Tarnvale.Client.App;

public sealed partial class PageUpdater
{
    /// <summary>The millisecond of the video at which the logo appears, unless the video ends sooner.</summary>
    const int LOGO_START = 108000;

    [Authored]
    VideoPlayer videoCtrl;

    [Authored]
    RawImage videoRenderer;

    [Authored]
    SceneObject videoSkip;

    [Authored]
    Text textVideoSkip;

    [Authored]
    Text subtitle;

    [Authored]
    CanvasGroup cgSubtitle;

    [Authored]
    VideoSubtitle[] subtitles;

    [Authored]
    CanvasGroup cgLogo;

    bool videoPlayed;
    bool videoSkipped;
    bool logoStarted;

    /// <summary>Whether the video is cut short when the loading ends.</summary>
    bool autoVideoSkip = true;

    bool IsVideoPlaying => videoCtrl.State == VideoState.Playing;

    public void OnVideoSkip()
    {
        videoSkipped = true;
        videoSkip.SetActive(false);
    }

    void _PlayVideo()
    {
        if (videoPlayed)
            return;
        videoPlayed = true;
        videoCtrl.OnEnd = OnEndVideo;
        Music.PlayVideo(videoCtrl);
        videoRenderer.SceneObject.SetActive(true);
        StartRoutine(_UpdateVideo());
        StartRoutine(_UpdateSubtitle());
    }

    void OnEndVideo() => videoRenderer.SceneObject.SetActive(false);

    IEnumerator _UpdateVideo()
    {
        // The confirmation box has a logo of its own.
        yield return Wait.Until(() => confirmBox.downloadOk && (!IsVideoPlaying || videoCtrl.PositionMs >= LOGO_START));
        _ShowLogo();
    }

    IEnumerator _UpdateSubtitle()
    {
        foreach (var cue in subtitles)
        {
            yield return VideoReaches(cue.start);
            subtitle.Value = IsVideoPlaying ? GetSTR(cue.code) : "";
            if (cue.end == 0)
                continue;
            yield return VideoReaches(cue.end);
            subtitle.Value = "";
        }
    }

    IEnumerator VideoReaches(float seconds) =>
        Wait.While(() => IsVideoPlaying && videoCtrl.PositionMs < seconds * 1000);

    void _ShowLogo()
    {
        if (logoStarted)
            return;
        logoStarted = true;
        videoSkip.SetActive(false);
        StartRoutine(Ramp.Over(1, rate => cgLogo.Alpha = rate));
    }

    IEnumerator WatchVideo()
    {
        textVideoSkip.Value = GetSTR("TEXT_SKIP");
        videoSkip.SetActive(true);
        yield return Wait.While(() => IsVideoPlaying && !videoSkipped);
    }

    IEnumerator UnloadVideo()
    {
        if (IsVideoPlaying)
        {
            Log.Info("Video Stop");
            videoCtrl.Stop();
            yield return Wait.RealSeconds(0.25f);
        }
        Log.Info("Video Unload");
        videoCtrl.Unload();
        yield return Wait.RealSeconds(0.1f);
    }
}
