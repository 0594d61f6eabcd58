using System.Globalization;

namespace Tarnvale.Client.App;

public sealed partial class VersionUpdater
{
    /// <summary>Points the game and chat clients at the file's servers. False if an entry is not "address:port".</summary>
    public bool ChooseServers()
    {
        var game = overVersion ? VersionFile.ServerList_QA.Value : AnyGameServer();
        var chat = VersionFile.ChatServerVal;
        return (game is null || Point(VGameClient.Obj, game, "GameSever"))
            && (chat == "" || Point(VChatClient.Obj, chat, "ChatServer"));
    }

    /// <summary>Chance spreads the players over the servers. Null if the file lists none.</summary>
    static string? AnyGameServer() =>
        VersionFile.ServerList is { Count: > 0 } listServer
            ? listServer[Random.Shared.Next(listServer.Count)].Value
            : null;

    static bool Point(VNetClient client, string entry, string label)
    {
        if (
            entry.Split(':') is not [{ Length: > 0 } address, var digits, ..]
            || !ushort.TryParse(digits, CultureInfo.InvariantCulture, out var port)
            || port == 0
        )
        {
            Log.Error($"The version file's server entry '{entry}' has no address and port.");
            return false;
        }
        Log.Info($"[{label} IP]{address}\n[{label} Port] {port}");
        client.SetServerIPPort(address, port);
        return true;
    }
}
