/*
 * Opens connections with a limited number of tries, and runs the game connection from connect to
 * login. ConnectNetClient is shared: the game, chat and world routines all yield on it and then
 * test isConnected, because failure is reported by GiveUp and not thrown. Once the login is
 * answered, VGameClient sets AccountData.logined, which lets KeepChat open the chat connection.
 */
namespace Tarnvale.Client.Session;

// Opening a connection, and the game connection with its login.
partial class Net
{
    /// <summary>
    /// With three tries of 3 seconds, each followed by a 0.5 second pause, a silent server is given
    /// up after about 10.5 seconds.
    /// </summary>
    public const float TRY_MAX_CONNECT_TIME = 3;
    public const int TRY_MAX_CONNECT_COUNT = 3;

    const float SecondsBetweenTries = 0.5f;

    Routine? gameRoutine;

    /// <summary>Connects to the game server afresh and logs in with the account's sign-in data.</summary>
    public void ConnectGameClient()
    {
        Enabled = true;
        // VGameClient.Obj hands out the same instance each time, so the old routine and connection
        // must end before that client is opened again.
        DisconnectGameClient();
        gameRoutine = StartRoutine(_ConnectGameClient());
    }

    public void DisconnectGameClient()
    {
        // Stopped before the close, or a routine still trying could reconnect the client just
        // closed.
        StopRoutine(gameRoutine);
        gameClient?.Close();
        gameClient = null;
    }

    /// <summary>Tries a few times to connect, and tells the player when it fails.</summary>
    public static IEnumerator ConnectNetClient(ServerClient client)
    {
        client.isOpening = true;
        for (int tries = 0; tries < TRY_MAX_CONNECT_COUNT && !client.isConnected; tries++)
            yield return TryConnect(client);
        // A routine stopped midway never gets here; AbandonRoutines clears the flag for that case.
        client.isOpening = false;
        if (!client.isConnected)
            GiveUp(client);
    }

    static IEnumerator TryConnect(ServerClient client)
    {
        client.Connect();
        float deadline = Clock.RealTime + TRY_MAX_CONNECT_TIME;
        while (!client.isConnected && Clock.RealTime <= deadline)
            yield return null;
        if (client.isConnected)
            yield break;
        // Ends the pending attempt before the pause, so the next try begins with a fresh Connect.
        client.Shutdown();
        yield return Wait.RealSeconds(SecondsBetweenTries);
    }

    static void GiveUp(ServerClient client)
    {
        client.Close();
        // No scene change ever waits for the chat server.
        if (SceneChanger.single && client.netType != ENetType.eCS)
            SceneChanger.single.ReceiveFailedPacket(true);
        SystemMsg.Add(STR.Get("TEXT_SERVER_CONNECT_FAILED"));
    }

    IEnumerator _ConnectGameClient()
    {
        var client = gameClient = VGameClient.Obj;
        yield return ConnectNetClient(client);
        if (client.isConnected)
            LogIn(client, SocialManager.favoriteSocialType);
    }

    static void LogIn(VGameClient client, SocialType signIn) =>
        client.AccountLogin_REQ(
            AccountData.loginUID,
            signIn,
            AccountData.loginToken,
            AccountData.loginPublicKeyUrl,
            AccountData.loginTimeStamp,
            AccountData.loginSALT,
            AccountData.loginPushToken,
            new VPellmarchLoginInfo
            {
                device_id = AccountData.loginUID,
                device_type = DeviceTypeOf(signIn),
                locale = Languages.GetCountryCode(),
                ip = IPManager.GetIP(ADDRESSFAM.IPv4) ?? "",
                account_display_name = "None",
            }
        );

    /// <summary>
    /// Depends on the sign-in type alone, so a guest is sent as "android" on any device.
    /// </summary>
    static string DeviceTypeOf(SocialType signIn) =>
        signIn switch
        {
            SocialType.GooglePlay => "google",
            SocialType.Facebook => "facebook",
            SocialType.Apple => "apple",
            SocialType.Guest => "android",
            SocialType.GameCenter => "game_center",
            _ => "",
        };
}
