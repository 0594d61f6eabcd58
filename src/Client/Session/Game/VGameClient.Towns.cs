/*
 * Moves the hero between servers, channels and towns. HandleTowns ties the answers to their
 * handlers, and an answer that moves the hero carries a host and port, which go to Net before any
 * connection is left. A channel change leaves for the next world at once, a town change also
 * records the old and new town and loads the battle scene, and the ready answer only stores the
 * address and the channel count.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Where the hero stands: the town, its channels and its server.
partial class VGameClient
{
    public void OnGS_TO_OTHER_SERVER_READY_REQ(byte byNetType) =>
        Send(eGS_TO_OTHER_SERVER_READY_REQ, Body().Put(byNetType));

    public void OnGS_CHANNEL_LIST_REQ(short sTownType) => Send(eGS_CHANNEL_LIST_REQ, Body().Put(sTownType));

    public void OnGS_TOWN_CHANNEL_CHANGE_REQ(short sChangeChannel, short sTownType) =>
        Send(eGS_TOWN_CHANNEL_CHANGE_REQ, Body().Put(sChangeChannel).Put(sTownType));

    public void OnGS_TOWN_CHANGE_REQ(short sFromTownType, short sGateID, short sTownType) =>
        Send(eGS_TOWN_CHANGE_REQ, Body().Put(sFromTownType).Put(sGateID).Put(sTownType));

    void HandleTowns()
    {
        Handle(eGS_TO_OTHER_SERVER_READY_ACK, OnGS_TO_OTHER_SERVER_READY_ACK);
        Handle(eGS_CHANNEL_LIST_ACK, OnGS_CHANNEL_LIST_ACK);
        Handle(eGS_TOWN_CHANNEL_CHANGE_ACK, OnGS_TOWN_CHANNEL_CHANGE_ACK);
        Handle(eGS_TOWN_CHANGE_ACK, OnGS_TOWN_CHANGE_ACK);
    }

    static void OnGS_TO_OTHER_SERVER_READY_ACK(VEventBuff body)
    {
        body.Get(out byte _).Get(out string host).Get(out ushort port).Get(out short channelCount);
        Log.Info(nameof(OnGS_TO_OTHER_SERVER_READY_ACK));
        Net.SetIP(host, port);
        AccountData.MaxChannel = channelCount;
    }

    static void OnGS_CHANNEL_LIST_ACK(VEventBuff body)
    {
        // The channels are stored before the selector opens, so the page can read them from
        // GamePlayInfo.
        GamePlayInfo.dictTownChannel = body.Get<Dictionary<short, VTownListInfo>>();
        PageMgr.Add<PageChannelSelector>();
    }

    static void OnGS_TOWN_CHANNEL_CHANGE_ACK(VEventBuff body)
    {
        // The body has the same layout as the answer for another server, but the last number is
        // not used here.
        body.Get(out byte _).Get(out string host).Get(out ushort port).Get(out short _);
        Log.Info(nameof(OnGS_TOWN_CHANNEL_CHANGE_ACK));
        Net.SetIP(host, port);
        Net.LeaveForNextWorld();
    }

    static void OnGS_TOWN_CHANGE_ACK(VEventBuff body)
    {
        // Three numbers lie between the town and the host; they are read only to reach the address
        // behind them.
        body.Get(out short town).Get(out short _).Get(out short _).Get(out short _);
        body.Get(out string host).Get(out ushort port);
        Log.Info(nameof(OnGS_TOWN_CHANGE_ACK));
        GamePlayInfo.lastGate = 0;
        // The old town must be saved before the next line overwrites it: going from town 3 to town
        // 5 leaves 3 as the last town and 5 as the current one.
        GamePlayInfo.lastTown = AccountData.currentTownType;
        AccountData.currentTownType = town;
        Net.SetIP(host, port);
        if (Net.single)
            Net.single.DisconnectWorldClient();
        GamePlayInfo.SetupForTown((ETownType)town);
        // The key contains the unit's uid, so each hero has a remembered town of its own.
        Preferences.SetInt($"field_{AccountData.currentUnitUID}", town);
        SceneChanger.LoadScene("Battle", false, null);
    }
}
