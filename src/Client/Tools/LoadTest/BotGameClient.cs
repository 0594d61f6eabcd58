using static Kestrano.EEventID;

namespace Tarnvale.Client.Tools;

/// <summary>A robot's connection to the game server. Its answers go to the robot, never to the game's account.</summary>
public sealed partial class BotGameClient : ServerClient
{
    const byte GuestSignIn = 3;
    const short LoginVersion = 1;
    const short FirstDungeon = 1;
    const int ClearSeconds = 60;

    /// <summary>Not owned.</summary>
    public Robot robot = null!;

    public BotGameClient() => Host = Robot.Host;

    /// <summary>Ends after the salt: no push token and no publisher's sign-in record.</summary>
    public void AccountLogin_REQ(string strMail)
    {
        robot.Request();
        var body = Body().Put(LoginVersion).Put(strMail).Put(GuestSignIn);
        Send(eAccountLogin_REQ, body.Put("").Put("").Put(0UL).Put(""));
    }

    public void NickCreate_REQ()
    {
        robot.Request();
        Send(eGS_NICK_CREATE_REQ, Body().Put(robot.identifier + "!"));
    }

    public void OnGS_UNIT_DELETE_REQ()
    {
        robot.Request();
        Send(eGS_UNIT_DELETE_REQ, Body().Put(robot.RandomHeroId()));
    }

    public void OnGS_UNIT_SELECT_REQ()
    {
        robot.Request();
        Send(eGS_UNIT_SELECT_REQ, Body().Put(robot.RandomHeroId()));
    }

    public void OnGS_TO_OTHER_SERVER_READY_REQ(bool isTown)
    {
        robot.Request();
        Send(eGS_TO_OTHER_SERVER_READY_REQ, Body().Put((byte)(isTown ? ENetType.eTS : ENetType.eBS)));
    }

    public void OnGS_NORMAL_DUN_START_REQ()
    {
        robot.Request();
        Send(eGS_NORMAL_DUN_START_REQ, Body().Put(FirstDungeon));
    }

    /// <summary>Ends after the bonus rates: the two fields that follow in the game's request are left out.</summary>
    public void OnGS_NORMAL_DUN_FINISH_REQ()
    {
        robot.Request();
        var body = Body().Put(FirstDungeon).Put(RunStars.Most).Put(true).Put(ClearSeconds);
        Send(eGS_NORMAL_DUN_FINISH_REQ, body.Put(new Dictionary<short, float>()));
    }

    public void OnGS_COSTUME_ON_REQ(long nCostumeUID)
    {
        robot.Request();
        Send(eGS_COSTUME_ON_REQ, Body().Put(nCostumeUID));
    }

    public void OnGS_COSTUME_OFF_REQ(long nCostumeUID)
    {
        robot.Request();
        Send(eGS_COSTUME_OFF_REQ, Body().Put(nCostumeUID));
    }

    public void OnGS_SURVIVAL_LIST_REQ() => Send(eGS_SURVIVAL_LIST_REQ);

    /// <summary>Empty: the robot names no battle server.</summary>
    public void OnGS_SURVIVAL_MATCH_REQ()
    {
        robot.Request();
        Send(eGS_SURVIVAL_MATCH_REQ);
    }

    public void OnGS_SURVIVAL_MATCH_CANCEL_REQ() => Send(eGS_SURVIVAL_MATCH_CANCEL_REQ);

    protected override void OnConnect(bool bSuccess) { }
}
