/*
 * Runs the start-up sequence, from the server check to the title scene. StartLoad takes the
 * routines from Steps one at a time and waits for each to finish. A step that cannot go on shows a
 * box and sets stopLoad, which ends the sequence; the box's buttons then decide what follows. The
 * steps depend on their order, since later ones read what earlier ones left in VersionUpdater,
 * BundleUpdater and AssetMgr.
 */
namespace Tarnvale.Client.App;

public sealed partial class PageUpdater
{
    /// <summary>A download of more than this leaves time to watch the video to its end.</summary>
    const float LongDownload = 100 * DownloadSize.Megabyte;

    Routine? flow;

    /// <summary>Set by a step that has ended in a box, whose buttons alone go on from there.</summary>
    bool stopLoad;

    /// <summary>
    /// Yields the same component in each step and in a retry, so the lists read by ReadChecksums
    /// are there for the later steps.
    /// </summary>
    BundleUpdater Packs => SceneObject.GetOrAddComponent<BundleUpdater>();

    IEnumerator StartLoad()
    {
        stopLoad = false;
        yield return null;
        foreach (var step in Steps())
        {
            yield return step;
            if (stopLoad)
                yield break;
        }
    }

    /// <summary>
    /// The iterator is lazy: code between two yields runs only after the step before has finished.
    /// That is why newestVer can be tested here, after ReadVersion has fetched the version.
    /// Collecting the steps into a list first would test it too early.
    /// </summary>
    IEnumerable<IEnumerator> Steps()
    {
        yield return CheckServerState();
        yield return ReadVersion();
        if (VersionUpdater.obj.newestVer)
        {
            yield return UpdateApplication();
            // An application update replaces the rest of the flow: it ends in leaving the
            // application or in a failure box, and the old version loads no packs.
            yield break;
        }
        if (!useIOSPack)
        {
            yield return ReadChecksums();
            yield return DownloadPacks();
            yield return LoadPacks();
        }
        yield return LoadAssetMgr();
        yield return WaitAssetMgrLoading();
        yield return LeaveForTitle();
    }

    /// <summary>Ends the flow with a box that offers to try again or to quit.</summary>
    void Fail(string key, string? error = null, string titleKey = "TEXT_TARNVALE")
    {
        if (error is not null)
            Log.Error(error);
        // Setting the flag does not leave the calling step, so a step with more code after a
        // failure must break off itself.
        stopLoad = true;
        // BundleUpdater gives up without reporting that reconnecting has ended, so the sign has to
        // be taken down here.
        _ShowingNetReconnect(false);
        Ask(key, onYes: ReDownload, onNo: ThisApp.AppQuit, titleKey);
    }

    IEnumerator CheckServerState()
    {
        using var request = HttpFetch.Get(AppState.Url);
        yield return request;
        if (AppState.Parse(request.Text) is not { } state)
            Fail(
                "TEXT_SERVER_ERROR_DESC",
                $"No application state from {AppState.Url}: {request.Error ?? "its answer is not one"}",
                "TEXT_SERVER_ERROR"
            );
        else if (state.Blocks)
        {
            // A blocked caller gets a notice whose only action is to quit; unlike Fail, it offers
            // no retry.
            stopLoad = true;
            ShowMsgBox();
            msgBox.SetConfirm(
                GetSTR("TEXT_NOTICE"),
                Languages.GetSplitStringByNat(state.strMsg ?? ""),
                ThisApp.AppQuit,
                important: true
            );
        }
    }

    IEnumerator ReadVersion()
    {
        yield return VersionUpdater.obj.DownloadVersion();
        // Servers are chosen only after a download without error; finding none suitable fails the
        // step in the same way.
        if (VersionUpdater.obj.error is not null || !VersionUpdater.obj.ChooseServers())
            Fail("UPDATER02");
    }

    IEnumerator UpdateApplication()
    {
        Ask("UPDATER14", onYes: HideMsgBox, onNo: ExitApp);
        yield return Wait.While(() => showMsg);

        var package = SceneObject.GetOrAddComponent<ApkUpdater>();
        package.DownloadApk();
        _ToggleDownload(true);
        _ShowLogo();
        while (!package.isDone)
        {
            progressBox.UpdateProgress(GetSTR("UPDATER03"), package.progress);
            yield return null;
        }
        _ToggleDownload(false);
        if (package.installApkSuccess)
            ExitApp();
        else
            Fail("UPDATER04", package.error);
    }

    IEnumerator ReadChecksums()
    {
        yield return Packs.DownloadCRC();
        if (Packs.error is { } error)
            Fail("UPDATER06", error);
    }

