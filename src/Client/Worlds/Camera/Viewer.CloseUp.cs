namespace Tarnvale.Client.Worlds;

// The extra view of a hero that stands still, or that a page wants to show.
partial class Viewer
{
    const float FirstCloseUpDelay = 8;

    /// <summary>
    /// How long the hero stands still before the close-up. A player who stops to read the tracker or look round the
    /// square still wants the town in view, so only a real pause counts.
    /// </summary>
    const float IdleBeforeCloseUp = 10;
    const float WideFov = 60;

    /// <summary>Half the view, in heights of the target. It leaves room for the toes when a page lowers the picture.</summary>
    const float CloseUpFraming = 0.8f;
    const float RapidZoomTime = 0.1f;
    const float NickTapeFadeSpeed = 2;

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

    /// <summary>The real time of the target's last move, or of the last page, talk or lesson.</summary>
    float lastCatMove;

    /// <summary>A page has kept the close-up on, which ends when the last page closes.</summary>
    bool isCloseUpHeldByPage;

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
            ZoomIn(extraData ??= NewCloseUp(), 2 * smoothTime);
        else if (extraData is not null)
            ZoomOut(extraData, smoothTime);
    }

    /// <summary>
    /// Whether the close-up is wanted now. A page that shows the hero wants it at once, and one opened over the
    /// close-up keeps it; once the last page closes the camera hands back to its follow view and the wait starts
    /// again, as it does after every move, so that neither a page nor a stop brings the close-up straight back.
    /// </summary>
    bool _CheckZoomView()
    {
        bool isPageOpen = PageMgr.GetPageCount() > 0;
        if (needRapidBeautifulZoom > 0 || isPageOpen && extraData is not null)
            return isCloseUpHeldByPage = true;
        bool isHandingBack = isCloseUpHeldByPage;
        isCloseUpHeldByPage = false;
        if (isHandingBack || isPageOpen || SceneChanger.single || TutorialMgr.isRun() || IsTargetMoving)
        {
            lastCatMove = Clock.RealTime;
            return false;
        }
        return Clock.RealTime > lastCatMove + IdleBeforeCloseUp;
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
