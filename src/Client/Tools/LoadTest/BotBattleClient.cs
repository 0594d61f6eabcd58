using static Kestrano.EEventID;
using static Universal.UniversalUnit;

namespace Tarnvale.Client.Tools;

/// <summary>A robot's connection to a battle server, which plays the robot's unit on auto play.</summary>
public sealed class BotBattleClient : RobotRoomClient
{
    const short DatabaseIndex = 1;

    public BotBattleClient() => m_eNetType = ENetType.eBS;

    public void OnBS_SURVIVAL_ROOM_ENTER_REQ()
    {
        robot.Request();
        var (account, body) = (robot.accInfo, Body());
        body.Put(robot.roomUid).Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put(DatabaseIndex);
        Send(eBS_SURVIVAL_ROOM_ENTER_REQ, body);
    }

    public override void IamReady_NOT() => base.IamReady_NOT();

    public override void Ping_REQ(float timeSend) => base.Ping_REQ(timeSend);

    public override void AutoPlay_NOT(bool isAutoPlay) => Send(eAutoPlay_NOT, Body().Put(isAutoPlay));

    public override void SurvivalRevive_NOT(int uid, float x, float y, bool reviveNow, bool tcp)
    {
        if (tcp || IsSideChannelUp)
            Send(eSurvivalRevive_NOT, Body().Put(uid).Put(x).Put(y).Put(reviveNow), tcp);
    }

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        Handle(eUnitAdd_NOT, NewUnitAdd_NOT);
        Handle(eActionChanged_NOT, body => NewActionChanged_NOT(Nested(body)));
        Handle(eBS_SURVIVAL_EXIT_NOT, SurvivalExit_NOT);
        // The entry's answer says only that it was taken; the robot goes on at the room's start notice.
        Handle(eBS_SURVIVAL_ROOM_ENTER_ACK, NothingToDo);
        foreach (
            var id in (EEventID[])
                [
                    eUnitRemove_NOT,
                    eUnitRevived_NOT,
                    eCubeChanged_NOT,
                    eFlyDrone_NOT,
                    eTakeDroneItem_NOT,
                    eSyncFarUnit_NOT,
                ]
        )
            Handle(id, NothingToDo);
    }

    protected override void ReportPerformance(float ping, float fps) => robot.robots.BattlePerformence(ping, fps);

    /// <summary>The battle server has ended the robot's stay; the reason is not read.</summary>
    void SurvivalExit_NOT() => robot.kickSurvival = true;

    /// <summary>Only the room's word on the robot's own unit matters: it gives the unit's uid.</summary>
    void NewUnitAdd_NOT(VEventBuff body)
    {
        if (!robot.addUnitToIamReady)
            return;
        var unit = body.Get<VCreateUnit>();
        if (!body.Get<bool>())
            return;
        robot.addUnitToIamReady = false;
        robot.netUid = unit.uid;
        IamReady_NOT();
    }

    /// <summary>Watches for the robot's unit falling to its death or being killed by a hit.</summary>
    void NewActionChanged_NOT(VEventBuff report)
    {
        report.Get(out byte head).Get(out int uid).Get(out byte version);
        switch (head)
        {
            case HEAD_NOR when uid == robot.netUid:
                if (UnitAction.DispatchNormal_DieCheck(version, report))
                    robot.die = true;
                break;
            case HEAD_HIT:
                if (UnitAction.DispatchHit_DieCheck(version, report)?.Contains(robot.netUid) == true)
                    robot.die = true;
                break;
            case HEAD_CHAT:
                for (int left = report.Get<ushort>(); left > 0; left--)
                {
                    var line = report.Get<VChatMsg>();
                    Log.Info($"{line.m_strNick} : {line.m_strMsg}");
                }
                break;
        }
    }
}
