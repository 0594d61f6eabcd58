using System.Security.Cryptography;

namespace Tarnvale.Sandbox;

/// <summary>The key that a sandbox and its clients share: made at first start, and readable by its owner only.</summary>
public static class CipherKeyFile
{
    public static string ReadOrCreate(string dataFolder)
    {
        if (
            File.Exists(PathIn(dataFolder))
            && File.ReadAllText(PathIn(dataFolder)).Trim() is { Length: VUtil.KeyLength } known
        )
            return known;
        return Write(
            dataFolder,
            RandomNumberGenerator.GetString(
                "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz23456789",
                VUtil.KeyLength
            )
        );
    }

    /// <exception cref="SandboxException">The key is not one, which the sandbox would not start with.</exception>
    public static void Verify(string? key)
    {
        if (key is { Length: not VUtil.KeyLength })
            throw new SandboxException($"The cipher key must have {VUtil.KeyLength} characters.");
    }

    /// <summary>Keeps that key in the folder from now on, in place of any other.</summary>
    /// <returns>The key.</returns>
    /// <exception cref="SandboxException">The key is not one.</exception>
    public static string Write(string dataFolder, string key)
    {
        Verify(key);
        var path = PathIn(dataFolder);
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new StreamWriter(path, options);
        file.Write(key);
        return key;
    }

    static string PathIn(string dataFolder) =>
        Path.Combine(Directory.CreateDirectory(dataFolder).FullName, "cipher.key");
}
