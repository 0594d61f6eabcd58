namespace Tarnvale.Client.Pages;

/// <summary>A web page inside the game, with a menu of further ones. It closes when another page takes the focus.</summary>
public sealed class PageWeb : Page
{
    const float TIME_OUT = 4;
    const float WIDTH_RATE = 0.56f;
    const float HEIGHT_RATE = 0.95f;
    const float X_RATE = 0.22f;
    const float Y_RATE = 0.025f;
    const float FadeSeconds = 1f / 3;
    const string EventAfterNotice = "EVENT_AFTER_NOTICE";

    static bool importantEventNoticeCheck;

    [Authored]
    SceneObject waiting;

    [Authored]
    WebView web;

    [Authored]
    CanvasGroup cgSideMenu;

    [Authored]
    UIRect rtMenu;

    [Authored]
    Button btnBack;

    [Authored]
    Graphic mgBack;

    [Authored]
    Button[] enableBtnAtLoad;

    [Authored]
    WebMenuElt[] listMenu;

    string startCode = "NOTICE";
    bool firstPageLoaded;
    bool closing;
    Routine? opening;

    public static void StartWeb(string urlId) => PageMgr.Add<PageWeb>().startCode = urlId;

    public void LoadUrl(string urlId)
    {
        urlId = WebAddresses.Localised(urlId);
        if (WebAddresses.Find(urlId) is not { } address)
        {
            Log.Error($"Can not found urlId '{urlId}'");
            return;
        }
        Log.Info("WEB Load URL : " + address);
        web.Load(address);
    }

    public void GoBack() => web.GoBack();

    public void CloseWeb()
    {
        if (closing)
            return;
        closing = true;
        StopRoutine(opening);
        StartRoutine(FadeOut());
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        web.PageFinished += OnPageFinished;
        web.PageErrorReceived += OnPageErrorReceived;
        opening = StartRoutine(Open(WebAddresses.Localised(startCode)));
    }

    protected override void OnFrame()
    {
        if (!PageMgr.CheckFocused(this))
            CloseWeb();
        if (firstPageLoaded && btnBack.Interactable != web.CanGoBack)
            (btnBack.Interactable, mgBack.Alpha) = (web.CanGoBack, web.CanGoBack ? 1 : 0.5f);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A page that goes with its scene leaves nowhere to open another.
        if (importantEventNoticeCheck || !IsClosing)
            return;
        importantEventNoticeCheck = true;
        if (WebAddresses.Find(EventAfterNotice) is not null)
            StartWeb(EventAfterNotice);
    }

    static void Report(string problem)
    {
        var box = PageMgr.Add<PageMsgBox>();
        box.content.Rich = false;
        box.SetConfirm(STR.Get("TEXT_NOTICE"), problem);
    }

    static void OnPageErrorReceived(int errorCode, string errorMessage) =>
        Report($"{errorMessage}\nError Code : {errorCode}");

    void OnPageFinished(int statusCode, string url) => firstPageLoaded = true;

    IEnumerator Open(string id)
    {
        if (WebAddresses.AreStale)
        {
            using var table = HttpFetch.Get($"{VersionFile.WebIDVal}?nocache={Rng.Range(0, 100000)}");
            yield return Wait.Until(() => table.IsDone);
            if (table.Error is { } error)
            {
                Report(error);
                yield break;
            }
            WebAddresses.Refresh(table.Text);
        }
        if (WebAddresses.Find(id) is not { } address)
            Report("Invalide Code : " + id);
        else if (address == "Quit")
            CloseWeb();
        else
            yield return Reveal(address);
    }

    IEnumerator Reveal(string address)
    {
        Log.Info("WEB Load URL : " + address);
        CentreViewAndMenu();
        Log.Info($"Connect Web '{address}'");
        web.Load(address);
        float deadline = Clock.RealTime + TIME_OUT;
        yield return Wait.Until(() => firstPageLoaded || Clock.RealTime > deadline);
        yield return Ramp.Over(FadeSeconds, SetAlpha);
        foreach (var button in enableBtnAtLoad)
            button.Interactable = true;
        foreach (var entry in listMenu)
            entry.Refresh();
        waiting.SetActive(false);
    }

    void CentreViewAndMenu()
    {
        float left = X_RATE - rtMenu.ScreenRect.Width / Screen.Width / 2;
        float right = left + WIDTH_RATE;
        var frame = (UIRect)web.Transform;
        (frame.AnchorMin, frame.AnchorMax) = (new(left, Y_RATE), new(right, Y_RATE + HEIGHT_RATE));
        (rtMenu.AnchorMin, rtMenu.AnchorMax) = (new(right, Y_RATE), frame.AnchorMax);
    }

    IEnumerator FadeOut()
    {
        float from = web.Alpha;
        if (from > 0)
            yield return Ramp.Over(from * FadeSeconds, rate => SetAlpha(from * (1 - rate)));
        ClosePage();
    }

    void SetAlpha(float alpha) => web.Alpha = cgSideMenu.Alpha = alpha;
}
