namespace Tarnvale.Engine.Platform;

/// <summary>The folder of everything that the game keeps for one player. Until one is opened, nothing is saved.</summary>
public static class Profile
{
    static string? folder;

    public static string Folder => folder ?? throw new InvalidOperationException("No profile is open.");

    /// <summary>The usual place for an application's profile, under the user's data folder.</summary>
    public static string DefaultFolder(string application) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            application
        );

    public static void Open(string path)
    {
        folder = Directory.CreateDirectory(path).FullName;
        Preferences.Store = new(Path.Combine(folder, "preferences.json"));
        Secrets.Store = new(Path.Combine(folder, "secrets.json"), ownerOnly: true);
    }

    /// <summary>Goes back to empty preferences and secrets in memory.</summary>
    public static void Close()
    {
        folder = null;
        Preferences.Store = new();
        Secrets.Store = new();
    }
}
