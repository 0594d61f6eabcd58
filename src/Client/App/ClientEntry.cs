namespace Tarnvale.Client.App;

/// <summary>The way into the client, for whoever hosts the engine. The profile and the settings come first.</summary>
public static class ClientEntry
{
    public const string Title = "Tarnvale";
    public const string FirstScene = "Introduce";

    /// <summary>Readies the client and asks for its first scene, which appears in the next frame.</summary>
    /// <param name="direct">Starts straight in a content, on the packs of <see cref="ClientSettings.PackFolder"/>.</param>
    /// <exception cref="ArgumentException">The cipher key is missing or malformed.</exception>
    public static void Start(string builtInFolder, DirectStart? direct = null)
    {
        PrepareConnections();
        MountBuiltIn(builtInFolder);
        if (direct is null)
            SceneLoader.Load(FirstScene);
        else
            direct.Begin();
    }

    /// <summary>Makes the client's components and built-in assets known to the engine.</summary>
    public static void MountBuiltIn(string folder)
    {
        RegisterComponents();
        AssetStore.Mount(new FolderAssetSource(folder));
    }

    /// <summary>Lets templates name the client's components; a start has it done on another thread meanwhile.</summary>
    public static void RegisterComponents() => ComponentTypes.Register(typeof(ClientEntry).Assembly);

    static void PrepareConnections()
    {
        VUtil.SetKey(ClientSettings.CipherKey);
        NetClock.Source = () => Clock.RealTime;
        VNetClient.SharedHost = new SessionHost();
        if (ClientSettings.UdpPorts is [_, ..] ports)
            VNetClient.LocalUdpPorts = ports;
    }
}
