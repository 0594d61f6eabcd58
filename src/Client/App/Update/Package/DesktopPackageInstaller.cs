using System.IO.Compression;
using System.IO.Hashing;

namespace Tarnvale.Client.App;

/// <summary>A desktop installs nothing and runs nothing: it shows the folder in which the package lies.</summary>
public sealed class DesktopPackageInstaller : IPackageInstaller
{
    /// <summary>A desktop build has no package name or certificate to compare, so this checks only that the archive is whole.</summary>
    public bool Verify(string path)
    {
        try
        {
            using var package = ZipFile.OpenRead(path);
            return package.Entries.Count > 0 && package.Entries.All(IsIntact);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            return false;
        }
    }

    public bool Install(string path)
    {
        Log.Info("The new version is saved at " + path);
        var folder = new UriBuilder(Uri.UriSchemeFile, "")
        {
            Path = Path.GetDirectoryName(Path.GetFullPath(path)) + "/",
        };
        return Device.Desktop.Browse(folder.Uri);
    }

    static bool IsIntact(ZipArchiveEntry entry)
    {
        var checksum = new Crc32();
        using var content = entry.Open();
        checksum.Append(content);
        return checksum.GetCurrentHashAsUInt32() == entry.Crc32;
    }
}
