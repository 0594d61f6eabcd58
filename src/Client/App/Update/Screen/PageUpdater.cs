namespace Tarnvale.Client.App;

/// <summary>
/// The root page of the scene "Updater", which leads from the start to the title. It has its own strings and boxes,
/// since the game's come with what it downloads.
/// </summary>
public sealed partial class PageUpdater : PageMgr
{
    const long CacheLimit = 0x80000000;
    const float SHOW_DOWNLOAD = 0.35f;

    /// <summary>True in a build that ships its packs, and so downloads none.</summary>
    public static readonly bool useIOSPack = false;

    /// <summary>Shows or hides the current page's sign that a download is being tried again.</summary>
    public static Action<bool>? OnShowReconnect;

    readonly Strings updaterStrings = new();

    [Authored]
    UIRect rtDownload;

    [Authored]
    ProgressBox progressBox;

    [Authored]
    UpdaterInMsgBox msgBox;

    [Authored]
    DownloadConfirmBox confirmBox;

    [Authored]
    RawImage fadeOut;

    [Authored]
    SceneObject objReconnect;

    [Authored]
    Text textReconnect;

    bool showMsg;
    bool isShowNetReconnect;
    bool isPanelShown;
    Routine? panelSlide;

    /// <summary>Starts the flow again from its first step.</summary>
    public void ReDownload()
    {
        HideMsgBox();
        StopRoutine(flow);
        flow = StartRoutine(StartLoad());
    }

    public override void UpdateFocus()
    {
        if (Keys.WasPressed(Key.Escape) && !SceneChanger.single && !showMsg)
            Ask("TEXT_EXIT_APP", onYes: ExitApp, onNo: HideMsgBox);
    }

    protected override void OnCreated()
    {
        ClearAssetMgr();
        base.OnCreated();
        SetUpdaterLanguage();
        textReconnect.Value = GetSTR("TEXT_RECONNECT_DOWNLOAD");
        OnShowReconnect = _ShowingNetReconnect;
        msgBox.SetYesNoText(GetSTR("TEXT_YES"), GetSTR("TEXT_NO"));
        msgBox.SetConfirmText(GetSTR("TEXT_CONFIRM"));
        PackCache.Limit = CacheLimit;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ThisApp.Start();
        flow = StartRoutine(StartLoad());
    }

    protected override void OnDestroyed()
    {
        OnShowReconnect -= _ShowingNetReconnect;
        base.OnDestroyed();
    }

    static void ClearAssetMgr()
    {
        if (AssetMgr.obj)
            DestroyNow(AssetMgr.obj.SceneObject);
    }

    void SetUpdaterLanguage()
    {
        Languages.InitNatCode();
        var table = AssetStore.Load<TextAsset>("updater_" + LanguageLoc.Current.Suffix);
        updaterStrings.AddString(table.Name, table.Text);
    }

    string GetSTR(string key, params string[] paramList) =>
        paramList
            .Index()
            .Aggregate(updaterStrings.Get(key), (text, value) => text.Replace($"_{value.Index + 1}_", value.Item));

    void Ask(string key, Action onYes, Action onNo, string titleKey = "TEXT_TARNVALE")
    {
        ShowMsgBox();
        msgBox.SetYesNo(GetSTR(titleKey), GetSTR(key), onYes, onNo, important: true);
    }

    void ShowMsgBox()
    {
        showMsg = true;
        msgBox.Show();
    }

    void HideMsgBox()
    {
        showMsg = false;
        msgBox.Hide();
    }

    /// <summary>Slides the progress panel up from below the screen's edge, or back.</summary>
    void _ToggleDownload(bool isShow)
    {
        if (isShow == isPanelShown)
            return;
        isPanelShown = isShow;
        var (from, to) = (rtDownload.AnchoredPosition.Y, isShow ? 0 : -rtDownload.Height);
        StopRoutine(panelSlide);
        panelSlide = StartRoutine(
            Ramp.Over(
                SHOW_DOWNLOAD,
                rate => rtDownload.AnchoredPosition = new(0, float.Lerp(from, to, MathV.RATE_DEC(rate)))
            )
        );
    }

    void _ShowingNetReconnect(bool isShow)
    {
        if (isShow == isShowNetReconnect)
            return;
        isShowNetReconnect = isShow;
        var flat = new Vector3(1, 0, 1);
        var fade = TWParam.New(0.25f).Curve(TWCurve.CurveLevel2);
        if (isShow)
        {
            UITweenAlpha.Start(objReconnect, 0, 1, fade);
            UITweenScaleEx.Start(objReconnect, flat, Vector3.One, TWParam.New(0.5f).Curve(TWCurve.Elastic));
        }
        else
        {
            UITweenScaleEx.Start(objReconnect, Vector3.One, flat, TWParam.New(0.25f).Curve(TWCurve.Elastic));
            UITweenAlpha.Start(objReconnect, 1, 0, fade.DisableOnFinish());
        }
    }
}
