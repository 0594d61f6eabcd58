using static Kestrano.EEventID;

namespace Tarnvale.Client.Tools;

/// <summary>
/// What a robot's town and battle connections share. None of the room client's own handlers is kept, since they
/// write into the game's world; a robot's room only answers its pings and announces its own unit.
/// </summary>
public abstract class RobotRoomClient : UniversalClient
{
    /// <summary>Not owned.</summary>
    public Robot robot = null!;

    protected RobotRoomClient() => Host = Robot.Host;

    /// <summary>
    /// A crowd of robots in one process would find the game's few fixed ports taken by the first of them and log an
    /// error each, so each robot lets the system choose its own.
    /// </summary>
    protected override IReadOnlyList<int> SideChannelPorts => [0];

    public override void IamReady_NOT()
    {
        robot.Request();
        Send(eIamReady_NOT, Body());
    }

    /// <param name="timeSend">Real time, in seconds.</param>
    public override void Ping_REQ(float timeSend) => Send(ePing_REQ, Body().Put(timeSend));

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        var sideChannel = m_dicEvtMapper[eStartUDP_NOT];
        m_dicEvtMapper.Clear();
        m_dicEvtMapper.Add(eStartUDP_NOT, sideChannel);
        HandleEvent(eYouCanStart_NOT, answer => robot.Acknowlege(answer.m_eEventID));
        Handle(ePing_ACK, body => NewPing_ACK(Nested(body)));
    }

    /// <summary>Tells the driver the round trip and the room's rate.</summary>
    protected abstract void ReportPerformance(float ping, float fps);

    protected static void NothingToDo() { }

    protected void NewPing_ACK(VEventBuff answer)
    {
        answer.Get(out float timeSend).Get(out averageServerUpdateDelta).Get(out recentFps);
        lastPing = Clock.RealTime - timeSend;
        ReportPerformance(lastPing, recentFps);
    }
}
