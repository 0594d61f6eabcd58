/*
 * Plays the opening of a box and then the reveal inherited from PageMultipleReward. OnCreated
 * gives the canvas its own camera, and OnStarted creates the box and notes the start time. OnFrame
 * compares the time passed with two limits: after 4.4 seconds it shows the result, after 6.6 it
 * releases the notices, and it plays each sound as its time comes. OnSkip moves the start time
 * back and leaves the rest to OnFrame.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The reward screen of a random box, which first shows the box opening, in a camera of its own.</summary>
public sealed class PageRandomBoxReward : PageMultipleReward
{
    /// <summary>A sound of the opening.</summary>
    public sealed class SoundEvent
    {
        public float time;
        public string audioName = "";
        public float volume = 1;
    }

    const float SHOW_TIME = 4.4f;

    /// <summary>When notices may pop up again.</summary>
    const float RELEASE_TIME = 6.6f;
    const float CanvasDepth = 0.01f;
    const float BoxDepth = 0.25f;

    [Authored]
    Camera rBoxCamera;

    [Authored]
    PageCloser clickCloser;

    [Authored]
    SceneObject objSkip;

    /// <summary>In the order of their times.</summary>
    [Authored]
    List<SoundEvent> soundEvent = [];

    Effect? box;
    float timeToStart;
    int soundsPlayed;
    bool releasedNotyPage;

    /// <summary>It holds them itself, and lets them go once the box has opened.</summary>
    protected override bool HoldsNotices => false;

    public override bool HasOwnCamera => true;

    bool ResultIsShown => board!.SceneObject.ActiveSelf;

    public void OnSkip()
    {
        if (ResultIsShown || !objSkip.ActiveSelf)
            return;
        objSkip.SetActive(false);
        // A skip at 1 second makes the time passed 7.6, beyond both limits, so the next frame
        // shows the result and releases the notices.
        timeToStart -= RELEASE_TIME;
        if (box)
            box.ShortenStartTime(SHOW_TIME - box.elapsed);
    }

    protected override void OnCreated()
    {
        PopupNoty.HoldBack();
        // Set before the base runs, which would otherwise take the shadow's closer and attach the
        // taps to it.
        closer = clickCloser;
        base.OnCreated();
        rBoxCamera.Transform.SetParent(null, keepWorld: false);
        rBoxCamera.Enabled = true;
        (canvas.Camera, canvas.PlaneDistance) = (rBoxCamera, DistanceAt(CanvasDepth));
        // Replaces the ClosePage that the base has set, so a tap here skips the opening instead of
        // closing the page.
        OnTap(OnSkip);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (AssetMgr.obj.GetEffect("cubeboxblue") is { } template)
        {
            box = Effect.Create(template, owner: null);
            var place = rBoxCamera.Transform.Position + Vector3.UnitZ * DistanceAt(BoxDepth);
            box.SetCustomTransform(place, Quaternion.Identity);
        }
        timeToStart = Clock.RealTime;
        Music.Play("randombox", loop: false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        float elapsed = Clock.RealTime - timeToStart;
        if (elapsed > SHOW_TIME && !ResultIsShown)
            _ShowResult();
        if (elapsed > RELEASE_TIME)
            ReleaseNotices();
        for (; soundsPlayed < soundEvent.Count && soundEvent[soundsPlayed].time <= elapsed; soundsPlayed++)
            Sound.PlayFX(soundEvent[soundsPlayed].audioName, soundEvent[soundsPlayed].volume);
    }

    protected override void OnDestroyed()
    {
        ReleaseNotices();
        if (Obj<PageShop>())
            Music.Play("sunnyday");
        else if (World.single)
            World.single.PlayBasicMusic();
        base.OnDestroyed();
        // The camera was taken from its parent in OnCreated, so it is destroyed here apart from
        // the page.
        Destroy(rBoxCamera.SceneObject);
        Destroy(box?.SceneObject);
    }

    float DistanceAt(float depth) => float.Lerp(rBoxCamera.Near, rBoxCamera.Far, depth);

    void _ShowResult()
    {
        objSkip.SetActive(false);
        clickCloser.SceneObject.SetActive(true);
        PopIn(board!.SceneObject);
        // Needs autoShow off, or SetReward will already have started a reveal of its own.
        StartRoutine(_Show());
    }

    void ReleaseNotices()
    {
        // HoldBack was called once, so Release must be too, though both OnFrame and OnDestroyed
        // come here.
        if (!releasedNotyPage)
            PopupNoty.Release();
        releasedNotyPage = true;
    }
}
