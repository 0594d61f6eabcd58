namespace Tarnvale.Client.App;

/// <summary>The base of whatever fetches something for the update: one request at a time, polled through fields.</summary>
public abstract class WebDownload : Component
{
    public bool isDone { get; protected set; }

    /// <summary>Why the last request failed; null if it has not.</summary>
    public string? error { get; protected set; }

    public long recvByte => request?.ReceivedBytes ?? 0;
    public float progress => request?.Progress ?? 0;

    protected IDownload? request { get; private set; }
    protected ContentPack? assetBundle => (request as PackRequest)?.Pack;
    protected string BodyText => (request as HttpFetch)?.Text ?? "";
    protected byte[] Body => (request as HttpFetch)?.Bytes ?? [];

    /// <summary>Forgets the last request, and abandons it if it still runs.</summary>
    protected void WebInit()
    {
        request?.Dispose();
        (isDone, request, error) = (false, null, null);
    }

    protected IEnumerator Download(string url)
    {
        Log.Info("Download Url..\n" + STR.YELLOW(url));
        return Await(HttpFetch.Get(url));
    }

    protected IEnumerator DownloadFromCached(string url, int version, uint crc) =>
        Await(PackCache.LoadOrDownload(url, version, crc));

    protected override void OnDestroyed() => WebInit();

    IEnumerator Await(IDownload download)
    {
        WebInit();
        yield return request = download;
        (error, isDone) = (download.Error, true);
    }
}
