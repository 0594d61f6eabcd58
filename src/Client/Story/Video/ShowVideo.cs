/*
 * Shows a video and then loads another scene. PlayAndLeave drives it all, while OnEndVideo and
 * OnSkip raise the flags that it waits for, so unloading and leaving happen in one place whichever
 * comes first.
 */
namespace Tarnvale.Client.Story;

/// <summary>The scene that plays the story video and then goes on to <see cref="returnScene"/>.</summary>
public sealed class ShowVideo : Component
{
    const string DefaultReturnScene = "Battle";
    const float SecondsBeforeSkip = 4;

    /// <summary>
    /// Static, so it outlives a change of scene: set it before the video ends, and it holds for
    /// that one showing.
    /// </summary>
    public static string returnScene = DefaultReturnScene;

    [Authored]
    Camera movieCamera;

    [Authored]
    VideoPlayer videoCtrl;

    [Authored]
    MeshRenderer videoRenderer;

    [Authored]
    SceneObject videoSkip;

    bool videoSkipped;
    bool videoEnd;

    /// <summary>On a screen wider than 16:9 the picture fills the width, and loses some of its height.</summary>
    public static void FitCamera(Camera camera)
    {
        // An aspect of 2 gives a size of 4, against 4.5 at 16:9, which keeps the same width in
        // view.
        if (camera.Aspect > 16f / 9)
            camera.OrthographicSize = 72 / (camera.Aspect * 9);
    }

    public void OnEndVideo()
    {
        videoRenderer.Enabled = false;
        videoEnd = true;
    }

    public void OnSkip()
    {
        videoCtrl.Stop();
        videoSkipped = true;
        videoSkip.SetActive(false);
    }

    protected override void OnStarted() => StartRoutine(PlayAndLeave());

    IEnumerator PlayAndLeave()
    {
        FitCamera(movieCamera);
        yield return Wait.RealSeconds(0.25f);
        // Set before playing starts, so that the end cannot be missed.
        videoCtrl.OnEnd = OnEndVideo;
        Music.PlayVideo(videoCtrl);
        videoRenderer.Enabled = true;
        yield return Wait.RealSeconds(SecondsBeforeSkip);
        videoSkip.SetActive(true);
        yield return Wait.Until(() => videoSkipped || videoEnd);
        videoCtrl.Unload();
        // Needed after a skip, since OnSkip leaves the picture on.
        videoRenderer.Enabled = false;
        yield return Wait.RealSeconds(0.1f);
        Bridge.LoadScene(returnScene);
        returnScene = DefaultReturnScene;
    }
}
