namespace Tarnvale.Client.App;

/// <summary>Puts a package's bytes where a developer can pick them up.</summary>
public static class BundleUtil
{
    public static void RunBytes(byte[] bytes)
    {
        var path = Profile.Folder + "/temp.apk";
        AtomicFile.Write(path, bytes);
        Log.Info("RunByte " + path);
    }
}
