/*
 * Follows the store link from the version data in one of two ways. A link to a package is
 * downloaded, saved under the profile folder, verified and handed to Installer; another link is
 * opened on the device. Failures end up in error, and installApkSuccess tells that the hand-over
 * worked.
 */
namespace Tarnvale.Client.App;

/// <summary>Brings a newer application: downloads its package for the installer, or opens its store page.</summary>
public sealed class ApkUpdater : WebDownload
{
    public const string APK_FILE_HEAD = "TarnvaleChronicle";
    public const string storeShortName = "p";

    public static readonly string branchName = BundlePath.eBRANCH.ToString();
    public static readonly string storeName = BundlePath.eSTORE.ToString().ToUpperInvariant();

    public static IPackageInstaller Installer { get; set; } = new DesktopPackageInstaller();

    /// <summary>
    /// With the current build constants the name ends in ".PLAYSTORE.PUB.apk".
    /// </summary>
    public static string ApkFileName => $"{APK_FILE_HEAD}.{VersionFile.AppVersion}.{storeName}.{branchName}.apk";

    /// <summary>
    /// Says only that the installer accepted the package, not that the new version is in place.
    /// </summary>
    public bool installApkSuccess { get; private set; }

    /// <summary>Once a store page is open, the download never ends: the store takes over.</summary>
    public void DownloadApk()
    {
        WebInit();
        var link = VersionFile.LinkStore;
        Log.Info($"Download Apk (Link = {link})");
        // Only the very end of the link counts, in either case: "game.APK" is downloaded, but
        // "game.apk?id=1" is opened as a page.
        if (link.EndsWith(".apk", StringComparison.OrdinalIgnoreCase))
            StartRoutine(DownloadInstallApk(link));
        else if (!Device.OpenLink(link))
            (error, isDone) = ($"The store link '{link}' could not be opened.", true);
    }

    IEnumerator DownloadInstallApk(string urlApkFile)
    {
        yield return Download(urlApkFile);
        if (error is not null)
            yield break;

        var path = Path.Combine(Profile.Folder, "data", ApkFileName);
        // Verification runs only on a file that was saved; if either step fails, whatever lies at
        // the path is deleted so that no broken package remains.
        if (!Save(path) || !Installer.Verify(path))
        {
            error = "The package could not be saved, or is not a whole one.";
            if (File.Exists(path))
                File.Delete(path);
        }
        else if (Installer.Install(path))
            installApkSuccess = true;
        else
            error = "Install Error\n" + path;
    }

    bool Save(string path)
    {
        try
        {
            AtomicFile.Write(path, Body);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Failed To Save Data to : {path}(error:{failure.Message})");
            return false;
        }
    }
}
