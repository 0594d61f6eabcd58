namespace Tarnvale.Client.Shop;

/// <summary>
/// The rewarded-video service of this game: it loads a video for an ad unit, plays it in a full-screen overlay, and
/// reports loaded or failed to load, then rewarded once the video has run to its end, then closed.
/// </summary>
public sealed class RewardedVideo : Component
{
    /// <summary>How long a load takes, in seconds of the game.</summary>
    const float LoadSeconds = 0.5f;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Closed;
    public event Action? Rewarded;

    string appId = "";
    bool loading;

    public bool IsLoaded { get; private set; }

    public void Initialize(string applicationId) => appId = applicationId;

    public void Load(string adUnitId)
    {
        if (loading || IsLoaded)
            return;
        loading = true;
        StartRoutine(Loading(adUnitId));
    }

    public void Show()
    {
        if (!IsLoaded)
            return;
        IsLoaded = false;
        PageMgr.Add<PageRewardedVideo>().Play(() => Rewarded?.Invoke(), () => Closed?.Invoke());
    }

    IEnumerator Loading(string adUnitId)
    {
        yield return Wait.Seconds(LoadSeconds);
        loading = false;
        if (appId.Length == 0 || adUnitId.Length == 0)
            FailedToLoad?.Invoke("no application or ad unit is set");
        else
        {
            IsLoaded = true;
            Loaded?.Invoke();
        }
    }
}
