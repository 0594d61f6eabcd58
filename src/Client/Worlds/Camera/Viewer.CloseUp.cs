namespace Tarnvale.Client.Worlds;

// The extra view of a hero that stands still, or that a page wants to show.
partial class Viewer
{
    const float FirstCloseUpDelay = 8;
    const float IdleBeforeCloseUp = 3;
    const float WideFov = 60;

    /// <summary>Half the view, in heights of the target: the whole figure, with a little room above and below.</summary>
    const float CloseUpFraming = 0.65f;
    const float RapidZoomTime = 0.1f;
    const float NickTapeFadeSpeed = 2;

    /// <summary>
    /// From this weight on, a move ends the close-up without restarting the wait for it: a hero who stops after a
    /// step or two is shown close again at once, rather than after another idle wait.
    /// </summary>
    const float SettledCloseUp = 0.4f;

    /// <summary>Below this weight a fading extra view is dropped.</summary>
    const float FadedOut = 0.002f;

    static readonly string[] RapidZoomPages =
    [
        "PageInventory",
        "PageBroach",
        "PageUpgrade",
        "PageShop",
        "PageSellShop",
    ];

    /// <summary>The look point's offset, sideways and up, in heights of the target.</summary>
    public Vector2 zoomAlign = new(0, 0.5f);

    /// <summary>The open pages that want the close-up at once.</summary>
    public int needRapidBeautifulZoom;

    /// <summary>The real time of the target's last move.</summary>
    float lastCatMove;

    /// <summary>The extra view is the close-up, as it is in towns.</summary>
    bool closesUp;

    /// <summary>Whether the close-up is in the view, also while it comes in or goes out.</summary>
    public bool ShowsCloseUp => closesUp && extraData is not null;

    float TargetHeight => targetUnit?.height ?? 1;

    bool IsTargetMoving =>
        targetUnit
        && targetUnit.cat != targetUnit.emotionCat
        && targetUnit.cat is (>= AniCat.Run and <= AniCat.Action15) or (>= AniCat.PadStart and <= AniCat.PadEnd);

    public static void NeedRapidBeautifulZoom() => CountRapidZoom(1);

    public static void DontNeedRapidBeautifulZoom() => CountRapidZoom(-1);

    static void CountRapidZoom(int change)
    {
        if (World.single && World.single.viewer)
            World.single.viewer.needRapidBeautifulZoom += change;
    }

    void _UpdateExtraBeautiful()
    {
        bool wanted = _CheckZoomView();
        if (cgNickTape)
            SetNickTapeAlpha(
                Maths.MoveTowards(cgNickTape.Alpha, wanted ? 0 : 1, NickTapeFadeSpeed * Clock.UnscaledDelta)
            );
        float smoothTime = Array.Exists(RapidZoomPages, static name => Page.Obj(name)) ? RapidZoomTime : 1;
        if (wanted)
        {
            ZoomIn(extraData ??= NewCloseUp(), 2 * smoothTime);
            FitIntoRoom(extraData);
        }
        else if (extraData is not null)
            ZoomOut(extraData, smoothTime);
    }

    bool _CheckZoomView()
    {
        if (needRapidBeautifulZoom > 0)
        {
            lastCatMove = Clock.RealTime - IdleBeforeCloseUp - 0.01f;
            return true;
        }
        bool isBlocked =
            (PageMgr.GetPageCount() > 0 && extraData is null) || SceneChanger.single || TutorialMgr.isRun();
        if (!isBlocked && !IsTargetMoving)
            return Clock.RealTime > lastCatMove + IdleBeforeCloseUp;
        if (isBlocked || extraData is not { blend: >= SettledCloseUp })
            lastCatMove = Clock.RealTime;
        return false;
    }

    CamData NewCloseUp()
    {
        var view = new CamData { fieldOfView = WideFov, distance = _CalcBeautifulDistance() };
        AimCloseUp(view);
        camera.Far = ZOOM_FAR;
        return view;
    }

    float _CalcBeautifulDistance() => TargetHeight / MathF.Tan(WideFov / 2 * Maths.DegToRad) * CloseUpFraming;

    void AimCloseUp(CamData view)
    {
        view.rotation = Quaternion.Euler(0, pitch, 0);
        view.lookat = viewTarget!.LocalPosition + view.rotation * (zoomAlign * TargetHeight).XY0;
    }

    void ZoomIn(CamData view, float smoothTime)
    {
        view.blend = Damp(view.blend, 1, ref extraBlendVelocity, smoothTime);
        SetDepthOfField(view.blend);
    }

    void ZoomOut(CamData view, float smoothTime)
    {
        AimCloseUp(view);
        view.blend = Damp(view.blend, 0, ref extraBlendVelocity, smoothTime);
        bool hasEnded = view.blend < FadedOut;
        SetDepthOfField(hasEnded ? 0 : view.blend);
        if (hasEnded)
            (extraData, camera.Far) = (null, isAnimating ? ZOOM_FAR : BASE_FAR);
    }
}
