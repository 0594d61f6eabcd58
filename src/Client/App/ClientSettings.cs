namespace Tarnvale.Client.App;

/// <summary>The settings that the client reads. Each web address falls back on <see cref="WebHostName"/>.</summary>
public static class ClientSettings
{
    public const string WebHostName = "webHost";
    public const string PackFolderName = "packFolder";
    public const string RoomDataFolderName = "roomDataFolder";
    public const string CipherKeyName = "cipherKey";
    public const string BattlePortName = "battlePort";
    public const string GamePortName = "gamePort";
    public const string UdpPortsName = "udpPorts";

    /// <summary>The application-state service, such as "https://state.example.org", without a closing slash.</summary>
    public static string StateHost => Host("stateHost");

    /// <summary>The folder of the version file and the package images, with a closing slash.</summary>
    public static string ContentBase => Host("contentHost") + "/TarnvaleChronicle/";

    /// <summary>The folder of the imprint and privacy pages, with a closing slash.</summary>
    public static string LegalPages => Settings.Get("legalPages", WebHost + "/legal").TrimEnd('/') + "/";

    public static string SupportPage => Settings.Get("supportPage", WebHost + "/support.html");

    /// <summary>The line about the game's rights holder.</summary>
    public static string RightsNotice => Settings.Get("rightsNotice", "© The Tarnvale authors");

    /// <summary>A folder of packs, for a start that skips the update flow; empty for none.</summary>
    public static string PackFolder => Settings.Get(PackFolderName);

    /// <summary>The folder of the room's binaries, for a start that hosts the room itself.</summary>
    public static string RoomDataFolder => Settings.Get(RoomDataFolderName);

    public static string CipherKey => Settings.Get(CipherKeyName);

    /// <summary>Where the game and chat servers are until the version file says otherwise.</summary>
    public static string ServerHost => Settings.Get("serverHost", VNetClient.DefaultAddress);

    /// <summary>The port on which the battle servers are probed for their distance.</summary>
    public static ushort BattlePort => Ports(BattlePortName) is [var port] ? (ushort)port : VBattleClient.DefaultPort;

    /// <summary>The game server's port where the client started a sandbox of its own; the version file's is used in play.</summary>
    public static ushort GamePort => Ports(GamePortName) is [var port] ? (ushort)port : VGameClient.DefaultPort;

    /// <summary>The local ports to try for a UDP side channel, such as "11004,11003"; 0 lets the system choose.</summary>
    public static int[] UdpPorts => Ports(UdpPortsName);

    static string WebHost => Settings.Get(WebHostName).TrimEnd('/');

    static int[] Ports(string name) =>
        [
            .. Settings
                .Get(name)
                .Split(',')
                .Select(text => ushort.TryParse(text, out var port) ? port : -1)
                .Where(port => port >= 0),
        ];

    static string Host(string name) => Settings.Get(name, WebHost).TrimEnd('/');
}