    IEnumerator DownloadPacks()
    {
        var packs = Packs;
        // Nothing has changed, so there is no question and no download pass; LoadPacks still opens
        // the cached packs.
        if (packs.bundleDownloadCount == 0)
        {
            _ShowLogo();
            yield break;
        }
        // Changed packs that are all listed with size 0 are fetched without asking.
        if (packs.totalDownloadSize > 0)
            yield return ConfirmDownload(packs.totalDownloadSize);

        cgSubtitle.Alpha = 1;
        // Can only switch skipping off, never on. At 150 MB it turns false, and LeaveForTitle then
        // waits for the video unless the logo has started; exactly 100 MB leaves it as it was.
        autoVideoSkip &= packs.totalDownloadSize <= LongDownload;
        _ToggleDownload(true);
        packs.DownloadBundle();
        while (!packs.isDoneDownloaded && packs.error is null)
        {
            // Packs that were already current count as done. With 300 MB listed, 40 MB to fetch
            // and 10 MB received, the text reads "270/300MB".
            var bytes = packs.completeDownloadSize + packs.downloadingSize;
            ShowProgress(
                "UPDATER08",
                DownloadSize.Progress(bytes, packs.totalSize, packs.totalDownloadSize),
                bytes,
                packs.totalSize
            );
            yield return null;
        }
        if (packs.error is not null)
        {
            Fail("UPDATER09", packs.error);
            yield break;
        }
        // The loop ends without drawing the last bytes, so the bar is filled here and held
        // briefly.
        progressBox.UpdateProgress(GetSTR("UPDATER16"), 1);
        yield return Wait.RealSeconds(0.2f);
    }

    IEnumerator ConfirmDownload(long bytes)
    {
        confirmBox.Activate(GetSTR("UPDATER07", DownloadSize.Of(bytes)), GetSTR("UPDATER20"), GetSTR("UPDATER21"));
        _PlayVideo();
        // Passes at once if consent was given earlier in this scene. Cancel never sets downloadOk,
        // so the flow stays here while the application quits.
        yield return Wait.Until(() => confirmBox.downloadOk);
    }

    IEnumerator LoadPacks()
    {
        var packs = Packs;
        _ToggleDownload(true);
        packs.LoadBundle();
        while (!packs.isDoneLoaded && packs.error is null)
        {
            ShowLoadProgress(packs);
            yield return null;
        }
        if (packs.error is not null)
        {
            Fail("UPDATER11", packs.error);
            yield break;
        }
        // Several packs may open in the last frame; the caption then catches up with the full bar.
        ShowLoadProgress(packs);
        yield return Wait.RealSeconds(0.3f);
    }

    /// <summary>Counts the pack being opened as done, so that the last one reads 100%, as does a list of none.</summary>
    void ShowLoadProgress(BundleUpdater packs)
    {
        var count = Math.Max(1, packs.bundleCount);
        // With 8 packs the text starts at 12% and reaches 100% at cnt 7; the cap keeps it there
        // when cnt becomes 8.
        var opened = Math.Min(packs.cnt + 1, count);
        ShowProgress("UPDATER10", $"{100 * opened / count}%", opened, count);
    }

    IEnumerator LoadAssetMgr()
    {
        // An earlier run of the flow may have left one whose tables failed.
        ClearAssetMgr();
        AssetMgr.useBundle = true;
        _ToggleDownload(true);
        progressBox.UpdateProgress(GetSTR("UPDATER12"), 0);
        if (useIOSPack)
            new SceneObject("ResMgr").AddComponent<ResourceMgr>();
        else
            yield return SceneLoader.LoadAsync("BundleAssetMgr", additive: true);
        progressBox.UpdateProgress(1);
        yield return null;
    }

    IEnumerator WaitAssetMgrLoading()
    {
        // LoadAssetMgr must have finished, because the manager is read once here and used
        // throughout the loop.
        var manager = AssetMgr.obj;
        do
        {
            yield return null;
            var total = manager.TableCount;
            // Dict.Loaded forces a full bar, and until then the count is capped so that the text
            // never shows more tables than there are.
            var loaded = Dict.Loaded ? total : Math.Min(Dict.loadedCount, total);
            ShowProgress("UPDATER13", $"{loaded}/{total}", loaded, total);
        } while (!AssetMgr.ready && manager.LoadError is null);

        if (manager.LoadError is { } error)
            Fail("UPDATER_TABLES", error.ToString());
        else
            yield return Wait.Seconds(0.2f);
    }

    IEnumerator LeaveForTitle()
    {
        _ToggleDownload(false);
        if (!autoVideoSkip && !logoStarted)
            yield return WatchVideo();
        fadeOut.SceneObject.SetActive(true);
        yield return Ramp.Over(1, rate => fadeOut.Alpha = rate);
        // The video is unloaded behind the finished fade and before the scene changes.
        if (videoPlayed)
            yield return UnloadVideo();
        Bridge.LoadScene("Title");
    }

    /// <summary>
    /// The divisor is at least 1, so an empty total gives a bar at 0 instead of a division by zero,
    /// and the clamp holds the bar at full if more arrives than was listed.
    /// </summary>
    void ShowProgress(string key, string detail, long done, long total) =>
        progressBox.UpdateProgress($"{GetSTR(key)} ({detail})", Math.Clamp((float)done / Math.Max(1, total), 0, 1));
}
