namespace Tarnvale.Client.App;

/// <summary>Fetches the version file and compares it with the running application. It lasts as long as the process.</summary>
public sealed partial class VersionUpdater : WebDownload
{
    public const string VERSION_FILE_NAME = "TarnvaleChronicle_ANDROID.txt";

    public static VersionUpdater obj = null!;

    readonly VTag localVersion = new(VersionFile.TAG_VERSION, 0);

    [Authored]
    TextAsset localVersionFile;

    public static string urlBase => ClientSettings.ContentBase;
    public static string LocalVersion => obj.localVersion.AppVersion;
    public static int LocalVersionVal => obj.localVersion.IntVal;

    /// <summary>The version to show.</summary>
    public VVersion version { get; } = new();
    public int packVolume { get; private set; } = -1;

    /// <summary>The address of the current pack folder, with a closing slash.</summary>
    public string packPath { get; private set; } = "";

    /// <summary>A newer application exists.</summary>
    public bool newestVer { get; private set; }
    public bool newestPack { get; private set; }

    /// <summary>This application is newer than the published one, and so uses the test servers and packs.</summary>
    public bool overVersion { get; private set; }

    /// <summary>A file that cannot be read counts as a failed download. Either says why in the log.</summary>
    public IEnumerator DownloadVersion()
    {
        string url = $"{urlBase}{VERSION_FILE_NAME}?nocache={Random.Shared.Next(100000)}";
        yield return Download(url);
        if (error is not null)
        {
            // A warning: the updater's box tells the player, and the town's check only tries again later.
            Log.Warning($"The version file could not be fetched from {url}: {error}");
            yield break;
        }
        try
        {
            VersionFile.ReadVersionFile(BodyText);
            CompareVersions();
            Log.Info(GetVersionFileLog());
        }
        catch (FormatException fault)
        {
            Log.Error(error = fault.Message);
        }
    }

    public IEnumerator CheckNewVersion()
    {
        yield return DownloadVersion();
        if (!newestVer)
            yield break;
        PageMgr.Remove<PageMsgBox>();
        PageMgr
            .AddHighPriorityMsgBox()
            .SetConfirm(STR.Get("TEXT_TARNVALE"), STR.Get("TEXT_UPDATE_CONFIRM"), LoadUpdaterScene, important: true);
    }

    public static void LoadUpdaterScene()
    {
        if (Net.single)
        {
            Net.single.DisconnectChatClient();
            Net.single.DisconnectWorldClient();
            Net.single.DisconnectGameClient();
        }
        SceneLoader.Load("Updater");
    }

    protected override void OnCreated()
    {
        if (obj)
        {
            Destroy(SceneObject);
            return;
        }
        obj = this;
        SceneObject.KeepAcrossScenes();
        foreach (var line in localVersionFile.Text.Split('\n', StringSplitOptions.TrimEntries))
            localVersion.Parse(line);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (obj == this)
            obj = null!;
    }

    void CompareVersions()
    {
        var (local, published) = (localVersion.IntVal, VersionFile.Version.IntVal);
        newestVer = local < published;
        overVersion = published < local;
        version.SetVersion(Math.Max(local, published));
        packVolume = VersionFile.PackVolume.IntVal;
        newestPack = Preferences.GetInt("LastPackVol", -1) < packVolume;
        packPath = overVersion ? VersionFile.PackVolumePathQA : VersionFile.PackVolumePath;
    }

    string GetVersionFileLog() =>
        $"[Version] ANDROID {Stressed(version.m_strVersion)} (PackVolume:{Stressed(packVolume)})\n"
        + $"[PackPath] {Stressed(packPath)}\n"
        + $"[NewestVer]: {Stressed(newestVer)}, [NewestPack]: {Stressed(newestPack)}, [OverVersion]: {Stressed(overVersion)}";

    static string Stressed(object value) => STR.YELLOW($"{value}");
}
