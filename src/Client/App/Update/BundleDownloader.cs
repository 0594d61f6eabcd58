namespace Tarnvale.Client.App;

/// <summary>A slot that brings one pack at a time, from the cache or else from the server.</summary>
public sealed class BundleDownloader : WebDownload
{
    Action? _onCallback;
    float _startDownloadTime;

    public PackInfo? info { get; private set; }
    public ContentPack? Pack => assetBundle;

    /// <summary>Real seconds since the slot was given its pack, retries included.</summary>
    public float elapsedDownloadTime => Clock.RealTime - _startDownloadTime;

    /// <param name="callback">Called after each attempt, good or bad.</param>
    public void StartDownloadPack(PackInfo pack, Action callback)
    {
        (info, _onCallback, _startDownloadTime) = (pack, callback, Clock.RealTime);
        RetryDownload();
    }

    public void RetryDownload()
    {
        if (info is null)
            Log.Error("PackInfo Data Null");
        else
            StartRoutine(_DownloadFromCached(info));
    }

    /// <summary>Leaves the slot idle.</summary>
    public void Stop()
    {
        StopAllRoutines();
        (info, _onCallback) = (null, null);
        WebInit();
    }

    // Even a pack that should be cached goes with its checksum: the cache may have lost it.
    IEnumerator _DownloadFromCached(PackInfo pack)
    {
        yield return DownloadFromCached(VersionUpdater.obj.packPath + pack.bundleName, pack.version, pack.CRC);
        _onCallback?.Invoke();
    }
}
