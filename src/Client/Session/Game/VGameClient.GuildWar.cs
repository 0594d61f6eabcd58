/*
 * Sends the guild war requests and carries their answers into the account copy, the captain war
 * page and the connection. HandleGuildWar ties each answer's event to its handler. Applying for a
 * match and cancelling it both end in ChangeCaptainWarTime, while the enter answer takes the
 * client out of its present world and into the war's room.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Entering the guild for a war, joining it, and its reward.
partial class VGameClient
{
    public void OnGS_GUILD_WAR_MATCH_LIST_REQ() => Send(eGS_GUILD_WAR_MATCH_LIST_REQ);

    public void OnGS_GUILD_WAR_MATCH_REQ(short sHour1, short sHour2) =>
        Send(eGS_GUILD_WAR_MATCH_REQ, Body().Put(sHour1).Put(sHour2));

    public void OnGS_GUILD_WAR_MATCH_CANCEL_REQ() => Send(eGS_GUILD_WAR_MATCH_CANCEL_REQ);

    public void OnGS_GUILD_WAR_ENTER_REQ() => Send(eGS_GUILD_WAR_ENTER_REQ);

    public void OnGS_GUILD_WAR_REWARD_RECEIPT_REQ() => Send(eGS_GUILD_WAR_REWARD_RECEIPT_REQ);

    void HandleGuildWar()
    {
        Handle(eGS_GUILD_WAR_MATCH_LIST_ACK, OnGS_GUILD_WAR_MATCH_LIST_ACK);
        Handle(eGS_GUILD_WAR_MATCH_ACK, OnGS_GUILD_WAR_MATCH_ACK);
        Handle(eGS_GUILD_WAR_MATCH_CANCEL_ACK, OnGS_GUILD_WAR_MATCH_CANCEL_ACK);
        Handle(eGS_GUILD_WAR_ENTER_ACK, OnGS_GUILD_WAR_ENTER_ACK);
        Handle(eGS_GUILD_WAR_REWARD_RECEIPT_ACK, OnGS_GUILD_WAR_REWARD_RECEIPT_ACK);
    }

    void OnGS_GUILD_WAR_MATCH_LIST_ACK(VEventBuff body)
    {
        // C# evaluates arguments from left to right, so these reads follow the body's order;
        // swapping two would misread the rest.
        AccountData.CaptainWarInfo = new(
            body.Get<VLeagueWarMatchOurInfo>(),
            body.Get<VLeagueWarMatchTimeInfo>(),
            body.Get<VLeagueWarMatchOtherInfo>(),
            body.Get<bool>()
        );
        // The record is replaced before this test, so a page refreshed or added here can already
        // read the new one.
        if (Page.Obj<PageGuildCaptainWar>())
            BroadCaster.OnRefreshGuildCaptainWar();
        else
            PageMgr.Add<PageGuildCaptainWar>();
        // The lobby opens from the town's icon and after a war as well as from the guild page; who may apply is
        // read from the guild record.
        LoadGuildQuietly();
    }

    static void OnGS_GUILD_WAR_MATCH_ACK(VEventBuff body) =>
        AccountData.ChangeCaptainWarTime(body.Get<VLeagueWarMatchTimeInfo>());

    /// <summary>
    /// Null takes the applied time away again.
    /// </summary>
    static void OnGS_GUILD_WAR_MATCH_CANCEL_ACK() => AccountData.ChangeCaptainWarTime(null);

    static void OnGS_GUILD_WAR_ENTER_ACK(VEventBuff body)
    {
        var (host, port, roomUid) = ReadRoomAddress(body);
        // Matching ends first, then the address and the room are set, and only then does the
        // client leave.
        Matching.OnEnd();
        Net.SetIP(host, port);
        GamePlayInfo.SetupForLeagueWar(WorldConnect.Network, roomUid);
        Net.LeaveForNextWorld();
    }

    static void OnGS_GUILD_WAR_REWARD_RECEIPT_ACK(VEventBuff body)
    {
        var items = TakeItems(body);
        AccountData.ChangeCaptainWarReward(true);
        ShowReward(items, RewardTitle.Reward);
    }
}
