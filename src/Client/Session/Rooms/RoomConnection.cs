using static Kestrano.EEventID;

namespace Tarnvale.Client.Session;

/// <summary>A room on a server: the input and the messages that towns and battles have in common.</summary>
public abstract class RoomConnection : UniversalClient
{
    public override void IamReady_NOT() => SendInput(eIamReady_NOT, Body());

    public override void Ping_REQ(float timeSend) => SendInput(ePing_REQ, Body().Put(timeSend));

    public override void ChangePad_NOT(byte pad, bool tcp) => SendInput(eChangePad_NOT, Body().Put(pad), tcp);

    public override void ChangeButton_NOT(ushort idxBtn, bool pushed) =>
        SendInput(eChangeButton_NOT, Body().Put(idxBtn).Put(pushed));

    public override void OnChat_NOT(string chatText) => SendInput(eAreaChat_NOT, Body().Put(chatText));

    public override void AiMoving_NOT(int uid, float x, float z) =>
        SendInput(eAiMoving_NOT, Body().Put(uid).Put(x).Put(z));

    public override void OnReadyLog_NOT(byte step) => Send(eReadyLog_NOT, Body().Put(step));

    /// <summary>Reports that the application has been paused, or has resumed.</summary>
    public void OnSleepAwake_NOT(bool isSleep) => Send(eSleepAwake_NOT, Body().Put(isSleep));

    /// <summary>Sends it, and counts it in the traffic panel.</summary>
    protected void SendInput(EEventID id, VEventBuff body, bool tcp = true)
    {
        // A scene goes on reading the controls for a moment after it has left its room.
        if (!isConnected)
            return;
        Send(id, body, tcp);
        Networking.OnSend(id, tcp);
    }

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        Handle(eYouCanStart_NOT, YouCanStart_NOT);
        HandleEvent(eActionChanged_NOT, evt => ActionChanged_NOT(Nested(evt.Read()), evt.m_bReliable));
        Handle(ePing_ACK, body => Ping_ACK(Nested(body)));

        // Echoes of input. What they did arrives in the action reports.
        Handle(eAiMoving_NOT, () => { });
        Handle(eAreaChat_NOT, Chat_NOT);
    }

    /// <summary>A speaker's line as the room passes it on; the chat lines that show come in the action reports.</summary>
    static void Chat_NOT(VEventBuff body) => body.Get(out int _).Get(out string _);

    protected override void OnRefused(EEventID answer)
    {
        // Without its room the scene would never finish loading.
        if (
            answer
            is eTS_TOWN_ENTER_ACK
                or eBS_PVP_ROOM_ENTER_ACK
                or eBS_RAID_ROOM_ENTER_ACK
                or eBS_SURVIVAL_ROOM_ENTER_ACK
                or eBS_LEAGUE_WAR_ROOM_ENTER_ACK
        )
            Host.OnConnectionLost();
    }
}
