using System.Security.Cryptography;

namespace Tarnvale.Sandbox;

/// <summary>The key that a sandbox and its clients share: made at first start, and readable by its owner only.</summary>
public static class CipherKeyFile
{
    public const int KeyLength = 20;

    public static string ReadOrCreate(string dataFolder)
    {
        var path = Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "cipher.key");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: KeyLength } known)
            return known;

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var key = RandomNumberGenerator.GetString(
            "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789",
            KeyLength
        );
        using var file = new StreamWriter(path, options);
        file.Write(key);
        return key;
    }
}
