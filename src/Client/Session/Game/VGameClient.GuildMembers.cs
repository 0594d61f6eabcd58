/*
 * Handles a guild's applicants, members, gifts, attendance, donations and mail to all. The public
 * methods send requests, and HandleGuildMembers pairs the answers with handlers that update
 * AccountData, close the dialog that the action came from, or tell open pages through BroadCaster.
 * An accepted applicant moves from the applicant list to the member list without a new request.
 * Attending is the exception: it ends by asking for the whole guild record quietly.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// A guild's members and applicants, and what they do for each other.
partial class VGameClient
{
    public void OnGS_GUILD_APPLY_LIST_GUILD_REQ() => Send(eGS_GUILD_APPLY_LIST_GUILD_REQ);

    public void OnGS_GUILD_APPLY_ACCEPT_REQ(long nTargetAccountUID) =>
        Send(eGS_GUILD_APPLY_ACCEPT_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_GUILD_APPLY_REJECT_REQ(long targetUID) => Send(eGS_GUILD_APPLY_REJECT_REQ, Body().Put(targetUID));

    public void OnGS_GUILD_GRADE_CHANGE_REQ(long nTargetAccountUID, byte byGrade) =>
        Send(eGS_GUILD_GRADE_CHANGE_REQ, Body().Put(nTargetAccountUID).Put(byGrade));

    public void OnGS_GUILD_KICK_REQ(long nTargetAccountUID) => Send(eGS_GUILD_KICK_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_GUILD_GIFT_LIST_REQ() => Send(eGS_GUILD_GIFT_LIST_REQ);

    public void OnGS_GUILD_GIFT_SEND_REQ(long nTargetAccountUID) =>
        Send(eGS_GUILD_GIFT_SEND_REQ, Body().Put(nTargetAccountUID));

    public void OnGS_GUILD_GIFT_ALL_RECEIVE_REQ() => Send(eGS_GUILD_GIFT_ALL_RECEIVE_REQ);

    public void OnGS_GUILD_ATTEND_REQ() => Send(eGS_GUILD_ATTEND_REQ);

    public void OnGS_GUILD_DONATION_REQ(byte byDonateID) => Send(eGS_GUILD_DONATION_REQ, Body().Put(byDonateID));

    public void OnGS_GUILD_POST_ALL_SEND_REQ(string strTitle, string strContent) =>
        Send(eGS_GUILD_POST_ALL_SEND_REQ, Body().Put(strTitle).Put(strContent));

    void HandleGuildMembers()
    {
        Handle(eGS_GUILD_APPLY_LIST_GUILD_ACK, OnGS_GUILD_APPLY_LIST_GUILD_ACK);
        Handle(eGS_GUILD_APPLY_ACCEPT_ACK, OnGS_GUILD_APPLY_ACCEPT_ACK);
        Handle(eGS_GUILD_APPLY_REJECT_ACK, OnGS_GUILD_APPLY_REJECT_ACK);
        Handle(eGS_GUILD_GRADE_CHANGE_ACK, OnGS_GUILD_GRADE_CHANGE_ACK);
        Handle(eGS_GUILD_KICK_ACK, OnGS_GUILD_KICK_ACK);
        Handle(eGS_GUILD_GIFT_LIST_ACK, OnGS_GUILD_GIFT_LIST_ACK);
        Handle(eGS_GUILD_GIFT_SEND_ACK, OnGS_GUILD_GIFT_SEND_ACK);
        Handle(eGS_GUILD_GIFT_ALL_RECEIVE_ACK, OnGS_GUILD_GIFT_ALL_RECEIVE_ACK);
        Handle(eGS_GUILD_ATTEND_ACK, OnGS_GUILD_ATTEND_ACK);
        Handle(eGS_GUILD_DONATION_ACK, OnGS_GUILD_DONATION_ACK);
        Handle(eGS_GUILD_POST_ALL_SEND_ACK, OnGS_GUILD_POST_ALL_SEND_ACK);
    }

    /// <summary>
    /// With the guild page closed the list is neither read nor kept.
    /// </summary>
    static void OnGS_GUILD_APPLY_LIST_GUILD_ACK(VEventBuff body) =>
        Page.Obj<PageGuildInfo>()?.SetApplyUserList(body.Get<List<VFriendBaseInfo>>());

    static void OnGS_GUILD_APPLY_ACCEPT_ACK(VEventBuff body)
    {
        // The applicant's uid comes first, then the full member record. The uid removes the entry
        // from the applicant list, and the record becomes the new member.
        body.Get(out long accountUid);
        var member = body.Get<VGuildUserInfo>();
        BroadCaster.OnRemoveGuildApplyUser(accountUid);
        AccountData.AddGuildUser(member);
    }

    /// <summary>
    /// A rejection touches only the applicant list; no account data changes.
    /// </summary>
    static void OnGS_GUILD_APPLY_REJECT_ACK(VEventBuff body) => BroadCaster.OnRemoveGuildApplyUser(body.Get<long>());

    static void OnGS_GUILD_GRADE_CHANGE_ACK(VEventBuff body)
    {
        // The body names the member and the new grade, so the handler needs nothing remembered
        // from the request.
        body.Get(out long accountUid).Get(out byte grade);
        PageMgr.Remove<PageGuildPersonInfo>();
        AccountData.ChangeGradeGuildMemeber(accountUid, grade);
    }

    static void OnGS_GUILD_KICK_ACK(VEventBuff body)
    {
        // The uid comes from the answer, so the right member is removed even if the page showing
        // that person is already closed.
        body.Get(out long accountUid);
        PageMgr.Remove<PageGuildPersonInfo>();
        AccountData.RemoveGuildUser(accountUid);
    }

    static void OnGS_GUILD_GIFT_LIST_ACK(VEventBuff body)
    {
        // Read before the page is added, so the list is taken from the body even if no page is
        // returned.
        var gifts = body.Get<List<VGuildGiftStorageInfo>>();
        PageMgr.Add<PageGuildGiftList>()?.Set(gifts);
    }

    static void OnGS_GUILD_GIFT_SEND_ACK(VEventBuff body)
    {
        // The member's uid and the day's count stand ahead of the items, so they must be read
        // before TakeItems goes on in the same body.
        body.Get(out long accountUid).Get(out byte sentToday);
        var items = TakeItems(body);
        // The count from the server replaces the member's old one; nothing is added up here.
        AccountData.SetGuildGiftSend(accountUid, sentToday);
        ShowReward(items, RewardTitle.Received);
    }

    static void OnGS_GUILD_GIFT_ALL_RECEIVE_ACK(VEventBuff body)
    {
        // Like the reward for attending, these are only shown: the list is not the account's new state.
        var gifts = body.Get<VItemList>();
        // All guild gifts are collected with this answer, so the alarm is cleared and the gift
        // list, now out of date, is closed.
        AccountData.SetAlarm(AlarmType.GuildGiftReceive, false);
        PageMgr.Remove<PageGuildGiftList>();
        ShowReward(gifts, RewardTitle.Received);
    }

    static void OnGS_GUILD_ATTEND_ACK(VEventBuff body)
    {
        var reward = body.Get<VItemList>();
        // The points follow the reward list in the body and have to be read after it.
        body.Get(out int points);
        AccountData.myGuildAttend = true;
        // Takes the points from the answer as the new figure, not as an amount to add. It has to
        // come before the refresh, whose record then corrects the shares.
        AccountData.SetGuildPoint(points);
        ShowReward(reward, RewardTitle.Received);
        // The rise counts what other members earned since the guild was last read as the player's own share; the
        // server's record of the guild holds the shares as they are.
        Obj.RefreshGuildQuietly();
    }

    /// <summary>
    /// Reads through an item list and a number and keeps neither, so this handler changes no
    /// account data and no page.
    /// </summary>
    static void OnGS_GUILD_DONATION_ACK(VEventBuff body) => body.Get(new VItemList()).Get(out int _);

    /// <summary>
    /// This answer has no body to read; its arrival alone closes the writing page and shows the
    /// notice.
    /// </summary>
    static void OnGS_GUILD_POST_ALL_SEND_ACK()
    {
        PageMgr.Remove<PageGuildPostSend>();
        SystemMsg.Add(STR.Get("UI0965"));
    }
}
