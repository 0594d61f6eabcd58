/*
 * Runs the opening sequence as one routine, started in OnStarted once the language strings are
 * loaded in OnCreated. The routine waits a second, plays the logo, then reads the stored consent:
 * a value of 1 goes straight on to the Updater scene, and anything else brings up the terms box.
 * From there only OnAgree leads on, storing the 1 that lets later runs skip the box.
 */
namespace Tarnvale.Client.App;

/// <summary>The first scene's page: chooses the language, plays the logo and, on the first run, asks for consent.</summary>
public sealed class Introduce : PageMgr
{
    public const string PREFS_AGREE = "CheckAgree";
    const float LogoSeconds = 4.5f;
    const float BoxSeconds = 0.15f;

    [Authored]
    VideoPlayer videoCtrl;

    [Authored]
    RawImage videoRenderer;

    /// <summary>What stands behind the terms box.</summary>
    [Authored]
    SceneObject objScenery;

    [Authored]
    SceneObject objAgreeBox;

    public void OnAgree()
    {
        Preferences.SetInt(PREFS_AGREE, 1);
        UITweenScale.Start(objAgreeBox, 1, 0, TWParam.New(BoxSeconds).Curve(TWCurve.CurveLevel2));
        Option.useAlarm = true;
        SceneLoader.Load("Updater");
    }

    public void OnShowService() => CommonUI.OnShowImprint();

    public void OnShowPrivacy() => CommonUI.OnShowPrivacy();

    protected override void OnCreated()
    {
        Languages.InitNatCode();
        LanguageLoc.Current.LoadStrings(withBanLists: false);
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ThisApp.Start();
        StartRoutine(_Show());
    }

    IEnumerator _Show()
    {
        yield return Wait.RealSeconds(1);
        yield return _ShowPublisher();
        if (Preferences.GetInt(PREFS_AGREE) == 1)
            SceneLoader.Load("Updater");
        else
            _ShowAgree();
    }

    IEnumerator _ShowPublisher()
    {
        // Set before playback starts, so that the end cannot come before its handler is in place.
        videoCtrl.OnEnd = () => videoRenderer.SceneObject.SetActive(false);
        Music.PlayVideo(videoCtrl);
        videoRenderer.SceneObject.SetActive(true);
        // The sequence moves on after this fixed time, whether or not the video has ended; the end
        // of the video only hides its image.
        yield return Wait.Seconds(LogoSeconds);
    }

    void _ShowAgree()
    {
        UITweenAlpha.Start(objScenery, 0, 1, TWParam.New(0.5f));
        UITweenScale.Start(objAgreeBox, 0.5f, 1, TWParam.New(BoxSeconds).Curve(TWCurve.Back));
        UITweenAlpha.Start(objAgreeBox, 0, 1, TWParam.New(BoxSeconds).Curve(TWCurve.CurveLevel1));
    }
}
