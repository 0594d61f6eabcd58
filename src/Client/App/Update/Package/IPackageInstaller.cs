namespace Tarnvale.Client.App;

/// <summary>What the platform does with a downloaded application package.</summary>
public interface IPackageInstaller
{
    /// <summary>Whether the file is a whole package that may be handed over.</summary>
    bool Verify(string path);

    /// <summary>Hands the package to the system; false if that could not be started.</summary>
    bool Install(string path);
}
