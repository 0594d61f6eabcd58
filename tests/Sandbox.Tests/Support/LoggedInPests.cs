namespace Tarnvale.Sandbox.Tests;

/// <summary>A signed-in client of the chat or the town that sends a message with a body that no client writes.</summary>
static class LoggedInPests
{
    /// <summary>What a chat client may send.</summary>
    public static IEnumerable<EEventID> ChatMessages =>
        Enum.GetValues<EEventID>().Where(id => id.ToString().StartsWith("eCS_", StringComparison.Ordinal));

    /// <summary>What a town's player may send in its room.</summary>
    public static IEnumerable<EEventID> TownMessages =>
        Enum.GetValues<EEventID>().Where(id => id is >= eChangePad_NOT and <= eReadyLog_NOT);

    /// <summary>
    /// Enters on a connection of its own, sends the message and enters again, and waits for the second entry's answer or
    /// for the server to close the connection: messages are served in order, so the answer to the second entry shows
    /// that the bad one is dealt with.
    /// </summary>
    public static void SendBetweenEntries(
        int port,
        EEventID entry,
        Action<VEventBuff> credentials,
        EEventID id,
        Action<VEventBuff> body,
        string what
    )
    {
        using var connection = new ScriptedConnection(port);
        connection.Ask(entry, credentials);
        connection.Send(eIamReady_NOT);
        connection.Send(id, body);
        connection.Send(entry, credentials);
        connection.WaitUntil(
            () => !connection.isConnected || connection.TakeAll(entry + 1).Count > 0,
            $"the end of {what}"
        );
    }
}
