namespace Tarnvale.Client.Session;

// The chat connection, which is kept up for as long as the account is logged in.
partial class Net
{
    /// <summary>Spares a chat server that turns the login away from being asked again in every frame.</summary>
    const float SecondsAfterFailedChatLogin = 3;

    Routine? chatRoutine;

    public bool chatConnecting => chatRoutine is { IsDone: false };

    public void DisconnectChatClient()
    {
        StopRoutine(chatRoutine);
        chatClient?.Close();
        chatClient = null;
        enteredChat = false;
    }

    void KeepChat()
    {
        if (!AccountData.logined)
        {
            DisconnectChatClient();
            return;
        }
        if (chatClient is not { isConnected: true } && !chatConnecting)
        {
            DisconnectChatClient();
            chatRoutine = StartRoutine(_ConnectChatClient());
        }
        Pump(chatClient);
    }

    IEnumerator _ConnectChatClient()
    {
        var client = chatClient = VChatClient.Obj;
        yield return ConnectNetClient(client);
        if (!client.isConnected)
            yield break;
        client.OnCS_LOGIN_REQ(AccountData.AccountUID, AccountData.AuthCode);
        while (!enteredChat && client.isConnected)
            yield return null;
        if (!enteredChat)
            yield return Wait.RealSeconds(SecondsAfterFailedChatLogin);
    }
}
