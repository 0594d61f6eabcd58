using static Kestrano.EEventID;

namespace Universal;

/// <summary>
/// The client's end of a room: it takes the player's input and turns the room's messages into changes of the world.
/// A plain one drives a room in this process; the town and battle connections send the input instead.
/// </summary>
public partial class UniversalClient : ServerClient
{
    /// <summary>The room in this process, if any.</summary>
    public UniversalWorld? targetRoom;

    /// <summary>The last round trip, in seconds.</summary>
    public float lastPing;

    /// <summary>Real time at which the last ping was answered.</summary>
    public float lastPingAnsweredAt;

    /// <summary>The seconds that a tick of the room takes to run.</summary>
    public float averageServerUpdateDelta;

    /// <summary>The room's ticks a second.</summary>
    public float recentFps;

    static int Me => GamePlayInfo.myUid;

    public virtual void IamReady_NOT() => RoomFor(eIamReady_NOT)?.ReadyUnit(Me);

    public virtual void Ping_REQ(float timeSend) => RoomFor(ePing_REQ)?.RecvPing(Me, timeSend);

    public virtual void Skip_NOT() => targetRoom?.Skip(Me);

    public virtual void ChangePad_NOT(byte pad, bool tcp) => RoomFor(eChangePad_NOT, tcp)?.ChangePad(Me, pad);

    public virtual void ChangeButton_NOT(ushort idxBtn, bool pushed) =>
        RoomFor(eChangeButton_NOT)?.ChangeButton(Me, idxBtn, pushed);

    public virtual void SurvivalRevive_NOT(int uid, float x, float y, bool reviveNow, bool tcp) =>
        RoomFor(eSurvivalRevive_NOT, tcp)?.SurvivalRevive(uid, x, y, reviveNow);

    public virtual void AutoPlay_NOT(bool isAutoPlay) => targetRoom?.ChangeAutoPlay(Me, isAutoPlay);

    public virtual void OnCostumeOn_NOT(short sCostumeID) => Networking.OnSend(eCostumeOn_NOT, true);

    public virtual void OnCostumeOff_NOT(short sCostumeID) => Networking.OnSend(eCostumeOff_NOT, true);

    public virtual void OnEquipOn_NOT(short sEquipID, byte byUpgStep) => Networking.OnSend(eEquipOn_NOT, true);

    public virtual void OnEquipOff_NOT(short sEquipID) => Networking.OnSend(eEquipOff_NOT, true);

    public virtual void OnChat_NOT(string chatText) => RoomFor(eAreaChat_NOT)?.Chat(Me, chatText);

    public virtual void AiMoving_NOT(int uid, float x, float z) => RoomFor(eAiMoving_NOT)?.AiMoving(uid, x, z);

    public virtual void GodMode_NOT(int uid, bool isGod) => RoomFor(eGodMode_NOT)?.GodMode(uid, isGod);

    public virtual void ActivateAi_NOT() => targetRoom?.stopAi = false;

    public virtual void OnReadyLog_NOT(byte step) { }

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        Handle(eUnitAdd_NOT, UnitAdd_NOT);
        Handle(eUnitRemove_NOT, UnitRemove_NOT);
        Handle(eCubeChanged_NOT, body => CubeChanged_NOT(body.Get<VCubeChanged>()));
        Handle(eFlyDrone_NOT, body => FlyDrone_NOT(body.Get<VDroneFly>()));
        Handle(eTakeDroneItem_NOT, body => TakeDroneItem_NOT(body.Get<VTakeDroneItem>()));
        Handle(eSyncFarUnit_NOT, body => SyncFarUnit_NOT(Nested(body)));
    }

    protected override void OnConnect(bool bSuccess)
    {
        if (Robots.activated)
            return;
        if (bSuccess)
            Log.Info($"Successfuly connected to {GetType()}");
        else
            Log.Error($"Fail to connected {GetType()}");
    }

    /// <summary>The room in this process, with that input counted in the traffic panel; null without one.</summary>
    UniversalWorld? RoomFor(EEventID input, bool tcp = true)
    {
        if (targetRoom is not null)
            Networking.OnSend(input, tcp);
        return targetRoom;
    }
}
