namespace Tarnvale.Client.UI;

/// <summary>
/// A screen or a popup: the component on the root of a canvas, stacked by <see cref="PageMgr"/>. An override of a hook
/// calls the base hook, which keeps the registry and the stack right.
/// </summary>
public partial class Page : UIShowHideAnim
{
    public enum EPriority
    {
        Low,
        High,

        /// <summary>An overlay in front of every camera.</summary>
        Top,
    }

    public const float RATIO_16_9 = 1.7777778f;
    public const int HighPriorityOrder = 50;
    public const int TopPriorityOrder = 100;

    [Authored]
    public EPriority priority;

    /// <summary>The page below is hidden while this one covers it.</summary>
    [Authored]
    public bool hideParent;

    /// <summary>A battle without a room server stands still while the page is open.</summary>
    [Authored]
    public bool pause;

    [Authored]
    public bool myUnitGodMode;

    [Authored]
    public bool doNotInitCanvasScaler;

    public Canvas canvas = null!;
    public RaycastEnabler raycaster = null!;

    /// <summary>The main panel: the child named "Board".</summary>
    public UIRect? board;

    public EContentsType eContentType = EContentsType.eNone;

    /// <summary>Whether it is on the stack.</summary>
    public bool registered { get; private set; }

    public bool topLayer => priority == EPriority.Top;

    /// <summary>The stack leaves its canvas on the camera that the page has chosen.</summary>
    public virtual bool HasOwnCamera => false;

    protected bool doStart { get; private set; }

    bool PausesWorld => pause && World.single && Net.worldClient == null;
    string PauseReason => "paused_by_" + GetType().Name.ToLowerInvariant();

    /// <summary>Keeps all of a 16:9 layout in view: by the height of a wider screen, by the width of a narrower one.</summary>
    public static void InitCanvasScaler(SceneObject obj) =>
        obj.GetComponent<CanvasScaler>()?.Match = Screen.Aspect / RATIO_16_9 >= 0.999f ? 1 : 0;

    public virtual void Back() => PageMgr.Back();

    public virtual void ClosePage() => PageMgr.Remove(this);

    /// <summary>Runs each frame while the page has the focus.</summary>
    public virtual void UpdateFocus() { }

    public void LoadScene(string sceneName) => PageMgr.LoadScene(sceneName);

    public void AddPage(string pageName) => PageMgr.Add(pageName);

    public void ExitApp() => Device.Quit();

    public void RestartApp() => ThisApp.Restart();

    public void ShowExitGame()
    {
        var box = PageMgr.AddHighPriorityMsgBox();
        box.SetYesNo(STR.Get("TEXT_TARNVALE"), STR.Get("TEXT_EXIT_APP"), ExitApp);
        box.canvas.PlaneDistance = 1;
    }

    public void Registered() => registered = true;

    public void Unregistered() => registered = false;

    protected override void OnCreated()
    {
        InitCanvas();
        board = Transform.Find("Board") as UIRect;
        if (shadow)
            CreateShadow();
        Show();
        if (myUnitGodMode)
            GamePlayInfo.GodMode(true);
        if (PausesWorld)
            World.single!.AddTimer(0, PauseReason);
    }

    protected override void OnEnabled() => EnterRegistry();

    protected override void OnStarted()
    {
        doStart = true;
        if (!registered && !IsClosing)
            PageMgr.Register(this);
    }

    protected override void OnDestroyed()
    {
        LeaveRegistry();
        if (registered)
            PageMgr.Remove(this, alreadyDestroy: true);
        StopAllRoutines();
        if (myUnitGodMode)
            GamePlayInfo.GodMode(false);
        // Pages of one type share their request, which so ends with the last of them.
        if (PausesWorld && Obj(GetType().Name) is not { pause: true })
            World.single!.RemoveTimer(PauseReason);
    }

    void InitCanvas()
    {
        SceneObject.Layer = Layers.UI;
        canvas = SceneObject.GetOrAddComponent<Canvas>();
        raycaster = SceneObject.GetOrAddComponent<HitTester>();
        if (!doNotInitCanvasScaler)
            InitCanvasScaler(SceneObject);
        if (topLayer)
            return;
        if (canvas.Camera is { } own)
            UICamera.RegistCam(own);
        else
            canvas.Camera = UICamera.GetCam(isTopPage: this is not PageMgr);
        canvas.Space = CanvasSpace.Camera;
    }
}
