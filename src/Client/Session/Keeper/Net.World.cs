namespace Tarnvale.Client.Session;

// The connection to the town or battle server, and entering its room.
partial class Net
{
    string strIP = "";
    ushort usPort;

    /// <summary>An address has been handed over and not used yet.</summary>
    bool alreadyClient;

    Routine? worldRoutine;

    /// <summary>Says where the next world connection goes.</summary>
    public static void SetIP(string host, ushort port)
    {
        if (!single)
        {
            Log.Error("Net Single Null.. Load Failed");
            return;
        }
        single.strIP = host;
        single.usPort = port;
        single.alreadyClient = true;
    }

    /// <summary>Replaces the world connection and asks for the room. Then wait for <see cref="enteredRoom"/>.</summary>
    public void ConnectWorldClient(UniversalClient client)
    {
        enteredRoom = false;
        StopRoutine(worldRoutine);
        worldRoutine = StartRoutine(_ConnectWorldClient(client));
    }

    public void DisconnectWorldClient()
    {
        doNotAddUnit = true;
        StopRoutine(worldRoutine);
        CloseWorld();
    }

    /// <summary>Drops the world connection, if there is a session, and loads the world that has been set up.</summary>
    internal static void LeaveForNextWorld()
    {
        if (single)
            single.DisconnectWorldClient();
        SceneChanger.LoadBattleScene();
    }

    static void CloseWorld()
    {
        worldClient?.Close();
        worldClient = null;
        enteredRoom = false;
    }

    IEnumerator _ConnectWorldClient(UniversalClient client)
    {
        if (!alreadyClient && client.netType == ENetType.eTS)
        {
            VGameClient.Obj.OnGS_TO_OTHER_SERVER_READY_REQ((byte)client.netType);
            while (!alreadyClient)
                yield return null;
        }
        alreadyClient = false;

        CloseWorld();
        worldClient = client;
        if (client.SetServerIPPort(strIP, usPort))
            yield return ConnectNetClient(client);
        else
            GiveUp(client);

        if (client.isConnected)
            EnterRoom(client);
        else
            accidentNet = true;
    }

    static void EnterRoom(UniversalClient client)
    {
        doNotAddUnit = false;
        if (client is VTownClient town)
            town.OnTS_TOWN_ENTER_REQ(AccountData.AccountUID, AccountData.AuthCode, PreventHit.preventHit);
        string head = (client is VBattleClient battle ? RequestBattleRoom(battle) : null) ?? "TOWN";
        Log.Info(
            STR.GREEN(
                $"Enter {head} World NetType={client.netType}, WorldType={GamePlayInfo.worldType}, DunType={GamePlayInfo.curDunType}"
            )
        );
    }

    /// <returns>The log's name for the kind of room, or null when the world that is set up has none.</returns>
    static string? RequestBattleRoom(VBattleClient client)
    {
        var (room, account, auth) = (GamePlayInfo.netRoomUID, AccountData.AccountUID, AccountData.AuthCode);
        const short db = GamePlayInfo.dbIdx;
        switch (GamePlayInfo.worldType)
        {
            case WorldType.LeagueWar:
                client.OnBS_LEAGUE_WAR_ROOM_ENTER_REQ(room, account, auth, db);
                return "LeagueWar";
            case WorldType.PVP:
                client.OnBS_PVP_ROOM_ENTER_REQ(room, account, auth, db, (byte)PVPInfo.currentType);
                return "PVP";
            case WorldType.Survival:
                client.OnBS_SURVIVAL_ROOM_ENTER_REQ(room, account, auth, db);
                return "SURVIVAL";
            case var _ when GamePlayInfo.curDunType == EDunType.eRaid && GamePlayInfo.bossInfo is { } boss:
                client.OnBS_RAID_ROOM_ENTER_REQ(room, account, auth, db, (byte)GamePlayInfo.raidDiff, boss.sRaidID);
                return "RAID";
            default:
                return null;
        }
    }
}
