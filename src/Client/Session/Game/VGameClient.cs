using static Kestrano.EEventID;

namespace Kestrano;

/// <summary>
/// The connection to the game server: a sender for every request, and a handler for every answer and notice, in one
/// file for each area. A refused request never reaches its handler; the transport shows its text instead.
/// </summary>
public sealed partial class VGameClient : ServerClient
{
    public const ushort DefaultPort = 9990;

    const short LoginLeadingValue = 1;

    public VGameClient() => SetDefaultServer(ENetType.eGS, DefaultPort);

    static VGameClient? m_vInstance;

    public static VGameClient Obj => m_vInstance ??= new();

    public void AccountLogin_REQ(
        string strMail,
        SocialType eType,
        string strToken,
        string strIOSPublicKeyUrl,
        ulong ulIOSTimestamp,
        string strIOSSalt,
        string strPushToken,
        VPellmarchLoginInfo loginData
    )
    {
        if (!isConnected)
        {
            Connect();
            Log.Info("AccountLogin_REQ, m_bConnect == false");
        }
        var body = Body().Put(LoginLeadingValue).Put(strMail).Put((byte)eType).Put(strToken);
        body.Put(strIOSPublicKeyUrl).Put(ulIOSTimestamp).Put(strIOSSalt).Put(strPushToken).Put(loginData);
        Send(eAccountLogin_REQ, body);
    }

    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        Handle(eAccountLogin_ACK, OnAccountLogin_ACK);
        HandleAccount();
        HandleHeroes();
        HandleTowns();
        HandleEquipment();
        HandleWorkshop();
        HandleBroaches();
        HandleSoulStones();
        HandleCostumes();
        HandleConsumables();
        HandleDungeons();
        HandleTower();
        HandleWorldBoss();
        HandlePvp();
        HandleRaids();
        HandleSurvival();
        HandleGuildWar();
        HandleGuild();
        HandleGuildMembers();
        HandleGuildUpgrades();
        HandleMissions();
        HandleAchievements();
        HandleAttendance();
        HandleShop();
        HandlePackages();
        HandleMail();
        HandleFriends();
    }

    protected override void OnDisconnect()
    {
        base.OnDisconnect();
        AccountData.logined = false;
    }

    protected override void OnRefused(EEventID answer)
    {
        // Without the town's address the scene would never finish loading.
        if (answer == eGS_TO_OTHER_SERVER_READY_ACK)
            Host.OnConnectionLost();
        else if (answer is eGS_NORMAL_DUN_START_ACK or eGS_ELITE_DUN_START_ACK)
            PageRepeat.OnStartRefused();
        else if (answer is eGS_RAID_MATCH_ACK or eGS_RAID_CODE_MATCH_ACK)
            PageRaidBoss.OnMatchingRefused();
    }

    void OnAccountLogin_ACK(VEventBuff body)
    {
        var account = body.Get<VAccountInfo>();
        var battleServers = body.Get<Dictionary<short, string>>();
        AccountData.AccountInfo = account;
        AccountData.logined = true;
        // A guild list asked for on the last connection will not be answered on this one.
        guildListForRights = false;
        // The auth code admits this session to every server, so it stays out of the log.
        Log.Info($"OnAccountLogin_ACK, AccountUID : {AccountData.AccountUID}, Nick : {AccountData.Nick}");
        if (account.m_byNativeCode != (byte)Languages.curNatCode)
            OnGS_NATIVE_CODE_CHANGE_REQ((byte)Languages.curNatCode);
        if (Net.single)
            Net.single.GetPing(battleServers);
    }
}
