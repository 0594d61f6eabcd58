namespace Tarnvale.Client.Shop;

/// <summary>
/// Keeps a rewarded video loaded and shows it on request, noting whether the viewer earned the reward and whether the
/// video was closed. Its application and ad-unit ids are settings.
/// </summary>
public sealed class GoogleAdmobMgr : Component
{
    /// <summary>The seconds between a failed load and the next try.</summary>
    const float RetrySeconds = 2;

    /// <summary>After this many failed loads in a row it waits for the next press.</summary>
    const int MostFailures = 3;

    public bool isReward;
    public bool isClosed;

    [Authored]
    public bool isTest;

    string androidAppId = "";
    string androidAdUnitId = "";
    string androidTestAdUnitId = "";
    string iosAppId = "";
    string iosAdUnitId = "";
    string iosTestAdUnitId = "";

    RewardedVideo rewardVideo = null!;
    Routine? retry;
    int failures;

    public string AdmobAppID => androidAppId;

    public string AdmobAdUnitID => isTest ? androidTestAdUnitId : androidAdUnitId;

    /// <summary>Forgets the last viewing.</summary>
    public void Init() => isReward = isClosed = false;

    public void LoadAD()
    {
        Log.Info("GoogleAdmob LoadAD");
        rewardVideo.Load(AdmobAdUnitID);
    }

    public void ShowAD()
    {
        if (rewardVideo.IsLoaded)
        {
            rewardVideo.Show();
            return;
        }
        PageMgr.Remove<PageWaiting>();
        SystemMsg.Add(STR.Get("UI0861"));
        failures = 0;
        if (retry is null)
            LoadAD();
    }

    protected override void OnCreated()
    {
        ReadSettings();
        rewardVideo = SceneObject.GetOrAddComponent<RewardedVideo>();
        rewardVideo.Loaded += _OnLoaded;
        rewardVideo.FailedToLoad += _OnLoadFailed;
        rewardVideo.Closed += _OnClosed;
        rewardVideo.Rewarded += _OnRewarded;
    }

    protected override void OnStarted()
    {
        rewardVideo.Initialize(AdmobAppID);
        LoadAD();
    }

    protected override void OnDestroyed()
    {
        rewardVideo.Loaded -= _OnLoaded;
        rewardVideo.FailedToLoad -= _OnLoadFailed;
        rewardVideo.Closed -= _OnClosed;
        rewardVideo.Rewarded -= _OnRewarded;
    }

    void ReadSettings()
    {
        androidAppId = Settings.Get("videoAndroidAppId", "tarnvale-android");
        androidAdUnitId = Settings.Get("videoAndroidAdUnitId", "tarnvale-android-rewarded");
        androidTestAdUnitId = Settings.Get("videoAndroidTestAdUnitId", "tarnvale-android-test");
        iosAppId = Settings.Get("videoIosAppId", "tarnvale-ios");
        iosAdUnitId = Settings.Get("videoIosAdUnitId", "tarnvale-ios-rewarded");
        iosTestAdUnitId = Settings.Get("videoIosTestAdUnitId", "tarnvale-ios-test");
    }

    void _OnLoaded()
    {
        Log.Info("GoogleAdmob OnLoaded");
        failures = 0;
        Init();
    }

    /// <summary>Tries again a little later, a few times; more presses do not add more tries.</summary>
    void _OnLoadFailed(string message)
    {
        Log.Info($"GoogleAdmob OnLoadFailed: {message}, {failures}");
        if (++failures < MostFailures && retry is null)
            retry = StartRoutine(_DelayLoadAD());
    }

    void _OnClosed()
    {
        Log.Info("GoogleAdmob OnClosed");
        isClosed = true;
    }

    void _OnRewarded()
    {
        Log.Info("GoogleAdmob OnRewarded");
        isReward = true;
    }

    IEnumerator _DelayLoadAD()
    {
        yield return Wait.Seconds(RetrySeconds);
        retry = null;
        LoadAD();
    }
}
