namespace Tarnvale.Client.Session;

/// <summary>
/// The session keeper. It holds the game connection, the chat connection and one town or battle connection, hands their
/// events to the handlers every frame, and decides what follows when one is lost. It lives across scenes.
/// </summary>
public sealed partial class Net : Component
{
    public static Net single = null!;

    /// <summary>A connection was lost by accident; the next late step deals with it. Set on any thread.</summary>
    public static volatile bool accidentNet;

    /// <summary>The session is ending for good, so no closed connection counts as lost.</summary>
    public static volatile bool disconnectFromUser;

    public static UniversalClient? worldClient;

    /// <summary>The room has announced the player's own unit.</summary>
    public static bool enteredRoom;

    /// <summary>Set while leaving a world, whose units are no longer wanted.</summary>
    public static bool doNotAddUnit;

    public static bool enteredChat;

    public VGameClient? gameClient;
    public VChatClient? chatClient;

    PingLatency? ping;
    readonly StallWatch stallWatch = new();

    public static bool connectedGameClient => single && single.gameClient;

    public void RefreshGameClientFromSingle() => gameClient = VGameClient.Obj;

    /// <summary>Handles what has arrived from the game and world servers, ahead of the late step.</summary>
    public void ExtraReceive()
    {
        Drain(gameClient);
        Drain(worldClient);
    }

    /// <summary>Looks for the nearest battle server, given their hosts by uid.</summary>
    public void GetPing(Dictionary<short, string> battleServers)
    {
        if (ping)
            ping.CheckPing(battleServers);
        else
            Log.Error("Ping Null");
    }

    protected override void OnCreated()
    {
        if (single)
        {
            Destroy(SceneObject);
            Enabled = false;
            return;
        }
        single = this;
        accidentNet = disconnectFromUser = false;
        ping = SceneObject.AddComponent<PingLatency>();
        SceneObject.KeepAcrossScenes();
        Enabled = false;
    }

    protected override void OnLateFrame()
    {
        if (accidentNet && !HandleLostConnection())
            return;
        Pump(gameClient);
        Pump(worldClient);
        stallWatch.Watch(worldClient);
        KeepChat();
    }

    protected override void OnDestroyed()
    {
        if (single != this)
            return;
        single = null!;
        CloseWorld();
        DisconnectGameClient();
        DisconnectChatClient();
    }

    static void Drain(ServerClient? client)
    {
        while (client && client.Dispatch()) { }
    }

    static void Pump(ServerClient? client)
    {
        Drain(client);
        client?.OnHeartBit();
    }

    /// <returns>Whether the connections may still be served in this frame.</returns>
    bool HandleLostConnection()
    {
        accidentNet = false;
        AbandonRoutines();
        PageNetRescue.resultLost |=
            Page.Obj<PageWaiting>() is { IsClosing: false } waiting && IsFinish(waiting.eventId);
        PageMgr.Remove<PageWaiting>();

        var overlay = SceneChanger.single;
        if (overlay && overlay.waitingPacket)
        {
            overlay.ReceiveFailedPacket(true);
            return true;
        }
        if (PageBattle.single && Page.Obj<PageChangeAccount>())
            ThisApp.Restart();
        else if (!overlay || overlay.sceneChanged)
            PageNetRescue.Occure();
        else
            accidentNet = true; // The rescue page would die with the old scene, so ask again in the next frame.
        return false;
    }

    static bool IsFinish(EEventID request) =>
        request
            is EEventID.eGS_NORMAL_DUN_FINISH_REQ
                or EEventID.eGS_ELITE_DUN_FINISH_REQ
                or EEventID.eGS_GOLD_DUN_FINISH_REQ
                or EEventID.eGS_WEEKLY_DUN_FINISH_REQ
                or EEventID.eGS_TOWER_FINISH_REQ
                or EEventID.eGS_WORLD_BOSS_FINISH_REQ;

    void AbandonRoutines()
    {
        StopAllRoutines();
        gameClient?.isOpening = false;
        worldClient?.isOpening = false;
        chatClient?.isOpening = false;
    }
}
