/*
 * Speaks for one robot to the town server: it enters with the account id and code from the game
 * server's sign-in, then reports stick directions and costume changes. Only the entry's answer is
 * acknowledged, which lets the robot's state step go on. The entry can be sent only once the game
 * connection has filled the account.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tools;

/// <summary>A robot's connection to the town server.</summary>
public sealed class BotTownClient : RobotRoomClient
{
    public BotTownClient() => m_eNetType = ENetType.eTS;

    /// <summary>Without hit protection.</summary>
    public void OnTS_TOWN_ENTER_REQ()
    {
        robot.Request();
        var account = robot.accInfo;
        Send(eTS_TOWN_ENTER_REQ, Body().Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put(false));
    }

    public override void IamReady_NOT() => base.IamReady_NOT();

    public override void Ping_REQ(float timeSend) => base.Ping_REQ(timeSend);

    /// <param name="tcp">Unreliable goes on the side channel only, and not at all without one.</param>
    public override void ChangePad_NOT(byte pad, bool tcp)
    {
        // An unreliable report is dropped while the side channel is down; a walking robot soon
        // sends a newer direction.
        if (tcp || IsSideChannelUp)
            Send(eChangePad_NOT, Body().Put(pad), tcp);
    }

    public override void OnCostumeOn_NOT(short sCostumeID) => Send(eCostumeOn_NOT, Body().Put(sCostumeID));

    public override void OnCostumeOff_NOT(short sCostumeID) => Send(eCostumeOff_NOT, Body().Put(sCostumeID));

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        // The time is booked on the state the robot is in now, the one that waited for the entry.
        HandleEvent(eTS_TOWN_ENTER_ACK, answer => robot.Acknowlege(answer.m_eEventID));
        // The robot keeps no picture of the units around it, so these notices are taken and
        // ignored.
        foreach (
            var id in (EEventID[])
                [
                    eActionChanged_NOT,
                    eUnitAdd_NOT,
                    eUnitRemove_NOT,
                    eSyncFarUnit_NOT,
                    eAiMoving_NOT,
                    eGodMode_NOT,
                    eAreaChat_NOT,
                    eCostumeOn_NOT,
                    eCostumeOff_NOT,
                    eEquipOn_NOT,
                    eEquipOff_NOT,
                ]
        )
            Handle(id, NothingToDo);
    }

    protected override void ReportPerformance(float ping, float fps) => robot.robots.TownPerformence(ping, fps);
}
