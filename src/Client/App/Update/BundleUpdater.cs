/*
 * Reads the checksum list, then runs passes over its packs: one over the changed packs to fetch
 * them, one over the whole list to load them. DownloadCRC must come first, because it fills the
 * lists that both passes use. In a pass, four slots draw from one queue, and each attempt reports
 * to OnCompletedDownloadPack, which registers the pack and gives the slot more work, or starts a
 * retry. Callers poll the counters and error to learn how a pass ended.
 */
namespace Tarnvale.Client.App;

/// <summary>
/// Brings the content packs up to date and loads them for the asset manager, four at a time. A pack that fails is
/// tried again until its time is up, and then everything stops with an <see cref="WebDownload.error"/>.
/// </summary>
public sealed class BundleUpdater : WebDownload
{
    const int MULTI_DOWNLOAD_MAX = 4;
    const float WAIT_GAP_DOWNLOAD = 0.25f;
    const float LIMIT_RECONNET_TIME_OVER = 20;
    const float PauseAfterReconnect = 0.5f;

    readonly List<PackInfo> listBundle = [];
    readonly HashSet<BundleDownloader> failing = [];

    List<PackInfo> listBundleDownload = [];
    Queue<PackInfo> waitingPacks = [];
    BundleDownloader[] downloadings = [];

    public long totalSize { get; private set; }
    public long totalDownloadSize { get; private set; }

    /// <summary>The bytes of the packs that are whole, those that were current from the start included.</summary>
    public long completeDownloadSize { get; private set; }
    public long downloadingSize => downloadings.Sum(slot => slot.recvByte);

    /// <summary>The packs completed in the current pass.</summary>
    public int cnt { get; private set; }
    public int bundleCount => listBundle.Count;
    public int bundleDownloadCount => listBundleDownload.Count;
    /// <summary>
    /// Both passes share cnt, so this is meaningful only for a pass over the changed packs. An
    /// empty list counts as done at once.
    /// </summary>
    public bool isDoneDownloaded => cnt == bundleDownloadCount;
    public bool isDoneLoaded => cnt == bundleCount;
    public bool isReconnect => failing.Count > 0;

    /// <summary>Fetches the checksum list and works out which packs have changed.</summary>
    public IEnumerator DownloadCRC()
    {
        yield return Download(VersionUpdater.obj.packPath + "Android_CRC.txt");
        if (error is null)
            ReadChecksumList(BodyText);
    }

    public void DownloadBundle() => StartPass(listBundleDownload);

    /// <summary>
    /// Reuses the PackInfo objects of the download pass, so a pack just fetched is asked for under
    /// the version it was cached with.
    /// </summary>
    public void LoadBundle() => StartPass(listBundle);

    public void Stop()
    {
        // Built before the slots are stopped and reinitialised. The joined text is never null, so
        // loops that wait for an error end here.
        error = string.Join('\n', downloadings.Select((slot, i) => $"BundleDownloader[{i}] Error : {slot.error}"));
        foreach (var slot in downloadings)
            slot.Stop();
        StopAllRoutines();
    }

    protected override void OnCreated() =>
        downloadings = [
            .. Enumerable
                .Range(0, MULTI_DOWNLOAD_MAX)
                .Select(i => new SceneObject("BundleDownloder" + i).AddComponent<BundleDownloader>()),
        ];

    void ReadChecksumList(string text)
    {
        listBundle.Clear();
        foreach (var (i, line) in text.Replace("\r", "").Split('\n').Index())
        {
            // A malformed line is logged with its zero-based index and left out, while the rest of
            // the list still counts. Empty lines, such as the one after a final line break, pass
            // silently.
            if (PackInfo.Parse(line) is { } pack)
                listBundle.Add(pack);
            else if (line != "")
                Log.Error($"Fail to parse CRC file! (line:{i})");
        }
        listBundleDownload = listBundle.FindAll(pack => pack.IsDirty);
        totalSize = listBundle.Sum(pack => pack.sizeByte);
        totalDownloadSize = listBundleDownload.Sum(pack => pack.sizeByte);
        // With 100 MB listed and 30 MB changed, progress starts at 70 MB.
        completeDownloadSize = totalSize - totalDownloadSize;
    }

    void StartPass(List<PackInfo> packs)
    {
        // A retry or a held-back slot left from an earlier pass would otherwise act on the slots
        // of this one.
        StopAllRoutines();
        // Both passes register their packs, so those of the earlier pass are dropped first.
        AssetMgr.ClearBundle();
        failing.Clear();
        (cnt, waitingPacks) = (0, new(packs));
        foreach (var slot in downloadings)
        {
            slot.Stop();
            _AllotDownload(slot);
        }
    }

    void _AllotDownload(BundleDownloader slot)
    {
        if (waitingPacks.TryDequeue(out var pack))
            slot.StartDownloadPack(pack, () => OnCompletedDownloadPack(slot));
    }

    void OnCompletedDownloadPack(BundleDownloader slot)
    {
        if (slot is not { info: { } pack, Pack: { } loaded })
        {
            StartRoutine(_ErrorDownloadPack(slot));
            return;
        }
        // Noted only once the pack has opened; a download cut short stays dirty and is fetched
        // again at the next start.
        pack.Remember();
        AssetMgr.AddBundle(pack.bundleName, loaded);
        cnt++;
        completeDownloadSize += pack.sizeByte;
        slot.Stop();

        failing.Remove(slot);
        PageUpdater.OnShowReconnect?.Invoke(isReconnect);
        if (isReconnect)
            StartRoutine(_WaitAllotDownload(slot));
        else
            _AllotDownload(slot);
    }

    /// <summary>Holds a free slot back while another is failing.</summary>
    IEnumerator _WaitAllotDownload(BundleDownloader slot)
    {
        while (isReconnect)
            yield return Wait.Seconds(WAIT_GAP_DOWNLOAD);
        yield return Wait.Seconds(PauseAfterReconnect);
        _AllotDownload(slot);
    }

    IEnumerator _ErrorDownloadPack(BundleDownloader slot)
    {
        failing.Add(slot);
        PageUpdater.OnShowReconnect?.Invoke(true);
        // Checked only after a failed attempt, and measured from when the slot got its pack. A
        // failure at 19 seconds is tried again, one at 20 stops all slots.
        if (slot.elapsedDownloadTime >= LIMIT_RECONNET_TIME_OVER)
        {
            Stop();
            yield break;
        }
        yield return Wait.Seconds(WAIT_GAP_DOWNLOAD);
        slot.RetryDownload();
    }
}
